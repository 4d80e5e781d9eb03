/*
 * Wraps a claim for a quest or an activity box in its message and sends it, and on construction
 * hands the manager to the network manager to handle messages.
 */
namespace Module;

/// <summary>The messages of daily and weekly quests.</summary>
public class EverQuestPacket
{
    private readonly EverQuestManager m_mgr;

    public EverQuestPacket(EverQuestManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(m_mgr);
    }

    public void send_ever_quest_recv_c2s(int protoid) => NetWorkManager.Instance.SendMsg(new ever_quest_recv_c2s(protoid));

    public void send_ever_quest_recv_activity_c2s(int activityid) =>
        NetWorkManager.Instance.SendMsg(new ever_quest_recv_activity_c2s(activityid));
}
