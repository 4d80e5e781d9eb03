/*
 * Checks the data that all players of a scene share: which pickups are listed, the state of
 * switches and the text on boards. Messages go in through Wire.Receive and come out through
 * Wire.TakeSent, with no player walking in a world. The managers store what arrives and raise
 * events, which the constructor's handlers collect in m_heard. Tips shown to the player are read
 * from the private queue of the fly word manager. The last test puts real lamps and boards on top
 * of the same data.
 */
using System.Reflection;
using kq_net;
using Proto;
using Purrlieu.Engine.UI;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests;

public class SharedSceneDataTests : GameTest
{
    private const int Shell = 7, Pearl = 8;

    /// <summary>
    /// The argument is an int array of ids for pickups and a single long key for switches and
    /// boards, so a test has to cast it by kind.
    /// </summary>
    private readonly List<(EventCenterType kind, object arg)> m_heard = [];

    /// <summary>
    /// The network manager is set before the two data managers are first touched, and the handlers
    /// are in place before any message arrives.
    /// </summary>
    public SharedSceneDataTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        _ = (FixedFlashManager.Instance, SceneStateManager.Instance);
        foreach (var kind in (EventCenterType[])[FIX_ITEM_UPDATE, SCENE_STATE_UPDATE, SCENE_MESSAGE_UPDATE])
            EventCenterManager.Instance.register(kind, args => m_heard.Add((kind, args[0])));
    }

    private static FixedFlashManager Pickups => FixedFlashManager.Instance;

    private static SceneStateManager States => SceneStateManager.Instance;

    /// <summary>
    /// Returns the queue itself and not a copy, so it shows the tips waiting at the moment it is
    /// read.
    /// </summary>
    private static Queue<string> Tips =>
        (Queue<string>)typeof(FlyTipsWord).GetField("m_tipsList", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(FlyWordManager.Instance.p_tipsFly)!;

    [Fact]
    public void Pickups_come_and_go_with_the_server_and_a_twice_added_id_stays_until_deleted_twice()
    {
        // The second list replaces the first, so 3 is gone. Adding 8 and 7 leaves 7 in twice, and
        // one delete takes out only one of them.
        Wire.Receive(new fixed_flash_init_s2c([Shell, 3]));
        Wire.Receive(new fixed_flash_init_s2c([Shell]));
        Wire.Receive(new fixed_flash_add_s2c([Pearl, Shell]));
        Wire.Receive(new fixed_flash_delete_s2c(Shell));
        Assert.True(Pickups.GetIsShow(Shell) && Pickups.GetIsShow(Pearl) && !Pickups.GetIsShow(3));

        Wire.Receive(new fixed_flash_delete_s2c(404));
        Wire.Receive(new fixed_flash_delete_s2c(Shell));
        Assert.Equal([Pearl], Pickups.GetAllFixFlash());
        Assert.All(m_heard, heard => Assert.Equal(FIX_ITEM_UPDATE, heard.kind));
        // Neither of the initial lists raises an event. An add passes on its ids as sent, and
        // deleting the unknown 404 is announced like any other delete.
        Assert.Equal(["8,7", "7", "404", "7"], m_heard.Select(heard => string.Join(",", (int[])heard.arg)));

        Pickups.send_fixed_flash_do_c2s(Pearl);
        Assert.Equal(Pearl, Assert.IsType<fixed_flash_do_c2s>(Assert.Single(Wire.TakeSent())).id);
    }

    [Fact]
    public void A_pickup_names_the_known_items_it_gave_and_an_empty_reward_says_nothing()
    {
        TestTables.Add(new item_protoItem { id = "41", name = "SHELL_NAME" }, new item_protoItem { id = "42", name = "STAR_NAME" });
        TestTables.AddText("SHELL_NAME", "Shell");
        TestTables.AddText("STAR_NAME", "Starfish");
        TestTables.AddText("FIX_FLASH_GET_ITEM_TIP", "You found {0}");

        Wire.Receive(new fixed_flash_do_suc_s2c([]));
        // 999 has no item row and is left out of the names. The empty reward before it added no
        // tip, so the queue holds just this one.
        Wire.Receive(new fixed_flash_do_suc_s2c([new rw(41, 1, 0), new rw(999, 1, 0), new rw(42, 2, 0)]));

        Assert.Equal(["You found Shell,Starfish"], Tips);
    }

    [Fact]
    public void What_a_fire_gives_is_told_as_the_reward_for_putting_it_out()
    {
        const int Fire = 5;
        TestTables.Add(new item_protoItem { id = "41", name = "SHELL_NAME" });
        TestTables.Add(new fixed_flash_protoItem { id = $"{Shell}", type = 1 }, new fixed_flash_protoItem { id = $"{Fire}", type = 2 });
        TestTables.AddText("SHELL_NAME", "Shell");
        TestTables.AddText("FIX_FLASH_GET_ITEM_TIP", "You found {0}");
        TestTables.AddText("FIX_FLASH_FIRE_OUT_ITEM_TIP", "Out! You found {0}");

        // The server's answer holds only the rewards and not the pickup's id, so the wording
        // depends on the id last asked for. The request must therefore come before the answer.
        Pickups.send_fixed_flash_do_c2s(Fire);
        Wire.Receive(new fixed_flash_do_suc_s2c([new rw(41, 1, 0)]));
        Assert.Equal(["Out! You found Shell"], Tips);

        // The next find takes the place of the word on the one before.
        Pickups.send_fixed_flash_do_c2s(Shell);
        Wire.Receive(new fixed_flash_do_suc_s2c([new rw(41, 1, 0)]));
        Assert.Equal(["You found Shell"], Tips);
    }

    [Fact]
    public void Switches_and_boards_read_the_server_first_and_their_default_otherwise()
    {
        // The second argument is the state assumed while the server has said nothing: 2 reads as
        // open and 1 as closed. An unknown board gives an empty text, not null.
        Assert.True(States.GetIsStateOpen(5, 2));
        Assert.False(States.GetIsStateOpen(5, 1));
        Assert.Equal("", States.GetMessage(-3));

        Wire.Receive(new scene_state_init_s2c([new lk(5, 1), new lk(6, 2)], [new sk(-3, "hello")]));
        // 6 goes from 2 to 1 and so closes. -9 wasn't in the initial list, yet it is stored and
        // reads as open against a default of 1.
        Wire.Receive(new scene_state_update_state_s2c(new lk(6, 1)));
        Wire.Receive(new scene_state_update_state_s2c(new lk(-9, 2)));
        Wire.Receive(new scene_state_update_message_s2c(new sk(-3, "bye")));
        // The confirmation changes no state and raises no event; only the updates do, as the three
        // events below show.
        Wire.Receive(new scene_state_change_suc_s2c(6));

        Assert.False(States.GetIsStateOpen(5, 2));
        Assert.False(States.GetIsStateOpen(6, 2));
        Assert.True(States.GetIsStateOpen(-9, 1));
        Assert.Equal("bye", States.GetMessage(-3));
        Assert.Equal([(SCENE_STATE_UPDATE, 6L), (SCENE_STATE_UPDATE, -9L), (SCENE_MESSAGE_UPDATE, -3L)],
            m_heard.Select(heard => (heard.kind, (long)heard.arg)).ToList());

        // The text is looked up under Error_ followed by the code, and the stored states stay as
        // they were.
        TestTables.AddText("Error_101502", "Too long for the board");
        Wire.Receive(new scene_state_error_s2c(101502));
        Assert.False(States.GetIsStateOpen(5, 2));
        Assert.Equal(["Too long for the board"], Tips);

        // This key is too large for 32 bits, so it arrives whole only if it is handled as a long
        // all the way.
        States.send_scene_state_change_c2s(1L << 40, 2);
        States.send_scene_state_write_message_c2s(-3, "hi");
        var sent = Wire.TakeSent();
        Assert.Equal((1L << 40, 2), (((scene_state_change_c2s)sent[0]).key, ((scene_state_change_c2s)sent[0]).value));
        Assert.Equal((-3L, "hi"), (((scene_state_write_message_c2s)sent[1]).key, ((scene_state_write_message_c2s)sent[1]).message_str));
    }

    [Fact]
    public void A_lamp_and_a_board_show_what_the_server_says_and_keep_their_default_until_then()
    {
        WorldBuildingInterManager.Instance.OnStartHandler();
        var lamp = new SceneObject("lamp");
        var (lit, dark) = (new SceneObject("lit", lamp), new SceneObject("dark", lamp));
        lamp.Add(new SceneStateInteractive { p_scenestateId = -12, p_defaultstate = 2, stateGo = lit, closestateGo = dark });
        var board = new SceneObject("board");
        var text = new SceneObject("text", board).Add<Label>();
        board.Add(new SceneBlackBoradInteractive { p_Id = 3, p_tex = text });
        // Checked with no frame run in between: both objects take their look as soon as their
        // component is added.
        Assert.True(lit.Active && !dark.Active);
        Assert.Equal("", text.Text);

        Wire.Receive(new scene_state_update_state_s2c(new lk(-12, 1)));
        Wire.Receive(new scene_state_update_message_s2c(new sk(3, "Cake at noon")));
        Assert.True(!lit.Active && dark.Active);
        Assert.Equal("Cake at noon", text.Text);

        // This lamp comes after the update, so it must start from the stored state 1 and not from
        // its default 2. It also has no node for the closed look, which must be accepted.
        var other = new SceneObject("other lamp");
        var otherLit = new SceneObject("lit", other);
        other.Add(new SceneStateInteractive { p_scenestateId = -12, p_defaultstate = 2, stateGo = otherLit });
        Assert.False(otherLit.Active);
    }
}
