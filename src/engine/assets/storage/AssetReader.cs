/*
 * Reads the values of one asset in two steps. ReadStored takes a kind byte and what follows it,
 * and gives a neutral stored value; the decoder then turns that into the type the caller wants,
 * following asset links as it goes. Nothing in the data marks where a value ends, so reads must
 * come in the same order as AssetWriter's writes. Node links are resolved while reading, so Nodes
 * must already hold the nodes they number.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrlieu.Engine;

/// <summary>Reads one asset's bytes, refusing counts and nestings that those bytes cannot hold.</summary>
public sealed class AssetReader : BinaryReader
{
    private const int MaxDepth = 64;

    private readonly ValueDecoder decoder;
    private int depth;

    internal AssetReader(MemoryStream bytes, Func<string, EngineObject?> follow) : base(bytes) =>
        decoder = new ValueDecoder((link, _) => follow(((AssetLink)link).Path));

    /// <summary>The nodes of the template being read, by number.</summary>
    internal List<TemplateNode> Nodes { get; } = [];

    /// <summary>Reads the number of items that follow, each of at least <paramref name="itemSize"/> bytes.</summary>
    public int ReadCount(int itemSize = 1)
    {
        // Checked before anything is allocated, so a corrupt count cannot ask for a huge array.
        // With 10 bytes left and items of 4 bytes, a count of 2 passes and 3 throws. The product
        // is taken as a long because it could overflow an int.
        var count = ReadInt32();
        return count >= 0 && (long)count * itemSize <= BaseStream.Length - BaseStream.Position
            ? count
            : throw new InvalidDataException("it is cut or corrupt");
    }

    public T[] ReadArray<T>() where T : unmanaged
    {
        var items = new T[ReadCount(Unsafe.SizeOf<T>())];
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }

    public T? ReadAsset<T>() where T : EngineObject => ReadValue<T?>();

    public T ReadValue<T>() => (T)decoder.Decode(ReadStored(), typeof(T))!;

    /// <summary>Fills the stored members of an object.</summary>
    public void ReadMembers(object target) => decoder.Fill(target, ReadMembersOf(new StoredRecord(target.GetType())));

    internal StoredRecord ReadMembersOf(StoredRecord record)
    {
        for (var count = ReadCount(); count > 0; count--)
            record.Members[ReadString()] = ReadStored();

        return record;
    }

    private object? ReadStored()
    {
        // Lists and records come back here for their items, so the limit bounds the recursion:
        // level 64 is read, level 65 throws.
        if (++depth > MaxDepth)
            throw new InvalidDataException("its values are nested too deeply");

        // ToList is needed in the list case: it makes the items be read now, in order, while depth
        // still counts this level.
        object? value = (StoredKind)ReadByte() switch
        {
            StoredKind.Null => null,
            StoredKind.False => false,
            StoredKind.True => true,
            StoredKind.Whole => ReadInt64(),
            StoredKind.Real => ReadDouble(),
            StoredKind.Text => ReadString(),
            StoredKind.Memory => ReadArray<byte>(),
            StoredKind.List => Enumerable.Range(0, ReadCount()).Select(_ => ReadStored()).ToList(),
            StoredKind.Record => ReadMembersOf(new StoredRecord(StoredTypes.Find(ReadString(), typeof(object)))),
            StoredKind.Asset => new AssetLink(ReadString()),
            StoredKind.Node => ReadNodeLink(),
            _ => throw new InvalidDataException("it holds a value of an unknown kind"),
        };
        depth--;
        return value;
    }

    private NodeLink ReadNodeLink()
    {
        // A negative component number means the node itself; otherwise it is an index into that
        // node's components.
        var node = Nodes[ReadInt32()];
        var component = ReadInt32();
        return new NodeLink { Node = node, Component = component < 0 ? null : node.Components[component] };
    }
}
