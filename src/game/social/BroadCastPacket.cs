/*
 * Registers the given manager's message handlers with the network manager.
 */
namespace Module;

/// <summary>The server's announcements.</summary>
public class BroadCastPacket
{
    public BroadCastPacket(BroadCastManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);
}
