using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>Reads the JSON of outside services, where a number may come as text and text as a number.</summary>
public static class ServiceJson
{
    public static string Text(this JsonNode? parent, string key) => Member(parent, key).ToString();

    public static int Number(this JsonNode? parent, string key) => int.Parse(parent.Text(key), CultureInfo.InvariantCulture);

    public static JsonArray List(this JsonNode? parent, string key) => Member(parent, key).AsArray();

    /// <summary>Whether this is how parsing, or one of the readers here, says that the JSON is not as expected.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is JsonException or FormatException or OverflowException or InvalidOperationException or ArgumentException;

    private static JsonNode Member(JsonNode? parent, string key) => parent?[key] ?? throw new JsonException($"\"{key}\" is missing.");
}
