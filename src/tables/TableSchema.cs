namespace Proto;

/// <summary>A table's declaration, for the tools that write and check its rows.</summary>
public sealed record TableSchema(string Name, Type RowType, Func<Iproto> Create, TableField[] Fields);

/// <summary>One member of a table's rows.</summary>
/// <param name="MinLength">The fewest entries that readers of a list expect.</param>
/// <param name="Targets">The tables a value may name a row of: one set for all values, or a set for each position in a list.</param>
public sealed record TableField(string Name, FieldKind Kind, int MinLength, string[][] Targets, bool TargetsByPosition, bool IsTranslated);

public enum FieldKind
{
    Int,
    Long,
    Float,
    String,
    IntList,
    FloatList,
    StringList,
    IntListList,
}
