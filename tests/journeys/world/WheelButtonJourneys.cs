namespace Purrlieu.Journeys;

public class WheelButtonJourneys
{
    // The big wheel's cabins, a new one coming down to the bottom every sixth of its turn.
    private const int Cabins = 6;

    // Game seconds before the next cabin comes down at which the player's finger goes down on the button, and the frames that
    // it stays down after.
    private const double Before = 0.05;
    private const int FingerDown = 6;

    [Fact]
    public Task The_big_wheels_button_stays_as_the_next_cabin_comes_down_and_a_tap_on_it_then_takes_that_cabin() => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        // He stands before the wheel and taps its hand button just as the next cabin comes down: the button under his finger
        // stays where it was and goes over to that cabin, so the tap seats him in it, where the button went and another came.
        var wheel = RideJourneys.Ride("big_wheel");
        game.WalkTo(wheel.FindDescendant("standon_0")!.Position);
        int Lowest() => Enumerable.Range(0, Cabins).MinBy(index => wheel.FindDescendant($"seat_{index}")!.Position.Y);

        // Two cabins coming down give the time between them.
        var bottom = Lowest();
        game.WaitFor(() => Lowest() != bottom, "the next cabin to come down");
        var (came, next) = (Clock.Time, bottom = Lowest());
        game.WaitFor(() => Lowest() != next, "the cabin after it to come down");
        var (between, aimed) = (Clock.Time - came, Clock.Time);
        game.Play(between / 2);
        var button = game.WaitFor(() => RideJourneys.SeatButtonOf("big_wheel"), "the wheel's button");
        var point = game.PointOf(button.Node.Find("node/bgsp")!);
        game.WaitFor(() => Clock.Time >= aimed + between - Before, "the moment before the next cabin comes down");
        bottom = Lowest();
        game.Screenshot("wheel-button-before-the-cabin-comes-down");

        game.Press(point);
        game.WaitFor(() => Lowest() != bottom, "the next cabin to come down under the finger");
        var cabin = Lowest();
        game.Frames(FingerDown);
        var stayed = !button.Node.IsDestroyed;
        game.Screenshot("wheel-button-as-the-cabin-comes-down");
        game.Release();
        game.Play(1.5);
        game.Screenshot("wheel-button-tapped-as-the-cabin-came-down");
        Assert.True(stayed, "The button under the finger went as the next cabin came down");
        Assert.True(game.Me.GetIsInBuildingInteractive(), "The tap on the button as the next cabin came down took no seat");
        Assert.Equal($"seat_{cabin}", game.Me.p_Model!.p_ModelObject.Parent!.Name);
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });
}
