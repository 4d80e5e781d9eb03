/*
 * Drives the game in town through stick, wheel, drags and taps, and checks where the character,
 * the camera and the on-screen stick end up. The steps of a journey run in order, and many rely on
 * where the last one left the player. WalkTo follows a path to a point, while WalkUntil holds the
 * stick in a ground direction, so it is WalkUntil that is used to run into obstacles. The last
 * journey runs two players' scripts side by side, kept in step by named signals.
 */
using System.Numerics;

namespace Purrlieu.Journeys;

public class WalkingJourneys
{
    private const int Bear = 1201, TestGate = 9001;

    [Fact]
    public Task The_player_runs_stops_at_a_wall_jumps_and_climbs_the_hill() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        game.Screenshot("town-arrival");
        game.WalkTo(new(6.5f, 0, 10));

        // Three seconds at the full pace of about 5 metres a second, which the next journey
        // measures, would carry him from Z 10 to about 25; ending at 14.5 or less shows that the
        // wall held him.
        var until = Clock.Time + 3;
        game.WalkUntil(Vector2.UnitY, () => Clock.Time > until);
        Assert.InRange(game.Me.GetLocation().Z, 11, 14.5f);

        game.Jump();
        // The rise is awaited first, because he may still be idle just after the click, and the
        // wait for idle would then pass before the jump.
        game.WaitFor(() => game.Me.GetLocation().Y > 0.8f);
        game.WaitFor(() => game.Me.GetAction() == "idle");

