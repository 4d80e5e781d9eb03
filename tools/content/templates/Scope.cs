/*
 * Resolves names and fills placeholders in YAML values. A name is sought in this scope first and
 * then outwards, so an inner value hides an outer one. Fill goes down through lists and maps, and
 * hands a sum to Arithmetic, which asks this scope for its names.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrlieu.Content;

/// <summary>The parameters and loop counters known at one place of a template's source, and the file that it lies in.</summary>
internal sealed partial class Scope(YamlValue file, Scope? outer = null)
{
    private readonly Dictionary<string, YamlValue> values = [];

    public YamlValue File { get; } = file;

    private IEnumerable<string> Names => values.Keys.Concat(outer?.Names ?? []);

    public void Set(string name, YamlValue value) => values[name] = value;

    public YamlValue Get(string name, Place place) =>
        Find(name) ?? throw new ContentException(place, $"there is no parameter \"{name}\"{Spelling.Hint(name, Names)}");

    /// <summary>The value with every $name and $(sum) filled in; null when it is just a parameter that was left empty.</summary>
    public YamlValue? Fill(YamlValue value)
    {
        // Items that come out null are dropped, and so are map entries below: a member given an
        // empty parameter counts as not written.
        if (value.IsList)
            return new YamlValue(value.Place, value.Items.Select(Fill).OfType<YamlValue>().ToList());

        if (value.IsMap)
            return new YamlValue(value.Place, value.Entries.Select(Fill).OfType<YamlEntry>().ToList());

        if (value.Quotes == YamlQuotes.Single || !value.Text.Contains('$'))
            return value;

        // A value that is nothing but $name becomes the parameter's own value, so a list or map
        // survives. Within a longer text only its text is used.
        return Placeholder().Match(value.Text) is { Groups: [_, { Success: true } name, ..] } match && match.Length == value.Text.Length
            ? Get(name.Value, value.Place) is { IsNull: false } given ? given : null
            : new YamlValue(value.Place, Fill(value.Text, value.Place), value.Quotes);
    }

    public YamlEntry? Fill(YamlEntry entry) =>
        Fill(entry.Value) is { } value ? entry with { Key = Fill(entry.Key, entry.Place), Value = value } : null;

    /// <summary>
    /// $(name) gives the parameter's text, which need not be a number. Rounding makes 0.1+0.2 come
    /// out as 0.3, and adding 0.0 turns a negative zero into 0.
    /// </summary>
    public string Fill(string text, Place place) => Placeholder().Replace(text, match => match.Groups switch
    {
        [_, { Success: true } name, ..] => Get(name.Value, place).Text,
        [_, _, { Success: true } sum, ..] => Find(sum.Value)?.Text
            ?? Math.Round(Arithmetic.Evaluate(sum.Value, this, place) + 0.0, 6).ToString(CultureInfo.InvariantCulture),
        _ => "$",
    });

    /// <summary>
    /// The open group balances nested brackets, so $((1+2)*3) is one match. Named groups are
    /// numbered after unnamed ones, which keeps the name at 1 and the sum at 2, as the patterns in
    /// Fill expect.
    /// </summary>
    [GeneratedRegex(@"\$(?:([A-Za-z]\w*)|\(((?:[^()]|(?<open>\()|(?<-open>\)))*(?(open)(?!)))\)|\$)")]
    private static partial Regex Placeholder();

    private YamlValue? Find(string name) => values.GetValueOrDefault(name) ?? outer?.Find(name);
}
