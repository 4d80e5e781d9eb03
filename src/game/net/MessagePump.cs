using System.Collections.Concurrent;

namespace KQNetLib;

/// <summary>Decodes frames on the thread that received them, and queues the messages for the main thread.</summary>
public class MessagePump : BaseManager<MessagePump>
{
    public delegate void PrintFunc(string text);

    /// <summary>Told of each decoded message, on the receiving thread.</summary>
    public PrintFunc? msgPrintFunc;

    private readonly ConcurrentQueue<base_message> msgQueue = new();

    /// <summary>Takes one frame without its length. One that cannot be decoded is logged and dropped.</summary>
    public void receive(byte[] bytes)
    {
        try
        {
            if (Decode(bytes) is not { } msg)
                return;

            msgPrintFunc?.Invoke($"receive:{msg}");
            msgQueue.Enqueue(msg);
        }
        catch (Exception e)
        {
            LoggerHelper.Error($"Dropped a frame of {bytes.Length} bytes that failed to decode: {e.Message}");
        }
    }

    public void proMsg()
    {
        while (msgQueue.TryDequeue(out var msg))
            NetWorkManager.Instance.ReceiveMsg(msg);
    }

    private static base_message? Decode(byte[] payload)
    {
        var body = OpenBody(payload);
        var id = body.readUnsignedShort();
        var msg = MessageTable.GetDecoder(id)?.Invoke(body);
        body.clear();
        if (msg is null)
            LoggerHelper.Error($"no msgID={id}");
        return msg;
    }

    private static PacketStream OpenBody(byte[] payload)
    {
        var plain = new PacketStream(payload);
        var isCompressed = plain.readBoolean();
        try
        {
            return isCompressed ? new PacketStream(Frame.Inflate(payload)) : plain;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // Broken zlib data then reads as an unknown id, while a plain frame with a wrong flag still arrives.
            LoggerHelper.Except(e);
            return plain;
        }
    }
}
