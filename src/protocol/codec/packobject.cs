namespace kq_net;

/// <summary>A record inside a message: its fields alone, with no id or length.</summary>
public interface packobject
{
    bool encode(PacketStream ps);
    bool decode(PacketStream ps);
}
