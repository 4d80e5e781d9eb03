/*
 * Shows the device settings and writes changes back through SettingManager. init finds the nodes
 * and builds the choice buttons, and initWnd fills the controls with the stored values. The slider
 * handlers store volumes directly, while the two choices stay in fields until _OnDestroy calls
 * SaveSettingData, which stores those that differ from what was read.
 */
namespace Module;

/// <summary>The settings of this device: volumes, which change at once, graphics quality and camera mode.</summary>
public class NormalSettingPanel : BaseWnd
{
    private SceneObject m_qualitynode, m_musicnode, m_soundnode, m_cameranode, m_connectnode;
    private Slider m_musicslider, m_soundslider;
    private List<SettingGroupBtn> m_groupBtns, m_cameragroupBtns;

    // A choice is only noted here, and applied when the panel is left.
    private int m_origionqualityLevel, m_currentqualityLevel;
    /// <summary>
    /// In each pair, the first is the value read by initWnd and the second the one now marked; a
    /// difference between them is what makes a save necessary.
    /// </summary>
    private int m_origionCamreaFollow, m_currentCamreaFollow;

    private static SettingManager Settings => SettingManager.Instance;

    public override void init()
    {
        m_qualitynode = Child("qualityNode");
        m_musicnode = Child("musicNode");
        m_soundnode = Child("soundNode");
        m_cameranode = Child("cameraNode");
        m_connectnode = Child("connectnode");
        m_musicslider = m_musicnode.Child<Slider>("Slider/sliderbgsp");
        m_soundslider = m_soundnode.Child<Slider>("Slider/sliderbgsp");
        m_musicslider.Value = m_soundslider.Value = 0;
        m_groupBtns = SettingChoice.AddButtons(
            m_qualitynode, onChooseGroupBtn,
            ("high", GamePerformance.HIGH_LEVEL, ""), ("middle", GamePerformance.MIDDLE_LEVEL, ""), ("low", GamePerformance.LOW_LEVEL, ""));
        m_cameragroupBtns = SettingChoice.AddButtons(
            m_cameranode, onChooseCameraBtn,
            ("unfollow", SettingManager.FreeCamera, TextOf("SETTING_CAMERA_UNLOCK_STR")),
            ("follow", SettingManager.FollowingCamera, TextOf("SETTING_CAMERA_LOCK_STR")));
        m_connectnode.Active = !GameLauncher.isIOSReview;

        // Without a graphics card the finer levels fall to a few frames a second.
        m_qualitynode.Child("softwareLb").Active = Device.DrawsInSoftware;
        base.init();
    }

    public override void initFixLb()
    {
        m_musicnode.SetText("strLb", "SETTING_MUSIC_STR");
        m_soundnode.SetText("strLb", "SETTING_SOUND_STR");
        m_qualitynode.SetText("strLb", "SETTING_QUALITY_STR");
        m_qualitynode.SetText("softwareLb", "SETTING_QUALITY_SOFTWARE_STR");
        m_cameranode.SetText("strLb", "SETTING_CAMERA_STR");
        m_connectnode.SetText("connecttipLb", "SETTING_CONNECT_STR");
    }

    public override void registEvent()
    {
        base.registEvent();
        // Music follows the slider while it moves and is set once more when the drag ends. Sound
        // effects are set only at the end of a drag.
        m_musicslider.Changed = onMusicsChange;
        m_musicslider.DragFinished = onMusicsDragFinsihed;
        m_soundslider.DragFinished = onSoundDragFinsihed;
    }

    /// <summary>
    /// Reads the stored values again at each call, which also discards a choice not yet saved.
    /// </summary>
    public override void initWnd()
    {
        _initSound();
        _initQuality();
        _initCamear();
    }

    public void onMusicsChange() => Settings.setSoundMusic(m_musicslider.Value);

    public void onMusicsDragFinsihed() => onMusicsChange();

    public void onSoundDragFinsihed() => Settings.setSoundEffect(m_soundslider.Value);

    /// <summary>
    /// Only notes and marks the level. Going from the stored level to another and back leaves both
    /// fields equal, so nothing is applied on leaving.
    /// </summary>
    public void onChooseGroupBtn(int level)
    {
        m_currentqualityLevel = level;
        _updateQualityChoose();
    }

    public void onChooseCameraBtn(int level)
    {
        m_currentCamreaFollow = level;
        _updateCameraChoose();
    }

    public void SaveSettingData()
    {
        // Without this, a panel destroyed before it was set up would go on to compare fields that
        // were never filled from the settings.
        if (!m_isinit)
            return;

        // An unchanged choice is skipped, so the quality is not applied again for nothing. The
        // original value is not moved on here, so a second call would store the same choice once
        // more.
        if (m_currentqualityLevel != m_origionqualityLevel)
            Settings.setGraphicsQuality(m_currentqualityLevel);
        if (m_currentCamreaFollow != m_origionCamreaFollow)
            Settings.SetCameraFollow(m_currentCamreaFollow);
    }

    protected override void _OnDestroy()
    {
        // Saving hangs on the destruction of the panel and not on a button, so a choice is kept
        // however the panel is closed. Merely hiding it does not save.
        SaveSettingData();
        base._OnDestroy();
    }

    private void _initSound() => (m_musicslider.Value, m_soundslider.Value) = (Settings.getSoundMusic(), Settings.getSoundEffect());

    private void _initQuality()
    {
        // Both fields start out equal, so a panel that was only looked at saves nothing.
        m_currentqualityLevel = m_origionqualityLevel = Settings.getGraphicsQuality();
        _updateQualityChoose();
    }

    private void _initCamear()
    {
        m_currentCamreaFollow = m_origionCamreaFollow = Settings.GetCameraFollow();
        _updateCameraChoose();
    }

    /// <summary>
    /// Marks the noted choice, which may differ from the stored one until the panel is left.
    /// </summary>
    private void _updateQualityChoose() => SettingChoice.Mark(m_groupBtns, m_currentqualityLevel);

    private void _updateCameraChoose() => SettingChoice.Mark(m_cameragroupBtns, m_currentCamreaFollow);
}
