/*
 * Sends one long line straight through the chat manager, with the chat window left closed, and
 * captures how the main screen's strip shows it.
 */
using Module;

namespace Purrlieu.Journeys;

/// <summary>Chat lines on the main screen's strip.</summary>
public class ChatJourneys
{
    [Fact]
    public Task The_strip_shows_the_welcome_and_a_long_line_with_an_expression() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.WaitForWindow(WndNameDefine.MAIN_UI);
            // The town's welcome has to be in first, so that the count of 2 below means welcome
            // plus sent line.
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 1);

            Global.chatMgr.send_chat_c2s(new ChatVo
            {
                type = ChatChannelType.ROOM,
                content = "What a sunny afternoon {#1} shall we meet by the fountain and feed the cats together later on?",
            });
            game.WaitFor(() => Global.chatMgr.data.GetChatData(ChatChannelType.ROOM).Count == 2);
            game.Frames(5);
            game.Screenshot("chat-strip");
        });
}
