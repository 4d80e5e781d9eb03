/// <summary>A cell of the bag; when the bag was opened to feed the pet, a click on food does that.</summary>
public class ItemCell : BagCell<ItemCellData>
{
    private const int OpenedToFeed = 2;

    protected override void init()
    {
        base.init();
        // Hooks in ahead of the tip rather than setting onClick, which would take the tip's place
        // altogether.
        m_baseitemCell.onPriorityClick = MayOpenTip;
    }

    protected override void OnEmptyClicked()
    {
        // Tabs without a source give null, and the click then does nothing, just as when the table
        // has no row or its nav_id is 0.
        var source = Data.p_tabtype switch
        {
            ItemTabType.FOOD => NavDefine.NAV_ITEM_FOOD_TAG,
            ItemTabType.TOY => NavDefine.NAV_ITEM_T0Y_TAG,
            ItemTabType.TROLLEY => NavDefine.NAV_ITEM_TROLLEY_TAG,
            ItemTabType.CARRIER => NavDefine.NAV_ITEM_CAR_TAG,
            _ => null,
        };
        if (source != null && nav_common_proto.Instance.Find(source) is { nav_id: not 0 } row)
            GoAndClose(row.nav_id, WndNameDefine.ITEM_WND);
    }

    /// <summary>
    /// While feeding, the answer is false for food and for everything else, so no tip opens in that
    /// mode. Otherwise it is true and the click goes on to the tip.
    /// </summary>
    private bool MayOpenTip(ItemVo item)
    {
        if (Data.p_openwndType != OpenedToFeed)
            return true;

        if (item.getValueInt32(ItemAttrKey.ITEM_ATTR_TYPE) == (int)ItemDefine.ItemType.FOOD)
        {
            // The food is named by its bag slot, not by its item id, and the window is hidden
            // straight after the call.
            PetManager.Instance.send_pet_feed_c2s(item.getValueInt32(ItemAttrKey.ITEM_ATTR_SLOT));
            PopWindowManager.Instance.hide(WndNameDefine.ITEM_WND);
        }
        else
        {
            ShowTip("ITEM_CANNOT_FOOD_STR");
        }

        return false;
    }
}

/// <summary>
/// The way the bag was opened and the tab travel with each item, because the cell decides what a
/// click does from its data alone.
/// </summary>
public class ItemCellData(int openwndType, ItemTabType tabtype, ItemVo? itemdata) : ItemHolderData(itemdata)
{
    public int p_openwndType = openwndType;
    public ItemTabType p_tabtype = tabtype;
}
