/*
 * Runs the shutter button in its two modes. In photo mode a press captures the world camera's
 * picture, saves it and shows a preview for a few seconds; in video mode it starts or stops the
 * platform's recorder. OnUpdate compares the recorder's time with m_shownSeconds and redraws the
 * caption and the record mark when they differ. Switching back to photo mode and leaving go
 * through AfterRecording, which asks before it ends a running recording.
 */
namespace Module;

// Photos, and on the one channel that can record them, videos.
public partial class MainUITakePhotoUI
{
    public enum RcorderType
    {
        Photo,
        Vedio,
    }

    private const int NotRecording = -1;
    private const float PreviewSeconds = 4;
    private const string StartRecordingText = "开始录像";

    private RcorderType m_curtype;
    /// <summary>
    /// The time last drawn, or NotRecording while the start caption stands.
    /// </summary>
    private int m_shownSeconds = NotRecording;
    private Texture? m_preview;
    private int m_previewsShown;

    /// <summary>
    /// Null on every platform but PlatformHalvoStandalone, so each use checks it first.
    /// </summary>
    private static PlatformHalvoStandalone? Recorder => PlatformManager.Instance.CurPlatform as PlatformHalvoStandalone;

    private static int RecordedSeconds => Recorder != null ? Recorder.getRecordingtimeS() : NotRecording;

    protected override void OnUpdate() => updateRecordStatu();

    private static void Show(SceneObject button, string image, string text)
    {
        button.Child<Sprite>("iconsp").Image = image;
        button.Child<Label>("Lb").Text = text;
    }

    private void updateModeDisplay()
    {
        var isPhoto = m_curtype == RcorderType.Photo;
        Show(m_takephotoBtn, isPhoto ? "icon-paizhaomoshi" : "icon-luxiang", isPhoto ? "拍照" : StartRecordingText);
        Show(m_switchBtn, isPhoto ? "icon-paizhao" : "icon_luxiang", isPhoto ? "拍照模式" : "录像模式");
        // Forgets the drawn time, because the start caption has just replaced it: if a video has
        // been running for 5 seconds, -1 differs from 5 and the next update puts the time back.
        m_shownSeconds = NotRecording;
    }

    private void updateRecordStatu()
    {
        if (m_curtype != RcorderType.Vedio || RecordedSeconds == m_shownSeconds)
            return;

        m_shownSeconds = RecordedSeconds;
        m_takephotoBtn.Child<Label>("Lb").Text =
            m_shownSeconds == NotRecording ? StartRecordingText : "终止录像\n" + TimeUtils.formatShotTime(m_shownSeconds);

        // The shutter's own caption is not shown in every language, so a mark of its own says that the screen is being recorded.
        var mark = Child("recordMark");
        mark.Active = m_shownSeconds != NotRecording;
        if (mark.Active)
            mark.Child<Label>("timeLb").Text = TimeUtils.formatShotTime(m_shownSeconds);
    }

    private void SetMode(RcorderType mode)
    {
        m_curtype = mode;
        updateModeDisplay();
    }

    private void onClickSwitchBtn()
    {
        if (m_curtype == RcorderType.Photo)
            SetMode(RcorderType.Vedio);
        else
            AfterRecording(() => SetMode(RcorderType.Photo));
    }

    private void onClickTakePhoto()
    {
        if (m_curtype == RcorderType.Photo)
            TakePhoto();
        else if (RecordedSeconds != NotRecording)
            stopRecord();
        else if (Recorder != null)
            Recorder.StartRecord();
    }

    private void TakePhoto()
    {
        var photo = CaptureBG.Instance.CaptureTextureAndSave(Global.cameraMgr.GetWorldCamera());
        var flash = Node.Find("flash");
        if (flash != null)
        {
            var alphaTween = flash.Get<AlphaTween>();
            if (alphaTween != null)
                alphaTween.Restart();
        }
        ShowPreview(photo);
    }

    private void ShowPreview(Texture photo)
    {
        // This screen owns the last photo's texture, so it frees it before it takes the next.
        if (m_preview != null)
            m_preview.Destroy();
        m_preview = photo;

        var preview = Child("preview");
        preview.Child<TextureWidget>("photo").Texture = photo;
        preview.Active = true;
        // Numbers this preview so that an older timer cannot hide it: with photos at 0 and 3
        // seconds, the first timer fires at 4, finds 1 against 2 and leaves it, and the second
        // hides it at 7.
        var shown = ++m_previewsShown;
        DelayCall(PreviewSeconds, () =>
        {
            if (shown == m_previewsShown)
                preview.Active = false;
        });
    }

    private void stopRecord()
    {
        if (Recorder != null)
            Recorder.StopRecord();
    }

    /// <summary>Goes on at once, or when the player has agreed to end the running recording.</summary>
    private void AfterRecording(Action goOn)
    {
        if (RecordedSeconds == NotRecording)
        {
            goOn();
            return;
        }

        Global.dialogMgr.showDialog("正在录像，是否终止录像？", _ =>
        {
            stopRecord();
            SetMode(RcorderType.Photo);
            goOn();
        });
    }
}