        game.WalkTo(new(0, 0, 20));
        game.WalkUntil(Vector2.UnitY, () => game.Me.GetLocation().Z > 26);
        game.Screenshot("town-steps");
        game.WalkUntil(Vector2.UnitY, () => game.Me.GetLocation().Z > 33);
        Assert.Equal(4, game.Me.GetLocation().Y, 0.2f);
    });

    [Fact]
    public Task The_stick_sets_the_pace_a_drag_orbits_and_the_wheel_zooms() => Journey.Run(Start.InTown, game =>
    {
        game.WalkTo(new(0, 0, -14));
        // The pace is not in proportion to the push: a quarter gives 2, not 1.25. Each push is
        // held for two seconds and the distance halved, with a fifth allowed either way, so 1.6 to
        // 2.4 and 4 to 6 pass.
        foreach (var (push, pace) in new[] { (0.25f, 2f), (1f, 5f) })
        {
            var (start, until) = (game.Me.GetLocation(), Clock.Time + 2);
            game.WalkUntil(-Vector2.UnitY * push, () => Clock.Time > until);
            Assert.Equal(pace, Vector3.Distance(start, game.Me.GetLocation()) / 2, pace * 0.2f);
        }

        var (camera, openGround) = (Global.cameraMgr.GetWorldCamera().Node, new Vector2(800, 300));
        Vector3 Offset() => camera.Position - game.Me.GetLocation();
        game.Play(2);
        var before = Offset();
        game.Drag(openGround, openGround + new Vector2(250, 0));
        game.Play(1);
        // Wrapping copes with a turn across the end of the circle: from 350 to 40 the difference
        // is -310, which wraps to 50. The range also fixes the direction, as a turn of 50 the
        // other way falls outside it.
        Assert.InRange(Maths.Wrap(Offset().Yaw - before.Yaw, 360), 30, 180);
        Assert.Equal(before.Length(), Offset().Length(), 0.5f);

        before = Offset();
        void TurnWheel(int notches)
        {
            for (var i = 0; i < Math.Abs(notches); i++)
                game.Wheel(openGround, Math.Sign(notches));
        }

        // Up brings the camera closer, down takes it away.
        TurnWheel(4);
        game.WaitFor(() => Offset().Length() < before.Length() - 1);
        // Four of these notches go to undoing the four above, and the other four take the camera
        // past where it began.
        TurnWheel(-8);
        game.WaitFor(() => Offset().Length() > before.Length() + 1);
    });

    /// <summary>
    /// A quick press and release where the stick lies, as a click that misses a button, leaves the stick unseen; a finger that
    /// stays down or drags brings it up under the finger.
    /// </summary>
    [Fact]
    public Task A_tap_where_the_stick_lies_leaves_it_unseen_and_a_held_press_brings_it_up() => Journey.Run(Start.InTown, game =>
    {
        const string Stick = "shownode/actionnode/BottomLeft/bottomleftpos/touchpanel/JoyStick", Ring = Stick + "/StickBG";
        var point = game.PointOf("MainUI", Stick);
        game.Press(point);
        game.Play(0.15);
        Assert.False(game.Sees("MainUI", Ring), "The stick came up under a tap.");
        game.Release();
        game.Play(0.2);
        Assert.False(game.Sees("MainUI", Ring), "The stick stayed up after a tap.");

        game.Press(point);
        game.WaitFor(() => game.Sees("MainUI", Ring), TimeSpan.FromSeconds(5), "the stick to come up under a held finger");
        game.Release();
        game.Press(point);
        game.MoveTo(point + new Vector2(60, 0), 3);
        Assert.True(game.Sees("MainUI", Ring), "The stick did not come up under a drag.");
        game.Release();
        Assert.False(game.Sees("MainUI", Ring), "The stick stayed up after the finger went.");
    });

    [Fact]
    public Task A_short_cut_leads_to_the_park_whose_pond_stops_a_walk_at_its_edge_and_a_gate_leads_on() => Journey.Run(Start.InTown, game =>
    {
        var townspeople = Global.worldObjectMgr.getAllCreatureIds().Count;
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_TOWN, needdirtip: false));
        Assert.True(game.Me.GetLocation().IsNear(new(-23.5f, 0, 0), 0.2f));
        Assert.Equal(townspeople, Global.worldObjectMgr.getAllCreatureIds().Count);

        // Straight for the pond from the path round it: its edge stops the walk on the bank, well short of the middle.
        game.WalkTo(new(-23, 0, 6));
        // Four seconds at full pace would take him about 20 metres, from X -23 to about -43, so an
        // end short of -28 shows that something stopped him.
        var until = Clock.Time + 4;
        game.WalkUntil(-Vector2.UnitX, () => Clock.Time > until);
        Assert.False(game.Me.GetIsInWater());
        Assert.True(game.Me.GetLocation().X > -28, $"The walk went on into the pond as far as {game.Me.GetLocation()}.");
        Global.worldMgr.p_wordCameraController.InitFirstXValue();
        game.Screenshot("town-pond-edge");

        game.Travel(() => Global.worldMgr.send_touch_teleport_point_c2s(TestGate));
        Assert.True(game.Me.GetLocation().IsNear(new(0, 0, -20), 0.2f));
        Assert.Equal(-1, Global.cameraMgr.GetWorldCamera().Node.Forward.Z, 0.1f);
    });

    [Fact]
    public Task Two_players_see_each_other_come_move_change_and_go() => Journey.Direct(Start.InTown, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            var bob = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            game.Signal("seen");
            // Bob lets go of the stick once his own Z passes -7; the slightly lower bound leaves
            // room for a small difference in where Ann's game shows him.
            game.WaitFor(() => bob.GetLocation().Z > -7.1f && bob.GetAction() == "idle");
            game.Screenshot("town-two-players");
            game.Signal("moved");

            game.WaitFor(() => bob is { isCreating: false, p_Model.p_modelId: Bear });
            Assert.True(bob.GetLocation().Z > -7.1f);
            game.WaitFor(() => bob.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == "Bruno");
            game.Signal("changed");
            game.WaitFor(() => bob.isDesTroyed);
        }),
        stage.Play("bob", game =>
        {
            game.WaitForSignal("seen");
            game.WalkUntil(new(0.4f, 0.9f), () => game.Me.GetLocation().Z > -7);
            game.WaitForSignal("moved");
            AdUtil.OnAdCompleteSucCall(new AdOpenData(AdOpenType.ROLE_CHANGE_NAME));
            Global.mainCharMgr.send_modify_name_c2s("Bruno", 0);
            Global.mainCharMgr.send_role_transform_c2s(Bear);
            game.WaitFor(() => game.Me is { isCreating: false, p_Model.p_modelId: Bear });
            game.Play(0.5);
            game.Screenshot("town-transformed");
            // Bob stays until Ann has seen his new shape and name; if his script ended sooner, he
            // could be gone before she had checked them.
            game.WaitForSignal("changed");
        })));
}
