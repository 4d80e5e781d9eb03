namespace Purrlieu.Engine.UI;

public partial class Label
{
    private const int SmallestSize = 6;

    private readonly TextLayout layout = new();
    private bool isShaped, isLaidOut;
    private int shownSize, lineCount;
    private Vector2 printedSize;

    /// <summary>The font size after shrinking.</summary>
    public int ShownFontSize => LaidOut().shownSize;

    public int LineCount => LaidOut().lineCount;

    /// <summary>The size of the text itself.</summary>
    public Vector2 PrintedSize => LaidOut().printedSize;

    /// <summary>How many characters the text has without its tags.</summary>
    public int CharacterCount => LaidOut().layout.Characters.Length;

    /// <summary>How much of the text, from its start, has room in the label.</summary>
    internal int ShownLength => LengthOfLines(LineCount);

    /// <summary>The characters of the lines shown, without tags.</summary>
    internal string ShownText
    {
        get
        {
            var characters = LaidOut().layout.Characters;
            var shown = new System.Text.StringBuilder();
            foreach (ref var character in characters[..layout.Lines[lineCount - 1].End])
                shown.Append(character.Rune.ToString());
            return shown.ToString();
        }
    }

    private protected override Vector2 KeptWhenResized => GivenSize;

    private Overflow ActualOverflow => (Overflow, GivenSize) switch
    {
        (_, { X: 0 }) => Overflow.GrowFreely,
        (Overflow.Shrink or Overflow.Clamp, { Y: 0 }) => Overflow.GrowHeight,
        _ => Overflow,
    };

    private float Pitch => TextLayout.LineHeight * shownSize + LineSpacing;

    internal int LengthOfLines(int count) =>
        LaidOut().layout.Lines[count - 1].End is var end && end < layout.Characters.Length
            ? layout.Characters[end].Source
            : Text.Length;

    /// <summary>The place of a caret at that position of the text: no width, and the height of its line.</summary>
    internal Rect CaretAt(int position)
    {
        var characters = LaidOut().layout.Characters;
        var index = 0;
        while (index < characters.Length && characters[index].Source < position)
            index++;
        var line = 0;
        while (line < lineCount - 1 && index >= layout.Lines[line].End)
            line++;
        return CaretIn(line, Math.Min(index, layout.Lines[line].End));
    }

    /// <summary>The position in the text whose caret is nearest to a local point.</summary>
    internal int PositionAt(Vector2 point)
    {
        var line = Math.Clamp((int)((LaidOut().LineCorner(0).Y - point.Y) / Pitch), 0, lineCount - 1);
        var (start, end, _) = layout.Lines[line];
        var last = line == layout.Lines.Count - 1 ? end : end - 1;
        var best = start;
        for (var i = start; i <= last; i++)
        {
            if (MathF.Abs(CaretIn(line, i).X - point.X) < MathF.Abs(CaretIn(line, best).X - point.X))
                best = i;
        }

        return best < layout.Characters.Length ? layout.Characters[best].Source : Text.Length;
    }

    /// <summary>Under a mirrored camera a label is flipped back within its rectangle, so that it can still be read.</summary>
    internal Vector2 AsRead(Vector2 point) => IsUnmirrored ? new Vector2(2 * Rect.Center.X - point.X, point.Y) : point;

    private protected override Vector2 Resolve(Vector2 given) => ActualOverflow switch
    {
        Overflow.GrowFreely => new Vector2(MathF.Ceiling(PrintedSize.X), MathF.Ceiling(PrintedSize.Y)),
        Overflow.GrowHeight => new Vector2(given.X, MathF.Ceiling(PrintedSize.Y)),
        _ => given,
    };

    private protected override void ShapeChanged()
    {
        isLaidOut = false;
        base.ShapeChanged();
    }

    private Label LaidOut()
    {
        if (isLaidOut)
            return this;
        if (!isShaped)
            layout.Shape(Text, Font == null ? Font.Default : Font, UseMarkup);
        isShaped = isLaidOut = true;

        var overflow = ActualOverflow;
        var hasHeight = overflow is Overflow.Shrink or Overflow.Clamp;
        for (shownSize = FontSize; ; shownSize--)
        {
            layout.Break(overflow == Overflow.GrowFreely ? float.PositiveInfinity : GivenSize.X / shownSize, BreakAtSpaces);

            // The air above the first line and below the last may stick out.
            var linesWithRoom = hasHeight ? (int)((GivenSize.Y - shownSize + Pitch) / Pitch) : int.MaxValue;
            lineCount = Math.Min(layout.Lines.Count, Math.Min(linesWithRoom, MaxLines > 0 ? MaxLines : int.MaxValue));
            var cutsWordNeedlessly = layout.SplitsWord && shownSize > FontSize * 2 / 3;
            if (overflow != Overflow.Shrink || shownSize <= SmallestSize || (lineCount == layout.Lines.Count && !cutsWordNeedlessly))
                break;
        }

        lineCount = Math.Max(1, lineCount);
        if (Ellipsis && lineCount < layout.Lines.Count)
            EndWithEllipsis(GivenSize.X / shownSize);
        printedSize = new Vector2(layout.Width * shownSize, lineCount * Pitch - LineSpacing);
        layout.Place();
        return this;
    }

    /// <summary>
    /// Gives back characters from the end of the last line shown until what is left, with an ellipsis after it, fits in as
    /// many lines. The shortened text is laid out in place of the whole until the label is shaped again.
    /// </summary>
    private void EndWithEllipsis(float width)
    {
        var characters = layout.Characters;
        var end = layout.Lines[lineCount - 1].End;
        var cuts = new int[end + 1];
        for (var i = 0; i <= end; i++)
            cuts[i] = characters[i].Source;

        for (var keep = end; keep >= 0; keep--)
        {
            layout.Shape(Text[..cuts[keep]].TrimEnd() + "…", Font == null ? Font.Default : Font, UseMarkup);
            layout.Break(width, BreakAtSpaces);
            if (layout.Lines.Count <= lineCount)
                break;
        }

        lineCount = Math.Min(lineCount, layout.Lines.Count);
        isShaped = false;
    }

    /// <summary>The top left corner of a line.</summary>
    private Vector2 LineCorner(int line)
    {
        var rect = Rect;
        var side = Pivot.Fraction();
        if (Align != Alignment.Auto)
            side.X = (Align - Alignment.Left) / 2f;
        if (IsUnmirrored)
            side.X = 1 - side.X;

        var spare = rect.Size - new Vector2(layout.Lines[line].Width * shownSize, printedSize.Y);
        return rect.Min + spare * side + new Vector2(0, printedSize.Y - line * Pitch);
    }

    private Rect BoxOf(int index, int line)
    {
        var corner = LineCorner(line);
        var height = TextLayout.LineHeight * shownSize;
        ref var character = ref layout.Characters[index];
        return new Rect(corner.X + character.X * shownSize, corner.Y - height, character.Advance * shownSize, height);
    }

    private Rect CaretIn(int line, int index)
    {
        var (start, end, _) = layout.Lines[line];
        var corner = LineCorner(line);
        var height = TextLayout.LineHeight * shownSize;
        if (start < end)
        {
            var isAfter = index == end;
            ref var character = ref layout.Characters[isAfter ? index - 1 : index];
            corner.X += (character.X + (isAfter != character.IsRightToLeft ? character.Advance : 0)) * shownSize;
        }

        return new Rect(corner.X, corner.Y - height, 0, height);
    }
}
