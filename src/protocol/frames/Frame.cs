using System.Buffers.Binary;
using System.IO.Compression;

namespace kq_net;

/// <summary>Packs and unpacks frames: a 16-bit length, then a payload of a compressed flag, a message id and fields.</summary>
public static class Frame
{
    public const int LengthSize = sizeof(ushort);
    public const int MaxSize = LengthSize + ushort.MaxValue;

    /// <summary>Far above any real message, yet it stops a small frame from filling the memory.</summary>
    public const int MaxInflatedSize = 4 << 20;

    private const int BodyOffset = LengthSize + 1;
    private const int InflateChunkSize = 4096;

    [ThreadStatic]
    private static PacketStream? spareBody;

    /// <summary>The message's frame, compressed if asked, or if it would not fit otherwise (only servers may compress).</summary>
    /// <exception cref="InvalidDataException">The message fits no frame.</exception>
    public static byte[] Pack(base_message message, bool compress = false)
    {
        var frame = message.toByteArray() ?? throw new InvalidDataException($"{message} refused to encode.");
        if (compress || frame.Length > MaxSize)
            frame = Deflate(frame.AsSpan(BodyOffset));
        return TrySetLength(frame) ? frame : throw new InvalidDataException($"{message} is too large for a frame.");
    }

    /// <summary>Fills in the length of an encoded message; false if its size is not that of a frame.</summary>
    public static bool TrySetLength(Span<byte> frame)
    {
        if (frame.Length is < BodyOffset or > MaxSize)
            return false;

        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)(frame.Length - LengthSize));
        return true;
    }

    /// <summary>The length of the payload that follows a frame's first two bytes.</summary>
    public static int ReadLength(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt16BigEndian(frame);

    /// <summary>Decodes a payload by one of the two tables. An unknown id gives null; malformed bytes throw.</summary>
    public static base_message? Unpack(byte[] payload, Func<uint, MessageTable.Decoder?> getDecoder)
    {
        // A thread reads its frames through one stream; a decoder that unpacks another frame meanwhile makes one of its own.
        var plain = spareBody ?? new PacketStream();
        spareBody = null;
        try
        {
            plain.MemStream.Wrap(payload, 0, payload.Length);
            var body = plain.readBoolean() ? new PacketStream(Inflate(payload)) : plain;
            return getDecoder(body.readUnsignedShort())?.Invoke(body);
        }
        finally
        {
            plain.MemStream.Reset();
            spareBody = plain;
        }
    }

    /// <summary>The id and fields of a compressed payload.</summary>
    public static byte[] Inflate(byte[] payload)
    {
        using var zlib = new ZLibStream(new MemoryStream(payload, 1, payload.Length - 1), CompressionMode.Decompress);
        var body = new MemoryStream();
        Span<byte> chunk = stackalloc byte[InflateChunkSize];
        while (zlib.Read(chunk) is > 0 and var count)
        {
            if (body.Length + count > MaxInflatedSize)
                throw new InvalidDataException($"A frame inflates to more than {MaxInflatedSize} bytes.");
            body.Write(chunk[..count]);
        }

        // A stream that is cut short just ends early, without an error.
        var bytes = body.ToArray();
        if (payload.Length <= sizeof(uint) || BinaryPrimitives.ReadUInt32BigEndian(payload.AsSpan(^sizeof(uint))) != Adler32(bytes))
            throw new InvalidDataException("A compressed frame does not end in its checksum.");
        return bytes;
    }

    private static uint Adler32(ReadOnlySpan<byte> bytes)
    {
        const uint modulus = 65521;
        uint sum = 1, sumOfSums = 0;
        foreach (var value in bytes)
        {
            sum = (sum + value) % modulus;
            sumOfSums = (sumOfSums + sum) % modulus;
        }

        return sumOfSums << 16 | sum;
    }

    private static byte[] Deflate(ReadOnlySpan<byte> body)
    {
        var frame = new MemoryStream();
        frame.Write([0, 0, 1]);
        using (var zlib = new ZLibStream(frame, CompressionLevel.Optimal))
            zlib.Write(body);
        return frame.ToArray();
    }
}
