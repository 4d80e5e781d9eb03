namespace Purrlieu.Engine.UI;

/// <summary>What a label does when its text does not fit.</summary>
public enum Overflow
{
    /// <summary>Wraps and, if need be, gets smaller. With no height given it grows in height; with no size, freely.</summary>
    Shrink,

    /// <summary>Wraps and leaves out the lines that do not fit.</summary>
    Clamp,
    GrowFreely,
    GrowHeight,
}

/// <summary>Where the lines of a label stand between its left and right edges.</summary>
public enum Alignment
{
    /// <summary>On the side of the pivot.</summary>
    Auto,
    Left,
    Center,
    Right,
}

/// <summary>Shows a text, which may hold <see cref="Markup"/>; its size is right as soon as the text is set.</summary>
public partial class Label : Widget
{
    public const int BodySize = 20;

    public static readonly Color Ink = Color.FromRgb(0x5B4034);

    public Label()
    {
        SizeToContentByDefault();
        Color = Ink;
    }

    [Stored, MainMember] public string Text { get; set => Reword(ref field, value ?? ""); } = "";

    /// <summary>The default font unless another is given.</summary>
    [Stored] public Font? Font { get; set => Reword(ref field, value); }

    [Stored] public bool UseMarkup { get; set => Reword(ref field, value); } = true;
    [Stored] public int FontSize { get; set => Reshape(ref field, Math.Max(1, value)); } = BodySize;
    [Stored] public Overflow Overflow { get; set => Reshape(ref field, value); }

    /// <summary>Up and down, the text stands on the side of the pivot.</summary>
    [Stored] public Alignment Align { get; set => Change(ref field, value); }

    /// <summary>0 for any number.</summary>
    [Stored] public int MaxLines { get; set => Reshape(ref field, value); }

    /// <summary>When lines are left out, the last one shown ends in "…".</summary>
    [Stored] public bool Ellipsis { get; set => Reshape(ref field, value); }

    /// <summary>Extra units between lines.</summary>
    [Stored] public int LineSpacing { get; set => Reshape(ref field, value); }

    /// <summary>When false, a line ends after the last character that fits.</summary>
    [Stored] public bool BreakAtSpaces { get; set => Reshape(ref field, value); } = true;

    /// <summary>The outline's width in units, up to about a fifth of the font size; 0 for none.</summary>
    [Stored] public float Outline { get; set => Change(ref field, value); }

    [Stored] public Color OutlineColor { get; set => Change(ref field, value); } = Ink;

    /// <summary>Only so many characters show, while the layout stays that of the whole text.</summary>
    public int VisibleCharacters { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>May edit the quads after each rebuild: one a glyph, in the text's order, and none for white space.</summary>
    public Action<Label, Quads>? GlyphsBuilt { get; set => Change(ref field, value); }

    /// <summary>A measurer with this label's settings.</summary>
    public TextMeasurer Measurer() =>
        new() { Font = Font, FontSize = FontSize, LineSpacing = LineSpacing, UseMarkup = UseMarkup, BreakAtSpaces = BreakAtSpaces };

    /// <summary>The address of the link at a point of the label's own space, or null.</summary>
    public string? LinkAt(Vector2 localPoint)
    {
        for (var line = 0; line < LineCount; line++)
        {
            for (var i = layout.Lines[line].Start; i < layout.Lines[line].End; i++)
            {
                if (layout.Characters[i].Link is { } link && BoxOf(i, line).Contains(localPoint))
                    return link;
            }
        }

        return null;
    }

    /// <summary>The address of the link under the pointer, or null.</summary>
    public string? LinkUnderPointer() => LinkAt(AsRead(new NodePlane(Node).FromScreen(Pointer.Position)));

    private void Reword<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return;

        isShaped = false;
        ShapeChanged();
    }
}
