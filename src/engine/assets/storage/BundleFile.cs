/*
 * Reads and writes the bundle format, and keeps the file open so that single assets can be fetched
 * on demand. Opening checks the signature, then the digest, then reads the index into Entries; the
 * assets' own bytes stay on disk until Read seeks to them. A file that fails a check is closed
 * again and the exception passes to the caller. Reads share one stream and move its position, and
 * they work only until Dispose.
 */
using System.Security.Cryptography;

namespace Purrlieu.Engine;

/// <summary>The bundle format: a signature, a digest of the rest, an index, then each asset's file.</summary>
internal sealed class BundleFile : IDisposable
{
    // Bundles are closed and reopened all the time; a file that has not changed is digested only once.
    private static readonly HashSet<(string, long, DateTime)> Verified = [];

    private readonly FileStream stream;
    private readonly long dataStart;

    private BundleFile(FileStream stream)
    {
        // Set before Verify runs, which reads the stream and its path through this field.
        this.stream = stream;
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature))
            throw new InvalidDataException("it is not a bundle of this version");

        Verify(reader.ReadBytes(MD5.HashSizeInBytes));
        var offset = 0L;
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            // Arguments are evaluated from left to right, so this order must match the fields in
            // Write. The offset is not stored but summed from the lengths: assets of 100 and 50
            // bytes start at 0 and 100, counted from dataStart.
            var entry = new Entry(reader.ReadString(), reader.ReadString(), reader.ReadInt64(), offset, reader.ReadUInt32());
            Entries.Add(entry);
            offset += entry.Length;
        }

        dataStart = stream.Position;
        // The data must end exactly at the end of the file, so both missing and surplus bytes are
        // refused.
        if (dataStart + offset != stream.Length)
            throw new InvalidDataException("its index does not match its length");
    }

    public List<Entry> Entries { get; } = [];

    public string Path => stream.Name;

    public bool IsOpen => stream.CanRead;

    private static ReadOnlySpan<byte> Signature => "PURB0001"u8;

    public static BundleFile Open(string path)
    {
        // An update may delete the file while it is open.
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            return new BundleFile(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>The bytes of a bundle. An asset with an empty name is only reached through links.</summary>
    public static byte[] Write(IReadOnlyList<(string Name, string Path, byte[] Bytes)> assets)
    {
        var body = new MemoryStream();
        var writer = new BinaryWriter(body);
        writer.Write(assets.Count);
        foreach (var (name, path, bytes) in assets)
        {
            writer.Write(name);
            writer.Write(path);
            // The stamp is the first eight bytes of the asset's digest. It is part of the key in
            // the asset cache, so equal bytes at the same path are found again after reopening,
            // while changed ones are loaded anew.
            writer.Write(BitConverter.ToInt64(MD5.HashData(bytes)));
            writer.Write((uint)bytes.Length);
        }

        foreach (var asset in assets)
            writer.Write(asset.Bytes);

        // The buffer may be longer than what was written, so it is cut to the stream's length
        // before it is digested.
        var content = body.GetBuffer().AsSpan(0, (int)body.Length);
        return [.. Signature, .. MD5.HashData(content), .. content];
    }

    public byte[] Read(Entry entry)
    {
        var bytes = new byte[entry.Length];
        stream.Position = dataStart + entry.Offset;
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Dispose() => stream.Dispose();

    private void Verify(byte[] digest)
    {
        // A new path, stored digest, length or write time makes a new identity, and so a new
        // check.
        var identity = (Path + Convert.ToHexString(digest), stream.Length, File.GetLastWriteTimeUtc(stream.SafeFileHandle));
        if (Verified.Contains(identity))
            return;

        // Hashing runs from just after the digest to the end of the file, so the position is put
        // back for the index to be read. Only a file that passes is remembered.
        var start = stream.Position;
        if (!MD5.HashData(stream).AsSpan().SequenceEqual(digest))
            throw new InvalidDataException("it is cut or corrupt");

        stream.Position = start;
        Verified.Add(identity);
    }

    public sealed record Entry(string Name, string Path, long Stamp, long Offset, uint Length);
}
