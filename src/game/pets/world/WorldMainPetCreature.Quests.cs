/*
 * Tracks which quest types can be met where the cat is, which quests are being met, and the
 * effects for both. Areas and maps add and remove types through EnterQuestType and LeaveQuestType,
 * which ask the server to start or end a quest. The list of quests being met grows only when the
 * start event comes back, and shrinks on end, on completion or when the quest leaves the cat's
 * data. Each such change rebuilds the effects. Listeners are registered and removed by the
 * creature's creation and destruction.
 */
using System.Globalization;
using static AttrKeyDefine;

namespace World;

// The areas where the cat's needs are met, the quests it is doing, and the effects that show both.
public partial class WorldMainPetCreature
{
    private const int EnteredByMap = 2;
    private const int DoneOnTheSpot = 1;
    private const int QuestDoneEffect = 10001;

    /// <summary>
    /// The areas the cat stands in now; several may give the same type.
    /// </summary>
    private readonly List<BuildingInteractive> m_enterPetQuests;
    /// <summary>
    /// Types that can be met here, each held once, whether an area or the map gives it.
    /// </summary>
    private readonly List<int> m_enterPetQuestTypes;
    /// <summary>
    /// Ids of quests whose start event has come, not of those merely asked for.
    /// </summary>
    private readonly List<int> m_doingQuests;
    /// <summary>
    /// Both effect tables are keyed by quest type, not by quest id, so two quests of one type share
    /// an effect.
    /// </summary>
    private readonly Dictionary<int, BaseEffect> m_taskstatuEffects;
    private readonly Dictionary<int, BaseEffect> m_taskdoingEffects;
    private int m_quset_start_handler;
    private int m_quset_end_handler;
    private int m_quset_fin_handler;

    /// <summary>
    /// Read from the cat's data at each use, so it follows that data without a copy to keep in
    /// step. The first number of each triple is the quest id.
    /// </summary>
    private Ternary<int>[] RunningQuests => p_Data.GetList<Ternary<int>>(ATTR_SELF_PET_QUESTS);

    public override string GetHadQuestIdIdleAction()
    {
        if (GetIsOffNavInWater())
            return base.GetHadQuestIdIdleAction();

        // The first quest whose type names an idle action wins, so the order of the list decides
        // between several.
        foreach (var quest in RunningQuests)
        {
            if (TypeRowOf(quest.first) is { idle_action: { Length: > 0 } idle })
                return idle;
        }

        return base.GetHadQuestIdIdleAction();
    }

    public override bool GetIsInPreQuestArea() => GetPreQuestPos() != null;

    public override BuildingInteractive? GetPreQuestPos()
    {
        // Entered areas are tried in the order of entering, and one counts only if it has a place
        // for the action and the cat has a quest of its type.
        foreach (var area in m_enterPetQuests)
        {
            if (area.p_actionPrePos != null && GetIsSelfHadQuestType((int)area.p_questtype))
                return area;
        }

        return null;
    }

    public override bool GetIsInQuestArea()
    {
        foreach (var type in m_enterPetQuestTypes)
        {
            if (GetIsSelfHadQuestType(type))
                return true;
        }

        return false;
    }

    public override BuildingInteractive? GetIsDoingQuestFixPos() => GetPreQuestPos();

    public bool GetIsDoingQuestId(int questId) => m_doingQuests.Contains(questId);

    public bool GetIsInCanDoQuestArea(int questId) =>
        quest_proto.Instance.Find(questId) is { } quest && m_enterPetQuestTypes.Contains(quest.type);

    public bool GetIsSelfHadQuestType(int questtype) => GetGoingQuestId(questtype) != 0;

    /// <summary>
    /// Gives the id of the first quest of the type, or 0 for none; callers test for 0, so no real
    /// quest may have that id.
    /// </summary>
    public int GetGoingQuestId(int questtype) =>
        Array.Find(RunningQuests, quest => QuestTypeOf(quest.first) == questtype)?.first ?? 0;

    /// <summary>
    /// Like GetGoingQuestId, but passes over quests whose type is not met on the spot, so 0 may
    /// also mean that the player has to start it.
    /// </summary>
    public int GetIsGoingQuestAndImmedilityDo(int questtype) => Array.Find(RunningQuests, quest =>
        QuestTypeOf(quest.first) == questtype && TypeRowOf(quest.first)?.action_type == DoneOnTheSpot)?.first ?? 0;

    public static bool GetIsInTernaryList(IEnumerable<Ternary<int>> list, int protoid) => list.Any(triple => triple.first == protoid);

    public void OnEnterQuestArea(BuildingInteractive area)
    {
        m_enterPetQuests.Add(area);
        EnterQuestType((int)area.p_questtype);
    }

