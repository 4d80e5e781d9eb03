/*
 * Joins the parts of the pet-work feature: windows and cells query it, PetWorkPacket carries its
 * requests, and PetWorkData holds the records. The send methods pass a request on and change
 * nothing locally; records change when a recv_ handler gets a server message. Handlers that both
 * change records and dispatch an event write to m_data first, so listeners that query the manager
 * see the new values. A single scheduler timer, rebuilt by ResigtCountTimeTipCall when a point or
 * its time is updated, raises PETWORK_UPDATE_TIP after the nearest team finishes.
 */
namespace Module;

/// <summary>Sends pets to work: holds the pet-work records, applies the server's replies, opens the work windows and keeps the red dot current.</summary>
public class PetWorkManager : BaseManager<PetWorkManager>
{
    /// <summary>Waits past the nearest finish, so that the team counts as finished when the dot is checked.</summary>
    private const int FinishMarginMs = 2000;

    /// <summary>How <see cref="ItemManager.ShowRewards"/> shows a level's reward.</summary>
    private const int LevelRewardShow = 1;

    private readonly PetWorkPacket m_packet;
    private readonly PetWorkData m_data = new();
    private readonly WndSlot<PetWorkPointWnd> m_petworkpointwnd;
    private readonly WndSlot<PetWorkLevelWnd> m_petlevelwnd;
    private readonly WndSlot<PetWorkPrepareWnd> m_preparewnd;
    private readonly WndSlot<PetWorkRewardWnd> m_pointrewardwnd;
    private readonly WndSlot<PetWorkRestSpeedUpWnd> m_restspeedupwnd;
    /// <summary>
    /// Handle of the registered finish timer; 0 means that there is none.
    /// </summary>
    private int m_finish_time_handler;

    public PetWorkManager()
    {
        // PetWorkPacket registers this object's handlers here, while the constructor is still
        // running. m_data already exists by then, because field initializers run before the
        // constructor body.
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        // Each window is registered under the name that later calls use, such as the hide of
        // PETWORK_PREPARE_WND once work has started.
        m_petworkpointwnd = windows.Register<PetWorkPointWnd>(WndNameDefine.PETWORK_POINT_WND);
        m_petlevelwnd = windows.Register<PetWorkLevelWnd>(WndNameDefine.PETWORK_LEVEL_WND);
        m_preparewnd = windows.Register<PetWorkPrepareWnd>(WndNameDefine.PETWORK_PREPARE_WND);
        m_pointrewardwnd = windows.Register<PetWorkRewardWnd>(WndNameDefine.PETWORK_REWARD_WND);
        m_restspeedupwnd = windows.Register<PetWorkRestSpeedUpWnd>(WndNameDefine.PETWORK_RESTSPEEDUP_WND);
        m_finish_time_handler = 0;
    }

    private static EventCenterManager Events => Global.eventcenterMgr;

    /// <summary>
    /// The queries from here on forward to m_data without caching, so a caller that asks again
    /// after an event gets the current records.
    /// </summary>
    public int GetCurLevel() => m_data.GetCurLevel();

    public int GetCurExp() => m_data.GetCurExp();

    public List<PetWorkPointVo> GetAllWorkPoints() => m_data.GetAllWorkPoints();

    public PetWorkPointVo? GetPetWorkPoint(int pointid) => m_data.GetPetWorkPoint(pointid);

    public bool GetPetIsInWorking(long petid) => m_data.GetPetIsInWorking(petid);

    public bool GetPetIsRest(long petid) => m_data.GetPetIsRest(petid);

    public PetRestVo? GetPetRestVo(long petid) => m_data.GetPetRestVo(petid);

    public int GetPetRestLeftTime(long petid) => m_data.GetPetRestLeftTime(petid);

    public bool GetIsRecvLevel(int level) => m_data.GetIsRecvLevel(level);

    public bool GetIsCanRecvAndNotRecvLevel(int level) => m_data.GetIsCanRecvAndNotRecvLevel(level);

