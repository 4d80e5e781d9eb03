/*
 * Reads the bracketed tags in label texts. Read is the one place that decides what counts as a
 * tag, and the other methods build on it: Strip deletes tags, FollowColors tracks open colours
 * across pieces of a text, and Parse turns the text into characters with styles. Brackets that
 * form no known tag remain as ordinary text. No state is kept here; FollowColors leaves its open
 * colours in the caller's list.
 */
using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>The tags of label texts: [RRGGBB] or [RRGGBBAA] up to [-], [u] up to [/u], and [url=address] up to [/url].</summary>
public static class Markup
{
    internal const string ColorEnd = "[-]";

    private const string LinkPrefix = "url=";

    internal enum Tag
    {
        None,
        Color,
        ColorEnd,
        Underline,
        UnderlineEnd,
        Link,
        LinkEnd,
    }

    /// <summary>Removes every tag, also those that only come together once others are gone.</summary>
    public static string Strip(string? text)
    {
        if (text == null || !text.Contains('['))
            return text ?? "";

        // The output doubles as a stack, so removing a tag joins what stood around it: "[[u]u]"
        // first loses its inner "[u]", and the rest then closes as "[u]" and goes too.
        var plain = new char[text.Length];
        var length = 0;
        foreach (var character in text)
        {
            plain[length++] = character;
            if (character != ']')
                continue;

            // Only a closing bracket can complete a tag, and a tag holds no inner "[", so the
            // nearest opening bracket is the only candidate.
            var open = plain.AsSpan(0, length).LastIndexOf('[');
            if (open >= 0 && Read(plain.AsSpan(open, length - open), out var tagLength) != Tag.None && open + tagLength == length)
                length = open;
        }

        return new string(plain, 0, length);
    }

    /// <summary>Tells which tag, if any, a text starts with.</summary>
    internal static Tag Read(ReadOnlySpan<char> text, out int length)
    {
        // The text must not be empty. For "[u]" the bracket is found at index 1 of the rest,
        // giving length 3; with no bracket, -1 gives 1 and is refused below. Where the result is
        // None, the length means nothing.
        length = text[0] == '[' ? text[1..].IndexOfAny('[', ']') + 2 : 0;
        // Stopping at "[" as well makes "[a[u]" start with plain text, so that the later "[u]" is
        // still found.
        if (length < 3 || text[length - 1] != ']')
            return Tag.None;

        return text[1..(length - 1)] switch
        {
            "-" => Tag.ColorEnd,
            "u" => Tag.Underline,
            "/u" => Tag.UnderlineEnd,
            "/url" => Tag.LinkEnd,
            var body when body.StartsWith(LinkPrefix) => Tag.Link,
            var body when body.Length is 6 or 8 && IsHex(body) => Tag.Color,
            _ => Tag.None,
        };
    }

    /// <summary>Keeps up the colour tags that are open, outermost first, through a piece of text.</summary>
    internal static void FollowColors(ReadOnlySpan<char> text, List<string> open)
    {
        // Stepping by single characters is enough, because the inside of a tag holds no further
        // "[".
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] != '[')
                continue;

            switch (Read(text[at..], out var length))
            {
                case Tag.Color:
                    open.Add(text.Slice(at, length).ToString());
                    break;
                case Tag.ColorEnd when open.Count > 0:
                    open.RemoveAt(open.Count - 1);
                    break;
            }
        }
    }

    /// <summary>Turns a text into its visible characters, each with the style that the tags give it.</summary>
    internal static void Parse(string text, bool readTags, List<TextCharacter> into)
    {
        Stack<Color>? colors = null;
        var underlines = 0;
        string? link = null;
        for (var at = 0; at < text.Length;)
        {
            var length = 0;
            var tag = readTags ? Read(text.AsSpan(at), out length) : Tag.None;
            switch (tag)
            {
                case Tag.Color:
                    (colors ??= []).Push(Color.Parse(text.Substring(at + 1, length - 2)));
                    break;
                case Tag.ColorEnd:
                    // A "[-]" with no colour open has no effect but is still left out of the
                    // visible text.
                    colors?.TryPop(out _);
                    break;
                case Tag.Underline or Tag.UnderlineEnd:
                    // Underlines nest by count, and a surplus "[/u]" must not cancel a later
                    // "[u]".
                    underlines = Math.Max(0, underlines + (tag == Tag.Underline ? 1 : -1));
                    break;
                case Tag.Link or Tag.LinkEnd:
                    // Links do not nest: a new one replaces the current one, and a single "[/url]"
                    // ends it.
                    link = tag == Tag.Link ? text[(at + 1 + LinkPrefix.Length)..(at + length - 1)] : null;
                    break;
                default:
                    // Overwrites the length left by Read with 1 or 2 UTF-16 units. A lone
                    // surrogate decodes as the replacement character with length 1, so the loop
                    // still advances.
                    Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out length);
                    into.Add(new TextCharacter
                    {
                        Rune = rune,
                        Source = at,
                        Color = colors is { Count: > 0 } ? colors.Peek() : null,
                        IsUnderlined = underlines > 0,
                        Link = link,
                    });
                    break;
            }

            at += length;
        }
    }

    private static bool IsHex(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (!char.IsAsciiHexDigit(character))
                return false;
        }

        return true;
    }
}
