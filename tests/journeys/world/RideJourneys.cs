using System.Numerics;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

public class RideJourneys
{
    private static Start InThePlayground => Start.InTown.Then(game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        game.WalkTo(new(20, 0, 0));
    });

    [Fact]
    public Task The_player_sits_on_a_bench_and_jumps_off() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "bench_playground", "ride-bench-button");
        Assert.Equal("sit", game.Me.GetAction());
        Look(game, "ride-bench-seated");

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        Assert.False(Global.buildingInterMgr.GetSelfIsInBuildingInteractive());
    });

    [Fact]
    public Task The_player_swings_with_the_stick_then_rides_the_horse_and_the_wheel() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "swing", "ride-swing-button");
        var board = Ride("swing").FindDescendant("board")!;
        game.SteerUntil(() => Vector2.UnitY, () => MathF.Abs(board.LocalEuler.X) > 8);
        Look(game, "ride-swing");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);

        TakeSeat(game, "rocking_horse", "ride-horse-button");
        game.Play(0.7);
        Look(game, "ride-horse");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);

        TakeSeat(game, "big_wheel", "ride-wheel-button");
        var seat = game.Me.GetLocation();
        game.Play(3);
        Assert.True(Vector3.Distance(seat, game.Me.GetLocation()) > 0.5f, "The wheel did not carry the player round");
        Look(game, "ride-wheel");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    private static SceneObject Ride(string name) => Scenes.Roots.Select(root => root.FindDescendant(name)).First(found => found != null)!;

    /// <summary>Walks to the first seat's place, presses the button that appears over it, and waits to be seated.</summary>
    private static void TakeSeat(Game game, string ride, string picture)
    {
        var place = Ride(ride).FindDescendant("standon_0")!.Position;
        game.WalkTo(place);
        game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>() != null, "the seat's button");
        game.Play(0.3);
        game.Screenshot(picture);
        game.Click(Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>()!.Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
    }

    /// <summary>A picture from the player's front right.</summary>
    private static void Look(Game game, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + game.Me.GetForward() * 3 + game.Me.GetRight() * 3);
        game.Play(0.5);
        game.Screenshot(name);
    }
}
