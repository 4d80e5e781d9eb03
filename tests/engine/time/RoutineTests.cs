/*
 * Checks when routines resume and what holds or ends them. Await notes the frame number, relative
 * to the test's start, on entry and after each wait, so resumedIn is the timeline that the tests
 * compare. The frame helpers advance the clock between the steps.
 */
using System.Collections;

namespace Purrlieu.Engine.Tests;

public class RoutineTests : EngineTest
{
    private readonly Probe owner;
    private readonly List<int> resumedIn = [];
    private readonly int firstFrame;

    public RoutineTests() => (owner, firstFrame) = (new SceneObject().Add<Probe>(), Clock.Frame);

    [Fact]
    public void A_routine_begins_at_once_and_every_wait_costs_at_least_a_frame()
    {
        // With frames of 33 ms, 0.1 s needs four of them (three give only 0.099), hence the step
        // from 2 to 6; the empty nested enumerator still costs one.
        owner.StartRoutine(Await(() => null, () => Wait.Seconds(0f), () => Wait.Seconds(0.1f), () => Enumerable.Empty<int>().GetEnumerator()));
        Frames(10);
        Assert.Equal([0, 1, 2, 6, 7], resumedIn);
    }

    [Fact]
    public void It_outlives_disabling_but_not_deactivation()
    {
        var routine = owner.StartRoutine(Await(() => null, () => null));
        owner.Enabled = false;
        Frames();
        // Switching off and on again within one frame is enough to end the routine, so no 2
        // follows.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Frames();
        Assert.True(routine.IsDone);
        Assert.Equal([0, 1], resumedIn);
    }

    [Fact]
    public void Stopped_game_time_holds_timed_waits_and_fixed_steps_but_not_real_ones()
    {
        Clock.Scale = 0f;
        var waits = new[] { Wait.Seconds(0.1f), Wait.FixedStep, Wait.RealSeconds(0.1f) };
        var routines = waits.Select(wait => owner.StartRoutine(Await(() => wait))).ToList();
        Seconds(1f);
        Assert.Equal([false, false, true], routines.Select(routine => routine.IsDone));
    }

    [Fact]
    public void A_stall_is_caught_up_with_a_bounded_number_of_steps()
    {
        var steps = 0;
        owner.Inside = hook => steps += hook == "step" && Clock.Delta == Clock.FixedStep ? 1 : 0;
        // One frame of 60 s yields just 10 fixed steps, yet real time moves on by the full 60.
        Loop.RunFrame(60);
        Assert.Equal((10, 60f), (steps, Clock.RealTime));
    }

    private IEnumerator Await(params Func<object?>[] waits)
    {
        resumedIn.Add(Clock.Frame - firstFrame);
        foreach (var wait in waits)
        {
            yield return wait();
            resumedIn.Add(Clock.Frame - firstFrame);
        }
    }
}
