using System.Collections.Concurrent;

namespace KQNetLib;

/// <summary>Decodes frames on the thread that received them, and queues the messages for the main thread.</summary>
public class MessagePump : BaseManager<MessagePump>
{
    public delegate void PrintFunc(string text);

    // Each receiving thread reads its frames through one stream of its own.
    [ThreadStatic]
    private static PacketStream? t_body;

    /// <summary>Told of each decoded message, on the receiving thread.</summary>
    public PrintFunc? msgPrintFunc;

    private readonly ConcurrentQueue<base_message> msgQueue = new();
    private readonly ConcurrentDictionary<uint, MessagePool> pools = new();

    /// <summary>
    /// Decodes this class into spare messages from now on, and takes each back once its handlers have run, for a message that
    /// comes many times a second: its handlers must keep nothing of it, neither the message nor its lists and records.
    /// </summary>
    public void RecycleAfterHandling<T>() where T : base_message, new() => pools.TryAdd(new T().msgid, new MessagePool<T>());

    /// <summary>Takes one frame without its length. One that cannot be decoded is logged and dropped.</summary>
    public void receive(byte[] bytes) => receive(bytes, 0, bytes.Length);

    /// <inheritdoc cref="receive(byte[])"/>
    /// <remarks>The bytes are read at once and may be reused when this returns.</remarks>
    public void receive(byte[] buffer, int start, int count)
    {
        try
        {
            if (Decode(buffer, start, count) is not { } msg)
                return;

            msgPrintFunc?.Invoke($"receive:{msg}");
            msgQueue.Enqueue(msg);
        }
        catch (Exception e)
        {
            LogUndecodable(count, e);
        }
    }

    public void proMsg()
    {
        while (msgQueue.TryDequeue(out var msg))
        {
            NetWorkManager.Instance.ReceiveMsg(msg);
            msg.Recycle();
        }
    }

    private base_message? Decode(byte[] buffer, int start, int count)
    {
        var body = OpenBody(buffer, start, count);
        var id = body.readUnsignedShort();
        var msg = pools.TryGetValue(id, out var pool) ? DecodeInto(pool.TakeMessage(), body) : MessageTable.GetDecoder(id)?.Invoke(body);
        body.clear();
        if (msg is null)
            LogUnknown(id);
        return msg;
    }

    // The lines are made in methods of their own, since a lambda that captures a frame's values would be allocated
    // for every frame, logged or not.
    private static void LogUndecodable(int count, Exception e) =>
        LoggerHelper.Limited(LogLevel.ERROR, "undecodable frame", () => $"Dropped a frame of {count} bytes that failed to decode: {e.Message}");

    private static void LogUnknown(ushort id) =>
        LoggerHelper.Limited(LogLevel.ERROR, "unknown message id", () => $"Dropped a frame of the unknown message id {id}");

    private static base_message DecodeInto(base_message msg, PacketStream body)
    {
        msg.decode(body);
        return msg;
    }

    private static PacketStream OpenBody(byte[] buffer, int start, int count)
    {
        var plain = t_body ??= new PacketStream();
        plain.MemStream.Wrap(buffer, start, count);
        var isCompressed = plain.readBoolean();
        try
        {
            return isCompressed ? new PacketStream(Frame.Inflate(buffer.AsSpan(start, count).ToArray())) : plain;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // Broken zlib data then reads as an unknown id, while a plain frame with a wrong flag still arrives.
            LoggerHelper.Limited(LogLevel.ERROR, "uninflatable frame", () => $"A compressed frame did not inflate: {e.Message}");
            return plain;
        }
    }
}
