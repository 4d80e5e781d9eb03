namespace Module;

/// <summary>Tracks the pets' quests.</summary>
public class QuestManager : BaseManager<QuestManager>
{
    public void send_quest_complete_c2s(int protoid) { } // TODO(items)

    public void send_quest_start_c2s(int protoid) { } // TODO(items)

    public void send_quest_end_c2s(int protoid) { } // TODO(items)

    public bool GetIsGoingQuse(int questId) => false; // TODO(items)

    /// <summary>How far a running quest has come, in seconds.</summary>
    public int GetQuestProgress(Ternary<int> quest) => 0; // TODO(items)

    public static int OnCompareQuest(Ternary<int> a, Ternary<int> b) => 0; // TODO(items)

    public void ClearCurSaveGoingQuestData() { } // TODO(items)
}
