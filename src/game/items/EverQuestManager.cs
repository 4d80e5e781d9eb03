namespace Module;

/// <summary>Tracks daily and weekly quests.</summary>
public class EverQuestManager : BaseManager<EverQuestManager>; // TODO(items)
