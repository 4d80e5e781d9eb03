namespace Module;

/// <summary>Tracks daily and weekly quests.</summary>
public class EverQuestManager : BaseManager<EverQuestManager>
{
    public int GetAllCanGetQuestNum() => 0; // TODO(items)
}