    public int GetCurWorkingTeamNum() => m_data.GetCurWorkingTeamNum();

    public bool GetIsHadUnRecvLevelReward() => m_data.GetIsHadUnRecvLevelReward();

    public bool GetIsHadFinishTeam() => m_data.GetIsHadFinishTeam();

    public bool GetHadEmptyQueue() => m_data.GetHadEmptyQueue();

    public int GetWillFinTeamMinTime() => m_data.GetWillFinTeamMinTime();

    public pet_work_level_protoItem? GetCurLevelRow() => m_data.GetCurLevelRow();

    /// <summary>Whether the main screen's pet-work button shows its red dot: a level reward to take, or a team back.</summary>
    public bool GetTipShow() => GetIsHadUnRecvLevelReward() || GetIsHadFinishTeam();

    /// <summary>Starts the finish count-down once the role is in the game.</summary>
    public void Start() => ResigtCountTimeTipCall();

    /// <summary>Tells the red dot now when a team is back or none works, else a little after the nearest team finishes, and again each such interval.</summary>
    public void ResigtCountTimeTipCall()
    {
        // Counted in seconds; 0 leads to an immediate event and no timer.
        var nearest = GetWillFinTeamMinTime();
        // The old timer is dropped on both paths, so repeated calls don't leave two running.
        // Clearing the handle matters for the early return, which registers nothing new.
        Global.schedulerMgr.unregister(m_finish_time_handler);
        m_finish_time_handler = 0;
        if (nearest == 0)
        {
            Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);
            return;
        }

