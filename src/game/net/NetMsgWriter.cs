namespace KQNetLib;

/// <summary>Builds the frame of an outgoing message.</summary>
public class NetMsgWriter
{
    /// <summary>The whole frame; a message that fails to encode or is too large is logged and gives null.</summary>
    public byte[]? MakeStream(base_message msg, int maxSize = Frame.MaxSize)
    {
        var pack = new PacketStream();
        try
        {
            msg.encode(pack);
        }
        catch (Exception e)
        {
            LoggerHelper.Error($"Dropped {msg}, which failed to encode: {e.Message}");
            return null;
        }

        var frame = pack.getBuff();
        if (frame.Length <= maxSize && Frame.TrySetLength(frame))
            return frame;

        LoggerHelper.Warning($"pack is too large!!!lenght={frame.Length - Frame.LengthSize}");
        return null;
    }
}
