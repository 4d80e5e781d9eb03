namespace Purrlieu.Content;

/// <summary>A table's rows as they were written, for recipes and checks that follow them and report their lines.</summary>
public sealed class WrittenTable
{
    private readonly OrderedDictionary<string, YamlValue> rows = [];

    /// <summary>Reads only this table's sources, so that a change to another table rebuilds nothing.</summary>
    public WrittenTable(string name, SourceReader sources)
    {
        var path = $"{TableFile.Folder}/{name}";
        var files = new TableFile(name).SourcesAmong(sources.Files(path).Append(path + ".yaml").Where(sources.Exists));
        foreach (var entry in files.SelectMany(file => sources.ReadYaml(file).Entries))
            rows[entry.Key] = entry.Value;
    }

    public IEnumerable<YamlValue> Rows => rows.Values;

    /// <summary>The row that a member of another row names; null when it names none.</summary>
    public YamlValue? this[YamlValue? id] => id == null ? null : rows.GetValueOrDefault(id.Text);
}