    /// <summary>The type is left only when no other entered area, nor the map itself, still gives it.</summary>
    public void OnExitQuestArea(BuildingInteractive area)
    {
        // The area goes first, so that the search below sees only the others. With two areas of
        // type 3 entered, leaving one keeps the type and leaving the second drops it, unless the
        // map gives it.
        m_enterPetQuests.Remove(area);
        var type = (int)area.p_questtype;
        if (!m_enterPetQuests.Exists(other => (int)other.p_questtype == type) && !MapGivesType(SceneManager.Instance.SceneId, type))
            LeaveQuestType(type);
    }

    public void OnEnterMap(int mapid)
    {
        foreach (var type in TypesOfMap(mapid))
            EnterQuestType(type);
    }

    public void OnLeaveMap(int mapid)
    {
        foreach (var type in TypesOfMap(mapid))
            LeaveQuestType(type);
    }

    private static quest_type_protoItem? TypeRowOf(int questId) =>
        quest_proto.Instance.Find(questId) is { } quest ? quest_type_proto.Instance.Find(quest.type) : null;

    private static int QuestTypeOf(int questId) => quest_proto.Instance.Find(questId)?.type ?? 0;

    private static bool MapGivesType(int mapid, int type) => TypesOfMap(mapid).Contains(type);

    private static List<int> TypesOfMap(int mapid)
    {
        // Walks the whole type table on each call. Only types triggered by the map count, so a
        // type that lists the map but is triggered otherwise is left out.
        var types = new List<int>();
        quest_type_proto.Instance.ListItem(row =>
        {
            if (row.trigger_type == EnteredByMap && row.own_mapid.Contains(mapid))
                types.Add(int.Parse(row.id, CultureInfo.InvariantCulture));
        });
        return types;
    }

    /// <summary>
    /// A need that the cat has here is met at once if it is met on the spot; one that the player starts, such as play, is told
    /// on coming here by its word on how to meet it, as nothing else here shows that, unless he is only passing by on his way
    /// to another. A walk that goes by itself to a need met on the spot, such as a snack, goes on to where the cat sits down
    /// for it and arrives there, as the area's edge may lie well short of the place that the need names.
    /// </summary>
    private void EnterQuestType(int type)
    {
        var navigation = MainCharManager.Instance;
        // The word is told only when the type is new here, so stepping into a second area of the
        // same type does not repeat it.
        if (!m_enterPetQuestTypes.Contains(type))
        {
            m_enterPetQuestTypes.Add(type);
            if (GetGoingQuestId(type) is not 0 and var need && TypeRowOf(need) is { action_type: not DoneOnTheSpot, tip.Length: > 0 } row
                && !GetIsDoingQuestId(need) && !navigation.IsLedAwayFrom(need))
            {
                FlyWordManager.Instance.showSystemTipsWithLanguageKey(row.tip);
            }
        }

        // The walk is left running only if both hold: it goes there by itself and the type is met
        // on the spot. Otherwise it stops, by quest id if the cat has such a quest, or else by
        // type.
        if (!navigation.IsWalkedThere || quest_type_proto.Instance.Find(type)?.action_type != DoneOnTheSpot)
        {
            if (GetGoingQuestId(type) is not 0 and var going)
                navigation.StopNavQuestData(going);
            else
                navigation.StopNavQuestDataByType(type);
        }

        // Only asks the server; the quest joins m_doingQuests when QUEST_START arrives.
        if (GetIsGoingQuestAndImmedilityDo(type) is not 0 and var onTheSpot)
            QuestManager.Instance.send_quest_start_c2s(onTheSpot);
    }

    /// <summary>A need that is being met stops here; one the cat only has was never started, so there is nothing to stop.</summary>
    private void LeaveQuestType(int type)
    {
        m_enterPetQuestTypes.Remove(type);
        if (GetGoingQuestId(type) is not 0 and var going && GetIsDoingQuestId(going))
            QuestManager.Instance.send_quest_end_c2s(going);
    }

