using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Purrlieu.Sandbox;

/// <summary>
/// What a role's or an account's name may be: trimmed, not empty, not too long, without the tags that labels draw as colour
/// or links, and without characters that cannot be seen or that turn the text around. Two names are the same name when their
/// folded forms are equal: width, case and letters of other scripts that look like Latin ones make no difference.
/// </summary>
public static partial class Names
{
    public const int Longest = 64;

    // The fullwidth forms of the printable ASCII characters, which lie this far above them.
    private const char FullwidthFirst = '\uFF01', FullwidthLast = '\uFF5E';
    private const int FullwidthShift = 0xFEE0;

    // Cyrillic and Greek letters that a reader takes for Latin ones, small and capital.
    private static readonly Dictionary<char, char> LookAlikes = new()
    {
        ['а'] = 'a',
        ['в'] = 'b',
        ['е'] = 'e',
        ['ё'] = 'e',
        ['к'] = 'k',
        ['м'] = 'm',
        ['н'] = 'h',
        ['о'] = 'o',
        ['р'] = 'p',
        ['с'] = 'c',
        ['т'] = 't',
        ['у'] = 'y',
        ['х'] = 'x',
        ['ѕ'] = 's',
        ['і'] = 'i',
        ['ї'] = 'i',
        ['ј'] = 'j',
        ['һ'] = 'h',
        ['ԁ'] = 'd',
        ['ԛ'] = 'q',
        ['ԝ'] = 'w',
        ['ӏ'] = 'l',
        ['ɡ'] = 'g',
        ['α'] = 'a',
        ['β'] = 'b',
        ['ε'] = 'e',
        ['η'] = 'n',
        ['ι'] = 'i',
        ['κ'] = 'k',
        ['ν'] = 'v',
        ['ο'] = 'o',
        ['ρ'] = 'p',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['χ'] = 'x',
        ['ω'] = 'w',
        ['ϲ'] = 'c',
        ['ϳ'] = 'j',
    };

    /// <summary>The name as it is kept, or null if it cannot be a name.</summary>
    public static string? Clean(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length is 0 or > Longest || LabelTag().IsMatch(trimmed) || HasUnseen(trimmed) ? null : trimmed;
    }

    /// <summary>
    /// The form in which names are compared: fullwidth characters as their plain ones, small letters, and look-alikes as the
    /// letters that they look like. The sandbox runs without culture data, so this does the folding itself.
    /// </summary>
    public static string Fold(string name) => string.Concat(name.Trim().Select(character =>
    {
        var plain = character is >= FullwidthFirst and <= FullwidthLast ? (char)(character - FullwidthShift) : character;
        plain = char.ToLowerInvariant(plain);
        return LookAlikes.GetValueOrDefault(plain, plain);
    }));

    /// <summary>
    /// Whether a character takes no room of its own or changes how others show: controls such as NUL and line breaks, and
    /// format characters such as the zero-width space, the soft hyphen and the direction overrides.
    /// </summary>
    public static bool HasUnseen(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
            {
                return true;
            }
        }

        return false;
    }

    // A colour, its end, an underline, a link or their ends, as a label reads them.
    [GeneratedRegex(@"\[(-|/?u|/url|url=[^\[\]]*|[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\]")]
    private static partial Regex LabelTag();
}
