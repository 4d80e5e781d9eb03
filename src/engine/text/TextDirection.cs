/*
 * Assigns each character an embedding level of 0, 1 or 2 and later uses the levels to sort a line
 * for display. SetLevels works on a whole paragraph before shaping, since the level decides the
 * direction in which glyphs are shaped. Order works on one line after breaking, because reordering
 * must not cross line ends. Between the two, the levels live in the characters themselves.
 */
using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>The implicit rules of bidirectional text: which way each character runs, and the order of a line on screen.</summary>
internal static class TextDirection
{
    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    /// <summary>Sets the levels of one paragraph, which runs the way its first letter does.</summary>
    public static void SetLevels(Span<TextCharacter> paragraph)
    {
        // Stays null when there are no letters, and digits do not set it.
        Kind? main = null;
        var hasRightToLeft = false;
        foreach (ref var character in paragraph)
        {
            var kind = KindOf(character.Rune);
            hasRightToLeft |= kind == Kind.RightToLeft;
            if (kind is Kind.LeftToRight or Kind.RightToLeft)
                main ??= kind;
        }

        // Without right-to-left characters the levels are left untouched, which relies on them
        // still being 0 from parsing.
        if (hasRightToLeft)
            SetMixedLevels(paragraph, main == Kind.RightToLeft);
    }

    /// <summary>Fills <paramref name="order"/> with the line's indices as they stand from left to right.</summary>
    public static void Order(ReadOnlySpan<TextCharacter> line, Span<int> order)
    {
        for (var i = 0; i < line.Length; i++)
            order[i] = i;

        // Reversing level 2 first and then 1 and up turns embedded runs twice, so they read
        // forwards again. Levels 1 1 1 2 2 give the order 0 1 2 4 3 and then 3 4 2 1 0.
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[order[end]].Level >= level)
                    end++;
                order[start..end].Reverse();
                start = end;
            }
        }
    }

    private static void SetMixedLevels(Span<TextCharacter> paragraph, bool mainIsRightToLeft)
    {
        var afterRightToLeft = mainIsRightToLeft;
        for (var at = 0; at < paragraph.Length;)
        {
            var kind = KindAt(paragraph, at);
            var end = at + 1;
            while (end < paragraph.Length && KindAt(paragraph, end) == kind)
                end++;

            // Numbers and neutrals leave this as it is, so it tells the direction of the last
            // letters, or the paragraph's before the first.
            if (kind is Kind.LeftToRight or Kind.RightToLeft)
                afterRightToLeft = kind == Kind.RightToLeft;

            var runsRightToLeft = kind == Kind.RightToLeft;
            if (kind == Kind.Neutral)
            {
                // Neutrals between two runs of one direction join them; between differing runs, or
                // at the paragraph's end, they take the main direction. A number counts as
                // agreeing with what came before.
                var next = end < paragraph.Length ? KindAt(paragraph, end) : Kind.Neutral;
                var agrees = next == Kind.Number || next == (afterRightToLeft ? Kind.RightToLeft : Kind.LeftToRight);
                runsRightToLeft = agrees ? afterRightToLeft : mainIsRightToLeft;
            }

            // Digits read left to right even after right-to-left letters, so they get level 2
            // there, not 0, and keep their place within that run.
            var isEmbedded = mainIsRightToLeft || (kind == Kind.Number && afterRightToLeft);
            for (; at < end; at++)
                paragraph[at].Level = (byte)(runsRightToLeft ? 1 : isEmbedded ? 2 : 0);
        }
    }

    /// <summary>Counts the separators inside "3/10" or "12:30", and a percent sign, as part of their number.</summary>
    private static Kind KindAt(ReadOnlySpan<TextCharacter> paragraph, int at)
    {
        var rune = paragraph[at].Rune;
        var afterDigit = at > 0 && Rune.IsDigit(paragraph[at - 1].Rune);
        var beforeDigit = at + 1 < paragraph.Length && Rune.IsDigit(paragraph[at + 1].Rune);
        var isInNumber = afterDigit && (rune.Value == '%' || (beforeDigit && rune.Value is '.' or ',' or ':' or '/' or '-'));
        return isInNumber ? Kind.Number : KindOf(rune);
    }

    /// <summary>
    /// Digits are tested first because Arabic-Indic ones lie inside the first right-to-left range.
    /// </summary>
    private static Kind KindOf(Rune rune) => rune.Value switch
    {
        _ when Rune.IsDigit(rune) => Kind.Number,
        (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) or 0x200F => Kind.RightToLeft,
        _ => Rune.IsLetter(rune) ? Kind.LeftToRight : Kind.Neutral,
    };
}