        // Seconds become milliseconds, plus the margin: with 90 seconds left the delay is 90 *
        // 1000 + 2000 = 92000 ms.
        m_finish_time_handler = Global.schedulerMgr.register(TryUpdateTip, nearest * 1000 + FinishMarginMs);
    }

    /// <summary>
    /// Scheduler callback whose arguments go unused. The event carries no state, so a listener has
    /// to query for the dot's value, which GetTipShow computes.
    /// </summary>
    public void TryUpdateTip(int duration, int time) => Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);

    public void send_pet_work_start_work_c2s(int pointid, long[] petids, int durationtime) =>
        m_packet.send_pet_work_start_work_c2s(pointid, petids, durationtime);

    public void send_pet_work_speedup_work_c2s(int pointid) => m_packet.send_pet_work_speedup_work_c2s(pointid);

    public void send_pet_work_get_level_reward_c2s(int level) => m_packet.send_pet_work_get_level_reward_c2s(level);

    public void send_pet_work_video_speedup_rest_c2s(long petid) => m_packet.send_pet_work_video_speedup_rest_c2s(petid);

    public void send_pet_work_item_speedup_rest_c2s(long petid, int item_slot) => m_packet.send_pet_work_item_speedup_rest_c2s(petid, item_slot);

    /// <summary>
    /// The flag tells the server which kind of collection this is; PetWorkPointCell passes
    /// PET_WORK_VIDEO_REWARD_NODMAL when the player collects without an advert.
    /// </summary>
    public void send_pet_work_get_work_reward_c2s(int pointid, byte is_ad_double) => m_packet.send_pet_work_get_work_reward_c2s(pointid, is_ad_double);

    public void recv_pet_work_error_s2c(pet_work_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>
    /// Fills the records but neither dispatches an event nor sets the timer here; Start does the
    /// latter.
    /// </summary>
    public void recv_pet_work_init_s2c(pet_work_init_s2c msg) => m_data.InitData(msg);

    public void recv_pet_work_update_level_s2c(pet_work_update_level_s2c msg)
    {
        m_data.UpdateLevel(msg.cur_level);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_LEVEL);
        // The dot depends on level gifts waiting to be taken, and a new level can bring one within
        // reach.
        Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);
    }

    public void recv_pet_work_update_exp_s2c(pet_work_update_exp_s2c msg)
    {
        m_data.UpdateExp(msg.cur_exp);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_EXP);
    }

    public void recv_pet_work_add_work_point_s2c(pet_work_add_work_point_s2c msg)
    {
        m_data.AddWorkPoint(msg.work_point);
        // Listeners receive just the point's id and fetch the record through GetPetWorkPoint, so
        // the point has to be stored before this line.
        Events.disPatch(EventCenterType.PETWORK_ADD_POINT, msg.work_point.pointid);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);
    }

    // A team sent while the game runs arrives here, so the count-down must learn of its finish too.
    public void recv_pet_work_update_work_point_s2c(pet_work_update_work_point_s2c msg)
    {
        m_data.UpdateWorkPoint(msg.work_point);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_POINT, msg.work_point.pointid);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);
        ResigtCountTimeTipCall();
    }

    public void recv_pet_work_start_work_suc_s2c(pet_work_start_work_suc_s2c msg)
    {
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_WORK_START_WORK_SUC");
        // Closes the window without touching the records; the team itself comes with
        // recv_pet_work_update_work_point_s2c.
        PopWindowManager.Instance.hide(WndNameDefine.PETWORK_PREPARE_WND);
    }

    public void recv_pet_work_update_work_point_time_s2c(pet_work_update_work_point_time_s2c msg)
    {
        m_data.UpdateWorkPointTime(msg.pointid, msg.lefttime);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_POINT_LEFTTIME, msg.pointid);
        // A changed time can move the nearest finish, so the timer is rebuilt. If the nearest time
        // is now 0, the rebuild itself raises the tip event.
        ResigtCountTimeTipCall();
    }

    public void recv_pet_work_speedup_work_suc_s2c(pet_work_speedup_work_suc_s2c msg) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_WORK_SPEEDUP_WORK_SUC");

    public void recv_pet_work_add_recv_level_s2c(pet_work_add_recv_level_s2c msg)
    {
        m_data.AddRecvLevel(msg.level);
        // PetWorkLevelWnd takes the level from the first argument to find its cell. The tip event
        // follows because this gift may have been the last one keeping the dot lit.
        Events.disPatch(EventCenterType.PETWORK_ADD_RECVLEVEL, msg.level);
        Events.disPatch(EventCenterType.PETWORK_UPDATE_TIP);
    }

    /// <summary>
    /// Shows the rewards and leaves the records alone; the level is marked as taken in
    /// recv_pet_work_add_recv_level_s2c.
    /// </summary>
    public void recv_pet_work_get_level_reward_suc_s2c(pet_work_get_level_reward_suc_s2c msg) =>
        ItemManager.Instance.ShowRewards(msg.rewards, LevelRewardShow);

    public void recv_pet_work_add_rest_s2c(pet_work_add_rest_s2c msg) => m_data.AddRecvRest(msg.rest);

    public void recv_pet_work_del_rest_s2c(pet_work_del_rest_s2c msg)
    {
        m_data.DelRecvRest(msg.petid);
        Events.disPatch(EventCenterType.PETWORK_DEL_REST, msg.petid);
    }

    public void recv_pet_work_update_rest_time_s2c(pet_work_update_rest_time_s2c msg)
    {
        m_data.UpdateRestTime(msg.petid, msg.lefttime);
        Events.disPatch(EventCenterType.PETWORK_REST_UPDATE_TIME, msg.petid);
    }

    public void recv_pet_work_video_speedup_rest_suc_s2c(pet_work_video_speedup_rest_suc_s2c msg) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_WORK_VIDEO_SPEEDUP_REST_SUC");

    public void recv_pet_work_item_speedup_rest_suc_s2c(pet_work_item_speedup_rest_suc_s2c msg) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("PET_WORK_ITEM_SPEEDUP_REST_SUC");

    /// <summary>
    /// The whole message becomes the window's argument, so nothing about the reward is kept here.
    /// </summary>
    public void recv_pet_work_get_work_reward_suc_s2c(pet_work_get_work_reward_suc_s2c msg) =>
        PopWindowManager.Instance.open(WndNameDefine.PETWORK_REWARD_WND, msg);
}
