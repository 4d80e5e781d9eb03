/*
 * Turns a joystick, two depth buttons and a reset button into offsets on the world camera. The
 * stick shifts the camera in x and y, the far and near buttons in z, by click or by press. No
 * offset is kept here: it lives in the world camera, and stays until the reset button or the
 * leaving of photo mode clears it.
 */
namespace Module;

/// <summary>Shifts the camera away from the character, to frame a photo.</summary>
public class MainUITakePhotoCameraPosUI : MainUIPanel
{
    private const float ONCE_MOVE_DIS = 0.02f;
    /// <summary>
    /// 0.02 * 5 = 0.1 for each click or press callback.
    /// </summary>
    private const float DepthStep = ONCE_MOVE_DIS * 5;

    private SceneObject m_rowNode, m_disNode, m_farBtn, m_nearBtn, m_recoverBtn;
    private Label m_rowtitleLb, m_distitleLb, m_recoverBtnLb;
    private JoyStick m_joyStick;

    private static WorldCameraManger WorldCamera => Global.worldMgr.p_wordCameraController;

    protected override void init()
    {
        m_rowNode = Child("rowNode");
        m_rowtitleLb = m_rowNode.Child<Label>("titleLb");
        m_disNode = Child("disNode");
        m_distitleLb = m_disNode.Child<Label>("titleLb");
        m_farBtn = m_disNode.Child("farBtn");
        m_nearBtn = m_disNode.Child("nearBtn");
        m_recoverBtn = Child("recoverBtn");
        m_recoverBtnLb = m_recoverBtn.Child<Label>("btnLb");

        m_joyStick = m_rowNode.Child("JoyStick").Add<JoyStick>();
        m_joyStick.p_infoucesPos = true;
        m_joyStick.SetIsNormalHide(false);
    }

    protected override void InitFixLb()
    {
        m_rowtitleLb.SetText("TAKE_PHOTO_CAMERAPOS_STR");
        m_distitleLb.SetText("TAKE_PHOTO_CAMERADIS_STR");
        m_recoverBtnLb.SetText("TAKE_PHOTO_RESTORE_STR");
    }

    protected override void ResigtEvent()
    {
        m_joyStick.setCallBack(OnJoyStickcallback);
        m_farBtn.OnClick(onClickFarBtn).Add<QeLongPressButton>().p_pressAction = onPressFarBtn;
        m_nearBtn.OnClick(onClickNearBtn).Add<QeLongPressButton>().p_pressAction = onPressNearBtn;
        m_recoverBtn.OnClick(onClickRecoverBtn);
    }

    private void OnJoyStickcallback(bool ispress, Vector2 relativedirect, Vector2 direct, float distance)
    {
        // A direct of (1, 0) at a distance of 0.5 adds (0.01, 0, 0). The release adds nothing, so
        // the camera stays where it was moved.
        if (ispress)
            WorldCamera.AddCamerOffset(new(direct * ONCE_MOVE_DIS * distance, 0));
    }

    private void onClickFarBtn() => WorldCamera.AddCamerOffset(new(0, 0, -DepthStep));

    private void onClickNearBtn() => WorldCamera.AddCamerOffset(new(0, 0, DepthStep));

    /// <summary>
    /// isLong is ignored: each call of the press action moves one step, the same as a click.
    /// </summary>
    private void onPressFarBtn(SceneObject go, bool isLong) => onClickFarBtn();

    private void onPressNearBtn(SceneObject go, bool isLong) => onClickNearBtn();

    private void onClickRecoverBtn() => WorldCamera.ClearCameraOffset();
}
