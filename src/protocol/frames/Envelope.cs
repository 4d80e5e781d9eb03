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

    /// <summary>The frames in order, whatever their numbers say; null if the envelope is cut short.</summary>
    public static byte[][]? Unpack(byte[] envelope)
    {
        var pack = new PacketStream(envelope);
        try
        {
            var frames = new byte[pack.ReadCount()][];
            for (var n = 0; n < frames.Length; n++)
            {
                _ = pack.readUnsignedShort();
                var start = pack.MemStream.Position;
                pack.MemStream.Take(pack.readUnsignedShort());
                frames[n] = envelope[start..pack.MemStream.Position];
            }

            return frames;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }
}
