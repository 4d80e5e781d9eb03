namespace kq_net;

/// <summary>Finds the classes of server-to-client messages by id; any other id gives null.</summary>
public static partial class MessageTable
{
    public delegate base_message Decoder(PacketStream ps);

    public delegate void Handler(base_message msg);

    public static partial Decoder? GetDecoder(uint msgid);

    /// <summary>The class's own empty handler, for scripts; features register theirs with the network front.</summary>
    public static partial Handler? GetHandler(uint msgid);
}
