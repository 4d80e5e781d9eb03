namespace Module;

/// <summary>Tracks the pets' quests.</summary>
public class QuestManager : BaseManager<QuestManager>
{
    public void send_quest_complete_c2s(int protoid) { } // TODO(items)

    public bool GetIsGoingQuse(int questId) => false; // TODO(items)

    public void ClearCurSaveGoingQuestData() { } // TODO(items)
}
