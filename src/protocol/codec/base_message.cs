namespace kq_net;

/// <summary>The base of every message; the classes themselves are generated from the schema.</summary>
public class base_message(uint id)
{
    public uint msgid = id;

    /// <summary>Where the message goes back to once it has been encoded or handled; null for one made with new.</summary>
    internal MessagePool? pool;

    /// <summary>Writes a whole frame, leaving its length 0.</summary>
    public virtual bool encode(PacketStream pack) => true;

    /// <summary>Reads the fields, from a stream that stands behind the id.</summary>
    public virtual bool decode(PacketStream pack) => true;

    public PacketStream? toPacket()
    {
        var pack = new PacketStream();
        return encode(pack) ? pack : null;
    }

    public byte[]? toByteArray() => toPacket()?.getBuff();

    /// <summary>Hands a message taken from a pool back to it, once nobody reads it any more; any other message is left alone.</summary>
    public void Recycle()
    {
        var from = pool;
        pool = null;
        from?.Return(this);
    }

    protected void WriteHead(PacketStream pack)
    {
        const ushort lengthPlaceholder = 0;
        const bool isCompressed = false;
        pack.write(lengthPlaceholder);
        pack.write(isCompressed);
        pack.write((ushort)msgid);
    }
}
