namespace Module;

/// <summary>Keeps the map's shared switch states and blackboard texts, and sends the player's switches and writings.</summary>
public class SceneStateManager : BaseManager<SceneStateManager>
{
    private const int Open = 2;

    private readonly SceneStateData m_data = new();
    private readonly SceneStatePacket m_packet;
    private readonly WndSlot<SceneMessageChagneWnd> m_messagechangewnd = new();

    public SceneStateManager()
    {
        m_packet = new(this);
        PopWindowManager.Instance.registFunc(WndNameDefine.SCENEMESSAGE_CHANGE_WND, OpenMessageChangeWnd, CloseMessageChangeWnd);
    }

    public bool GetIsStateOpen(long statekey, byte defaultstate) =>
        (m_data.FindState(statekey)?.value ?? defaultstate) == Open;

    /// <summary>Board ids widen with their sign, as the server keys them.</summary>
    public string GetMessage(int statekey) => m_data.FindMessage(statekey)?.value ?? "";

    public BaseWnd OpenMessageChangeWnd(SceneObject[] templates, object[] list) => m_messagechangewnd.Open(templates, list);

    public void CloseMessageChangeWnd(object[] list) => m_messagechangewnd.Close(list);

    public void send_scene_state_change_c2s(long key, int value) => m_packet.send_scene_state_change_c2s(key, value);

    public void send_scene_state_write_message_c2s(int key, string message_str) => m_packet.send_scene_state_write_message_c2s(key, message_str);

    public void recv_scene_state_init_s2c(scene_state_init_s2c msg) => m_data.InitData(msg);

    /// <summary>Nothing changes before the update that every player gets.</summary>
    public void recv_scene_state_change_suc_s2c(scene_state_change_suc_s2c msg) { }

    /// <summary>A refused switch or writing changes nothing, but the player is told why; the blackboard window stays open.</summary>
    public void recv_scene_state_error_s2c(scene_state_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_scene_state_write_message_suc_s2c(scene_state_write_message_suc_s2c msg) =>
        PopWindowManager.Instance.hide(WndNameDefine.SCENEMESSAGE_CHANGE_WND);

    public void recv_scene_state_update_state_s2c(scene_state_update_state_s2c msg)
    {
        m_data.UpdateSceneState(msg.state_data);
        EventCenterManager.Instance.disPatch(EventCenterType.SCENE_STATE_UPDATE, msg.state_data.key);
    }

    public void recv_scene_state_update_message_s2c(scene_state_update_message_s2c msg)
    {
        m_data.UpdateMessage(msg.message_data);
        EventCenterManager.Instance.disPatch(EventCenterType.SCENE_MESSAGE_UPDATE, msg.message_data.key);
    }
}
