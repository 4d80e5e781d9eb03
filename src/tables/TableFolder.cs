namespace Proto;

/// <summary>The plain copies of a pack's tables, for programs that have no asset loader.</summary>
public static class TableFolder
{
    /// <summary>Where a table's copy lies within the pack.</summary>
    public static string PathOf(string tableName) => $"tables/{tableName}.json";

    /// <summary>Serves the pack's tables through <c>Instance</c>. All rows are parsed here, so any thread may read them.</summary>
    public static void Load(string packFolder) => Load(name => File.ReadAllText(Path.Combine(packFolder, PathOf(name))));

    /// <summary>The same for table texts from anywhere.</summary>
    public static void Load(Func<string, string> textOf)
    {
        var tables = TablesConfig.tableNames.ToDictionary(name => name, TableCatalogue.Create);
        var texts = tables.Keys.Select(textOf).ToList();

        // The tables parse apart from one another, so they share out the cores: this is most of a sandbox's start.
        Parallel.ForEach(tables.Values.Zip(texts), entry =>
        {
            entry.First.LoadFromJson(entry.Second);
            entry.First.preparefull();
        });

        TablesConfig.getTable = name => tables[name];
        foreach (var table in tables.Values)
            table.resetInstance();
    }
}
