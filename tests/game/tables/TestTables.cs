using Proto;

namespace Purrlieu.Game.Tests;

/// <summary>Supplies table rows to a test. Tables that are given none are empty.</summary>
public static class TestTables
{
    private static readonly List<ITableRow> Rows = [];

    /// <summary>Adds rows of any tables, as in <c>TestTables.Add(new item_protoItem { id = "101", type = 1 })</c>.</summary>
    public static void Add(params ITableRow[] rows)
    {
        Rows.AddRange(rows);
        TablesConfig.getTable = Serve;
        foreach (var schema in TableCatalogue.Schemas.Values)
            schema.Create().resetInstance();
    }

    public static void AddText(string key, string text) => Add(new localizationItem { id = key, word = text });

    /// <summary>Forgets all rows, leaving every table empty.</summary>
    public static void Clear()
    {
        Rows.Clear();
        Add();
    }

    private static Iproto Serve(string tableName)
    {
        var schema = TableCatalogue.Schemas[tableName];
        var table = schema.Create();
        table.LoadFromJson(TableWriter.Write(Rows.Where(schema.RowType.IsInstanceOfType), schema.Fields));
        return table;
    }
}
