using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>Writes one asset's bytes; <see cref="AssetReader"/> mirrors it.</summary>
public sealed class AssetWriter : BinaryWriter
{
    private readonly ValueEncoder encoder;

    /// <param name="pathOf">Gives the path of an asset that is referred to, storing it first when it has none.</param>
    internal AssetWriter(Func<EngineObject, string> pathOf) : base(new MemoryStream()) =>
        encoder = new ValueEncoder(target => new AssetLink(pathOf(target)));

    /// <summary>The paths of the assets referred to so far.</summary>
    internal SortedSet<string> Links { get; } = new(StringComparer.Ordinal);

    /// <summary>The components and records written so far.</summary>
    internal HashSet<Type> Types { get; } = [];

    /// <summary>The nodes of the template being written, by number.</summary>
    internal Dictionary<TemplateNode, int> Nodes { get; } = [];

    /// <summary>Writes the number of items that follow, each of at least one byte.</summary>
    public void WriteCount(int count) => Write(count);

    public void WriteArray<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        WriteCount(items.Length);
        Write(MemoryMarshal.AsBytes(items));
    }

    public void WriteAsset(EngineObject? asset) => WriteValue(asset);

    /// <summary>Writes anything that a stored member may hold.</summary>
    public void WriteValue<T>(T value) => WriteStored(encoder.Encode(value));

    /// <summary>Writes the stored members of an object.</summary>
    public void WriteMembers(object source) => WriteMembersOf(encoder.Fill(new StoredRecord(source.GetType()), source));

    internal void WriteType(Type type)
    {
        Types.Add(type);
        Write(StoredTypes.NameOf(type));
    }

    internal void WriteMembersOf(StoredRecord record)
    {
        WriteCount(record.Members.Count);
        foreach (var (name, value) in record.Members)
        {
            Write(name);
            WriteStored(value);
        }
    }

    private void WriteStored(object? value)
    {
        switch (value)
        {
            case bool flag:
                Begin(flag ? StoredKind.True : StoredKind.False);
                break;
            case long number:
                Begin(StoredKind.Whole).Write(number);
                break;
            case double number:
                Begin(StoredKind.Real).Write(number);
                break;
            case string text:
                Begin(StoredKind.Text).Write(text);
                break;
            case byte[] memory:
                Begin(StoredKind.Memory).WriteArray<byte>(memory);
                break;
            case List<object?> items:
                Begin(StoredKind.List).WriteCount(items.Count);
                items.ForEach(WriteStored);
                break;
            case StoredRecord record:
                Begin(StoredKind.Record).WriteType(record.Type);
                WriteMembersOf(record);
                break;
            case AssetLink link:
                Begin(StoredKind.Asset).Write(link.Path);
                Links.Add(link.Path);
                break;
            case NodeLink { Node: { } node } link when Nodes.TryGetValue(node, out var number):
                Begin(StoredKind.Node).Write(number);
                Write(link.Component == null ? -1 : node.Components.IndexOf(link.Component));
                break;
            case null or NodeLink:
                Begin(StoredKind.Null);
                break;
            default:
                throw new ArgumentException($"a {value.GetType().Name} is no stored value");
        }
    }

    private AssetWriter Begin(StoredKind kind)
    {
        Write((byte)kind);
        return this;
    }
}
