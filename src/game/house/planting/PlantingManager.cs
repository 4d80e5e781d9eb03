/*
 * Stands between the server and the game for everything about planting. The send methods hand
 * requests to PlantingPacket and change nothing locally; the answers arrive in the recv methods,
 * which update PlantingData, raise events, show tips and rewards, or open and hide windows.
 * Success answers leave the stored plots and counters alone: separate init, add, update, delete
 * and counter messages change those. Windows read the state through the getters here.
 */
using static RewardGetDefine.RewardGetType;
using static WndNameDefine;

namespace Module;

/// <summary>Keeps the player's garden plots and daily counters, sends the garden requests and opens the garden windows.</summary>
public class PlantingManager : BaseManager<PlantingManager>
{
    private readonly PlantingPacket m_packet;
    /// <summary>
    /// Created by its initializer, which runs before the constructor body, so the data already
    /// exists when the packet registers the handlers.
    /// </summary>
    private readonly PlantingData m_data = new();
    private readonly WndSlot<PlantUnLockWnd> m_unlockwnd;
    private readonly WndSlot<PlantWaterWnd> m_waterwnd;
    private readonly WndSlot<PlantHarvestWnd> m_harvestwnd;

    public PlantingManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        // The names given here are the ones later used to open and hide the windows, so both
        // places must use the same constant.
        m_unlockwnd = windows.Register<PlantUnLockWnd>(PLANT_UNLOCK_WND);
        m_waterwnd = windows.Register<PlantWaterWnd>(PLANT_WATER_WND);
        m_harvestwnd = windows.Register<PlantHarvestWnd>(PLANT_HARVEST_WND);
    }

    public PlantingGridVo? GetGridVo(int index) => m_data.GetGridVo(index);

    public bool GetIsUnLock(int index) => m_data.GetIsUnLock(index);

    public int GetTotayLeftUnLockTimes() => m_data.GetTotayLeftUnLockTimes();

    public void send_planting_sow_c2s(byte index, int slot) => m_packet.send_planting_sow_c2s(index, slot);

    public void send_planting_water_c2s(byte index) => m_packet.send_planting_water_c2s(index);

    public void send_planting_harvest_c2s(byte index) => m_packet.send_planting_harvest_c2s(index);

    public void send_planting_unlock_c2s(byte index) => m_packet.send_planting_unlock_c2s(index);

    /// <summary>
    /// Helping and stealing carry a role id beside the index, because the index alone does not say
    /// whose plot is meant.
    /// </summary>
    public void send_planting_help_c2s(long roleid, byte index) => m_packet.send_planting_help_c2s(roleid, index);

    public void send_planting_steal_c2s(long roleid, byte index) => m_packet.send_planting_steal_c2s(roleid, index);

    public void send_planting_uproot_c2s(byte index) => m_packet.send_planting_uproot_c2s(index);

    /// <summary>
    /// The answer comes to recv_planting_ripe_info_s2c, which opens the harvest window with it.
    /// </summary>
    public void send_planting_query_ripe_info_c2s(byte index) => m_packet.send_planting_query_ripe_info_c2s(index);

    /// <summary>
    /// Requests change no local state ahead of the answer, so a refusal needs nothing rolled back.
    /// </summary>
    public void recv_planting_error_s2c(planting_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_planting_init_s2c(planting_init_s2c msg) => m_data.InitData(msg);

    public void recv_planting_sow_suc_s2c(planting_sow_suc_s2c msg) => Tip("PLANTING_SOW_SUC");

    public void recv_planting_update_grid_s2c(planting_update_grid_s2c msg)
    {
        // The data must be written before the event goes out: PlantWaterWnd takes its numbers from
        // the stored record, not from the message, and would otherwise draw the old ones and judge
        // by them whether to close.
        m_data.UpdateGridData(msg.data);
        Global.eventcenterMgr.disPatch(EventCenterType.PLANTING_UPDATE_GRID, msg.data);
    }

    public void recv_planting_water_suc_s2c(planting_water_suc_s2c msg)
    {
        Tip("PLANTING_WATER_SUC");
        // This event carries only the plot's index, whereas PLANTING_UPDATE_GRID carries the whole
        // grid, so listeners must unpack the two differently.
        Global.eventcenterMgr.disPatch(EventCenterType.PLANTING_WATER_SUC, msg.index);
    }

    public void recv_planting_harvest_suc_s2c(planting_harvest_suc_s2c msg)
    {
        // Only the window and the rewards are handled here; the plot's record stays until a delete
        // message removes it.
        PopWindowManager.Instance.hide(PLANT_HARVEST_WND);
        ItemManager.Instance.ShowRewards(msg.rewards, (int)FROM_PLANT_HARVEST);
    }

    public void recv_planting_add_grid_s2c(planting_add_grid_s2c msg) => m_data.AddGridData(msg.data);

    public void recv_planting_delete_grid_s2c(planting_delete_grid_s2c msg) => m_data.DelGridData(msg.index);

    /// <summary>
    /// The number replaces the stored one and is not added to it: after 2, a message with 3 leaves
    /// 3, not 5. The steal and unlock counters work alike.
    /// </summary>
    public void recv_planting_update_help_times_s2c(planting_update_help_times_s2c msg) => m_data.UpdateHelpTimes(msg.times);

    public void recv_planting_update_steal_times_s2c(planting_update_steal_times_s2c msg) => m_data.UpdateSteelTimes(msg.times);

    public void recv_planting_update_unlock_times_s2c(planting_update_unlock_times_s2c msg) => m_data.UpdateUnlockTimes(msg.times);

    /// <summary>
    /// This is what makes GetIsUnLock answer true for the plot; the unlock success message only
    /// hides the window and shows a tip.
    /// </summary>
    public void recv_planting_add_unlock_index_s2c(planting_add_unlock_index_s2c msg) => m_data.AddUnlockIndex(msg.index);

    public void recv_planting_unlock_suc_s2c(planting_unlock_suc_s2c msg)
    {
        PopWindowManager.Instance.hide(PLANT_UNLOCK_WND);
        Tip("PLANTING_UNLOCK_SUC");
    }

    public void recv_planting_help_suc_s2c(planting_help_suc_s2c msg)
    {
        Tip("PLANTING_HELP_SUC");
        ItemManager.Instance.ShowRewards(msg.rewards, (int)FROM_COMMON);
    }

    /// <summary>
    /// The source passed with the rewards differs between harvesting, helping and stealing, so a
    /// new kind of reward has to choose its own.
    /// </summary>
    public void recv_planting_steal_suc_s2c(planting_steal_suc_s2c msg) => ItemManager.Instance.ShowRewards(msg.rewards, (int)FROM_PLANT_STEAL);

    public void recv_planting_uproot_suc_s2c(planting_uproot_suc_s2c msg) => Tip("PLANTING_UNROOT_SUC");

    /// <summary>Who helped and who stole; a role id of 0 means nobody.</summary>
    public void recv_planting_ripe_info_s2c(planting_ripe_info_s2c msg) => PopWindowManager.Instance.open(PLANT_HARVEST_WND, msg);

    private static void Tip(string key) => FlyWordManager.Instance.showSystemTipsWithLanguageKey(key);
}
