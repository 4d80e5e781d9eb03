/*
 * Cuts chat lines into plain texts, coloured spans and links, and strips the same markers from
 * names. Items turns the result of Cut into one readable string, so each case compares type, text
 * and colour in order.
 */
namespace Purrlieu.Game.Tests;

public class ChatLineCutterTests
{
    /// <summary>
    /// Empty pieces are left out, so the cases list only what a player would see.
    /// </summary>
    private static string Items(string line) =>
        string.Join(" | ", ChatLineCutter.Cut(line).lineItem.Where(item => item.text != "").Select(item => $"{item.type}:{item.text}:{item.color}"));

    [Theory]
    [InlineData("plain", "TEXT:plain:F5EFFF")]
    [InlineData("a <c href=ff0000chref>red</c> b", "TEXT:a :F5EFFF | TEXT:red:ff0000 | TEXT: b:F5EFFF")]
    [InlineData("go <A HREF={\"TYPE\":5}AHREF><c href=00ff00chref>[u]party[/u]</c></A>!", "TEXT:go :F5EFFF | LINK_TEXT:[u]party[/u]:00ff00 | TEXT:!:F5EFFF")]
    [InlineData("x <a href=no link</a> lost", "TEXT:x :F5EFFF | TEXT:no link:F5EFFF")]
    [InlineData("x <a href=[1,2]ahref>forged</a>", "TEXT:x :F5EFFF | TEXT:forged:F5EFFF")]
    public void A_system_line_is_cut_into_texts_colour_spans_and_links(string line, string expected) => Assert.Equal(expected, Items(line));

    [Fact]
    public void A_link_keeps_its_payload()
    {
        var link = ChatLineCutter.Cut("<a href={\"TYPE\":5,\"HOUSEINDEX\":3}ahref>house</a>").lineItem.Single(item => item.type == ChatInfoType.LINK_TEXT);
        Assert.Equal(3, (int)link.Payload![ChatUtils.JSON_DATA_HOUSEINDEX]!);
    }

    [Theory]
    [InlineData("Ann<a href={}ahref>x</a>", "Ann{}x")]
    [InlineData("<a h<A HREF=ref=>Bob", ">Bob")]
    [InlineData("Cat</c>chREF>", "Cat")]
    public void Markers_are_removed_from_a_name_until_none_is_left(string name, string expected) =>
        Assert.Equal(expected, ChatLineCutter.RemoveMarkers(name));
}
