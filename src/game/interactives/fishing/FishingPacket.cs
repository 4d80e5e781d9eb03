namespace Module;

/// <summary>The fishing messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class FishingPacket
{
    public FishingPacket(FishingManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_fishing_start_c2s(int item_slot) => Net.SendMsg(new fishing_start_c2s(item_slot), true, true);

    public void send_fishing_end_c2s(int type) => Net.SendMsg(new fishing_end_c2s(type), true, true);
}
