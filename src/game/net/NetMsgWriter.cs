namespace KQNetLib;

/// <summary>Builds the frame of an outgoing message.</summary>
public class NetMsgWriter
{
    // Reused by TryEncode, whose callers take turns.
    private readonly PacketStream m_pack = new();

    /// <summary>The whole frame; a message that fails to encode or is too large is logged and gives null.</summary>
    public byte[]? MakeStream(base_message msg, int maxSize = Frame.MaxSize) =>
        Encode(msg, new PacketStream(), maxSize) is { } frame ? frame.ToArray() : null;

    /// <summary>
    /// As <see cref="MakeStream"/>, into the writer's own buffer, so that a steady stream of messages makes no garbage. The frame
    /// holds until the next call, and only one thread at a time may call.
    /// </summary>
    public bool TryEncode(base_message msg, int maxSize, out Span<byte> frame)
    {
        m_pack.MemStream.Reset();
        frame = Encode(msg, m_pack, maxSize) is { } written ? written.AsSpan() : default;
        return !frame.IsEmpty;
    }

    private static ByteBuffer? Encode(base_message msg, PacketStream pack, int maxSize)
    {
        try
        {
            msg.encode(pack);
        }
        catch (Exception e)
        {
            LoggerHelper.Error($"Dropped {msg}, which failed to encode: {e.Message}");
            return null;
        }

        var frame = pack.MemStream.AsSpan();
        if (frame.Length <= maxSize && Frame.TrySetLength(frame))
            return pack.MemStream;

        LoggerHelper.Warning($"pack is too large!!!lenght={frame.Length - Frame.LengthSize}");
        return null;
    }
}
