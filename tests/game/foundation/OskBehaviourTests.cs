/*
 * Checks the delays, listeners, jobs and tweens that a component owns, and the click detector.
 * Callbacks append to the shared list calls, so a single comparison covers which ones ran, how
 * often and in what order. Nothing moves until Frames or Seconds advances the clock, and scheduled
 * work needs Global.schedulerMgr to be set first.
 */
namespace Purrlieu.Game.Tests;

public class OskBehaviourTests : GameTest
{
    private readonly OskBehaviour host;
    private readonly List<string> calls = [];

    public OskBehaviourTests() => host = new SceneObject("host").Add<OskBehaviour>();

    [Fact]
    public void Stopping_cancels_only_the_latest_delay()
    {
        host.DelayCall(0, () => calls.Add("first"));
        host.DelayCall(0, () => calls.Add("second"));
        // Even a delay of zero does not run inside the call, which is what leaves time to cancel
        // it.
        Assert.Empty(calls);

        host.StopDelayCall();
        Seconds(1);

        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void A_delay_on_a_hidden_object_counts_from_its_showing()
    {
        host.Node.Active = false;
        host.DelayCall(1, () => calls.Add("dropped"));
        // Cancelling must also reach a delay that is still waiting for its object to be shown.
        host.StopDelayCall();
        host.DelayCall(1, () => calls.Add("kept"));
        Seconds(5);

        host.Node.Active = true;
        // The five hidden seconds do not count: nothing has run 0.9 seconds after the showing, and
        // the call comes by 1.1.
        Seconds(0.9f);
        Assert.Empty(calls);
        Seconds(0.2f);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void Listeners_and_jobs_end_with_their_component()
    {
        Global.schedulerMgr = new SceneObject("entry").Add<SchedulerManager>();
        host.Listen(EventCenterType.FRIEND_ADD, _ => calls.Add("event"));
        host.Schedule((_, _) => calls.Add("job"));
        Frames();
        EventCenterManager.Instance.disPatch(EventCenterType.FRIEND_ADD);

        // Nothing is unsubscribed by hand, so a second "job" or "event" would mean that a
        // registration outlived the component.
        host.DestroyNow();
        Frames();
        EventCenterManager.Instance.disPatch(EventCenterType.FRIEND_ADD);

        Assert.Equal(["job", "event"], calls);
    }

    [Fact]
    public void A_tween_without_duration_ends_inside_the_call()
    {
        Frames();
        host.StartTween(new TransformTween(host.Node, TransfromType.LOCAL_SCALE, Vector3.One, new(3), 0, _ => calls.Add("done")));

        // No frame runs after StartTween, so the end value and the callback must both have come
        // from the call itself.
        Assert.Equal(new Vector3(3), host.Node.LocalScale);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_curve_tween_gathers_speed_and_stops_on_its_end_point()
    {
        Frames();
        var twentyFrames = 20 * Clock.FixedStep;
        host.StartTween(new BezierTween(
            host.Node, Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, new(3, 0, 0), twentyFrames, _ => calls.Add("done")));

        Frames(9);
        // 0.75 is 3 * 0.5², a quarter of the way at half time, where an even speed would give 1.5.
        AssertNear(new(0.75f, 0, 0), host.Node.Position);
        // These frames run past the duration, so the node must stop on the end point and report
        // just once.
        Frames(20);
        AssertNear(new(3, 0, 0), host.Node.Position);
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// A third quick click adds nothing to the double, and a click on another object drops the
    /// pending one, so "AB" reports only B.
    /// </summary>
    [Theory]
    [InlineData("A", "A1")]
    [InlineData("AAA", "A2")]
    [InlineData("AB", "B1")]
    public void Quick_clicks_give_one_report(string clicked, string report)
    {
        Global.schedulerMgr = host.Node.Add<SchedulerManager>();
        var detector = new DoubleClickUtils((obj, isDouble) => calls.Add($"{obj}{(isDouble ? 2 : 1)}"));
        foreach (var name in clicked)
        {
            // Interning makes equal letters the same object, so repeated clicks match even if the
            // detector compares references.
            detector.onClick(string.Intern($"{name}"));
            Frames(3);
        }

        // A single click can be reported only once no second one has followed, so the check waits.
        Seconds(1);
        Assert.Equal([report], calls);
    }
}
