/*
 * Turns a text into positioned characters in three steps that must run in order: Shape, Break,
 * Place. Shape parses the markup and has font faces fill in glyphs and advances for each
 * paragraph; Break groups the characters into lines, and can be repeated at other widths without
 * shaping again; Place sets each character's left edge in display order. The steps share the
 * character list, which stays in text order throughout, and the lines hold indices into it.
 */
using System.Runtime.InteropServices;

namespace Purrlieu.Engine.UI;

/// <summary>A text shaped once, in ems, that can then be broken into lines at any width.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, in ems; this centres capitals and ideographs alike.</summary>
    public const float Ascent = 0.975f;

    /// <summary>
    /// Absorbs rounding, so that a width computed from a line's own advances still holds that line.
    /// </summary>
    private const float Slack = 0.001f;
    private const int FirstIdeographic = 0x2E80;
    private const string NeverStartsLine = "，。、！？；：）】》」』”…,.!?;:)";
    private const string NeverEndsLine = "（【《「『“(";

    private readonly List<TextCharacter> characters = [];
    /// <summary>
    /// Scratch space for Place, kept between calls and enlarged when too short.
    /// </summary>
    private int[] order = [];

    /// <summary>
    /// A view of the list's own storage, so writes reach the characters; it must not be used after
    /// the list has grown.
    /// </summary>
    public Span<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);
    public List<ShapedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line, in ems.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the last breaking had to cut through a word.</summary>
    public bool SplitsWord { get; private set; }

    public void Shape(string text, Font font, bool readTags)
    {
        characters.Clear();
        Glyphs.Clear();
        Markup.Parse(text, readTags, characters);

        var all = Characters;
        // Running to the length itself flushes the last paragraph. Line feeds are left out of
        // shaping and so keep no glyphs and no advance.
        for (int start = 0, end = 0; end <= all.Length; end++)
        {
            if (end < all.Length && !all[end].IsBreak)
                continue;
            ShapeParagraph(all[start..end], font);
            start = end + 1;
        }
    }

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> ems, each with at least one character.</summary>
    public void Break(float width, bool atSpaces)
    {
        Lines.Clear();
        Width = 0;
        SplitsWord = false;

        var all = Characters;
        int start = 0, lastChance = 0;
        var pen = 0f;
        for (var at = 0; at < all.Length; at++)
        {
            // A chance left from an earlier line is not reset; it is at most start, which is how
            // the code below tells that this line has none.
            if (at > start && (!atSpaces || MayBreakBetween(all[at - 1], all[at])))
                lastChance = at;
            pen += all[at].Advance;

            if (all[at].IsBreak)
            {
                // The line feed belongs to the line it ends, and counts as a trailing space in the
                // width.
                AddLine(start, at + 1);
                (start, pen) = (at + 1, 0);
            }
            else if (pen > width + Slack && at > start && !all[at].IsSpace && all[at].Advance > 0)
            {
                // Spaces may hang over the edge and marks without advance stay with their letter,
                // so neither forces a break. With "ab cd" at 1 em each and a width of 4, "d"
                // brings the pen to 5, and the line ends after the space at index 3, where
                // measuring resumes.
                SplitsWord |= lastChance <= start;
                var end = lastChance > start ? lastChance : at;
                AddLine(start, end);
                (start, pen, at) = (end, 0, end - 1);
            }
        }

        // Added even when empty, so there is at least one line, and a text ending in a line feed
        // gets an empty last one.
        AddLine(start, all.Length);
    }

    /// <summary>Gives every character its place in its line.</summary>
    public void Place()
    {
        if (order.Length < characters.Count)
            order = new int[characters.Count * 2];

        foreach (var line in Lines)
        {
            var all = Characters[line.Start..line.End];
            // Trailing spaces stay out of the reordering and go to the right end; otherwise they
            // would push a right-to-left line away from its left edge.
            var inked = WithoutTrailingSpaces(all);
            TextDirection.Order(inked, order);

            var pen = 0f;
            for (var i = 0; i < all.Length; i++)
            {
                ref var character = ref all[i < inked.Length ? order[i] : i];
                character.X = pen;
                pen += character.Advance;
            }
        }
    }

    private static Span<TextCharacter> WithoutTrailingSpaces(Span<TextCharacter> line)
    {
        while (line.Length > 0 && line[^1].IsSpace)
            line = line[..^1];
        return line;
    }

    private static bool MayBreakBetween(in TextCharacter before, in TextCharacter after)
    {
        // A character without glyphs is drawn as part of the one before it, so the two must not be
        // parted.
        if (after.IsSpace || after.GlyphCount == 0)
            return false;
        if (before.IsSpace)
            return before.Rune.Value != '\u00A0';
        if (IsAmong(after, NeverStartsLine) || IsAmong(before, NeverEndsLine))
            return false;
        // Arabic presentation forms also lie above the ideographic threshold; the direction test
        // keeps their words whole.
        return before.Rune.Value is '-' or >= FirstIdeographic && !before.IsRightToLeft
            || (after.Rune.Value >= FirstIdeographic && !after.IsRightToLeft);
    }

    /// <summary>
    /// The cast would cut a larger code point down to an unrelated character: U+1002E would pass
    /// for a full stop.
    /// </summary>
    private static bool IsAmong(in TextCharacter character, string set) =>
        character.Rune.IsBmp && set.Contains((char)character.Rune.Value);

    private void ShapeParagraph(Span<TextCharacter> paragraph, Font font)
    {
        TextDirection.SetLevels(paragraph);
        FontFace? face = null;
        foreach (ref var character in paragraph)
            character.Face = face = character.Rune.Value == '\r' ? null : font.FaceFor(character.Rune, face);

        // A run ends where face or level changes, since a face shapes one direction at a time. A
        // carriage return has no face, so it stays without glyphs or width.
        for (int start = 0, end = 1; end <= paragraph.Length; end++)
        {
            ref var first = ref paragraph[start];
            if (end < paragraph.Length && paragraph[end].Face == first.Face && paragraph[end].Level == first.Level)
                continue;
            first.Face?.Shape(paragraph[start..end], Glyphs);
            start = end;
        }
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        foreach (ref var character in WithoutTrailingSpaces(Characters[start..end]))
            width += character.Advance;
        Lines.Add(new TextLine(start, end, width));
        Width = MathF.Max(Width, width);
    }
}
