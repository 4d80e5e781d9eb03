using System.Text.Json;

namespace Proto;

/// <summary>Reads JSON into plain values: string-keyed dictionaries, lists, strings, longs, doubles, booleans and null.</summary>
public static class MiniJson
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
        return ToValue(document.RootElement);
    }

    /// <summary>Like <see cref="Parse"/>, but gives null for a text that is not JSON.</summary>
    public static object? Deserialize(string? json)
    {
        try
        {
            return json is null ? null : Parse(json);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToMembers(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ToMembers(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ToValue(member.Value);
        return members;
    }
}
