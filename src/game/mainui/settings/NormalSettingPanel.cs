namespace Module;

/// <summary>The settings of this device: volumes, which change at once, graphics quality and camera mode.</summary>
public class NormalSettingPanel : BaseWnd
{
    private Slider m_musicslider, m_soundslider;
    private SettingChoice m_quality, m_camera;

    private static SettingManager Settings => SettingManager.Instance;

    public override void init()
    {
        m_musicslider = Child<Slider>("musicNode/Slider/sliderbgsp");
        m_soundslider = Child<Slider>("soundNode/Slider/sliderbgsp");
        m_musicslider.Value = m_soundslider.Value = 0;
        m_quality = new(
            Child("qualityNode"), onChooseGroupBtn,
            ("high", GamePerformance.HIGH_LEVEL, ""), ("middle", GamePerformance.MIDDLE_LEVEL, ""), ("low", GamePerformance.LOW_LEVEL, ""));
        m_camera = new(
            Child("cameraNode"), onChooseCameraBtn,
            ("unfollow", SettingManager.FreeCamera, TextOf("SETTING_CAMERA_UNLOCK_STR")),
            ("follow", SettingManager.FollowingCamera, TextOf("SETTING_CAMERA_LOCK_STR")));
        Child("connectnode").Active = !GameLauncher.isIOSReview;
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("musicNode/strLb", "SETTING_MUSIC_STR");
        SetLabel("soundNode/strLb", "SETTING_SOUND_STR");
        SetLabel("qualityNode/strLb", "SETTING_QUALITY_STR");
        SetLabel("cameraNode/strLb", "SETTING_CAMERA_STR");
        SetLabel("connectnode/connecttipLb", "SETTING_CONNECT_STR");
    }

    public override void registEvent()
    {
        base.registEvent();
        m_musicslider.Changed = onMusicsChange;
        m_musicslider.DragFinished = onMusicsDragFinsihed;
        m_soundslider.DragFinished = onSoundDragFinsihed;
    }

    public override void initWnd()
    {
        _initSound();
        _initQuality();
        _initCamear();
    }

    public void onMusicsChange() => Settings.setSoundMusic(m_musicslider.Value);

    public void onMusicsDragFinsihed() => onMusicsChange();

    public void onSoundDragFinsihed() => Settings.setSoundEffect(m_soundslider.Value);

    public void onChooseGroupBtn(int level) => m_quality.Choose(level);

    public void onChooseCameraBtn(int level) => m_camera.Choose(level);

    public void SaveSettingData()
    {
        if (!m_isinit)
            return;

        if (m_quality.IsChanged)
            Settings.setGraphicsQuality(m_quality.Value);
        if (m_camera.IsChanged)
            Settings.SetCameraFollow(m_camera.Value);
    }

    protected override void _OnDestroy()
    {
        SaveSettingData();
        base._OnDestroy();
    }

    private void _initSound() => (m_musicslider.Value, m_soundslider.Value) = (Settings.getSoundMusic(), Settings.getSoundEffect());

    private void _initQuality() => m_quality.StartAt(Settings.getGraphicsQuality());

    private void _initCamear() => m_camera.StartAt(Settings.GetCameraFollow());
}
