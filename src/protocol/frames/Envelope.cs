namespace kq_net;

/// <summary>The body of an HTTP request or reply: a count, then that many frames, each behind its number.</summary>
public static class Envelope
{
    public static byte[] Pack(IReadOnlyList<byte[]> frames)
    {
        var pack = new PacketStream();
        pack.write((ushort)frames.Count);
        foreach (var (index, frame) in frames.Index())
        {
            pack.write((ushort)(index + 1));
            pack.write(frame, 0, frame.Length);
        }

        return pack.getBuff();
    }

    /// <summary>The payloads of the frames, in order.</summary>
    /// <exception cref="EndOfStreamException">The envelope is cut short.</exception>
    public static byte[][] Unpack(byte[] envelope)
    {
        var pack = new PacketStream(envelope);
        var payloads = new byte[pack.ReadCount()][];
        for (var n = 0; n < payloads.Length; n++)
        {
            _ = pack.readUnsignedShort();
            payloads[n] = pack.MemStream.Take(pack.readUnsignedShort()).ToArray();
        }

        return payloads;
    }
}
