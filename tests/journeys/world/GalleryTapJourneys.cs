using System.Numerics;
using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

/// <summary>What a tap from a few steps on the gallery, whose seat wants a gun in hand, does as the player holds something else or nothing.</summary>
public class GalleryTapJourneys
{
    private const int Biscuit = 100001;
    private const string TakeAGun = "Take a cork gun from the rack at the end of the counter to play.";

    /// <summary>
    /// The gallery walks one who holds a biscuit, or nothing, up to its counter and tells him to take a gun from its rack, and
    /// offers the round once he has.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_tap_on_the_gallery_without_a_gun_in_hand_says_to_take_one_and_offers_the_round_once_taken(bool biscuit) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        if (biscuit)
        {
            ItemManager.Instance.TrEquipItem(ItemManager.Instance.getItemDataByProto(Biscuit)[0]);
            game.WaitFor(() => game.Me.GetHoldProtoId() != null, "the biscuit in hand");
        }

        // A few steps before the counter, looking at it over the shoulder.
        var node = RideJourneys.Ride("gallery");
        var seat = node.FindDescendant("standon_0")!.Position;
        var at = node.Position + Vector3.UnitY * 0.6f + (seat - node.Position).WithY(0) * 0.4f;
        game.WalkTo(seat + Vector3.Normalize((seat - node.Position).WithY(0)) * 3);
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((at - game.Me.GetLocation()).WithY(0)));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - at.WithY(game.Me.GetLocation().Y)) + 22;
        game.Play(1.5);
        game.Click(game.PointOf(at));
        game.WaitForText(TakeAGun);
        game.Play(0.3);
        game.Screenshot($"gallery-tap-{(biscuit ? "biscuit" : "empty")}");
        var take = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldItemInteractiveHeadUI>(), "the rack's button");
        game.WaitFor(() => !game.Me.GetIsInMovingState(), "the walk up to the counter");
        game.Click(take.Node.Find("node/bgsp")!);
        game.WaitForText("A round costs");

        // The word on the gun found stands clear of the gallery's sign over the offer of a round.
        game.Play(0.3);
        game.Screenshot($"gallery-offer-{(biscuit ? "biscuit" : "empty")}");
        if (game.SeesText("You found Cork Gun!"))
            Assert.Empty(game.WorldTextsUnder("You found Cork Gun!"));
    });
}
