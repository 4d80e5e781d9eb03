/*
 * Lets one notpause job run on either side of a 39-day jump made in a single frame.
 */
namespace Purrlieu.Game.Tests;

public class SchedulerManagerTests : GameTest
{
    [Fact]
    public void A_job_that_runs_through_pauses_keeps_running_once_the_game_has_been_up_for_weeks()
    {
        var scheduler = new SceneObject("Scheduler").Add<SchedulerManager>();
        var runs = 0;
        scheduler.register((_, _) => runs++, 100, notpause: true);
        Seconds(1);
        Assert.True(runs > 0);

        // Past 24.8 days the milliseconds no longer fit an int.
        Loop.RunFrame(TimeSpan.FromDays(39).TotalSeconds);
        // Zeroed after the jump, so only the next second counts: about ten runs at 100 ms, with
        // room for step rounding.
        runs = 0;
        Seconds(1);
        Assert.InRange(runs, 5, 15);
    }
}
