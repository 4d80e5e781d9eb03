/*
 * Reads and writes the device's choices in StoredSettings and passes on those that take effect at
 * once. The setters for graphics, camera and API push store the value first and then tell the
 * system concerned. Other switches are read through m_data. Constructing the manager also
 * registers the two settings windows with PopWindowManager.
 */
using static SettingDefine;

namespace Module;

/// <summary>Keeps the choices that belong to this device, and opens the windows that change them.</summary>
public partial class SettingManager : BaseManager<SettingManager>
{
    public const int FreeCamera = 1;
    public const int FollowingCamera = 2;

    private const int NotificationOn = 1;

    public readonly SettingPacket m_packet;
    public readonly SettingData m_data = new();

    private readonly WndSlot<SettingWnd> m_settingwnd;
    private readonly WndSlot<PerformanceSettingWnd> m_performancesettingwnd;

    public SettingManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_settingwnd = windows.Register<SettingWnd>(WndNameDefine.SETTING_WND);
        m_performancesettingwnd = windows.Register<PerformanceSettingWnd>(WndNameDefine.PERFORMANCE_SETTING_WND);
    }

    /// <summary>0 until the launcher has picked a level for the device.</summary>
    public int getGraphicsQuality() => StoredSettings.GetInt(GamePerformance.QUALITYSAVE);

    public void setGraphicsQuality(int quality)
    {
        // The clamped level is both stored and applied, so a quality below LOW_LEVEL becomes
        // LOW_LEVEL in both places.
        var level = Math.Clamp(quality, GamePerformance.LOW_LEVEL, GamePerformance.MAX_LEVEL);
        StoredSettings.SetInt(GamePerformance.QUALITYSAVE, level);
        GamePerformance.Instance.setLevel(level, false);
    }

    public int GetCameraFollow() => StoredSettings.GetInt(CAMERA_FOLLOW_TYPE, FollowingCamera);

    /// <summary>
    /// Tells a stored choice from the default, since GetCameraFollow returns 2 both when nothing is
    /// stored and when 2 was chosen.
    /// </summary>
    public bool GetHadCameraFollowTag() => StoredSettings.Has(CAMERA_FOLLOW_TYPE);

    public void SetCameraFollow(int followtag)
    {
        // Must be stored before the call below, which reports a change without passing the new
        // type.
        StoredSettings.SetInt(CAMERA_FOLLOW_TYPE, followtag);
        WorldManager.Instance.p_wordCameraController.OnCameraFollowTypeChange();
    }

    /// <summary>
    /// The key holds the enum's number, so number 3 gives NOTIF_KEY_3; renumbering NotifKey would
    /// detach the choices already stored.
    /// </summary>
    public string getNotifKeyString(NotifKey key) => $"NOTIF_KEY_{(int)key}";

    public int getNotifType(NotifKey key) => StoredSettings.GetInt(getNotifKeyString(key), NotificationOn);

    public void setNotifType(NotifKey key, int value)
    {
        StoredSettings.SetInt(getNotifKeyString(key), value);
        // Only API_PUSH is passed on to the platform; without a current platform the choice is
        // just stored.
        if (key == NotifKey.API_PUSH && PlatformManager.Instance.CurPlatform != null)
            PlatformManager.Instance.CurPlatform.SetApiPushOpenOrClose(value == NotificationOn);
    }

    public bool getPhyFullOpen() => m_data.getPhyFillTag() == SettingOpenTag.OPEN;

    public bool getPhyGetOpen() => m_data.getPhyGetTag() == SettingOpenTag.OPEN;

    public int getsetLoadState() => StoredSettings.GetInt(LOAD_KEY, (int)SettingLoadState.NOLOADING);

    /// <summary>
    /// Any stored number other than LOADING counts as NOLOADING, whereas getsetLoadState hands out
    /// the number as it is.
    /// </summary>
    public SettingLoadState getLoadState() =>
        getsetLoadState() == (int)SettingLoadState.LOADING ? SettingLoadState.LOADING : SettingLoadState.NOLOADING;

    public void setLoadState(SettingLoadState tag) => StoredSettings.SetInt(LOAD_KEY, (int)tag);

}

/// <summary>The device's settings have no messages; scripts can hang theirs here.</summary>
public class SettingPacket(SettingManager mgr)
{
    public readonly SettingManager m_mgr = mgr;
}
