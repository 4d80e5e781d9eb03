/*
 * Checks where RichTextView breaks a line made of differently coloured pieces. Lay builds the
 * view, measures the line width with the label's own font and returns the visible labels as plain
 * text with their height. The first line lies at 0 and the next at -40.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class RichTextViewTests : WindowTest
{
    /// <summary>
    /// The width is a function of the template label, so tests state it as the text that should
    /// just fit instead of in pixels. The language is set first because it decides whether words
    /// may be split.
    /// </summary>
    private static (string Text, float Y)[] Lay(string start, string piece, Func<Label, int> width, ELanguage language = ELanguage.EN, string end = "")
    {
        GameLanguageManager.Instance.setLan((int)language);
        var template = new SceneObject().Add<Label>();
        var view = new RichTextView(new SceneObject().Add<Widget>(), template.Node, null) { cellWidth = width(template) };
        var line = new RichLine();
        line.addLineItem(ChatInfoType.TEXT, start, ChatColor.CHAT_NORMALTALK, null, true);
        line.addLineItem(ChatInfoType.TEXT, piece, "ffd700", null, true);
        if (end.Length > 0)
            line.addLineItem(ChatInfoType.TEXT, end, ChatColor.CHAT_NORMALTALK, null, true);
        view.setRichLine(line);
        return [.. view.ShownLabels().Where(label => label.Node.Active).Select(label => (Markup.Strip(label.Text), label.Node.LocalPosition.Y))];
    }

    [Fact]
    public void A_name_that_does_not_fit_the_rest_of_a_line_starts_the_next_whole()
    {
        // There is room for "Mal", yet an English name is moved down whole rather than cut there.
        var shown = Lay("Welcome to town, ", "Mallory", label => (int)label.Measurer().Measure("Welcome to town, Mal").X);
        Assert.Equal([("Welcome to town, ", 0f), ("Mallory", -40f)], shown);
    }

    /// <summary>A mark that ends a sentence never starts a line: where it does not fit after a name, the name goes down with it.</summary>
    [Theory]
    [InlineData("!")]
    [InlineData("! Say hello.")]
    [InlineData(".")]
    public void A_name_keeps_the_mark_after_it_on_its_line(string end)
    {
        // The width fits the name with about one unit to spare, which is too little for the mark,
        // so both move down.
        var shown = Lay("Welcome to town, ", "Mallory", label => (int)MathF.Ceiling(label.Measurer().Measure("Welcome to town, Mallory").X) + 1, end: end);
        Assert.Equal(("Welcome to town, ", 0f), shown[0]);
        Assert.Equal(("Mallory", -40f), shown[1]);
        Assert.Equal((end[0], -40f), (shown[2].Text[0], shown[2].Y));
    }

    [Fact]
    public void A_word_longer_than_a_line_is_still_cut_where_the_line_ends()
    {
        // Moving this word down would not help, since it is wider than a whole line. It therefore
        // starts beside "Hi " and is cut.
        var shown = Lay("Hi ", "Cattttttttttttttttttt", label => (int)label.Measurer().Measure("Hi Catttt").X);
        Assert.Equal("Hi ", shown[0].Text);
        Assert.StartsWith("Ca", shown[1].Text, StringComparison.Ordinal);
        Assert.Equal(0f, shown[1].Y);
    }

    [Fact]
    public void Chinese_is_still_cut_after_the_last_character_that_fits()
    {
        // The same situation as with the English name, but in Chinese two characters stay on the
        // first line and the third moves down.
        var shown = Lay("欢迎", "小猫咪", label => (int)label.Measurer().Measure("欢迎小猫").X, ELanguage.ZH_CN);
        Assert.Equal([("欢迎", 0f), ("小猫", 0f), ("咪", -40f)], shown);
    }
}
