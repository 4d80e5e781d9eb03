namespace kq_net;

/// <summary>
/// Spare messages of one class, for those that come or go so often that a new one each time would be garbage. A message taken
/// from a pool is its holder's until <see cref="base_message.Recycle"/> hands it back, so nothing queued is ever overwritten.
/// </summary>
public abstract class MessagePool
{
    public abstract base_message TakeMessage();

    internal abstract void Return(base_message msg);
}

/// <inheritdoc cref="MessagePool"/>
/// <param name="capacity">How many spares it keeps; more than that are left to the collector.</param>
public sealed class MessagePool<T>(int capacity = 16) : MessagePool where T : base_message, new()
{
    private readonly Stack<T> spares = new(capacity);
    private readonly Lock gate = new();

    public int SpareCount
    {
        get
        {
            lock (gate)
                return spares.Count;
        }
    }

    /// <summary>A spare if there is one, or else a new message; its fields hold whatever it last carried.</summary>
    public T Take()
    {
        T? msg;
        lock (gate)
            spares.TryPop(out msg);
        msg ??= new T();
        msg.pool = this;
        return msg;
    }

    public override base_message TakeMessage() => Take();

    internal override void Return(base_message msg)
    {
        lock (gate)
        {
            if (spares.Count < capacity)
                spares.Push((T)msg);
        }
    }
}
