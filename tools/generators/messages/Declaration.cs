using Microsoft.CodeAnalysis;

namespace Purrlieu.Generators.Messages;

/// <summary>One message or record of the schema.</summary>
internal sealed class Declaration(string name, ushort? id, IReadOnlyList<WireField> fields, Location location)
{
    public string Name => name;

    /// <summary>The message id; a record has none.</summary>
    public ushort? Id => id;

    public IReadOnlyList<WireField> Fields => fields;
    public Location Location => location;
    public bool IsMessage => id is not null;
    public bool GoesToClient => IsMessage && name.EndsWith("_s2c", StringComparison.Ordinal);
    public bool GoesToServer => IsMessage && name.EndsWith("_c2s", StringComparison.Ordinal);
}
