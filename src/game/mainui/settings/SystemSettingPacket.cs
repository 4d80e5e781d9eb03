namespace Module;

/// <summary>The messages about the settings that the server keeps.</summary>
public class SystemSettingPacket
{
    public SystemSettingPacket(SystemSettingManager mgr)
    {
        var net = NetWorkManager.Instance;
        net.AddHandler<system_setting_error_s2c>(mgr.recv_system_setting_error_s2c);
        net.AddHandler<system_setting_init_s2c>(mgr.recv_system_setting_init_s2c);
        net.AddHandler<system_setting_update_s2c>(mgr.recv_system_setting_update_s2c);
    }

    public void send_system_setting_change_c2s(int setting_key, int setting_value) =>
        NetWorkManager.Instance.SendMsg(new system_setting_change_c2s(setting_key, setting_value));
}
