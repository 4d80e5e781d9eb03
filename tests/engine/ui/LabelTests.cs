/*
 * Checks text from markup to glyphs: stripping tags, sizing, shrinking, clamping, wrapping,
 * right-to-left order, links and gradual typing. Sizes and shown text are read without running a
 * frame, while the glyph quads need one, so tests of colours call Frames first. Widths come from
 * measuring sample text, which keeps the wrapping tests free of font metrics. ColorsOf turns a
 * text into one colour per drawn glyph, for comparing a whole text with its wrapped lines.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class LabelTests : UITest
{
    private const string Sentence = "The quick brown cat naps on the warm roof";

    /// <summary>
    /// Text in brackets that is no known tag stays. In the last case removing the inner [-] leaves
    /// [FF0000], a new tag that must go too.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]a[00FF0080]b[-][-][u]c[/u][url=x]d[/url]", "abcd")]
    [InlineData("[hello] [12345] a[ ] [", "[hello] [12345] a[ ] [")]
    [InlineData("[FF[-]0000]smuggled", "smuggled")]
    public void Stripping_removes_tags_and_nothing_else(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    [Fact]
    public void The_size_is_right_as_soon_as_the_text_is_set()
    {
        var label = Add(new Label { Text = "Hi" });
        var (narrow, reported) = (label.Width, 0);
        label.SizeChanged = () => reported = label.Width;

        label.Text = Sentence;
        Assert.True(reported > 5 * narrow);
        Assert.Equal(25, label.Height);

        // Two thirds of the full width forces a second line, which doubles the height from 25 to
        // 50.
        label.Width = reported * 2 / 3;
        Assert.Equal(50, label.Height);
    }

    [Fact]
    public void A_text_that_does_not_fit_shrinks_or_is_clamped()
    {
        var label = Add(new Label { Text = Sentence, Size = new(160, 30) });
        Assert.InRange(label.ShownFontSize, 7, 19);
        // By default the font shrinks below its 20 until all the text fits; clamping keeps 20 and
        // shows only the one line that a height of 30 holds.
        Assert.Equal((Sentence.Length, true), (label.ShownLength, label.PrintedSize.X <= 160));

        label.Overflow = Overflow.Clamp;
        Assert.Equal((20, 1), (label.ShownFontSize, label.LineCount));
    }

    [Theory]
    [InlineData(Sentence, 160, 1)]
    [InlineData(Sentence, 160, 2)]
    [InlineData("Thequickbrowncatnapsonthewarmroof", 160, 1)]
    [InlineData("[FF0000]The quick brown[-] cat naps on the warm roof", 160, 1)]
    public void A_clamped_text_with_an_ellipsis_ends_its_last_line_in_one(string text, int width, int lines)
    {
        var label = Add(new Label { Text = text, Size = new(width, 0), Overflow = Overflow.Clamp, MaxLines = lines, Ellipsis = true });
        var shown = label.ShownText;

        Assert.EndsWith("…", shown);
        // Without its ellipsis the shown text must be a prefix of the plain text, so nothing is
        // reordered or dropped midway.
        Assert.StartsWith(shown.TrimEnd('…').TrimEnd(), Markup.Strip(text), StringComparison.Ordinal);
        Assert.Equal(lines, label.LineCount);
        Assert.True(label.PrintedSize.X <= width, $"{shown} is {label.PrintedSize.X} wide");

        label.Text = "Short";
        Assert.Equal("Short", label.ShownText);
    }

    /// <summary>
    /// The width is that of the sample plus 1, so the sample itself just fits. Colours open at a
    /// break are closed and opened again on the next line. A 。 may not start a line, so it takes
    /// the 猫 before it along, and a width of 1 still places one character a line.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]aaa bbb[-]", "aaa bb", true, "[FF0000]aaa[-]\n[FF0000]bbb[-]")]
    [InlineData("[FF0000]a [00FF00]bbb[-] c[-]", "a bb", false, "[FF0000]a [00FF00]bb[-][-]\n[FF0000][00FF00]b[-] c[-]")]
    [InlineData("aaa bbb", "aaa bb", false, "aaa bb\nb")]
    [InlineData("猫猫猫。", "猫猫猫", true, "猫猫\n猫。")]
    [InlineData("ab\n\nc", "", true, "a\nb\n\nc")]
    public void Wrapping_breaks_where_a_reader_expects(string text, string fits, bool atSpaces, string wrapped)
    {
        var measurer = new TextMeasurer { BreakAtSpaces = atSpaces };
        Assert.Equal(wrapped, measurer.Wrap(text, measurer.Measure(fits).X + 1));
    }

    [Theory]
    [InlineData(true, "shall we\nmeet by the fountain and feed the cats")]
    [InlineData(false, "shall we m\neet by the fountain and feed the cats")]
    public void Wrapping_with_a_limit_leaves_the_rest_whole_with_its_spaces(bool atSpaces, string wrapped)
    {
        var measurer = new TextMeasurer { BreakAtSpaces = atSpaces };
        // With a single break allowed, the remainder stays on one line even though it is far too
        // wide.
        Assert.Equal(wrapped, measurer.Wrap("shall we meet by the fountain and feed the cats", measurer.Measure("shall we m").X + 1, breaks: 1));
    }

    [Fact]
    public void Each_wrapped_line_shown_alone_keeps_the_colours_that_were_open_where_it_starts()
    {
        const string Text = "[FF0000]a long red line [00FF00]with green[-] and red again[-] then ink";
        var measurer = new TextMeasurer();
        var lines = measurer.Wrap(Text, measurer.Measure("a long red").X + 1).Split('\n');

        Assert.True(lines.Length > 3);
        // Spaces have no quad, so the space lost at a break does not disturb the comparison.
        Assert.Equal(ColorsOf(Text), lines.SelectMany(ColorsOf));
        Assert.Equal(Color.Red, ColorsOf(lines[1])[0]);

        measurer.CarriesColors = false;
        Assert.Equal(Label.Ink, ColorsOf(measurer.Wrap(Text, measurer.Measure("a long red").X + 1).Split('\n')[1])[0]);
    }

    [Fact]
    public void The_glyph_callback_gets_one_quad_a_character_in_nested_colours()
    {
        var label = Add(new Label { Text = "f[FF0000]i [00FF00]f[-]l[-]!", Outline = 2 });
        Color[] colors = [];
        label.GlyphsBuilt = (_, quads) =>
        {
            colors = [.. quads.Colors.Where((_, i) => i % 4 == 0)];
            quads.Colors[0] = Color.Clear;
        };
        Frames();

        Assert.Equal([Label.Ink, Color.Red, Color.Green, Color.Red, Label.Ink], colors);
        // The callback sees each glyph once, but its change to one corner reaches the outline's
        // quads too, hence two clear corners.
        Assert.Equal(2, label.Quads.Colors.Count(color => color.A == 0));
    }

    /// <summary>
    /// The numbers are character indices from left to right as displayed. In the first text the
    /// Hebrew runs backwards from 11 to 3, but the digits at 7 and 8 keep their order. The second
    /// starts in Hebrew, so the whole line runs from the right, with 3/10 and cd intact.
    /// </summary>
    [Theory]
    [InlineData("ab אבג 12 דה", "0 1 2 11 10 9 7 8 6 5 4 3")]
    [InlineData("אב 3/10 cd!", "10 8 9 7 3 4 5 6 2 1 0")]
    public void Right_to_left_runs_are_turned_round_but_numbers_and_latin_are_not(string text, string order)
    {
        var layout = new TextLayout();
        layout.Shape(text, Font.Default, readTags: false);
        var indices = new int[text.Length];
        TextDirection.Order(layout.Characters, indices);
        Assert.Equal(order, string.Join(' ', indices));
    }

    [Fact]
    public void A_link_is_found_under_its_own_characters_only()
    {
        var label = Add(new Label { Text = "Visit [url=https://a.example/b]our town[/url]", Pivot = Pivot.Left });
        // The left pivot puts x = 0 at the start of the text, so 5 falls on "Visit" and the width
        // less 5 on the link.
        Assert.Equal("https://a.example/b", label.LinkAt(new(label.Width - 5, 0)));
        Assert.Null(label.LinkAt(new(label.Width - 5, 30)));
        Assert.Null(label.LinkAt(new(5, 0)));
    }

    [Fact]
    public void A_typewriter_reveals_a_text_and_reports_its_end_once()
    {
        var label = Add(new Label { Text = "[FF0000]abcdefghij[-]" });
        var finished = 0;
        var typewriter = label.Node.Add(new Typewriter { CharactersPerSecond = 10, Finished = () => finished++ });
        // At 10 characters a second, 0.55 s reveals 5 letters; the colour tag takes up no time.
        Seconds(0.55f);
        Assert.Equal((5, true), (label.Quads.QuadCount, typewriter.IsTyping));

        typewriter.Complete();
        Seconds(1);
        Assert.Equal((10, 1), (label.Quads.QuadCount, finished));
    }

    private Color[] ColorsOf(string text)
    {
        var label = Add(new Label { Text = text });
        Color[] colors = [];
        // A quad has four corners, so each fourth colour stands for one glyph. The callback runs
        // during the frame below, and returning before it would give an empty array.
        label.GlyphsBuilt = (_, quads) => colors = [.. quads.Colors.Where((_, i) => i % 4 == 0)];
        Frames();
        return colors;
    }
}
