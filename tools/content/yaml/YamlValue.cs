using System.Globalization;

namespace Purrlieu.Content;

/// <summary>A scalar, list or map of a YAML file that knows its place. Asking for the wrong form is an error at that place.</summary>
public sealed class YamlValue
{
    private readonly string? text;
    private readonly IReadOnlyList<YamlValue>? items;
    private readonly IReadOnlyList<YamlEntry>? entries;

    public YamlValue(Place place, string text, YamlQuotes quotes = YamlQuotes.None) =>
        (Place, this.text, Quotes) = (place, text, quotes);

    public YamlValue(Place place, IReadOnlyList<YamlValue> items) => (Place, this.items) = (place, items);

    public YamlValue(Place place, IReadOnlyList<YamlEntry> entries) => (Place, this.entries) = (place, entries);

    public Place Place { get; }

    public YamlQuotes Quotes { get; }

    public bool IsScalar => text != null;

    public bool IsList => items != null;

    public bool IsMap => entries != null;

    /// <summary>Whether it is left empty, or written as null.</summary>
    public bool IsNull => Quotes == YamlQuotes.None && text is "" or "~" or "null";

    public string Text => text ?? throw Error("a single value is needed here");

    /// <summary>The items of a list; none for an empty value.</summary>
    public IReadOnlyList<YamlValue> Items => items ?? (IsNull ? [] : throw Error("a list is needed here"));

    /// <summary>The items of a list, or this value alone.</summary>
    public IReadOnlyList<YamlValue> OneOrMany => IsList || IsNull ? Items : [this];

    /// <summary>The entries of a map in order, repeated keys included; none for an empty value.</summary>
    public IReadOnlyList<YamlEntry> Entries => entries ?? (IsNull ? [] : throw Error("\"key: value\" entries are needed here"));

    public YamlValue? this[string key] => Entries.LastOrDefault(entry => entry.Key == key)?.Value;

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"\"{Text}\" is not a number");

    public int AsInt() => AsLong() is var number && number == (int)number ? (int)number : throw Error($"{Text} is too large");

    public long AsLong() => long.TryParse(Text, CultureInfo.InvariantCulture, out var number)
        || (Text.StartsWith("0x") && long.TryParse(Text.AsSpan(2), NumberStyles.AllowHexSpecifier, null, out number))
            ? number
            : throw Error($"\"{Text}\" is not a whole number");

    public bool AsBool() => Text switch
    {
        "true" or "yes" => true,
        "false" or "no" => false,
        _ => throw Error($"\"{Text}\" is neither true nor false"),
    };

    public ContentException Error(string message) => new(Place, message);
}

/// <summary>One "key: value" of a map.</summary>
public sealed record YamlEntry(string Key, YamlValue Value)
{
    /// <summary>The place of the key.</summary>
    public Place Place { get; init; } = Value.Place;

    public ContentException Error(string message) => new(Place, message);
}

public enum YamlQuotes
{
    None,
    Single,
    Other,
}
