/*
 * Decodes hexadecimal text, makes and replaces spaces, words dates for the current language and
 * strips emoji. The helpers keep no state of their own; the date helpers ask GameLanguageManager
 * whether bare numbers are wanted. The link tags are shared with HtmlUtils, which both builds
 * links from them and splits text on them, so a changed tag no longer matches links already
 * written.
 */
using System.Text;

/// <summary>Small text helpers: spaces, dates, scene names and emoji.</summary>
public static partial class StringUtils
{
    public const string eventstart = "<a href=";
    public const string evnetend = "</a>";
    public const string evnetparamend = ">";

    /// <summary>Decodes UTF-16 code units written as four hexadecimal digits each, with or without "0x" before each.</summary>
    public static string? UnicodeToString(string? text)
    {
        const int digits = 4;
        if (string.IsNullOrEmpty(text))
            return null;

        // The start of the text sets the width for all groups, so prefixes must be on each group
        // or on none. "0x732B" has width 6, and its last four digits give U+732B.
        var width = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? digits + 2 : digits;
        var result = new StringBuilder();
        // Stops before an incomplete last group, which is dropped. A character that is no
        // hexadecimal digit makes the conversion throw.
        for (var end = width; end <= text.Length; end += width)
            result.Append(Encoding.BigEndianUnicode.GetString(Convert.FromHexString(text[(end - digits)..end])));
        return result.ToString();
    }

    /// <summary>
    /// U+3000 is the ideographic space, as wide as a Chinese character.
    /// </summary>
    public static string GetUnicodeSpaces(int count) => new('\u3000', count);

    public static string GetASCIISpaces(int count) => new(' ', count);

    /// <summary>
    /// Keeps a label from wrapping its line at a space.
    /// </summary>
    public static string NonBreakingSpaceTextComponent(string text) => text.Replace(' ', '\u00A0');

    public static string getMonthShortStr(int month) => GameLanguageManager.Instance.isSpecialDateFormat()
        ? $"{month}"
        : LanguageManager.Instance.getLanStr($"SIGN_LANGUAGE_MONTH_STR_{month}");

    public static string getDayShortStr(int day) => GameLanguageManager.Instance.isSpecialDateFormat()
        ? $"{day}"
        : day switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{day}th" };

    public static string getSceneNameByPath(string path) => FileUtils.getFileName(path);

    /// <summary>Removes dingbats and everything outside the basic plane.</summary>
    public static string StripEmojiSymbols(string text) =>
        string.Concat(text.Where(c => !char.IsSurrogate(c) && c is (< '\u2702' or > '\u27B0')));
}
