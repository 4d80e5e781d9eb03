/*
 * Cuts a table's text into row texts in one pass, tracking only quotes and braces, so the cost of
 * parsing a row waits until it is needed. VarnDictParser takes a key and a content in turn, and
 * both readers move the shared span past what they took.
 */
namespace Proto;

public static partial class MiniJsonHelper
{
    /// <summary>Cuts a table's text into the texts of its rows, by id and in file order, without parsing them.</summary>
    public static OrderedDictionary<string, string> VarnDictParser(string name, string jsonString)
    {
        var rows = new OrderedDictionary<string, string>();
        var rest = jsonString.AsSpan();
        // The opening brace leads to the first row and a comma to each later one; a closing brace
        // here ends the table.
        while (rest.IndexOfAny('{', ',', '}') is var next and >= 0 && rest[next] != '}')
        {
            rest = rest[(next + 1)..];
            if (readVarnKey(ref rest) is not { } id)
                break;
            // A repeated id keeps its first position but takes the later text.
            rows[id] = readVarnContent(ref rest);
        }

        return rows;
    }

    private static string? readVarnKey(ref ReadOnlySpan<char> rest)
    {
        var start = rest.IndexOf('"') + 1;
        var length = rest[start..].IndexOf('"');
        if (length < 0)
            return null;

        var id = rest.Slice(start, length).ToString();
        rest = rest[(start + length + 1)..];
        return id;
    }

    private static string readVarnContent(ref ReadOnlySpan<char> rest)
    {
        var start = rest.IndexOf(':') + 1;
        var depth = 0;
        var quoted = false;
        for (var i = start; start > 0 && i < rest.Length; i++)
        {
            switch (rest[i])
            {
                // Skips the escaped character, so that \" does not end the quoted text.
                case '\\' when quoted:
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case '{' when !quoted:
                    depth++;
                    break;
                case '}' when !quoted && --depth == 0:
                    var row = rest[start..(i + 1)].ToString();
                    rest = rest[(i + 1)..];
                    return row;
            }
        }

        rest = [];
        return "";
    }
}
