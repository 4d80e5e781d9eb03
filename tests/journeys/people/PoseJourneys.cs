using Module;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>What two players look like when they do something together: heads apart in a hug, the rider upright on a back.</summary>
public class PoseJourneys
{
    private const string Hug = "act_hug", Ride = "piggyback_ride";
    private const int Piggyback = 4;

    // From the head's bone to the middle of the skull, and a little less than the width of two heads with their hair.
    private const float SkullAboveHeadBone = 0.255f, HeadsApart = 0.56f;

    // In metres, most of the width of a head with its hair: two heads side by side so far apart each show, the nearer
    // covering an edge of the other's hair at the most.
    private const float HeadWide = 0.24f;

    [Fact]
    public Task A_hug_keeps_the_heads_apart_and_closes_the_menu_and_a_rider_sits_upright_behind_the_carrier() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            var otto = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "the other player");
            StandBeside(game, otto);
            game.ClickOn(otto);
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            if (menu.Child("node/typechoose/interactiveBtn").ActiveInTree)
                game.Click(menu.Child("node/typechoose/interactiveBtn"));
            var hug = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>()
                .Find(cell => cell.Node.Child<Purrlieu.Engine.UI.Sprite>("iconsp").Image == "together_hug"));
            game.Click(hug.Node);
            game.WaitFor(() => game.Me.GetAction() == Hug && otto.GetAction() == Hug, "both to hug");
            game.Screenshot("pose-hug-begun");
            Assert.Null(Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>());
            var nearest = float.PositiveInfinity;
            while (game.Me.GetAction() == Hug)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(Skull(game.Me), Skull(otto)));
                if (Math.Abs(nearest - Vector3.Distance(Skull(game.Me), Skull(otto))) < 0.001f && game.Me.GetAction() == Hug)
                    LookFromTheSide(game, "pose-hug", 0.05);
                game.Play(0.1);
            }

            Assert.True(nearest >= HeadsApart, $"The heads came {nearest:0.00} m apart in the hug.");

            StandBeside(game, otto);
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(otto.Id, Piggyback);
            game.WaitFor(() => otto.GetIsBeHold() && game.Me.GetIsHoldingEntity(), "the resident to be carried");
            game.Play(1);
            var (rider, carrier) = (otto.p_Model.p_ModelObject!, game.Me.p_Model.p_ModelObject!);
            Assert.Equal(Ride, otto.GetAction());
            Assert.True(Vector3.Dot(rider.Up, Vector3.UnitY) > 0.95f, $"The rider leans {rider.Up}.");
            Assert.True(Vector3.Dot(rider.Position - carrier.Position, carrier.Forward) < -0.2f, "The rider is not behind the carrier.");
            // The rider's hips ride in the middle of the carrier's back, as seen from behind the two.
            Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            rig.Yaw = rig.YawFor(carrier.Position - carrier.Forward * 4);
            game.Play(0.5);
            game.Screenshot("pose-piggyback-behind");
            var aside = Vector3.Dot(Hips(otto) - Hips(game.Me), carrier.Right);
            Assert.True(MathF.Abs(aside) < 0.03f, $"The rider sits {aside:0.00} m to the side of the carrier.");
            // Seen from behind and a little to one side or the other, the rider leans his head out the other way, where the
            // carrier's shows beside it rather than behind it.
            foreach (var (side, name) in (ReadOnlySpan<(float, string)>)[(1f, "right"), (-1f, "left")])
            {
                rig.KeepHeading();
                rig.Yaw = rig.YawFor(carrier.Position - carrier.Forward * 4 + carrier.Right * (1.5f * side));
                game.Play(1);
                game.Screenshot($"piggyback-heads-from-behind-{name}");
                var headsAside = Vector3.Dot(Skull(game.Me) - Skull(otto), carrier.Right) * side;
                Assert.True(headsAside >= HeadWide,
                    $"Seen from behind on the {name}, the carrier's head stood {headsAside:0.00} m to that side of the rider's.");
            }

            LookFromTheSide(game, "pose-piggyback", 0.5);
            var heads = Vector3.Distance(Skull(game.Me), Skull(otto));
            Assert.True(heads >= HeadsApart, $"The heads came {heads:0.00} m apart in the piggyback: {Skull(game.Me)} and {Skull(otto)}.");
            Global.roleInteractiveMgr.send_role_interactive_put_down_c2s();
            game.WaitFor(() => !otto.GetIsBeHold(), "the resident to be put down");
        });

    /// <summary>Waits for the resident to stand between gestures, and steps up a metre from it.</summary>
    private static void StandBeside(Game game, WorldOtherPlayerCreature other)
    {
        game.WaitFor(() => other.GetAction().StartsWith("act_"), Game.GesturePatience);
        game.Me.SetInitPosition(other.GetLocation() - Vector3.UnitX, 0, true);
        game.Play(0.3);
    }

    private static Vector3 Hips(WorldPlayerCreature player) => UtilsGame.GetChild(player.p_Model.p_ModelObject!, "Bip001")!.Position;

    private static Vector3 Skull(WorldPlayerCreature player)
    {
        var head = UtilsGame.GetChild(player.p_Model.p_ModelObject!, "Head")!;
        return head.Position + head.Up * SkullAboveHeadBone;
    }

    /// <summary>Turns the camera to see the two side by side from a little farther off than usual.</summary>
    private static void LookFromTheSide(Game game, string name, double settle)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // From the player's right and a little ahead, so that his front and the one on his back or in his arms show, feet and all.
        var body = game.Me.p_Model.p_ModelObject!;
        rig.Yaw = rig.YawFor(body.Position + body.Right * 4 + body.Forward * 1.5f);
        game.Play(settle);
        game.Screenshot(name);
    }
}
