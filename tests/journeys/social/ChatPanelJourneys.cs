/*
 * Plays through the chat window in a running game: opened from the strip or by a manager, written
 * in, switched between tabs and closed. The journeys mix clicks and keys with direct calls to the
 * global managers, then wait on the chat data or the screen before they assert, since a result
 * arrives some frames after its cause. The waits compare whole line counts, so they depend on what
 * a channel starts with: the room channel holds the town's welcome, while the nearby and private
 * ones start empty. Screenshots are taken once the picture has had frames to settle.
 */
using Purrlieu.Engine.UI;
using System.Numerics;
using kq_net;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The chat window: writing with expressions, switching channels, and the menu on a name.</summary>
public class ChatPanelJourneys
{
    private const string Social = WndNameDefine.SOCIAL_WND;
    private const string Panel = "leftmiddlenode/content/NewChatPanel";
    private const string Input = Panel + "/InputNode/ChatInput";
    /// <summary>
    /// Counted from the main window's root, so it begins with "shownode"; the paths handed to
    /// ClickMain for the same strip begin one level lower, at "normalnode".
    /// </summary>
    private const string Strip = "shownode/normalnode/TopLeft/MiniChat";

    // In his room the main screen has Door, Decorate and Party along its top; the chat window's close button lies over none
    // of the main screen's buttons that show beside the window.
    [Fact]
    public Task In_the_room_the_chat_windows_close_lies_over_none_of_the_main_screens_buttons() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.ClickMain("normalnode/TopLeft/MiniChat/ScrollView/touchwidget");
        game.WaitForWindow(Social);
        game.Play(0.5);
        game.Screenshot("chat-panel-in-the-room");

