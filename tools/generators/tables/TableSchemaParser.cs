using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrlieu.Generators.Tables;

/// <summary>Reads a <c>.tables</c> file; docs/content/tables.md describes the notation.</summary>
internal static class TableSchemaParser
{
    private static readonly Regex Header = new(@"^table (?<name>\w+) \{");

    private static readonly Regex Declaration = new(
        """
        ^(?<kind>int\[\]\[\]|(int|float|string)(\[(?<length>\d*)\])?|long)
        \s+(?<name>\w+)(,\s*(?<name>\w+))*
        (\s+=\s+(?<default>"[^"]*"|\[[^\]]*\]|-?[\d.]+))?
        (\s+->\s+((?<target>[\w|]+)|(?<positions>\[(?<target>[\w|]+)(,\s*(?<target>[\w|]+))*\])))?
        (\s+translated\ except\ (?<untranslated>\d+(,\s*\d+)*))?$
        """,
        RegexOptions.IgnorePatternWhitespace);

    /// <summary>Gives the file's tables, and reports each mistake with its zero-based line.</summary>
    public static List<TableDefinition> Parse(string text, Action<int, string> report)
    {
        var tables = new List<TableDefinition>();
        TableDefinition? open = null;
        var commentAbove = "";
        var lines = text.Split('\n');
        for (var line = 0; line < lines.Length; line++)
        {
            var parts = lines[line].Split(["//"], 2, StringSplitOptions.None);
            var code = parts[0].Trim();
            var comment = parts.Length > 1 ? parts[1].Trim() : "";
            if (open is null && Header.Match(code) is { Success: true } header)
            {
                tables.Add(open = new TableDefinition(header.Groups["name"].Value, commentAbove, line));
                code = code.Substring(header.Length);
            }

            commentAbove = code.Length == 0 ? comment : "";
            if (code.Length == 0)
                continue;
            if (open is null)
            {
                report(line, "expected \"table name {\"");
                continue;
            }

            foreach (var declaration in code.TrimEnd('}').Split(';').Select(part => part.Trim()).Where(part => part.Length > 0))
            {
                if (Declaration.Match(declaration) is { Success: true } match)
                    open.Fields.AddRange(Captures(match, "name").Select(name => ReadField(match, name, comment, line)));
                else
                    report(line, $"\"{declaration}\" is not a field");
            }

            if (code.EndsWith("}", StringComparison.Ordinal))
                open = null;
        }

        if (open is not null)
            report(open.Line, $"table {open.Name} is never closed");
        return tables;
    }

    private static FieldDefinition ReadField(Match match, string name, string comment, int line) => new()
    {
        Name = name,
        Comment = comment,
        Line = line,
        Kind = Regex.Replace(match.Groups["kind"].Value, @"\d", ""),
        MinLength = int.Parse("0" + match.Groups["length"].Value, CultureInfo.InvariantCulture),
        Default = match.Groups["default"].Value,
        Targets = Captures(match, "target"),
        TargetsByPosition = match.Groups["positions"].Success,
        Untranslated = match.Groups["untranslated"].Value,
    };

    private static string[] Captures(Match match, string group) =>
        [.. match.Groups[group].Captures.Cast<Capture>().Select(capture => capture.Value)];
}
