namespace kq_net;

/// <summary>Finds the classes of client-to-server messages by id, for a server; any other id gives null.</summary>
public static partial class RequestTable
{
    public static partial MessageTable.Decoder? GetDecoder(uint msgid);
}
