/*
 * Holds the server's settings in a dictionary that InitData refills as a whole and UpdateData
 * changes key by key.
 */
namespace Module;

/// <summary>The server's settings by key.</summary>
public class SystemSettingData
{
    private const int DefaultValue = 1;

    private readonly Dictionary<int, int> m_allsettingdatas = [];

    public void InitData(system_setting_init_s2c msg)
    {
        // Emptied first, so a key missing from the new message falls back to DefaultValue.
        m_allsettingdatas.Clear();
        foreach (var setting in msg.settings)
            UpdateData(setting.key, setting.value);
    }

    public void UpdateData(int settingkey, int settingvalue) => m_allsettingdatas[settingkey] = settingvalue;

    public int GetSystemSetting(int key) => m_allsettingdatas.GetValueOrDefault(key, DefaultValue);
}
