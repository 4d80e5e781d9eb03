using System.Text.RegularExpressions;

namespace Purrlieu.Content;

/// <summary>One file below GameData: a table, its review variant, or a language's overlay of either.</summary>
public sealed partial record TableFile(string Name)
{
    public const string Folder = "GameData";

    public string AssetPath => $"{Folder}/{Name}.bytes";

    public string TableName => Variant().Replace(Name, "");

    /// <summary>For an overlay, the file that it translates.</summary>
    public TableFile? Translates => Language().IsMatch(Name) ? new TableFile(Language().Replace(Name, "")) : null;

    /// <summary>The file that a source belongs to: it is named after it, or lies in a folder that is.</summary>
    public static TableFile? Of(string source) => Source().Match(source) is { Success: true } match ? new(match.Groups["name"].Value) : null;

    /// <summary>Its sources, in the order in which their rows appear.</summary>
    public IEnumerable<string> SourcesAmong(IEnumerable<string> files) => files.Where(file => Of(file) == this).Order(StringComparer.Ordinal);

    [GeneratedRegex($@"^{Folder}/(?<name>\w+)(/(.+/)?[^_/][^/]*)?\.(yaml|texts)$")]
    private static partial Regex Source();

    [GeneratedRegex("(_review)?(_language_[a-z]{2})?$")]
    private static partial Regex Variant();

    [GeneratedRegex("_language_[a-z]{2}$")]
    private static partial Regex Language();
}
