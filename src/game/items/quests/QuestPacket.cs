/*
 * Turns requests to start, end or complete a pet quest into messages and sends them, and on
 * construction hands the manager to the network manager to handle messages.
 */
namespace Module;

/// <summary>The messages of pet quests.</summary>
public class QuestPacket
{
    private readonly QuestManager m_mgr;

    public QuestPacket(QuestManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(m_mgr);
    }

    public void send_quest_start_c2s(int protoid, int[] args) => NetWorkManager.Instance.SendMsg(new quest_start_c2s(protoid, args));

    public void send_quest_end_c2s(int protoid) => NetWorkManager.Instance.SendMsg(new quest_end_c2s(protoid));

    public void send_quest_complete_c2s(int protoid) => NetWorkManager.Instance.SendMsg(new quest_complete_c2s(protoid));
}
