namespace Module;

/// <summary>The scene-state messages: binds the manager's handlers, and sends its requests.</summary>
public class SceneStatePacket
{
    public SceneStatePacket(SceneStateManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_scene_state_change_c2s(long key, int value) => Net.SendMsg(new scene_state_change_c2s(key, value), true, true);

    public void send_scene_state_write_message_c2s(int key, string message_str) =>
        Net.SendMsg(new scene_state_write_message_c2s(key, message_str), true, true);
}
