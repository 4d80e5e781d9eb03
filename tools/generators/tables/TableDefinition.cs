namespace Purrlieu.Generators.Tables;

/// <summary>One table as its schema file declares it.</summary>
internal sealed class TableDefinition(string name, string comment, int line)
{
    public string Name => name;
    public string Comment => comment;
    public int Line => line;
    public List<FieldDefinition> Fields { get; } = [];
}

/// <summary>One member of a table's rows.</summary>
internal sealed class FieldDefinition
{
    public string Name { get; set; } = "";
    public string Comment { get; set; } = "";
    public int Line { get; set; }

    /// <summary>The kind without its least length: <c>int[]</c> for <c>int[3]</c>.</summary>
    public string Kind { get; set; } = "";
    public int MinLength { get; set; }

    /// <summary>A C# expression, or empty for the kind's own default.</summary>
    public string Default { get; set; } = "";

    /// <summary>What follows the arrow: one target, or one for each position.</summary>
    public string[] Targets { get; set; } = [];
    public bool TargetsByPosition { get; set; }

    /// <summary>For a translated field, the languages that have no overlay; otherwise empty.</summary>
    public string Untranslated { get; set; } = "";
}
