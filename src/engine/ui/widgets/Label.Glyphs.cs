/*
 * Turns the laid-out text into quads. Build first has LaidOut settle the lines and font size,
 * which the other methods then read straight from the shared fields, and collects a tight quad for
 * each glyph in a buffer of the label's own. Once GlyphsBuilt has had its chance to edit that
 * buffer, AddGlyphs copies it with a margin, for the outline if there is one and then for the
 * text. What is added later lies in front: highlight, outline, glyphs, underlines, caret.
 */
namespace Purrlieu.Engine.UI;

public partial class Label
{
    private const float UnderlineDrop = 0.16f, UnderlineThickness = 0.07f;

    // The margin round a glyph's ink, in pixels of the sheet, in which its smoothed edge is drawn.
    private const float EdgeMargin = 3;

    private readonly Quads glyphs = new();
    private (int, bool) builtFor;

    /// <summary>The part of the text to show as selected, and where to show a caret; set by a text input.</summary>
    internal (int Start, int End, Color Color) Highlight { get; set => Change(ref field, value); }

    internal int? Caret { get; set => Change(ref field, value); }

    /// <summary>
    /// A difference makes RefreshQuads call ShapeChanged, which drops the layout as well as the
    /// quads; Build must note the new state, or this would stay true.
    /// </summary>
    private protected override bool IsOutdated => builtFor != Panel.TextState;

    private bool IsUnmirrored => PointerCamera.IsMirrored && PointerCamera.Sees(Panel);

    /// <summary>How many of the quads given to <see cref="GlyphsBuilt"/> belong to the text before a position.</summary>
    public int GlyphsBefore(int position)
    {
        // Spaces count for nothing, as CollectGlyphs makes no quads for them; Source is a place in
        // Text, tags included.
        var count = 0;
        foreach (ref readonly var character in LaidOut().layout.Characters)
            count += character.Source < position && !character.IsSpace ? character.GlyphCount : 0;
        return count;
    }

    private protected override void Build(Quads quads)
    {
        builtFor = Panel.TextState;
        LaidOut();
        AddHighlight(quads);
        CollectGlyphs();
        GlyphsBuilt?.Invoke(this, glyphs);

        // From units to pixels of the sheet. The cap leaves one pixel beyond the outline for its
        // edge, as AddGlyphs stops the margin at Reach - 0.5.
        if (Outline > 0)
            AddGlyphs(quads, MathF.Min(Outline * GlyphSheet.EmPixels / shownSize, GlyphSheet.Reach - 1.5f), OutlineColor);
        AddGlyphs(quads, 0, null);
        AddUnderlines(quads);
        if (Caret is { } position && CaretAt(position) is var caret)
            AddSolid(quads, new Rect(caret.X - 1, caret.Y, 2, caret.Height), DrawnColor);

        if (!IsUnmirrored)
            return;
        // Mirrors all the quads about the middle: with the centre at 50, an x of 20 becomes 80.
        // LineCorner has swapped the sides beforehand, so the text stays on its side of the
        // rectangle.
        var twiceCenter = 2 * Rect.Center.X;
        for (var i = 0; i < quads.Positions.Count; i++)
            quads.Positions[i] = quads.Positions[i] with { X = twiceCenter - quads.Positions[i].X };
    }

    private static void AddSolid(Quads quads, Rect rect, Color color) =>
        quads.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.Zero, color, Paint.Solid);

    private Color ColorOf(in TextCharacter character) =>
        character.Color ?? (Tint == Color.Black ? Color.Grey : DrawnColor);

    /// <summary>
    /// VisibleCharacters counts from the start of the whole layout. With 15 visible, a line from 10
    /// to 20 ends at 15; with 5 it ends before its start, and the loops over it do not run.
    /// </summary>
    private int ShownEnd(int line) => Math.Min(layout.Lines[line].End, VisibleCharacters);

    private void CollectGlyphs()
    {
        glyphs.Clear();
        for (var line = 0; line < lineCount; line++)
        {
            var baseline = LineCorner(line) - new Vector2(0, TextLayout.Ascent * shownSize);
            for (var i = layout.Lines[line].Start; i < ShownEnd(line); i++)
            {
                ref var character = ref layout.Characters[i];
                for (var k = 0; k < character.GlyphCount && !character.IsSpace; k++)
                {
                    var shaped = layout.Glyphs[character.FirstGlyph + k];
                    var (bounds, pixels) = GlyphSheet.Get(character.Face!, shaped.Id);
                    var min = baseline + (new Vector2(character.X, 0) + shaped.Offset + bounds.Min) * shownSize;
                    glyphs.AddQuad(min, min + bounds.Size * shownSize, pixels.Min, pixels.Max, ColorOf(character), default);
                }
            }
        }
    }

    /// <summary>Copies the glyphs' quads, widened to hold that growth, in their own colours or all in one.</summary>
    private void AddGlyphs(Quads quads, float growth, Color? allIn)
    {
        var margin = MathF.Min(growth + EdgeMargin, GlyphSheet.Reach - 0.5f);
        for (var first = 0; first < glyphs.QuadCount * 4; first += 4)
        {
            var ink = glyphs.Uvs[first + 2] - glyphs.Uvs[first];
            // Without ink the divisions below would be by zero.
            if (ink.X == 0 || ink.Y == 0)
                continue;

            // Units per sheet pixel along the quad's own edges, so that one turned or stretched by
            // GlyphsBuilt gets a margin to match: 20 pixels drawn 10 units wide give 0.5.
            var right = (glyphs.Positions[first + 3] - glyphs.Positions[first]) / ink.X;
            var up = (glyphs.Positions[first + 1] - glyphs.Positions[first]) / ink.Y;
            for (var corner = 0; corner < 4; corner++)
            {
                var outward = new Vector2(corner < 2 ? -margin : margin, corner is 0 or 3 ? -margin : margin);
                var position = glyphs.Positions[first + corner] + right * outward.X + up * outward.Y;
                var own = glyphs.Colors[first + corner];
                var color = allIn is { } one ? one.WithAlpha(one.A * own.A) : own;
                quads.AddCorner(new Vector2(position.X, position.Y), glyphs.Uvs[first + corner] + outward, color);
            }

            quads.Paints.Add(Paint.Glyph(growth));
        }
    }

    private void AddUnderlines(Quads quads)
    {
        for (var line = 0; line < lineCount; line++)
        {
            for (var i = layout.Lines[line].Start; i < ShownEnd(line); i++)
            {
                if (!layout.Characters[i].IsUnderlined || layout.Characters[i].X >= layout.Lines[line].Width)
                    continue;

                var box = BoxOf(i, line);
                // At a font size of 20 the line's lower edge is 3.2 units below the baseline, and
                // the line is 1.4 thick.
                var y = box.Max.Y - (TextLayout.Ascent + UnderlineDrop) * shownSize;
                var thickness = MathF.Max(1, UnderlineThickness * shownSize);
                AddSolid(quads, new Rect(box.X, y, box.Width, thickness), ColorOf(layout.Characters[i]));
            }
        }
    }

    private void AddHighlight(Quads quads)
    {
        // Start and End are places in Text, End not included; equal ones draw nothing.
        var (start, end, color) = Highlight;
        for (var line = 0; line < lineCount && start < end; line++)
        {
            for (var i = layout.Lines[line].Start; i < layout.Lines[line].End; i++)
            {
                if (layout.Characters[i].Source >= start && layout.Characters[i].Source < end)
                    AddSolid(quads, BoxOf(i, line), color);
            }
        }
    }
}
