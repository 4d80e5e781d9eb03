namespace Module;

/// <summary>Holds the bag and uses items.</summary>
public class ItemManager : BaseManager<ItemManager>
{
    public ItemVo? getItemData(long itemId) => null; // TODO(items)

    public int getItemNumByProto(int protoId) => 0; // TODO(items)

    public void send_item_equip_c2s(int slot) { } // TODO(items)

    public void send_use_item_c2s(int slot) { } // TODO(items)

    public void TrEquipItem(ItemVo item) { } // TODO(items)

    public void send_item_withdraw_carrier_c2s() { } // TODO(items)

    public void send_item_create_carrier_c2s(int slot) { } // TODO(items)

    public void ShowRewards(rw[] rewards, int type) { } // TODO(items)
}
