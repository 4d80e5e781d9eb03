namespace Module;

/// <summary>The pet quests that the player has finished at least once, in the order the server told of them.</summary>
public class QuestData
{
    public readonly List<int> m_completed_protoids = [];

    public void InitData(quest_init_s2c msg)
    {
        m_completed_protoids.Clear();
        m_completed_protoids.AddRange(msg.completed_protoids);
    }

    public void AddQuestComplete(int completed_protoid) => m_completed_protoids.Add(completed_protoid);

    public bool GetIsCompletedProtoId(int protoid) => m_completed_protoids.Contains(protoid);
}