    /// <summary>
    /// The event centre gives back a handle for each listener, which must be kept to unregister it,
    /// while the data listener is removed by its key and method.
    /// </summary>
    private void RegistQuestListeners()
    {
        var events = EventCenterManager.Instance;
        m_quset_start_handler = events.register(EventCenterType.QUEST_START, OnQuestStart);
        m_quset_end_handler = events.register(EventCenterType.QUEST_END, OnQuestEnd);
        m_quset_fin_handler = events.register(EventCenterType.QUEST_FIN, OnQuestFin);
        p_Data.addUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestsChange);
    }

    private void UnRegistQuestListeners()
    {
        var events = EventCenterManager.Instance;
        events.unregister(m_quset_start_handler);
        events.unregister(m_quset_end_handler);
        events.unregister(m_quset_fin_handler);
        p_Data.removeUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestsChange);
    }

    /// <summary>
    /// Compares the old and new lists by quest id alone. From 5, 7 to 7, 9, quest 5 is dropped, 9
    /// is treated as new and 7 is passed over, even if its other numbers changed. A value that is
    /// no such list counts as empty.
    /// </summary>
    private void OnQuestsChange(int key, object? oldValue, object? newValue, object[] parames)
    {
        var before = oldValue as Ternary<int>[] ?? [];
        var after = newValue as Ternary<int>[] ?? [];
        foreach (var quest in before)
        {
            if (GetIsInTernaryList(after, quest.first))
                continue;

            // A quest gone from the data is no longer being met, even if no end event came for it.
            m_doingQuests.Remove(quest.first);
            InitDoingEffects();
            m_petHead?.OnDoingQuestChange();
        }

        foreach (var quest in after)
        {
            if (GetIsInTernaryList(before, quest.first))
                continue;

            // A need that arises while the cat already stands in the right place is started here,
            // since no entering will follow to start it.
            var type = QuestTypeOf(quest.first);
            if (m_enterPetQuestTypes.Contains(type) && GetIsGoingQuestAndImmedilityDo(type) != 0)
                QuestManager.Instance.send_quest_start_c2s(quest.first);
        }

        InitEffects();
    }

    private void OnQuestStart(object[] args)
    {
        if (args is [int questId, ..])
            m_doingQuests.Add(questId);
        OnDoingChanged();
    }

    private void OnQuestEnd(object[] args)
    {
        if (args is [int questId, ..])
            m_doingQuests.Remove(questId);
        OnDoingChanged();
    }

    /// <summary>
    /// The quest leaves the list before the effects are rebuilt, so its doing effect ends unless
    /// another quest of the type is still being met.
    /// </summary>
    private void OnQuestFin(object[] args)
    {
        if (args is [quest_complete_s2c msg, ..])
        {
            m_doingQuests.Remove(msg.protoid);
            PlayOnModel(QuestDoneEffect);
        }

        OnDoingChanged();
    }

    private void OnDoingChanged()
    {
        InitDoingEffects();
        m_petHead?.OnDoingQuestChange();
    }

    /// <summary>
    /// Called by onDestroy once the listeners are off, so an end event cannot change the list while
    /// it is walked.
    /// </summary>
    private void EndDoingQuests()
    {
        foreach (var questId in m_doingQuests)
            QuestManager.Instance.send_quest_end_c2s(questId);
    }

    /// <summary>One effect for each type of need the cat has.</summary>
    private void InitEffects() => RebuildEffects(m_taskstatuEffects, RunningQuests.Select(quest => quest.first), row => row.effectId);

    /// <summary>One effect for each type of need being met now.</summary>
    private void InitDoingEffects() => RebuildEffects(m_taskdoingEffects, m_doingQuests, row => row.going_effectId);

    /// <summary>
    /// Brings a table in line with the given quests without restarting effects that still apply.
    /// With quests 11 and 12 both of type 3, one effect plays, and it goes on when 11 is dropped,
    /// ending only when 12 goes too.
    /// </summary>
    private void RebuildEffects(Dictionary<int, BaseEffect> effects, IEnumerable<int> questIds, Func<quest_type_protoItem, int> effectOf)
    {
        var ids = questIds.ToList();
        // The keys are copied, as entries are removed inside the loop.
        foreach (var type in effects.Keys.ToList())
        {
            if (ids.Exists(id => QuestTypeOf(id) == type))
                continue;

            effects[type].endAndDispose(false);
            effects.Remove(type);
        }

        foreach (var questId in ids)
        {
            var type = QuestTypeOf(questId);
            if (effects.ContainsKey(type))
                continue;

            if (TypeRowOf(questId) is not { } row)
            {
                LoggerHelper.Error($"The pet's quest {questId} has no quest or quest type row.");
                continue;
            }

            // An effect id of 0 means that the type has none. Nothing is stored when no effect
            // could be played, as before the model exists, so the next rebuild tries again.
            if (effectOf(row) is not 0 and var effectId && PlayOnModel(effectId) is { } effect)
                effects[type] = effect;
        }
    }

    private void EndAllEffects()
    {
        foreach (var effect in m_taskstatuEffects.Values.Concat(m_taskdoingEffects.Values))
            effect.endAndDispose(false);
        m_taskstatuEffects.Clear();
        m_taskdoingEffects.Clear();
    }
}
