using static EventCenterDefine.EventCenterType;
using static ItemAttrKey;

namespace Module;

// What the server says about the bag, and what the rest of the game is told of it.
public partial class ItemManager
{
    private const int FromSale = 1, FromBox = 1;

    private static EventCenterManager Events => EventCenterManager.Instance;

    /// <summary>The bag as it is at entry, which is no news to anyone.</summary>
    public void recv_init_onhands_item_s2c(init_onhands_item_s2c msg)
    {
        foreach (var item in msg.items)
            m_data.addItemData(item);
    }

    public void recv_add_item_s2c(add_item_s2c msg)
    {
        if (m_data.addItemData(msg.item_attr, true) is not { } item)
            return;

        var kind = item.getValueInt32(ITEM_ATTR_PROTO);
        Events.disPatch(ITEM_ADD, item);
        Events.disPatch(ITEM_CHANGE, kind);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.GetNewItem, kind);
    }

    public void recv_update_item_s2c(update_item_s2c msg)
    {
        if (m_data.updateItemData(msg.itemid, msg.attrs) is not { } item)
            return;

        var kind = item.getValueInt32(ITEM_ATTR_PROTO);
        Events.disPatch(ITEM_UPDATE, msg.itemid, msg.attrs, kind);
        Events.disPatch(ITEM_CHANGE, kind);
    }

    /// <summary>Windows are not refreshed by a list of changes; only scripts hear of each.</summary>
    public void recv_update_item_list_s2c(update_item_list_s2c msg)
    {
        foreach (var change in msg.item_attrs)
        {
            if (m_data.updateItemData(change.itemid, change.attrs) is { } item)
                Events.disPatch(ITEM_UPDATE, change.itemid, change.attrs, item.getValueInt32(ITEM_ATTR_PROTO));
        }
    }

    public void recv_delete_item_s2c(delete_item_s2c msg)
    {
        if (m_data.deleteItemData(msg.itemid) is not { } item)
            return;

        var kind = item.getValueInt32(ITEM_ATTR_PROTO);
        Events.disPatch(ITEM_DELETE, msg.itemid, kind);
        Events.disPatch(ITEM_CHANGE, kind);
    }

    public void recv_batch_delete_item_s2c(batch_delete_item_s2c msg)
    {
        foreach (var id in msg.itemids)
        {
            if (m_data.deleteItemData(id) is { } item)
                Events.disPatch(ITEM_DELETE, id, item.getValueInt32(ITEM_ATTR_PROTO));
        }
    }

    public void recv_item_equip_success_s2c(item_equip_success_s2c msg) => Events.disPatch(ITEM_EQUIP);

    public void recv_use_item_result_s2c(use_item_result_s2c msg)
    {
        if (msg.errno != 0)
        {
            FlyWordManager.Instance.showSystemError(msg.errno, true);
            return;
        }

        var row = item_proto.Instance.Find(msg.protoid);
        if (row == null)
            LoggerHelper.Error($"The tables have no item {msg.protoid}, so its use plays no action.");
        else if (row.player_useaction.Length > 0 && Global.worldObjectMgr?.MainPlayer is { } player)
            player.DoAction(row.player_useaction);

        // A box opened in the bag shows what came out of it; its contents are already in the bag and the purse. A spray that
        // reaches no fire is not told as a use, which would read as though it had put one out: it says to come closer where a
        // fire burns, and that none does where the last is out; one that reaches a fire is told by what putting it out finds,
        // which comes next, rather than by a word on the use beside it.
        if (ContentsOf(row) is { Length: > 0 } contents)
            ShowRewards(contents, FromBox);
        else if (!IsSpray(row))
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("ITEM_USE_SUCCESS_TIP_STR"));
        else if (Global.worldObjectMgr?.MainPlayer is { } sprayer && !sprayer.GetIsFireInSprayReach())
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr(AnyFireBurns() ? "ITEM_SPRAY_OUT_OF_REACH_TIP" : "ITEM_SPRAY_NO_FIRE_TIP"));
    }

    private static bool AnyFireBurns() => WorldBuildingInterManager.Instance.GetAllCanShowFire().Count > 0;

    private static bool IsSpray(item_protoItem? row) =>
        row is { type: (int)ItemDefine.ItemType.UNINBAG, detailtype: (int)ItemDefine.Item_UnInBag_DetailType.FireClose };

    /// <summary>What a box that is opened in the bag holds, as its row lists it; nothing for any other item.</summary>
    private static rw[] ContentsOf(item_protoItem? row) =>
        row is { type: (int)ItemDefine.ItemType.UNHOLD, iscanuse: 1 }
            ? [.. row.use_param.Where(entry => entry.list.Count >= 2).Select(entry => new rw(entry.list[0], entry.list[1], 0))]
            : [];

    public void recv_batch_item_success_s2c(batch_item_success_s2c msg) =>
        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("ITEM_USE_SUCCESS_TIP_STR"));

    public void recv_sell_success_s2c(sell_success_s2c msg)
    {
        ShowRewards(msg.rewards, FromSale);
        PopWindowManager.Instance.hide(WndNameDefine.ITEM_SELL_WND);
    }

    public void recv_item_error_s2c(item_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);
}
