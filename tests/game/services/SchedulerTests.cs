/*
 * Registers jobs with a SchedulerManager and advances the game frame by frame to see which run, in
 * what order and with what elapsed time. Jobs made through Add write their name to the shared runs
 * list, which most tests compare at the end. Handles count up from 1 in each test, since the
 * constructor makes a new scheduler.
 */
namespace Purrlieu.Game.Tests;

public class SchedulerTests : GameTest
{
    private readonly SchedulerManager scheduler;
    private readonly List<string> runs = [];

    public SchedulerTests() => scheduler = new SceneObject("entry").Add<SchedulerManager>();

    [Fact]
    public void A_job_runs_each_time_its_interval_has_gathered_and_gets_one_steps_time()
    {
        var elapsed = new List<int>();
        scheduler.register((duration, _) => elapsed.Add(duration), 100);

        // A step is 33 ms, so three gather only 99 and the job runs on the fourth and eighth. What
        // is left over isn't carried on, or an eleventh frame would have seen a third run.
        Frames(11);

        Assert.Equal([33, 33], elapsed);
    }

    [Fact]
    public void Changes_made_during_a_step_wait_for_its_end()
    {
        // Handles 1 and 2 are this job and "removed". The latter still runs in the first step
        // because its removal waits; "newcomer" first runs in the second, and "never" is gone
        // before its turn.
        scheduler.register((_, _) =>
        {
            scheduler.unregister(1);
            scheduler.unregister(2);
            Add("newcomer");
            scheduler.unregister(Add("never"));
        });
        Add("removed");

        Frames(2);

        Assert.Equal(["removed", "newcomer"], runs);
    }

    [Fact]
    public void A_failing_job_keeps_its_interval_and_stops_no_other()
    {
        // Three steps gather 99 ms, enough for 90, so both jobs run on the third and "newcomer" on
        // the fourth. The interval starts over although the job threw.
        scheduler.register((_, _) =>
        {
            Add("newcomer");
            throw new InvalidOperationException("broken job");
        }, 90);
        Add("later", 90);

        Frames(4);

        Assert.Equal(["later", "newcomer"], runs);
        ExpectError("broken job");
    }

    [Fact]
    public void While_paused_only_real_time_jobs_run_and_only_once_the_clock_does()
    {
        Add("game");
        scheduler.register((_, _) => runs.Add("real"), 0, notpause: true);

        scheduler.pauseGame();
        // Setting a speed during the pause doesn't start the clock again, so even the real-time
        // job waits until resumeGameScale. After that the game job still waits for resumeGame.
        scheduler.setGameScale(2);
        Frames(5);
        Assert.Empty(runs);

        scheduler.resumeGameScale();
        Frames();
        scheduler.resumeGame();
        Frames();
        scheduler.stop();
        Frames();
        Assert.Equal(["real", "game", "real"], runs);
    }

    [Fact]
    public void A_passing_speed_multiplies_the_default_one()
    {
        // A default speed of 0.05 is raised to the lower limit of 0.1.
        scheduler.setGameScale(0.05f, isDefault: true);
        Assert.Equal(0.1f, Clock.Scale);
        scheduler.setGameScale(1.5f, isDefault: true);
        scheduler.setGameScale(2);
        Assert.Equal(3, Clock.Scale);
    }

    [Fact]
    public void Handles_wrap_round_those_still_in_use()
    {
        Assert.Equal(1, Add("kept"));
        SchedulerListener idle = (_, _) => { };
        // Uses up the handles from 2 to 1,000,000, freeing each at once. The next one wraps to 1,
        // which "kept" still holds, and so becomes 2.
        for (var i = 2; i <= 1_000_000; i++)
            scheduler.unregister(scheduler.register(idle));

        Assert.Equal(2, Add("wrapped"));
    }

    private int Add(string name, int interval = 0) => scheduler.register((_, _) => runs.Add(name), interval);
}
