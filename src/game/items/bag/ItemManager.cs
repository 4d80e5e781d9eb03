using static ItemAttrKey;
using static WndNameDefine;

namespace Module;

/// <summary>Keeps the bag in step with the server, tells the rest of the game what changed, and asks to use, hold and sell items.</summary>
public partial class ItemManager : BaseManager<ItemManager>
{
    private readonly ItemPacket m_packet;
    private readonly ItemData m_data = new();
    private readonly WndSlot<ItemWnd> m_itemwnd;
    private readonly WndSlot<ItemFireWorksWnd> m_itemfireworkswnd;
    private readonly WndSlot<ItemChooseUseWnd> m_itemchooseusewnd;
    private readonly WndSlot<ItemBuyTipWnd> m_itembuywnd;
    private readonly WndSlot<ItemSellTipWnd> m_itemsellwnd;
    private readonly WndSlot<BoxSuccessWnd> m_boxsucwnd;
    private readonly WndSlot<BoxSuccessSpecialWndWnd> m_boxsuccessspecialWnd;

    public ItemManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_itemwnd = windows.Register<ItemWnd>(ITEM_WND);
        m_itemfireworkswnd = windows.Register<ItemFireWorksWnd>(ITEM_FIREWORKS_WND);
        m_itemchooseusewnd = windows.Register<ItemChooseUseWnd>(ITEM_CHOOSEUSE_WND);
        m_itembuywnd = windows.Register<ItemBuyTipWnd>(ITEM_BUY_WND);
        m_itemsellwnd = windows.Register<ItemSellTipWnd>(ITEM_SELL_WND);
        m_boxsucwnd = windows.Register<BoxSuccessWnd>(BOX_REWARD_SUCCESS_WND);
        m_boxsuccessspecialWnd = windows.Register<BoxSuccessSpecialWndWnd>(BOX_REWARD_SUCCESS_SPECIAL_WND);
    }

    public ItemVo? getItemData(long itemId) => m_data.getItemData(itemId);

    public ItemVo? getItemDataBySlot(int slot) => m_data.getItemDataBySlot(slot);

    public int getItemNumByProto(int protoId) => m_data.getItemNumByProto(protoId);

    public List<ItemVo> getItemDataByProto(int protoId) => m_data.getItemsDataByProto(protoId);

    public List<ItemVo> getItemListByType(int type) => m_data.getItemListByType(type);

    public List<ItemVo> getAllItem(int type) => m_data.getAllItem(type);

    public List<ItemVo> GetAllItemByTypes(IEnumerable<int> types) => m_data.GetAllItemByTypes(types);

    public List<ItemVo> getItemListByDetailType(int type, int detailType) => m_data.getItemListByDetailType(type, detailType);

    public List<ItemVo> getItemByKeys(IEnumerable<ItemFindCondition> conditions, bool isIncludeEquiped = true) =>
        m_data.getItemByKeys(conditions, isIncludeEquiped);

    public List<ItemVo> getItemListNormal() => m_data.getItemListNormal();

    public int getItemNumByType(int type) => m_data.getItemListByType(type).Count;

    /// <summary>Equipment counts twice, as it always has for the scripts that read this.</summary>
    public int getItemSelfNum() => m_data.getItemListNormal().Count + getItemNumByType((int)ItemDefine.ItemType.EQUIP);

    public List<ItemVo> getResListNormal() => ResourceTypeDefine.getRoleRes();

    /// <summary>A point for scripts; there are no heroes to equip.</summary>
    public BaseData? getHeroAttrsWithItem(ItemVo item) => null;

    public ItemVo GetItemfromIcport(RobotIcs m_data)
    {
        var item = new ItemVo();
        item.initCircuitByProtoId(m_data.protoid, m_data.level, m_data.exp, m_data.ports);
        return item;
    }

    /// <summary>Leaves only what lies in the bag proper, not what is equipped.</summary>
    public void getItemInBag(List<ItemVo> list) => list.RemoveAll(item =>
        item.getValueInt32(ITEM_ATTR_SLOT) is < ItemDefine.PACKAGE_SLOT_INDEX or > ItemDefine.PACKAGE_SLOT_ENDEX);

    public void send_item_equip_c2s(int slot) => m_packet.send_item_equip_c2s(slot);

    public void send_use_item_c2s(int slot) => m_packet.send_use_item_c2s(slot);

    public void send_batch_item_c2s(int slot, int count) => m_packet.send_batch_item_c2s(slot, count);

    public void send_sell_item_c2s(int slot, int count) => m_packet.send_sell_item_c2s(slot, count);

    public void send_destroy_item_c2s(int slot) => m_packet.send_destroy_item_c2s(slot);

    public void send_item_create_carrier_c2s(int slot) => m_packet.send_item_create_carrier_c2s(slot);

    public void send_item_withdraw_carrier_c2s() => m_packet.send_item_withdraw_carrier_c2s();

    /// <summary>Takes an item in hand, unless it is only for the water and the player stands on land.</summary>
    public void TrEquipItem(ItemVo itemdata)
    {
        if (itemdata.GetIsOnlyUseInWater() && Global.worldObjectMgr?.MainPlayer is { } player && !player.GetIsInWater())
        {
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("ITEM_ONLY_CANUSE_INWATER_TIP");
            return;
        }

        send_item_equip_c2s(itemdata.getValueInt32(ITEM_ATTR_SLOT));
    }

    public void TrUnEquipItem()
    {
        if (Global.worldObjectMgr?.MainPlayer is { } player && player.GetHoldProtoId() != null)
            send_item_equip_c2s(0);
    }

    /// <summary>
    /// Items are shown in the reward window, and resources beside them there; resources alone fly to their counters at once.
    /// Coins flying over a reward window would gather over its title.
    /// </summary>
    public void ShowRewards(rw[]? rewards, int type)
    {
        if (rewards is not { Length: > 0 })
            return;

        if (Array.Exists(rewards, reward => !ItemUtil.getIsResProto(reward.protoid)))
        {
            PopWindowManager.Instance.open(BOX_REWARD_SUCCESS_WND, new BoxSuccessWndData(type, rewards));
            return;
        }

        foreach (var reward in rewards)
            FlyWordManager.Instance.FlyItemInTheClear(reward.protoid, reward.count);
    }
}
