/*
 * Reads the sources of a table as one sequence of rows, in the order that TableFile gives. A YAML
 * entry keeps its value in Yaml; a line of text leaves Yaml null, which is how RowBuilder tells
 * them apart. Sources are read while the caller enumerates, so their errors surface in the
 * caller's loop.
 */
using System.Text.RegularExpressions;

namespace Purrlieu.Content;

/// <summary>A row as it was written: a YAML value, or the text on a line of a <c>.texts</c> file.</summary>
public sealed partial record SourceRow(string Id, Place Place, YamlValue? Yaml, string Text = "")
{
    public static IEnumerable<SourceRow> ReadAll(TableFile file, BuildContext context) =>
        file.SourcesAmong(context.Files(TableFile.Folder)).SelectMany(source => source.EndsWith(".texts", StringComparison.Ordinal)
            ? ReadTexts(source, context.ReadText(source))
            : ReadYaml(context.ReadYaml(source)));

    private static IEnumerable<SourceRow> ReadYaml(YamlValue rows) =>
        rows.Entries.Select(entry => new SourceRow(entry.Key, entry.Place, entry.Value));

    private static IEnumerable<SourceRow> ReadTexts(string source, string content)
    {
        foreach (var (index, line) in content.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            var place = new Place(source, index + 1);
            // Only the first colon splits: "A: b: c" gives key "A" and text "b: c".
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var key, var text] || key.Contains(' '))
                throw new ContentException(place, "expected \"KEY: text\"");
            // Escapes are replaced after trimming, so \s keeps a space at either end of a text.
            // The single pass turns \\n into a backslash and an n, not a line break.
            yield return new SourceRow(key, place, null, Escape().Replace(text, Unescape));
        }
    }

    private static string Unescape(Match escape) => escape.Value switch
    {
        @"\n" => "\n",
        @"\s" => " ",
        _ => @"\",
    };

    [GeneratedRegex(@"\\[ns\\]")]
    private static partial Regex Escape();
}
