namespace Module;

/// <summary>The messages about the settings that the server keeps.</summary>
public class SystemSettingPacket
{
    public SystemSettingPacket(SystemSettingManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_system_setting_change_c2s(int setting_key, int setting_value) =>
        NetWorkManager.Instance.SendMsg(new system_setting_change_c2s(setting_key, setting_value));
}
