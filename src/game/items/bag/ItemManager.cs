using static ItemAttrKey;
using static WndNameDefine;

namespace Module;

/// <summary>Keeps the bag in step with the server, tells the rest of the game what changed, and asks to use, hold and sell items.</summary>
public partial class ItemManager : BaseManager<ItemManager>
{
    private readonly ItemPacket m_packet;
    private readonly ItemData m_data = new();
    private ItemWnd? m_itemwnd;
    private ItemFireWorksWnd? m_itemfireworkswnd;
    private ItemChooseUseWnd? m_itemchooseusewnd;
    private ItemBuyTipWnd? m_itembuywnd;
    private ItemSellTipWnd? m_itemsellwnd;
    private BoxSuccessWnd? m_boxsucwnd;
    private BoxSuccessSpecialWndWnd? m_boxsuccessspecialWnd;

    public ItemManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        windows.registFunc(ITEM_WND, openItemWnd, closeItemWnd);
        windows.registFunc(ITEM_FIREWORKS_WND, openItemFireWorksWnd, closeItemFireWorksWnd);
        windows.registFunc(ITEM_CHOOSEUSE_WND, openItemChooseUseWnd, closeItemChooseUseWnd);
        windows.registFunc(ITEM_BUY_WND, openItemBuyWnd, closeItemBuyWnd);
        windows.registFunc(ITEM_SELL_WND, openItemSellWnd, closeItemSellWnd);
        windows.registFunc(BOX_REWARD_SUCCESS_WND, openBoxSucWnd, closeBoxSucWnd);
        windows.registFunc(BOX_REWARD_SUCCESS_SPECIAL_WND, openBoxSucSpecialWnd, closeBoxSucSpecialWnd);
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

    /// <summary>Resources fly to their counters at once; items are shown in the reward window.</summary>
    public void ShowRewards(rw[]? rewards, int type)
    {
        if (rewards is not { Length: > 0 })
            return;

        List<rw> items = [];
        foreach (var reward in rewards)
        {
            if (ItemUtil.getIsResProto(reward.protoid))
                FlyWordManager.Instance.FlyItem(UIManager.Instance.msgLayer.Position, reward.protoid, reward.count);
            else
                items.Add(reward);
        }

        if (items.Count > 0)
            PopWindowManager.Instance.open(BOX_REWARD_SUCCESS_WND, new BoxSuccessWndData(type, [.. items]));
    }

    private BaseWnd openItemWnd(SceneObject[] templates, object[] list) => m_itemwnd = BaseWnd.Create<ItemWnd>(templates, list);

    private BaseWnd openItemFireWorksWnd(SceneObject[] templates, object[] list) =>
        m_itemfireworkswnd = BaseWnd.Create<ItemFireWorksWnd>(templates, list);

    private BaseWnd openItemChooseUseWnd(SceneObject[] templates, object[] list) =>
        m_itemchooseusewnd = BaseWnd.Create<ItemChooseUseWnd>(templates, list);

    private BaseWnd openItemBuyWnd(SceneObject[] templates, object[] list) => m_itembuywnd = BaseWnd.Create<ItemBuyTipWnd>(templates, list);

    private BaseWnd openItemSellWnd(SceneObject[] templates, object[] list) => m_itemsellwnd = BaseWnd.Create<ItemSellTipWnd>(templates, list);

    private BaseWnd openBoxSucWnd(SceneObject[] templates, object[] list) => m_boxsucwnd = BaseWnd.Create<BoxSuccessWnd>(templates, list);

    private BaseWnd openBoxSucSpecialWnd(SceneObject[] templates, object[] list) =>
        m_boxsuccessspecialWnd = BaseWnd.Create<BoxSuccessSpecialWndWnd>(templates, list);

    private void closeItemWnd(object[] list) => BaseWnd.Discard(ref m_itemwnd);

    private void closeItemFireWorksWnd(object[] list) => BaseWnd.Discard(ref m_itemfireworkswnd);

    private void closeItemChooseUseWnd(object[] list) => BaseWnd.Discard(ref m_itemchooseusewnd);

    private void closeItemBuyWnd(object[] list) => BaseWnd.Discard(ref m_itembuywnd);

    private void closeItemSellWnd(object[] list) => BaseWnd.Discard(ref m_itemsellwnd);

    private void closeBoxSucWnd(object[] list) => BaseWnd.Discard(ref m_boxsucwnd);

    private void closeBoxSucSpecialWnd(object[] list) => BaseWnd.Discard(ref m_boxsuccessspecialWnd);
}
