namespace Module;

/// <summary>Tracks the pets' quests.</summary>
public class QuestManager : BaseManager<QuestManager>; // TODO(items)
