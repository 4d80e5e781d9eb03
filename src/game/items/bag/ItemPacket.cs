namespace Module;

/// <summary>The messages of the bag. Requests name an item by its slot, never by its id.</summary>
public class ItemPacket
{
    public ItemPacket(ItemManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_item_equip_c2s(int slot) => Net.SendMsg(new item_equip_c2s(slot));

    public void send_use_item_c2s(int slot) => Net.SendMsg(new use_item_c2s(slot));

    /// <summary>The count travels in 16 bits, and is cut to fit.</summary>
    public void send_batch_item_c2s(int slot, int count) => Net.SendMsg(new batch_item_c2s([new sitem(slot, unchecked((short)count))]));

    public void send_sell_item_c2s(int slot, int count) => Net.SendMsg(new sell_item_c2s(slot, count));

    public void send_destroy_item_c2s(int slot) => Net.SendMsg(new destroy_item_c2s(slot));

    public void send_item_create_carrier_c2s(int slot) => Net.SendMsg(new item_create_carrier_c2s(slot));

    public void send_item_withdraw_carrier_c2s() => Net.SendMsg(new item_withdraw_carrier_c2s());
}
