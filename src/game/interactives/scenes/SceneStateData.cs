/*
 * Holds two keyed lists that SceneStateManager fills from server messages: an init message
 * replaces both, and later updates go through Store one record at a time.
 */
namespace Module;

/// <summary>The server's switch states and blackboard texts, each record in arrival order and never removed.</summary>
public class SceneStateData
{
    private readonly List<lk> m_statelist = [];
    private readonly List<sk> m_message_list = [];

    public void InitData(scene_state_init_s2c msg)
    {
        m_statelist.Clear();
        m_statelist.AddRange(msg.state_list);
        m_message_list.Clear();
        m_message_list.AddRange(msg.message_list);
    }

    /// <summary>
    /// Null means the server has sent no record for the key; the manager then falls back to the
    /// caller's default.
    /// </summary>
    public lk? FindState(long key) => m_statelist.Find(state => state.key == key);

    public sk? FindMessage(long key) => m_message_list.Find(message => message.key == key);

    public void UpdateSceneState(lk state) => Store(m_statelist, m_statelist.FindIndex(old => old.key == state.key), state);

    public void UpdateMessage(sk message) => Store(m_message_list, m_message_list.FindIndex(old => old.key == message.key), message);

    /// <summary>
    /// FindIndex gives -1 for a new key, which appends; a known key is overwritten in place.
    /// </summary>
    private static void Store<T>(List<T> records, int index, T record)
    {
        if (index < 0)
            records.Add(record);
        else
            records[index] = record;
    }
}
