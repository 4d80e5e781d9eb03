namespace Module;

/// <summary>Shifts the camera away from the character, to frame a photo.</summary>
public class MainUITakePhotoCameraPosUI : MainUIPanel
{
    private const float ONCE_MOVE_DIS = 0.02f;
    private const float DepthStep = ONCE_MOVE_DIS * 5;

    private static WorldCameraManger WorldCamera => Global.worldMgr.p_wordCameraController;

    protected override void init()
    {
        var stick = Child("rowNode/JoyStick").Add<JoyStick>();
        stick.p_infoucesPos = true;
        stick.SetIsNormalHide(false);
        stick.setCallBack(OnJoyStickcallback);

        SetLabel("rowNode/titleLb", "TAKE_PHOTO_CAMERAPOS_STR");
        SetLabel("disNode/titleLb", "TAKE_PHOTO_CAMERADIS_STR");
        SetLabel("recoverBtn/btnLb", "TAKE_PHOTO_RESTORE_STR");
        BindClick("disNode/farBtn", onClickFarBtn).Add<QeLongPressButton>().p_pressAction = onPressFarBtn;
        BindClick("disNode/nearBtn", onClickNearBtn).Add<QeLongPressButton>().p_pressAction = onPressNearBtn;
        BindClick("recoverBtn", onClickRecoverBtn);
    }

    private void OnJoyStickcallback(bool ispress, Vector2 relativedirect, Vector2 direct, float distance)
    {
        if (ispress)
            WorldCamera.AddCamerOffset(new(direct * ONCE_MOVE_DIS * distance, 0));
    }

    private void onClickFarBtn() => WorldCamera.AddCamerOffset(new(0, 0, -DepthStep));

    private void onClickNearBtn() => WorldCamera.AddCamerOffset(new(0, 0, DepthStep));

    private void onPressFarBtn(SceneObject go, bool isLong) => onClickFarBtn();

    private void onPressNearBtn(SceneObject go, bool isLong) => onClickNearBtn();

    private void onClickRecoverBtn() => WorldCamera.ClearCameraOffset();
}
