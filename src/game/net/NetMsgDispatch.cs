namespace KQNetLib;

/// <summary>Calls the handlers of a message's id, in the order they were added.</summary>
public class NetMsgDispatch : BaseManager<NetMsgDispatch>
{
    public delegate void NetMsgHandler(base_message msg);

    private readonly Dictionary<uint, NetMsgHandler?> Events = [];

    public void AddHandler(uint msgId, NetMsgHandler handler) => Events[msgId] = Events.GetValueOrDefault(msgId) + handler;

    public void RemoveHandler(uint msgId, NetMsgHandler handler)
    {
        if (Events.TryGetValue(msgId, out var handlers))
            Events[msgId] = handlers - handler;
    }

    /// <summary>False when nobody listens.</summary>
    public bool DispatchEvnet(base_message msg)
    {
        var handlers = Events.GetValueOrDefault(msg.msgid);
        handlers?.Invoke(msg);
        return handlers is not null;
    }

    public void clear() => Events.Clear();
}
