/*
 * Drives the player's own character through walking, jumping, swimming, navigation,
 * transformation, interactions and the camera. The constructor enters the world, so a test starts
 * with a loaded player at the origin. A test holds the stick or calls the player directly, lets
 * time run, and compares the place reached with the messages that were sent. TakeSent hands over
 * the messages and empties the store, so a test also calls it to discard earlier traffic, and
 * Announced reduces a batch to its starts and stops of movement and jumps.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using static AttrKeyDefine;
using static World.CreatureSynActionType;

namespace Purrlieu.Game.Tests;

public class MainPlayerTests : WorldTest
{
    public MainPlayerTests() => Enter();

    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 5)]
    public void A_press_is_announced_once_and_then_carried_by_heartbeats(float deflection, float speed)
    {
        HoldStick(Vector2.UnitX, 2, deflection);
        Player.ProcStopDirAndDistanceMove();

        var sent = TakeSent();
        // Two seconds at the expected speed: a deflection of 0.6 gives 3 units a second and so
        // ends near x = 6.
        Assert.Equal(speed * 2, Player.GetLocation().X, 0.5f);
        // Headings are degrees clockwise from +z, so walking along +x is 90.
        Assert.Equal(90, Player.GetSynRoationY(), 1f);
        Assert.Equal([MOVE, MOVEEND], Announced(sent));
        // Over two seconds this allows 6 to 10 heartbeats a second, far fewer than one a frame.
        Assert.InRange(sent.OfType<role_move_heartbeat_c2s>().Count(), 12, 20);

        // Anything still due after the stop goes out in this second and is discarded; the next
        // second must then be silent.
        Seconds(1);
        TakeSent();
        Seconds(1);
        Assert.Empty(TakeSent());
    }

    [Fact]
    public void A_jump_stops_the_walk_and_a_second_press_in_the_air_starts_no_other()
    {
        Tap();
        Seconds(0.25f);
        // Proves that the player is well off the ground when the second press comes.
        Assert.True(Player.GetLocation().Y > 0.5f);
        Tap();
        Seconds(1);

        // The walk's end is announced before the jump and once more at the landing, ahead of
        // JUMPEND. The single JUMP shows that the press in the air was ignored.
        Assert.Equal([MOVEEND, JUMP, MOVEEND, JUMPEND], Announced(TakeSent()));
        Assert.True(Player.GetIsInIdleState() && Player.GetIsInGround());

        static void Tap()
        {
            Player.ProcJumpByUI(true);
            Player.ProcJumpByUI(false);
        }
    }

    [Fact]
    public void Someone_who_appears_on_the_same_spot_does_not_shove_the_player()
    {
        // The two stand 0.1 apart, so their bodies overlap from the first frame.
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(0.1f));
        Seconds(1);
        AssertNear(Vector3.Zero, Player.GetLocation(), 0.01f);
    }

    [Fact]
    public void Both_players_swim_in_deep_water()
    {
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(-9));
        // The water reaches from x = 3 to 13, so the player starts on dry ground and walks into
        // it.
        Box(new(8, 1, 0), new(10, 2, 10)).Add<WaterVolume>();

        HoldStick(Vector2.UnitX, 2);
        Assert.True(Player.GetIsInWater());
        ann.setPosition(Player.GetLocation() + Vector3.UnitZ * 2);
        Frames(3);
        Assert.True(ann.GetIsInWater());

        HoldStick(-Vector2.UnitX, 3);
        // Ann is set down far outside the water, while the player walks out by himself.
        ann.setPosition(new(-9, 0, 5));
        Frames(3);
        Assert.False(Player.GetIsInWater() || ann.GetIsInWater());

        // The fixture has no rows for the ripples.
        ExpectError("4000");
    }

    [Fact]
    public void A_navigation_goes_round_a_wall()
    {
        // The wall spans z from -4 to 4 across the straight line to the goal. It is put under
        // Ground before the bake, as the map is made from Ground.
        Box(new(4, 1, 0), new(1, 2, 8), Ground);
        Ground.Add(new WalkSurface { Map = new WalkMapBaker().Bake(Ground) });
        TestTables.Add(new nav_protoItem
        {
            id = "1",
            type = (int)WorldMainPlayerNavType.FIX_POS,
            mapid = SceneManager.Instance.SceneId,
            targetpos = [8000, 0, 0],
        });

        Assert.True(MainCharManager.Instance.SetNavData(1));
        Seconds(6);

        AssertNear(new(8, 0, 0), Player.GetLocation(), 0.3f);
        // The corners on the way are not announced as new starts: one MOVE and one MOVEEND cover
        // the whole route.
        Assert.Equal([MOVE, MOVEEND], Announced(TakeSent()));
    }

    /// <summary>One out at sea, off every way, who is sent somewhere is told that there is no way there, rather than left treading water as if on his way.</summary>
    [Fact]
    public void A_navigation_from_off_every_way_says_so_and_leaves_the_player_standing()
    {
        // The pad spans x from 17 to 23 with its top at y = 1. The target lies on it, but the
        // player at the origin does not, so his route has no place to begin.
        var pad = Box(new(20, 0.5f, 0), new(6, 1, 6));
        pad.Add(new WalkSurface { Map = new WalkMapBaker().Bake(pad) });
        TestTables.Add(new nav_protoItem
        {
            id = "1",
            type = (int)WorldMainPlayerNavType.FIX_POS,
            mapid = SceneManager.Instance.SceneId,
            targetpos = [20000, 1000, 0],
        });
        TestTables.AddText("PLAYER_NO_NAV_TIP", "There is no way to get there from here.");
        TakeSent();

        Assert.False(MainCharManager.Instance.SetNavData(1));
        // The tip is read from the private queue at once, before a frame can take it out for
        // display.
        Assert.Equal(["There is no way to get there from here."], Private<Queue<string>>(FlyWordManager.Instance.p_tipsFly, "m_tipsList"));
        Seconds(1);

        Assert.True(Player.GetIsInIdleState());
        Assert.False(MainCharManager.Instance.IsWalkedThere);
    }

    [Fact]
    public void Input_and_actions_are_ignored_while_a_transformation_loads_and_the_place_is_kept()
    {
        HoldStick(Vector2.UnitX, 1);
        var (place, endCalls) = (Player.GetLocation(), 0);
        Change(Me, ATTR_TRANSFORM, Person);
        // The second change comes while the first is still loading, and the later one must win.
        Change(Me, ATTR_TRANSFORM, Bear);
        TakeSent();

        Player.ProcMoveDirAndDistance(Vector2.UnitY, Vector2.UnitY, 1);
        Player.ProcJumpByUI(true);
        Player.procMove(Vector3.One);
        // The action itself is ignored, but its callback must still run once, or a caller waiting
        // for the end would hang.
        Player.DoAction("wave", () => endCalls++, ismustcallBack: true);
        Player.ProcStopDirAndDistanceMove();
        Assert.Empty(TakeSent());
        Assert.Equal(1, endCalls);

        Settle();
        Assert.Equal(Bear, Player.p_Model.p_modelId);
        AssertNear(place, Player.GetLocation(), 0.01f);
        HoldStick(Vector2.UnitY, 1);
        // The press ignored during loading leaves nothing behind, so this one is announced as a
        // fresh start.
        Assert.Equal([MOVE], Announced(TakeSent()));
    }

    [Fact]
    public void An_interaction_brings_two_players_face_to_face_until_its_action_ends()
    {
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(3));
        TestTables.Add(new role_interactive_other_protoItem
        {
            id = "5",
            close_type = 1,
            close_pos = [0, 0, 1],
            initiate_action_name = "wave",
            target_action_name = "move",
        });

        // Ann turns to him first, so he steps up on his own side of her, a metre before her face, and faces her.
        Player.OnReceiveInterStart(5, Ann, 1);
        // Ann stands at x = 3 and faces him, so one unit before her is x = 2.
        AssertNear(new(2, 0, 0), Player.GetLocation());
        Assert.Equal(90, Player.GetSynRoationY(), 0.1f);
        Assert.Equal(205, TakeSent().OfType<role_move_heartbeat_c2s>().Last().syn_statu.actiontype);
        // Neither player can be steered while the shared action runs; both get control back when
        // it ends.
        Assert.False(Player.GetIsInSelfControl() || ann.GetIsInSelfControl());

        Seconds(1.5f);
        Assert.True(Player.GetIsInSelfControl() && ann.GetIsInSelfControl());
    }

    [Fact]
    public void An_interaction_where_neither_walks_up_turns_the_player_to_the_other_and_brings_the_other_before_him_there()
    {
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(3));
        TestTables.Add(new role_interactive_other_protoItem
        {
            id = "6",
            close_type = (int)RoleInteractiveDefine.RoleInteractiveCloseType.CLOSE_NULL,
            close_pos = [0, 0, 1],
            initiate_action_name = "wave",
            target_action_name = "wave",
        });

        // The player faces away from Ann, who stands to his right.
        Player.SetPositionAndRotation(Vector3.Zero, 0);
        Player.OnReceiveInterStart(6, Ann, 2);
        AssertNear(Vector3.Zero, Player.GetLocation());
        Assert.Equal(90, Player.GetSynRoationY(), 0.1f);
        // He has turned to +x, so one unit before him is x = 1, and Ann is brought there from x =
        // 3.
        AssertNear(new(1, 0, 0), ann.GetLocation());
    }

    [Fact]
    public void The_camera_turns_with_a_drag_and_keeps_zoom_and_offset_within_bounds()
    {
        var (rig, camera) = (StartCamera(), WorldManager.Instance.p_wordCameraController);

        camera.OnTouchDrag(new(Screen.Width / 6f, 0));
        rig.UpdateNow();
        // Far more zoom than the range holds, so the orbits must stop exactly at the widest.
        camera.onMultiZoom(10_000);
        camera.AddCamerOffset(new(0, 0, 2));
        // The two offsets add up to 4, but the rig keeps 3.
        camera.AddCamerOffset(new(0, 0, 2));

        // A drag over a sixth of the screen's width turns by half the gain, so a third of the
        // width gives all of it.
        Assert.Equal(rig.InputGain.X / 2, rig.Yaw, 0.1f);
        Assert.Equal(rig.WideOrbits, rig.Orbits);
        AssertNear(new(0, 0, 3), rig.Offset);
    }

    /// <summary>
    /// Keeps the order of sending. Messages other than a move or a stop, heartbeats among them,
    /// become null here and are dropped by OfType.
    /// </summary>
    private static List<CreatureSynActionType> Announced(List<base_message> sent) =>
    [
        .. sent.Select(message => (message as role_move_c2s)?.syn_statu ?? (message as role_move_stop_c2s)?.syn_statu)
            .OfType<role_syn_statu>()
            .Select(state => (CreatureSynActionType)state.actiontype),
    ];
}
