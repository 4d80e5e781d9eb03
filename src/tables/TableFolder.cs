namespace Proto;

/// <summary>The plain copies of a pack's tables, for programs that have no asset loader.</summary>
public static class TableFolder
{
    /// <summary>Where a table's copy lies within the pack.</summary>
    public static string PathOf(string tableName) => $"tables/{tableName}.json";

    /// <summary>
    /// Serves the pack's tables through <c>Instance</c>. Each is parsed whole when it is first read, so that a program
    /// starts without waiting for all of them, and any thread may read them.
    /// </summary>
    public static void Load(string packFolder) => Load(name => File.ReadAllText(Path.Combine(packFolder, PathOf(name))));

    /// <summary>The same for table texts from anywhere; the texts are all taken at once, so they come from one pack.</summary>
    public static void Load(Func<string, string> textOf)
    {
        var tables = TablesConfig.tableNames.ToDictionary(name => name, name =>
        {
            var (table, text) = (TableCatalogue.Create(name), textOf(name));
            return (Table: table, Parsed: new Lazy<Iproto>(() =>
            {
                table.LoadFromJson(text);
                table.preparefull();
                return table;
            }));
        });

        TablesConfig.getTable = name => tables[name].Parsed.Value;
        foreach (var (table, _) in tables.Values)
            table.resetInstance();
    }
}
