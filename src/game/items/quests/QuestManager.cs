using static EventCenterDefine.EventCenterType;
using static Module.GuideDefine.GuideTriggerType;

namespace Module;

/// <summary>
/// Follows the pets' quests: which protos the player has finished before, which quests run on this client since when, and
/// from both the progress that the screens show between the server's updates.
/// </summary>
public class QuestManager : BaseManager<QuestManager>
{
    private const int Hunger = 1, Thirst = 2;

    private readonly QuestPacket m_packet;
    private readonly QuestData m_data = new();
    private readonly WndSlot<QuestListWnd> m_listwnd;
    private readonly Dictionary<int, int> m_goingquestdata = [];

    public QuestManager()
    {
        m_packet = new(this);
        m_listwnd = PopWindowManager.Instance.Register<QuestListWnd>(WndNameDefine.QUEST_LIST_WND);
    }

    public BaseWnd OpenListWnd(SceneObject[] templates, object[] list) => m_listwnd.Open(templates, list);

    public void CloseListWnd(object[] list) => m_listwnd.Close(list);

    public bool GetIsCompleted(int protoid) => m_data.GetIsCompletedProtoId(protoid);

    public bool GetIsGoingQuse(int questId) => m_goingquestdata.ContainsKey(questId);

    public void OnStartDoingQuest(int questId) => m_goingquestdata[questId] = ServerDataTimeManager.Instance.getCurrentTimeStamp();

    public void OnStopDoingQuest(int questId) => m_goingquestdata.Remove(questId);

    public void ClearCurSaveGoingQuestData() => m_goingquestdata.Clear();

    /// <summary>How many times faster a hunger or thirst quest runs while the pet is eating; 1 otherwise.</summary>
    public int GetAddRateTime(int questId)
    {
        if (PetManager.Instance.GetFeedingFood() is not { } food)
            return 1;
        if (quest_proto.Instance.Find(questId)?.type is not (Hunger or Thirst))
            return 1;

        if (item_proto.Instance.Find(food.protoid)?.use_param is [{ list: [var rate, ..] }, ..])
            return rate;

        LoggerHelper.Error($"The food {food.protoid} has no rate.");
        return 1;
    }

    /// <summary>The rate of this moment counts for the whole time since the start.</summary>
    public int GetQuestStartGoingTime(int questId)
    {
        if (!m_goingquestdata.TryGetValue(questId, out var start))
            return 0;

        return Math.Max(0, GetAddRateTime(questId) * (ServerDataTimeManager.Instance.getCurrentTimeStamp() - start));
    }

    /// <summary>The stored progress and the time run here since, never past the target; 0 for a quest without a row.</summary>
    public int GetQuestProgress(Ternary<int> quest)
    {
        if (quest_proto.Instance.Find(quest.first) is not { } row)
        {
            LoggerHelper.Error($"The pet quest {quest.first} has no row.");
            return 0;
        }

        return Math.Min(quest.second + GetQuestStartGoingTime(quest.first), row.targetvalue);
    }

    /// <summary>Quests whose time runs out come first; a quest without a row counts as one whose time does not.</summary>
    public static int OnCompareQuest(Ternary<int> one, Ternary<int> two)
    {
        if (one == two)
            return 0;

        var (oneLimited, twoLimited) = (IsLimited(one), IsLimited(two));
        return oneLimited == twoLimited ? 0 : oneLimited ? -1 : 1;
    }

    /// <summary>A copy in <see cref="OnCompareQuest"/>'s order, in which quests of one rank keep the order they came in.</summary>
    public static List<Ternary<int>> SortQuests(IEnumerable<Ternary<int>> quests) => [.. quests.OrderBy(quest => quest, Comparer<Ternary<int>>.Create(OnCompareQuest))];

    public void send_quest_start_c2s(int protoid) => m_packet.send_quest_start_c2s(protoid, []);

    public void send_quest_end_c2s(int protoid) => m_packet.send_quest_end_c2s(protoid);

    public void send_quest_complete_c2s(int protoid) => m_packet.send_quest_complete_c2s(protoid);

    public void recv_quest_error_s2c(quest_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_quest_init_s2c(quest_init_s2c msg) => m_data.InitData(msg);

    public void recv_quest_start_s2c(quest_start_s2c msg)
    {
        OnStartDoingQuest(msg.protoid);
        EventCenterManager.Instance.disPatch(QUEST_START, msg.protoid);
        GuideManager.Instance.TriggerEvent(StartQuest, msg.protoid);
    }

    public void recv_quest_end_s2c(quest_end_s2c msg)
    {
        OnStopDoingQuest(msg.protoid);
        EventCenterManager.Instance.disPatch(QUEST_END, msg.protoid);
    }

    public void recv_quest_new_coming_s2c(quest_new_coming_s2c msg)
    {
        GuideManager.Instance.TriggerEvent(GetNewQuest, msg.protoid);
        GuideManager.Instance.TriggerEvent(GetNewQuest);
    }

    public void recv_quest_delete_s2c(quest_delete_s2c msg) => OnStopDoingQuest(msg.protoid);

    /// <summary>What the quest gave flies to its counters, or pops up when it is an item.</summary>
    public void recv_quest_complete_s2c(quest_complete_s2c msg)
    {
        OnStopDoingQuest(msg.protoid);
        EventCenterManager.Instance.disPatch(QUEST_FIN, msg);
        GuideManager.Instance.TriggerEvent(FinQuest, msg.protoid);
        GuideManager.Instance.TriggerEvent(FinQuest);
        if (msg.rewards.Length > 0)
            ItemManager.Instance.ShowRewards(msg.rewards, (int)RewardGetDefine.RewardGetType.FROM_COMMON);
    }

    public void recv_quest_add_completed_protoid_s2c(quest_add_completed_protoid_s2c msg) => m_data.AddQuestComplete(msg.protoid);

    private static bool IsLimited(Ternary<int> quest) =>
        quest_proto.Instance.Find(quest.first)?.limit_time_type == (int)QuestDefine.QuestLimitType.LIMIT;
}
