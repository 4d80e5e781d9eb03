using System.Text.Encodings.Web;
using System.Text.Json;

namespace Proto;

/// <summary>Writes rows as the text of a table file.</summary>
public static class TableWriter
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The given fields of each row, a row to a line.</summary>
    public static string Write(IEnumerable<ITableRow> rows, IEnumerable<TableField> fields) =>
        "{" + string.Join(",\n", rows.Select(row => $"\"{row.Id}\":{JsonSerializer.Serialize(Members(row, fields), Options)}")) + "}";

    private static Dictionary<string, object?> Members(ITableRow row, IEnumerable<TableField> fields) =>
        fields.ToDictionary(field => field.Name, field => Unwrap(row.GetType().GetField(field.Name)!.GetValue(row)));

    private static object? Unwrap(object? value) => value is List<IntegerList> lists ? lists.ConvertAll(inner => inner.list) : value;
}
