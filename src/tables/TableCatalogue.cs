namespace Proto;

/// <summary>Every table that the schema declares, loaded by the game or not.</summary>
public static partial class TableCatalogue
{
    public static IReadOnlyDictionary<string, TableSchema> Schemas { get; } = Declared().ToDictionary(schema => schema.Name);

    /// <summary>A new table object without rows.</summary>
    public static Iproto Create(string tableName) => Schemas[tableName].Create();

    private static partial TableSchema[] Declared();
}
