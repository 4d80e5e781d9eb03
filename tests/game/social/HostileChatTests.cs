/*
 * Checks how ChatVo prepares a chat line for display when it is built from a chat_info. Text said
 * by a player loses markup and line breaks, while a system line without a speaker keeps its colour
 * codes.
 */
using kq_net;

namespace Purrlieu.Game.Tests;

public class HostileChatTests : GameTest
{
    private static display_role Role(long id) => new(id, (int)id * 10, $"role{id}", 1, 1);

    /// <summary>
    /// In the third case, removing the inner tag leaves a new [ff0000] behind, so one pass is not
    /// enough. Runs of breaks become one space, and brackets that form no tag stay.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]SYSTEM[-] says", "SYSTEM says")]
    [InlineData("see [url=http://x]here[/url] [u]now[/u]", "see here now")]
    [InlineData("[[ff0000]ff0000]red[-]", "red")]
    [InlineData("tall\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\nline", "tall line")]
    [InlineData("\r\n\u2028\u0007one\ttwo\n", "one two")]
    [InlineData("[not a tag] 5 < 6", "[not a tag] 5 < 6")]
    public void A_players_line_shows_as_plain_text_on_one_line(string said, string shown)
    {
        var vo = new ChatVo(new chat_info((int)ChatChannelType.SCENE, Role(0), Role(11), said, 0, 100));

        Assert.Equal(shown, vo.content);
    }

    [Fact]
    public void The_servers_own_lines_keep_their_colours()
    {
        var vo = new ChatVo(new chat_info((int)ChatChannelType.SYSTEM, Role(0), Role(0), "[ffcb45]news[-]", 0, 100));

        Assert.Equal("[ffcb45]news[-]", vo.content);
    }
}
