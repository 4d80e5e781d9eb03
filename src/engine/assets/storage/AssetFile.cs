/*
 * Packs one asset's bytes with zlib and turns such bytes back into an engine object. Read goes
 * through Open, which unpacks the data and resolves the type name at its start, then branches: a
 * SceneObject is built from a template, while another type is created empty, handed to created and
 * only then filled by Load. Thanks to that order, a link leading back to an asset still being
 * loaded can find it, though not yet filled.
 */
using System.IO.Compression;

namespace Purrlieu.Engine;

/// <summary>The compressed bytes of one asset: its type's name, then whatever that type writes.</summary>
internal static class AssetFile
{
    private const int MaxLength = 512 << 20;

    public static byte[] Pack(AssetWriter writer)
    {
        // The packer must be disposed before the result is taken, since closing it writes the last
        // block and the checksum. ToArray still works on the closed stream.
        var packed = new MemoryStream();
        using (var packer = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            ((MemoryStream)writer.BaseStream).WriteTo(packer);
        }

        return packed.ToArray();
    }

    /// <summary>Reads an asset or template. <paramref name="created"/> gets it before any link is followed.</summary>
    public static EngineObject Read(byte[] bytes, string path, Func<string, EngineObject?> follow, Action<EngineObject> created)
    {
        using var reader = Open(bytes, follow, out var type);
        if (type == typeof(SceneObject))
            return TemplateObjects.Create(TemplateFormat.Read(reader), follow, created);

        var asset = (Asset)StoredTypes.Create(type);
        asset.Path = path;
        created(asset);
        asset.Load(reader);
        return asset;
    }

    public static AssetReader Open(byte[] bytes, Func<string, EngineObject?> follow, out Type type)
    {
        var reader = new AssetReader(Unpack(bytes), follow);
        type = StoredTypes.Find(reader.ReadString(), typeof(EngineObject));
        return reader;
    }

    /// <summary>
    /// Unpacks into memory because AssetReader.ReadCount needs a length and a position, which a
    /// ZLibStream does not give. The limit is checked after each chunk, so at most 32 KiB too much
    /// is held before it throws.
    /// </summary>
    private static MemoryStream Unpack(byte[] bytes)
    {
        using var unpacker = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var plain = new MemoryStream();
        Span<byte> buffer = stackalloc byte[32 << 10];
        for (int count; (count = unpacker.Read(buffer)) > 0;)
        {
            plain.Write(buffer[..count]);
            if (plain.Length > MaxLength)
                throw new InvalidDataException("it unpacks to more than any asset needs");
        }

        plain.Position = 0;
        return plain;
    }
}
