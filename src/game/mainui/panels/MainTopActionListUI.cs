namespace Module;

/// <summary>A button that takes a photo at once, for scripts to attach.</summary>
public class MainTopActionListUI : MainUIPanel
{
    protected override void init() => BindClick("takephotoBtn", onClickTakePhoto);

    private void onClickTakePhoto() => CaptureBG.Instance.CaptureTextureAndSave(Global.cameraMgr.GetWorldCamera()).Destroy();
}
