/*
 * Sits between the network packet, the two house stores and the rest of the game. Requests pass
 * straight to HousePacket and change nothing locally. Answers enter through the recv methods,
 * which mostly update a store first and then raise an event naming the house, so that listeners
 * can read the new state back through the getters. A few answers only show a tip, close a window
 * or open the sale dialog.
 */
using static WndNameDefine;

namespace Module;

/// <summary>Keeps the street's houses and the player's own, sends every house request, and opens the house windows.</summary>
public class HouseManager : BaseManager<HouseManager>
{
    private readonly HousePacket m_packet;
    /// <summary>
    /// Street houses are found by owner id or slot, the player's own in m_owneddata by house id.
    /// Separate messages feed the two stores, and neither is updated from the other here.
    /// </summary>
    private readonly HouseData m_data = new();
    private readonly HouseOwnedData m_owneddata = new();
    private readonly WndSlot<HouseChooseWnd> m_housechoosewnd;
    private readonly WndSlot<HouseBuyWnd> m_housebuywnd;
    private readonly WndSlot<ChangeHouseNameWnd> m_changehousenamewnd;

    public HouseManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_housebuywnd = windows.Register<HouseBuyWnd>(HOUSE_BUY_WND);
        m_housechoosewnd = windows.Register<HouseChooseWnd>(HOUSE_CHOOSE_WND);
        m_changehousenamewnd = windows.Register<ChangeHouseNameWnd>(HOUSE_CHANGEHOUSE_NAME_WND);
    }

    public List<HouseOuterVo> GetAllHouseDatas() => m_data.GetAllHouseDatas();

    public HouseOuterVo? GetHouseByRoleId(long roleid) => m_data.GetHouseByRoleId(roleid);

    public HouseOuterVo? GetHouseByIndex(int index) => m_data.GetHouseByIndex(index);

    public HouseOuterVo? GetSelfHouse() => m_data.GetSelfHouse();

    public int GetPartyingHouseIndexByRoleId(long roleid) => m_data.GetPartyingHouseIndexByRoleId(roleid);

    public List<HouseVo> GetAllHouse() => m_owneddata.GetAllHouse();

    public HouseVo? GetHouseData(long houseid) => m_owneddata.GetHouseData(houseid);

    public long GetCurOwnHouseId() => m_owneddata.GetCurOwnHouseId();

    public bool GetHouseIsLocked() => m_owneddata.GetIsLocked();

    public void send_house_buy_c2s(int protoid) => m_packet.send_house_buy_c2s(protoid);

    public void send_house_sell_c2s(long houseid) => m_packet.send_house_sell_c2s(houseid);

    public void send_house_owned_change_colors_c2s(long houseid, int index, int color_value) =>
        m_packet.send_house_owned_change_colors_c2s(houseid, index, color_value);

    public void send_house_owned_change_name_c2s(long houseid, string name) => m_packet.send_house_owned_change_name_c2s(houseid, name);

    public void send_house_change_cur_house_c2s(long houseid) => m_packet.send_house_change_cur_house_c2s(houseid);

    public void send_house_query_sell_price_c2s(long houseid) => m_packet.send_house_query_sell_price_c2s(houseid);

    /// <summary>Asks to walk into the house of that owner.</summary>
    public void send_house_into_house_c2s(long houseid) => m_packet.send_house_into_house_c2s(houseid);

    public void send_house_out_of_house_c2s() => m_packet.send_house_out_of_house_c2s();

    public void send_house_lock_door_c2s() => m_packet.send_house_lock_door_c2s();

    public void send_house_unlock_door_c2s() => m_packet.send_house_unlock_door_c2s();

    public void recv_house_error_s2c(house_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>
    /// Raises no event, so a listener to HOUSE_ADD hears nothing of the houses in the full list.
    /// </summary>
    public void recv_house_init_s2c(house_init_s2c msg) => m_data.InitData(msg);

    public void recv_house_add_s2c(house_add_s2c msg)
    {
        // The store changes before the event goes out, so a listener that looks the owner up finds
        // the house. The other handlers that both store and dispatch keep this order, and swapping
        // it would show listeners the old state.
        m_data.AddData(msg.data);
        Dispatch(EventCenterType.HOUSE_ADD, msg.data.roleid);
    }

    public void recv_house_delete_s2c(house_delete_s2c msg)
    {
        // The house has left the store when the event goes out. Listeners get only the owner's id,
        // so whatever else they need for the clean-up they must have kept themselves.
        m_data.DeleteData(msg.roleid);
        Dispatch(EventCenterType.HOUSE_DEL, msg.roleid);
    }

    public void recv_house_update_s2c(house_update_s2c msg)
    {
        // An unknown owner changes nothing in the store, yet the event is still raised, so a
        // listener must be ready for GetHouseByRoleId to return null.
        m_data.UpdateData(msg.data);
        Dispatch(EventCenterType.HOUSE_UPDATE, msg.data.roleid);
    }

    public void recv_house_init_owned_s2c(house_init_owned_s2c msg) => m_owneddata.InitData(msg);

    /// <summary>
    /// Stores nothing. A newly owned house enters the list through recv_house_owned_add_s2c, so
    /// code that needs the house should wait for HOUSE_OWN_ADD and not for the window to close.
    /// </summary>
    public void recv_house_buy_suc_s2c(house_buy_suc_s2c msg) => PopWindowManager.Instance.hide(HOUSE_BUY_WND);

    // The house leaves the owned list with its own message.
    public void recv_house_sell_suc_s2c(house_sell_suc_s2c msg)
    {
    }

    public void recv_house_owned_add_s2c(house_owned_add_s2c msg)
    {
        m_owneddata.AddData(msg.data);
        Dispatch(EventCenterType.HOUSE_OWN_ADD, msg.data.houseid);
    }

    public void recv_house_owned_delete_s2c(house_owned_delete_s2c msg)
    {
        m_owneddata.DeleteData(msg.houseid);
        Dispatch(EventCenterType.HOUSE_OWN_DEL, msg.houseid);
    }

    public void recv_house_owned_update_s2c(house_owned_update_s2c msg)
    {
        m_owneddata.UpdateData(msg.data);
        Dispatch(EventCenterType.HOUSE_OWN_UPDATE, msg.data.houseid);
    }

    // The colours themselves arrive with the owned house's update.
    public void recv_house_owned_change_colors_suc_s2c(house_owned_change_colors_suc_s2c msg) =>
        Dispatch(EventCenterType.HOUSE_OWN_COLOR_CHANGE, msg.houseid, msg.index);

    /// <summary>
    /// The new name is not written to the store here. Listeners such as HouseInfoPanel read it from
    /// the HouseVo they hold, so the event says only which house to read again.
    /// </summary>
    public void recv_house_owned_change_name_suc_s2c(house_owned_change_name_suc_s2c msg)
    {
        Dispatch(EventCenterType.HOUSE_OWN_NAME_CHANGE, msg.houseid);
        PopWindowManager.Instance.hide(HOUSE_CHANGEHOUSE_NAME_WND);
    }

    /// <summary>
    /// Changes the current house silently. Only the success answer below also raises
    /// HOUSE_CHANGE_CUR_SUC, so a listener to that event does not learn of a change made this way.
    /// </summary>
    public void recv_house_cur_house_update_s2c(house_cur_house_update_s2c msg) => m_owneddata.UpdateCurHouse(msg.houseid);

    public void recv_house_change_cur_house_suc_s2c(house_change_cur_house_suc_s2c msg)
    {
        m_owneddata.UpdateCurHouse(msg.houseid);
        Dispatch(EventCenterType.HOUSE_CHANGE_CUR_SUC, msg.houseid);
    }

    /// <summary>
    /// The event has no arguments; listeners read the new state through GetHouseIsLocked.
    /// </summary>
    public void recv_house_update_lock_tag_s2c(house_update_lock_tag_s2c msg)
    {
        m_owneddata.UpdateLockTag(msg.lock_tag);
        Dispatch(EventCenterType.HOUSE_OWN_LOCK);
    }

    /// <summary>
    /// Only shows the tip. The lock state itself changes in recv_house_update_lock_tag_s2c, and the
    /// unlock answer below works the same way.
    /// </summary>
    public void recv_house_lock_door_suc_s2c(house_lock_door_suc_s2c msg) => FlyWordManager.Instance.showSystemTipsWithLanguageKey("HOUSE_LOCK_DOOR_SUC");

    public void recv_house_unlock_door_suc_s2c(house_unlock_door_suc_s2c msg) => FlyWordManager.Instance.showSystemTipsWithLanguageKey("HOUSE_UNLOCK_DOOR_SUC");

    /// <summary>Asks the player to confirm a sale at the quoted price.</summary>
    public void recv_house_sell_price_s2c(house_sell_price_s2c msg)
    {
        // The house may have been sold or lost between the question and the answer.
        if (GetHouseData(msg.houseid) is not { } house)
        {
            Log.Warning($"a sell price came for house {msg.houseid}, which the player no longer owns");
            return;
        }

        // The callback keeps msg and takes the house id from it when the left button is pressed,
        // so the sale concerns the quoted house even if another has been chosen in the panel
        // meanwhile. The price only fills the text and is not passed on with the sale request.
        var args = new DialogArgs
        {
            info = LanguageManager.Instance.getLanStr("HOUSE_SELL_TIP_STR", msg.price, house.p_name),
            btnLeftFunc = _ => Global.houseMgr.send_house_sell_c2s(msg.houseid),
        };
        DialogManager.Instance.ShowCommonDialog(args);
    }

    /// <summary>
    /// This message and the garden, party and family ones below name the house by its street slot,
    /// not by owner or house id. Their listeners have to look it up with GetHouseByIndex.
    /// </summary>
    public void recv_house_add_pg_unlock_index_s2c(house_add_pg_unlock_index_s2c msg)
    {
        m_data.AddUnlockIndex(msg);
        Dispatch(EventCenterType.HOUSE_PG_ADD_UNLOCKINDEX, msg.house_index, msg.grid_index);
    }

    public void recv_house_add_pg_outer_s2c(house_add_pg_outer_s2c msg)
    {
        m_data.AddPgOuter(msg);
        Dispatch(EventCenterType.HOUSE_PG_ADD_OUTER, msg.house_index, msg.pg_outer_data);
    }

    public void recv_house_update_pg_outer_s2c(house_update_pg_outer_s2c msg)
    {
        m_data.UpdatePgOuter(msg);
        Dispatch(EventCenterType.HOUSE_PG_UPDATE_OUTER, msg.house_index, msg.pg_outer_data);
    }

    /// <summary>
    /// The planting grid is already gone from the store when the event goes out, so the slot and
    /// grid index are what tells a listener which plant to take away.
    /// </summary>
    public void recv_house_delete_pg_outer_s2c(house_delete_pg_outer_s2c msg)
    {
        m_data.DeletePgOuter(msg);
        Dispatch(EventCenterType.HOUSE_PG_DEL_OUTER, msg.house_index, msg.grid_index);
    }

    /// <summary>
    /// The event carries just the slot; the tag is read back through GetIsInParty, which holds only
    /// for tag 1.
    /// </summary>
    public void recv_house_update_party_tag_s2c(house_update_party_tag_s2c msg)
    {
        m_data.UpdatePartyTag(msg.house_index, msg.party_tag);
        Dispatch(EventCenterType.HOUSE_UPDATE_PARTY, msg.house_index);
    }

    public void recv_house_update_family_id_s2c(house_update_family_id_s2c msg)
    {
        m_data.UpdateFamilyId(msg.house_index, msg.family_id);
        Dispatch(EventCenterType.HOUSE_UPDATE_FAMILYID, msg.house_index);
    }

    /// <summary>
    /// Arguments reach listeners as an object array in the order given here, and a listener may
    /// match them by position and exact type, as HouseInfoPanel does. Reordering them or changing a
    /// type compiles but can make such a match fail silently.
    /// </summary>
    private static void Dispatch(EventCenterType type, params object?[] args) => Global.eventcenterMgr.disPatch(type, args);
}
