/*
 * Holds the quests and the ids of the taken activity boxes for both periods, and works out the
 * rest when asked. No degree is stored: GetQuestAllActivityValue sums it from the quests at each
 * call, and the box checks build on that. The init message fills all four lists, a reset replaces
 * one period's quests and clears its taken boxes, and later calls update one quest or add one box.
 * Lists are refilled in place, so a caller holding one sees the new contents.
 */
using System.Globalization;

namespace Module;

/// <summary>The daily and weekly quests and the activity boxes taken in each period, from which the degrees follow.</summary>
public class EverQuestData
{
    public readonly List<EverQuestVo> m_day_quests = [];
    public readonly List<int> m_day_got_rewards = [];
    public readonly List<EverQuestVo> m_week_quests = [];
    public readonly List<int> m_week_got_rewards = [];

    public void InitData(ever_quest_init_s2c msg)
    {
        _initDayQuest(msg.day_quests);
        _initWeekQuest(msg.week_quests);
        Refill(m_day_got_rewards, msg.day_got_rewards);
        Refill(m_week_got_rewards, msg.week_got_rewards);
    }

    public void ResetDayQuest(ever_quest_reset_day_s2c msg)
    {
        _initDayQuest(msg.day_quests);
        // Without this, boxes taken in the past period would still count as taken in the new one.
        m_day_got_rewards.Clear();
    }

    public void ResetWeekQuest(ever_quest_reset_week_s2c msg)
    {
        _initWeekQuest(msg.week_quests);
        m_week_got_rewards.Clear();
    }

    /// <summary>A quest in both lists is the daily one.</summary>
    public void UpdateQuestData(q data)
    {
        // The weekly list is searched only if the daily one has no match. An id found in neither
        // changes nothing.
        var quest = m_day_quests.Find(vo => vo.p_protoid == data.protoid) ?? m_week_quests.Find(vo => vo.p_protoid == data.protoid);
        quest?.UpdateData(data);
    }

    /// <summary>A box without a row is counted as a weekly one.</summary>
    public void AddQuestActivity(int addactivityid)
    {
        // The list chosen here decides which reset frees the box again. Adding an id twice does no
        // harm to GetQuestActivityIsGot, which asks just whether it is present.
        var row = BoxRow(addactivityid);
        (row?.own_type == (int)EverQuest_TYPE.DAY_TASK ? m_day_got_rewards : m_week_got_rewards).Add(addactivityid);
    }

    public List<EverQuestVo> GetAllDayQuest() => m_day_quests;

    public List<EverQuestVo> GetAllWeekQuest() => m_week_quests;

    public bool GetHadCanGetDayQuestReward() => m_day_quests.Exists(quest => quest.GetIsCanGet());

    public bool GetHadCanGetWeekQuestReward() => m_week_quests.Exists(quest => quest.GetIsCanGet());

    public int GetCanGetDayQuestRewardNum() => m_day_quests.Count(quest => quest.GetIsCanGet());

    public int GetCanGetWeekQuestRewardNum() => m_week_quests.Count(quest => quest.GetIsCanGet());

    /// <summary>[degree, total]: what the taken quests of the period have added, and what all of them can.</summary>
    public List<int> GetQuestAllActivityValue(int questtype)
    {
        // With quests worth 10, 20 and 30, of which the first two are taken, the result is [30,
        // 60]. A finished quest whose reward still waits counts in the total but not in the
        // degree, and an empty period gives [0, 0].
        var (degree, total) = (0, 0);
        foreach (var quest in QuestsOf(questtype))
        {
            var value = quest.GetAddActivityValue();
            total += value;
            if (quest.GetIsGot())
                degree += value;
        }

        return [degree, total];
    }

    /// <summary>
    /// Walks the whole table and builds a new list at each call, in the order in which ListItem
    /// visits the rows.
    /// </summary>
    public List<ever_quest_activity_protoItem> GetAllRewardBoxDatas(int everquesttype)
    {
        List<ever_quest_activity_protoItem> boxes = [];
        ever_quest_activity_proto.Instance.ListItem(row =>
        {
            if (row.own_type == everquesttype)
                boxes.Add(row);
        });
        return boxes;
    }

    public bool GetHadCanGetDegreeReward(int questtype)
    {
        // Summed once ahead of the search rather than for each box. The threshold is inclusive: at
        // degree 60, an untaken box with target 60 makes the answer true, while a taken one at 30
        // is passed over.
        var degree = GetQuestAllActivityValue(questtype)[0];
        return GetAllRewardBoxDatas(questtype).Exists(row => !GetQuestActivityIsGot(IdOf(row)) && degree >= row.target_value);
    }

    /// <summary>The degree is reached, whether or not the box was taken; a box without a row never is.</summary>
    public bool GetQuestActivityIsCanGet(int activityid) =>
        BoxRow(activityid) is { } row && GetQuestActivityIsCanGetByRow(row);

    /// <summary>
    /// Looks in both periods without asking which one the box belongs to, so box ids must not
    /// repeat between them.
    /// </summary>
    public bool GetQuestActivityIsGot(int activityid) => m_day_got_rewards.Contains(activityid) || m_week_got_rewards.Contains(activityid);

    /// <summary>
    /// The table keeps the id as text while the server messages use numbers. Text that is no
    /// integer throws here.
    /// </summary>
    public static int IdOf(ever_quest_activity_protoItem row) => int.Parse(row.id, CultureInfo.InvariantCulture);

    public static ever_quest_activity_protoItem? BoxRow(int activityid)
    {
        var row = ever_quest_activity_proto.Instance.Find(activityid);
        if (row == null)
            LoggerHelper.Error($"The activity box {activityid} has no row.");
        return row;
    }

    private bool GetQuestActivityIsCanGetByRow(ever_quest_activity_protoItem row) =>
        GetQuestAllActivityValue(row.own_type)[0] >= row.target_value;

    /// <summary>
    /// Whatever is not DAY_TASK selects the weekly quests, whereas GetAllRewardBoxDatas compares
    /// the type exactly.
    /// </summary>
    private List<EverQuestVo> QuestsOf(int questtype) => questtype == (int)EverQuest_TYPE.DAY_TASK ? m_day_quests : m_week_quests;

    private void _initDayQuest(q[] quests) => Rebuild(m_day_quests, quests);

    private void _initWeekQuest(q[] quests) => Rebuild(m_week_quests, quests);

    /// <summary>
    /// The quest objects are new after this, so a cell still holding an old EverQuestVo no longer
    /// sees what UpdateQuestData changes and has to be given its data again.
    /// </summary>
    private static void Rebuild(List<EverQuestVo> list, q[] quests)
    {
        list.Clear();
        list.AddRange(quests.Select(quest => new EverQuestVo(quest)));
    }

    private static void Refill(List<int> list, int[] ids)
    {
        list.Clear();
        list.AddRange(ids);
    }
}
