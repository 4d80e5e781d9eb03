/*
 * Keeps the client's copy of the daily and weekly quests in step with the server and lets the
 * screens read it. What the server sends arrives in the recv methods; those that carry changed
 * quest or activity state write it into the one EverQuestData and then dispatch an event, which
 * EverQuestWnd answers by reading back through the getters here. Claims go out through
 * EverQuestPacket and change nothing locally. The getters hold no state of their own: they pass
 * the question on to the data or join two of its answers.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Follows the daily and weekly quests and their activity boxes, and asks for their rewards.</summary>
public class EverQuestManager : BaseManager<EverQuestManager>
{
    private const int ShownAsCommon = (int)RewardGetDefine.RewardGetType.FROM_COMMON;

    private readonly EverQuestPacket m_packet;
    private readonly EverQuestData m_data = new();
    private readonly WndSlot<EverQuestWnd> m_questwnd;

    public EverQuestManager()
    {
        // The field initialiser has created m_data before this body runs, so the manager already
        // has its store when the packet hands it to the network manager.
        m_packet = new(this);
        m_questwnd = PopWindowManager.Instance.Register<EverQuestWnd>(WndNameDefine.EVERQUEST_WND);
    }

    public BaseWnd OpenEverQuestWnd(SceneObject[] templates, object[] list) => m_questwnd.Open(templates, list);

    public void CloseEverQuestWnd(object[] list) => m_questwnd.Close(list);

    public List<EverQuestVo> GetAllDayQuest() => m_data.GetAllDayQuest();

    public List<EverQuestVo> GetAllWeekQuest() => m_data.GetAllWeekQuest();

    public bool GetHadCanGetDayQuestReward() => m_data.GetHadCanGetDayQuestReward();

    public bool GetHadCanGetWeekQuestReward() => m_data.GetHadCanGetWeekQuestReward();

    public int GetCanGetDayQuestRewardNum() => m_data.GetCanGetDayQuestRewardNum();

    public int GetCanGetWeekQuestRewardNum() => m_data.GetCanGetWeekQuestRewardNum();

    public List<int> GetQuestAllActivityValue(int questtype) => m_data.GetQuestAllActivityValue(questtype);

    public List<ever_quest_activity_protoItem> GetAllRewardBoxDatas(int everquesttype) => m_data.GetAllRewardBoxDatas(everquesttype);

    public bool GetQuestActivityIsGot(int activityid) => m_data.GetQuestActivityIsGot(activityid);

    public bool GetQuestActivityIsCanGet(int activityid) => m_data.GetQuestActivityIsCanGet(activityid);

    public bool GetHadCanGetDayDegreeReward() => m_data.GetHadCanGetDegreeReward((int)EverQuest_TYPE.DAY_TASK);

    public bool GetHadCanGetWeekDegreeReward() => m_data.GetHadCanGetDegreeReward((int)EverQuest_TYPE.WEEK_TASK);

    /// <summary>
    /// The boxes are asked about only when no quest is claimable. EverQuestWnd lights its day tab's
    /// dot from this answer.
    /// </summary>
    public bool GetHadCanGetDayReward() => GetHadCanGetDayQuestReward() || GetHadCanGetDayDegreeReward();

    public bool GetHadCanGetWeekReward() => GetHadCanGetWeekQuestReward() || GetHadCanGetWeekDegreeReward();

    /// <summary>Quests only: the boxes are not counted.</summary>
    public int GetAllCanGetQuestNum() => GetCanGetDayQuestRewardNum() + GetCanGetWeekQuestRewardNum();

    /// <summary>
    /// Only asks: the quest stays claimable in m_data until the server's update for it is stored.
    /// </summary>
    public void send_ever_quest_recv_c2s(int protoid) => m_packet.send_ever_quest_recv_c2s(protoid);

    public void send_ever_quest_recv_activity_c2s(int activityid) => m_packet.send_ever_quest_recv_activity_c2s(activityid);

    public void recv_ever_quest_error_s2c(ever_quest_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>
    /// Dispatches no event, unlike the resets, so this message by itself does not make an open
    /// window redraw.
    /// </summary>
    public void recv_ever_quest_init_s2c(ever_quest_init_s2c msg) => m_data.InitData(msg);

    public void recv_ever_quest_reset_day_s2c(ever_quest_reset_day_s2c msg)
    {
        // Stored before the event goes out, because listeners read the new state back from this
        // manager.
        m_data.ResetDayQuest(msg);
        EventCenterManager.Instance.disPatch(EVERQUEST_RESET, (int)EverQuest_TYPE.DAY_TASK);
    }

    public void recv_ever_quest_reset_week_s2c(ever_quest_reset_week_s2c msg)
    {
        m_data.ResetWeekQuest(msg);
        EventCenterManager.Instance.disPatch(EVERQUEST_RESET, (int)EverQuest_TYPE.WEEK_TASK);
    }

    public void recv_ever_quest_update_q_s2c(ever_quest_update_q_s2c msg)
    {
        // The event carries only the quest's proto id, with which the window finds the one cell to
        // refresh.
        m_data.UpdateQuestData(msg.data);
        EventCenterManager.Instance.disPatch(EVERQUEST_UPDATE, msg.data.protoid);
    }

    /// <summary>Only shows: the quest's state comes with its update.</summary>
    public void recv_ever_quest_recv_suc_s2c(ever_quest_recv_suc_s2c msg) => ItemManager.Instance.ShowRewards(msg.rewards, ShownAsCommon);

    public void recv_ever_quest_add_activity_s2c(ever_quest_add_activity_s2c msg)
    {
        m_data.AddQuestActivity(msg.addactivityid);
        EventCenterManager.Instance.disPatch(EVERQUEST_ADD_ACTIVITY, msg.addactivityid);
    }

    /// <summary>
    /// Shows what the box gave and leaves m_data alone, so this message does not change which boxes
    /// count as taken.
    /// </summary>
    public void recv_ever_quest_recv_activity_suc_s2c(ever_quest_recv_activity_suc_s2c msg) =>
        ItemManager.Instance.ShowRewards(msg.rewards, ShownAsCommon);
}
