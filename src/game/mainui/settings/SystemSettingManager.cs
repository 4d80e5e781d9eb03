namespace Module;

/// <summary>Mirrors the choices that the server keeps: who may use the player's vehicle and house.</summary>
public class SystemSettingManager : BaseManager<SystemSettingManager>
{
    private readonly SystemSettingPacket m_packet;
    private readonly SystemSettingData m_data = new();

    public SystemSettingManager() => m_packet = new(this);

    public int GetSystemSetting(int key) => m_data.GetSystemSetting(key);

    /// <summary>The mirror changes only when the server confirms.</summary>
    public void send_system_setting_change_c2s(int setting_key, int setting_value) =>
        m_packet.send_system_setting_change_c2s(setting_key, setting_value);

    public void recv_system_setting_error_s2c(system_setting_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_system_setting_init_s2c(system_setting_init_s2c msg) => m_data.InitData(msg);

    public void recv_system_setting_update_s2c(system_setting_update_s2c msg) => m_data.UpdateData(msg.setting_key, msg.setting_value);
}
