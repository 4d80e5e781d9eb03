/*
 * Sends broadcast messages through the network layer and reads the chat lines that
 * BroadCastManager makes of them. Each message names a row by id; the row decides the channel and
 * the text, and the message's parameters fill the text's placeholders. Finished lines end up in
 * ChatManager's store, where the tests look for them.
 */
using kq_net;
using Proto;
using static Purrlieu.Game.Tests.Wire;

namespace Purrlieu.Game.Tests;

public class BroadCastManagerTests : WindowTest
{
    public BroadCastManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(
            new broadcast_protoItem { id = "1", position = (int)ChatChannelType.ROOM, param_type = 5, message = "{N|ff0000} and {L|00ff00|!} end" },
            new broadcast_protoItem { id = "2", position = (int)ChatChannelType.SCENE, maskstate = 1, message = "help" },
            new broadcast_protoItem { id = "3", position = (int)ChatChannelType.ROOM, message = "{X|ff0000}{N|ff0000}" });
        // Touching the instance creates the manager before the first message arrives; the network
        // manager and the rows are set up by then.
        _ = BroadCastManager.Instance;
    }

    private static List<ChatVo> Room => ChatManager.Instance.data.GetChatData(ChatChannelType.ROOM);

    private static rkv Role(string name) => new(1, [new(4101, 42L), new(5101, name)]);

    [Fact]
    public void A_broadcast_fills_its_placeholders_in_order_and_a_missing_parameter_gives_the_rows_link_type()
    {
        Receive(new system_broadcast_s2c(1, [Role("Ann")], new display_role()));

        var vo = Assert.Single(Room);
        Assert.True(vo.is_system);
        // {N} takes the first parameter, the name. Nothing is left for {L}, so its link carries
        // the row's param_type 5 as TYPE and shows its own text "!", coloured and underlined.
        Assert.Equal("<c href=ff0000chref>Ann</c> and <a href={\"TYPE\":5}ahref><c href=00ff00chref>[u]![/u]</c></a> end", vo.content);
    }

    [Fact]
    public void A_name_with_link_markers_and_an_unknown_item_show_as_plain_text()
    {
        // Row 3 begins with {X}, which leaves no text and uses up no parameter, so the name still
        // goes to {N}.
        Receive(new system_broadcast_s2c(3, [Role("Bob<A HREF={\"TYPE\":5}ahref>go</a>")], new display_role()));
        Receive(new system_broadcast_s2c(1, [new rkv(4, [new(3101, 999)])], new display_role()));

        Assert.Equal("<c href=ff0000chref>Bob{\"TYPE\":5}go</c>", Room[0].content);
        // Cutting the finished line again proves that a player can't smuggle a link into a
        // broadcast through a name.
        Assert.DoesNotContain(ChatLineCutter.Cut(Room[0].content!).lineItem, item => item.type == ChatInfoType.LINK_TEXT);
        // An item id without a row gives an empty colour span, and the rest of the text goes on as
        // usual.
        Assert.StartsWith("<c href=ff0000chref></c> and", Room[1].content);
    }

    [Fact]
    public void Help_is_left_out_while_the_player_hides_it_and_the_game_masters_id_adds_nothing()
    {
        // The call switches between hiding and showing, so the second one below brings help back.
        // Row 2 counts as help through its maskstate of 1.
        ChatManager.Instance.UpdateNowHideHelp();
        Receive(new system_broadcast_s2c(2, [], new display_role()));
        // No row has the id -1, and such a broadcast adds no line.
        Receive(new system_broadcast_s2c(-1, [], new display_role()));
        Assert.Empty(ChatManager.Instance.data.m_alldata);

        ChatManager.Instance.UpdateNowHideHelp();
        Receive(new system_broadcast_s2c(2, [], new display_role()));
        Assert.Single(ChatManager.Instance.data.GetChatData(ChatChannelType.SCENE));
    }
}
