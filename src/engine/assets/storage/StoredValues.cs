namespace Purrlieu.Engine;

// A stored value is one of: null, bool, long, double, string, byte[] (the memory of plain structs),
// List<object?>, StoredRecord, AssetLink, NodeLink. In this form content is handled without running any component's code.

/// <summary>The named values of a component, an asset or a record.</summary>
internal sealed class StoredRecord(Type type)
{
    public Type Type { get; } = type;

    public OrderedDictionary<string, object?> Members { get; } = [];
}

/// <summary>A reference to another asset.</summary>
internal sealed record AssetLink(string Path);

/// <summary>A reference to a node of the same template, or to one of its components.</summary>
internal sealed class NodeLink
{
    public TemplateNode? Node { get; set; }

    public StoredRecord? Component { get; set; }
}

internal enum StoredKind : byte
{
    Null,
    False,
    True,
    Whole,
    Real,
    Text,
    Memory,
    List,
    Record,
    Asset,
    Node,
}