        // Both are taken as screen boxes, because the buttons they are compared with belong to
        // another window with its own node tree.
        var (close, card) = (Game.ScreenBox(game.Node(Social, "leftmiddlenode/content/closeBtn")), Game.ScreenBox(game.Node(Social, "leftmiddlenode/content/back")));
        // Keeps the buttons a player could see: active, not faded to nothing, and not wholly
        // behind the card. A button without a Widget counts as visible. One that only sticks out
        // stays in too: with a card from X 0 to 600, a button from 580 to 640 is kept.
        var beside = Global.uiCenterMgr.p_mainWnd!.Node.Child("shownode").GetAllBelow<Button>()
            .Where(button => button.Node.ActiveInTree && button.Node.Get<Widget>() is not { FinalAlpha: <= 0 })
            .Select(button => (button.Node.Path, Box: Game.ScreenBox(button.Node)))
            .Where(button => !(button.Box.X >= card.X && button.Box.Max.X <= card.Max.X && button.Box.Y >= card.Y && button.Box.Max.Y <= card.Max.Y))
            .ToList();
        // Guards the next assertion, which an empty list would pass, and shows that the room's own
        // buttons were really up.
        Assert.Contains(beside, button => button.Path.EndsWith("decorationBtn", StringComparison.Ordinal));
        // Paths are compared rather than a plain true or false, so a failure names the buttons
        // that lie under the close button.
        Assert.Empty(beside.Where(button => button.Box.Overlaps(close)).Select(button => button.Path));
    });

    [Fact]
    public Task A_long_line_with_an_expression_wraps_in_the_panel_and_shows_on_the_strip() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.WaitForWindow(WndNameDefine.MAIN_UI);
            game.ClickMain("normalnode/TopLeft/MiniChat/ScrollView/touchwidget");
            game.WaitForWindow(Social);
            // The line's tab, where the window opens, holds the town's welcome.
            game.WaitForText("Line 1");
            // Searched for as part of a text, since the label may hold more than these words.
            game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains("Welcome to town", StringComparison.Ordinal)));
            game.Screenshot("chat-panel-welcome");
            Assert.Equal("Line 1", game.Text(Social, "leftmiddlenode/content/LeftTabNode/0/Label"));

            // Ends in a space, so that the expression picked below follows the last word with a
            // gap.
            game.Type(Social, Input, "What a sunny afternoon! Shall we meet by the fountain and feed the cats together ");
            // What is typed reads as the panel's running text; only the empty field's hint is grey.
            game.Frames(2);
            game.Screenshot("chat-panel-typed");
            Assert.Equal(Label.Ink, game.Node(Social, Input).Get<TextInput>()!.Label!.Color);
            game.Click(Social, Panel + "/InputNode/FaceBtn");
            // The window, its panel and the grid may each still be null here; WaitFor repeats the
            // chain until it gives a value, and hands that back.
            var faces = game.WaitFor(() => Global.chatMgr.SocialWindow?.m_chatPanel?.m_facePanel.m_grid);
            // Only active cells count. The grid must hold a cell for each entry in the face table
            // before one is looked up in it.
            game.WaitFor(() => faces.getAllCells().Count(cell => cell.Active) == Proto.face_proto.Instance.Count);
            game.Drag(Social, Panel + "/InputNode/FaceNode/GridNode/touchwidget", new Vector2(0, -60));
            game.Screenshot("chat-panel-faces");
            // Found by its data and not by its place, so the drag before does not change which
            // expression is picked.
            game.Click(faces.getAllCells().First(cell => cell.Get<faceCell>()?.m_data == "#3"));
            game.WaitUntilGone(Social, Panel + "/InputNode/FaceNode");
            // The cell's data "#3" enters the text in braces, the form in which a line carries an
            // expression.
            Assert.EndsWith("{#3}", game.Node(Social, Input).Get<TextInput>()!.Value);

            game.Click(Social, Panel + "/InputNode/SendButton");
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 2);
            // The field is emptied by sending, which may come later than the line's arrival, so it
            // has a wait of its own.
            game.WaitFor(() => game.Node(Social, Input).Get<TextInput>()!.Value.Length == 0);
            game.Frames(10);
            game.Screenshot("chat-panel-sent");

            game.Click(Social, "leftmiddlenode/content/LeftTabNode/2");
            game.WaitForText("Join a family to talk with it.");
            // The player has no family here, so the tab offers the hint alone and no row to write
            // in.
            Assert.False(game.Sees(Social, Panel + "/InputNode"));
            game.Click(Social, "leftmiddlenode/content/HideBtn/bg");
            game.WaitFor(() => Global.chatMgr.getNowHideHelp());
            game.Play(0.5f);
            game.Screenshot("chat-panel-family");

            game.Click(Social, "bg");
            game.WaitUntilGone(Social);
            // Read after the window has gone, so the choice to hide the help must have reached the
            // stored settings and not just the open window.
            Assert.Equal(1, StoredSettings.GetInt("HIDE_CHAT_HELP"));
            game.Frames(5);
            game.Screenshot("chat-panel-strip");
        });

    [Fact]
    public Task The_chat_opened_from_the_strip_takes_what_is_typed_at_once() => Journey.Run(Start.InTown, game =>
    {
        game.WaitForWindow(WndNameDefine.MAIN_UI);
        game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 1);
        game.ClickMain("normalnode/TopLeft/MiniChat/ScrollView/touchwidget");
        game.WaitForWindow(Social);
        game.WaitForText("Line 1");
        game.Play(0.5f);

        // Names no field, so the text goes to whatever holds the keyboard. That is the point of
        // the journey: a click on the field first would hide a window that opens without focus.
        game.Type("Hello everyone");
        game.Frames(2);
        game.Screenshot("chat-opened-typed");
        game.PressKey(Purrlieu.Engine.Key.Enter);
        game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 2);
        Assert.Equal("Hello everyone", Global.chatMgr.data.GetChatData(ChatChannelType.ROOM)[^1].content);

        // So does the field of another channel that the player turns to.
        game.Click(Social, "leftmiddlenode/content/LeftTabNode/1");
        game.Play(0.5f);
        game.Type("Hi there");
        game.PressKey(Purrlieu.Engine.Key.Enter);
        // Nothing greets the player on this channel, so the first line makes the count 1, not 2 as
        // in the room.
        game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.SCENE).Count == 1);
        Assert.Equal("Hi there", Global.chatMgr.data.GetChatData(ChatChannelType.SCENE)[^1].content);
    });

    [Fact]
    public Task The_strip_shows_its_channel_tag_whole_and_a_tip_over_a_window_keeps_off_its_lines() => Journey.Run(Start.InTown, game =>
    {
        game.WaitForWindow(WndNameDefine.MAIN_UI);
        var strip = game.Node(WndNameDefine.MAIN_UI, Strip);
        // The label exists before its text does, so an empty one is passed over until the tag has
        // been filled in.
        var tag = game.WaitFor(() => strip.GetAllBelow<Label>().FirstOrDefault(label => label.Node.ActiveInTree && label.Node.Name == "ChatLabel" && label.Text.Length > 0));
        game.Frames(5);
        game.Screenshot("chat-strip-tag");
        var view = strip.Find("ScrollView")!.Get<Panel>()!;
        // The leftmost corner is brought into the view's own space, where its rectangle and
        // softness are measured. A view that starts at -200 with a softness of 8 is whole from
        // -192 on, so a tag at -195 would fail.
        var left = tag.WorldCorners.Min(corner => view.Node.ToLocalPoint(corner).X);
        var edge = view.Rect.Min.X + view.Softness.X;
        Assert.True(left >= edge, $"The tag \"{tag.Text}\" starts at {left:F0}, in the strip's soft edge, which ends at {edge:F0}.");

        // A window that fills the middle leaves a tip the foot of the screen, where the strip's lines are.
        Global.popWndMgr.open(WndNameDefine.SEVEN_CHECKIN_WND);
        game.WaitForWindow(WndNameDefine.SEVEN_CHECKIN_WND);
        game.Play(0.5f);
        Global.flyWordMgr.showSystemTips("Taken!");
        // Long enough for the tip to have come up, and short enough that it is still there to be
        // measured.
        game.Play(0.4f);
        game.Screenshot("chat-strip-tip");
        var lines = strip.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Length > 0).Select(label => label.Text).ToList();
        // With no lines at all, the intersection below would be empty and prove nothing.
        Assert.NotEmpty(lines);
        Assert.Empty(game.TextsCoveredBy("Taken!").Intersect(lines));
    });

    [Fact]
    public Task A_resident_talked_to_privately_answers_and_its_name_opens_the_menu() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            // The one resident comes into the world some time after the start; its id is needed
            // both to open the talk and to check the friendship at the end.
            var otto = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            Global.chatMgr.ChangeToPrivateTabTalk(otto.Id, "Otto", "10001");
            game.WaitForWindow(Social);
            game.WaitForText("Talking to Otto (10001)");

            game.Type(Social, Input, "Hello Otto {#1}");
            game.PressKey(Purrlieu.Engine.Key.Enter);
            // The player's own line and the resident's answer, since the private channel was empty
            // before.
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.PRIVATE).Count == 2);
            game.Frames(10);
            game.Screenshot("chat-panel-private");

            var answer = game.WaitFor(() => Global.chatMgr.SocialWindow!.m_chatPanel!.m_contentgrid.GetAllCells()
                .OfType<ChatMiniCell>().FirstOrDefault(cell => cell.m_data?.my_send == ChatMySendType.NO));
            // The answer runs on over lines with the spaces between its words.
            var said = answer.m_RolemsgContent.Node.GetAllBelow<Label>().Where(label => label.Node.Active).Skip(1).Select(label => Markup.Strip(label.Text));
            // The first active label is left out and the rest are joined by one space, so a
            // wrapped line must break exactly where a space was: "Hi there" and "friend" have to
            // give "Hi there friend".
            Assert.Equal(answer.m_data!.content, string.Join(" ", said));
            game.Click(answer.m_RolemsgContent.Node);
            game.WaitFor(() => TipsManager.Instance.GetChatMenuTips() != null);
            game.WaitForText("Add friend");
            game.Screenshot("chat-name-menu");

            game.Click(TipsManager.Instance.GetChatMenuTips()!.GetInfoNode().Child("jiahaoyou"));
            game.WaitFor(() => TipsManager.Instance.GetChatMenuTips() == null);
            game.WaitFor(() => Global.friendMgr.IsMyFriend(otto.Id));
        });

    [Fact]
    public Task A_held_talk_is_uploaded_and_sent_as_a_line_but_a_short_one_is_not() =>
        Journey.Run(Start.InTown, game =>
        {
            game.WaitForWindow(WndNameDefine.MAIN_UI);
            // The journey makes its own voice input and drives it by start and stop, which must
            // wait until it has set itself up.
            var voice = new SceneObject(ChatDefine.VOICE_CHAT_RECEIVER, UIManager.Instance.wndLayer).Add<VoiceChatInput>();
            game.WaitFor(() => voice.m_inited);

            voice.start(ChatChannelType.ROOM);
            game.WaitFor(() => voice.m_isTalking);
            game.Play(1.5f);
            voice.stop();
            game.WaitFor(() => !voice.m_isTalking);
            // That nothing is sent cannot be waited for, so an upload gets a second in which it
            // would show among the requests.
            game.Play(1);
            Assert.DoesNotContain(game.Sandbox.Requests, line => line.Contains("/voice", StringComparison.Ordinal));

            voice.start(ChatChannelType.ROOM);
            // The shortest talk that counts lies between the 1.5 seconds above and these 2.5; a
            // change of that limit beyond either breaks the journey.
            game.Play(2.5f);
            voice.stop();
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 2);
            Assert.Equal("Hello from the voice chat!", Global.chatMgr.data.GetChatData(ChatChannelType.ROOM)[^1].content);
            // Covers both talks: one request in all means that the short one was not uploaded late
            // either.
            Assert.Single(game.Sandbox.Requests, line => line.Contains("/voice?server=", StringComparison.Ordinal));
            game.WaitForText("Hello from the voice chat!");
            game.Screenshot("chat-voice-line");
        });

    [Fact]
    public Task Messages_show_as_bubbles_and_notices_in_a_script_window() => Journey.Run(Start.InTown, game =>
    {
        game.WaitForWindow(WndNameDefine.MAIN_UI);
        SceneObject? template = null;
        // The prefab comes through a callback, so the variable stays null until then and the next
        // line waits for it.
        Global.assetMgr.getResource("Prefabs/UI/Test/ChatBubbles.prefab", loaded => template = loaded as SceneObject);
        var window = UIManager.Instance.wndLayer.AddChild(game.WaitFor(() => template));
        var list = window.Child("view/grid").Add<QeGridList>();
        list.Arrange(ScrollDirection.VERTICAL, (0, 0), (680, 100));
        // Lets cells differ in height, as bubbles do with their text. The layout, this flag and
        // the cell type are all set before init, and the data comes after it.
        list.irregularity = true;
        list.UseCells<NewChatCell>(window.Child("view/cell"));
        list.init();
        list.SetData(
        [
            new ChatVo { type = ChatChannelType.SYSTEM, is_system = true, content = "The fair opens at noon. <a href={\"TYPE\":3}ahref>[u]See the square[/u]</a>" },
            new ChatVo { type = ChatChannelType.ROOM, from_rolename = "Otto", content = "Shall we feed the cats by the fountain this afternoon? {#2}" },
            new ChatVo { type = ChatChannelType.ROOM, from_rolename = "player", my_send = ChatMySendType.YES, content = "Yes! {#3}" },
            new ChatVo { type = ChatChannelType.PRIVATE, content = "A secret, just for you." },
        ]);
        game.WaitFor(() => list.GetAllCells().Count == 4);
        game.Frames(5);
        // Leaves out the first cell, the system notice, and holds the three bubbles to the height,
        // among them the private one without a sender's name.
        Assert.All(list.GetAllCells().Skip(1), cell => Assert.True(cell.GetContentHeight() > 55));
        game.Screenshot("chat-bubbles");
    });

    [Fact]
    public Task A_script_opens_the_group_chat_on_the_nearby_channel() => Journey.Run(Start.InTown, game =>
    {
        game.WaitForWindow(WndNameDefine.MAIN_UI);
        // Gives the window its two prefabs by way of the script table, which has to be filled
        // before the window is opened. The second one's name returns in the path of the close
        // button below.
        GameStart.Instance.luaenv!.DoString(
            "WindowTemplates.GroupChatWnd = { 'Prefabs/UI/Chat/GroupChatWnd.prefab', 'Prefabs/UI/Base/BaseWndBagMiddleNode.prefab' }", "test");
        Global.popWndMgr.open(WndNameDefine.GROUP_CHAT_WND);
        game.WaitForWindow(WndNameDefine.GROUP_CHAT_WND);
        game.WaitForText("Nearby chat");
        Assert.Equal(ChatChannelType.SCENE, Global.chatMgr.data.currentshowChannel);

        game.Type(WndNameDefine.GROUP_CHAT_WND, "Panel/InputNode/ChatInput", "Anyone up for a game of hide-ball?");
        game.Click(WndNameDefine.GROUP_CHAT_WND, "Panel/InputNode/SendButton");
        game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.SCENE).Count == 1);
        game.Frames(10);
        game.Screenshot("group-chat");

        game.Click(WndNameDefine.GROUP_CHAT_WND, "BaseWndBagMiddleNode/shownode/closeBtn");
        game.WaitUntilGone(WndNameDefine.GROUP_CHAT_WND);
    });

    [Fact]
    public Task A_party_link_in_chat_asks_then_travels_and_a_forged_name_stays_plain() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            const int Welcome = 1, Party = 2, RoleKind = 1, HouseKind = 5;
            game.WaitForWindow(WndNameDefine.MAIN_UI);
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 1);

            // What the server would announce, handed to the game as if it had arrived.
            static rkv Role(string name) => new(RoleKind, [new kvobject(4101, 10001L), new kvobject(5101, name)]);
            // The name itself carries a link, written in capitals, to see that it is made harmless
            // in whatever case it comes.
            Global.netWorkMgr.ReceiveMsg(new system_broadcast_s2c(Welcome, [Role("Mallory<A HREF={\"TYPE\":5,\"HOUSEINDEX\":3}ahref>[u]Free gifts[/u]</a>")], new display_role()));
            // Here the link is the game's own, made from the message's house entry, and it is the
            // one that must work.
            Global.netWorkMgr.ReceiveMsg(new system_broadcast_s2c(Party, [Role("Otto"), new rkv(HouseKind, [new kvobject(3101, 2)])], new display_role()));

            Global.popWndMgr.open(Social, ChatChannelType.ROOM);
            game.WaitForWindow(Social);
            var panel = game.WaitFor(() => Global.chatMgr.SocialWindow?.m_chatPanel);
            // The welcome and the two broadcasts.
            game.WaitFor(() => panel.m_contentgrid.GetAllCells().Count == 3);
            var forged = panel.m_contentgrid.GetAllCells().OfType<ChatMiniCell>().Single(cell => cell.m_data!.content!.Contains("Mallory", StringComparison.Ordinal));
            Assert.DoesNotContain("ahref>", forged.m_data!.content, StringComparison.OrdinalIgnoreCase);
            // A HitBox is what would make a label clickable, so the forged line may have none on
            // its labels.
            Assert.All(forged.m_RolemsgContent.Node.GetAllBelow<Label>(), label => Assert.Null(label.Node.Get<HitBox>()));
            game.Frames(5);
            game.Screenshot("chat-broadcasts");

            // Single also fails if the forged line offers a "Go there" of its own.
            game.Click(panel.Node.GetAllBelow<Label>().Single(label => label.Text.Contains("Go there", StringComparison.Ordinal)).Node);
            game.WaitForText("Go to this party now?");
            game.Screenshot("chat-party-ask");
            game.Travel(() => game.Click(WndNameDefine.COMMON_DIALOG, "actionnode/shownode/Bottom/BtnOK"));
            game.WaitFor(() => Global.housecityMgr.P_IsHouseRoomFin, "the street to be built");
        });
}
