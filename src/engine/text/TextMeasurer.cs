using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>Measures and wraps texts as a label would, without showing them.</summary>
public sealed class TextMeasurer
{
    private static readonly TextLayout Layout = new();

    public Font? Font { get; set; }
    public int FontSize { get; set; } = Label.BodySize;
    public int LineSpacing { get; set; }
    public bool UseMarkup { get; set; } = true;

    /// <summary>When false, a line ends after the last character that fits.</summary>
    public bool BreakAtSpaces { get; set; } = true;

    public Vector2 Measure(string text, float width = float.PositiveInfinity)
    {
        LayOut(text, width);
        var height = Layout.Lines.Count * (TextLayout.LineHeight * FontSize + LineSpacing) - LineSpacing;
        return new Vector2(Layout.Width * FontSize, height);
    }

    /// <summary>
    /// Whether <see cref="Wrap"/> closes the colours that are open at a line's end and opens them again on the next, so that
    /// each line can also be shown on its own.
    /// </summary>
    public bool CarriesColors { get; set; } = true;

    /// <summary>
    /// The text, tags included, with a line feed put wherever a line of that width ends; after <paramref name="breaks"/>
    /// line feeds the rest of the text is left as it stands, so that it can be wrapped again at another width.
    /// </summary>
    public string Wrap(string text, float width, int breaks = int.MaxValue)
    {
        LayOut(text, width);
        var wrapped = new StringBuilder();
        var open = new List<string>();
        var copied = 0;
        foreach (var line in Layout.Lines[..^1])
        {
            var last = Layout.Characters[line.End - 1];
            if (last.IsBreak)
                continue;
            if (breaks-- <= 0)
                break;

            // A space gives way to the line feed.
            var next = last.Source + last.Rune.Utf16SequenceLength;
            wrapped.Append(text, copied, (last.IsSpace ? last.Source : next) - copied);
            if (CarriesColors && UseMarkup)
            {
                Markup.FollowColors(text.AsSpan(copied, next - copied), open);
                wrapped.Insert(wrapped.Length, Markup.ColorEnd, open.Count).Append('\n').AppendJoin("", open);
            }
            else
            {
                wrapped.Append('\n');
            }

            copied = next;
        }

        return wrapped.Append(text, copied, text.Length - copied).ToString();
    }

    private void LayOut(string text, float width)
    {
        Layout.Shape(text, Font == null ? Font.Default : Font, UseMarkup);
        Layout.Break(width / FontSize, BreakAtSpaces);
    }
}
