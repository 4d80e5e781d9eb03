using System.Text.RegularExpressions;

namespace Purrlieu.Sandbox;

/// <summary>What a role's name may be: trimmed, not empty, not too long, and without the tags that labels draw as colour or links.</summary>
public static partial class Names
{
    public const int Longest = 64;

    /// <summary>The name as it is kept, or null if it cannot be a name.</summary>
    public static string? Clean(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length is 0 or > Longest || LabelTag().IsMatch(trimmed) ? null : trimmed;
    }

    // A colour, its end, an underline, a link or their ends, as a label reads them.
    [GeneratedRegex(@"\[(-|/?u|/url|url=[^\[\]]*|[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\]")]
    private static partial Regex LabelTag();
}
