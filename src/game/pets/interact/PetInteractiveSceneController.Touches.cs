using static Module.PetInteractiveWnd;
using static PetTouchInteractive;

namespace Module;

// The cat's answer to a pat, a stroke and a tug of a cheek or an ear.
public partial class PetInteractiveSceneController
{
    private static readonly Vector3 BoneBackward = new(0, 0, -1), BoneForward = new(0, 0, 1), BoneDown = new(0, -1, 0);

    private bool IsSitting => m_actionModel == PetInteractiveActionModel.SIT;

    public void OnTouchCilck(TouchType touchtype)
    {
        if (!GetIsCanInteractive())
            return;

        var action = touchtype switch
        {
            TouchType.HEAD or TouchType.LEFT_FACE or TouchType.RIGHT_FACE => Posed(ActionNameDefine.ACTION_PET_SIT_HEAD_TOUCH, ActionNameDefine.ACTION_PET_LIE_HEAD_TOUCH),
            TouchType.BACK when IsSitting => ActionNameDefine.ACTION_PET_SIT_BACK_TOUCH,
            TouchType.BELLY when !IsSitting => ActionNameDefine.ACTION_PET_LIE_BELLY_TOUCH,
            TouchType.TAIL => Posed(ActionNameDefine.ACTION_PET_SIT_TAIL_TOUCH, ActionNameDefine.ACTION_PET_LIE_TAIL_TOUCH),
            _ => null,
        };
        if (action == null)
            return;

        PlayBase(action);
        DoSendLog(touchtype, MotionType.TOUCH_CLICK);
    }

    public void OnTouchMoveStart(TouchType touchtype)
    {
        if (!GetIsCanInteractive())
            return;

        var action = touchtype switch
        {
            TouchType.HEAD => Posed(ActionNameDefine.ACTION_PET_SIT_HEAD_STROKE_START, ActionNameDefine.ACTION_PET_LIE_HEAD_STROKE_START),
            TouchType.BACK when IsSitting => ActionNameDefine.ACTION_PET_SIT_BACK_STROKE_START,
            TouchType.BELLY when !IsSitting => ActionNameDefine.ACTION_PET_LIE_BELLY_STROKE_START,

            // A finger dragged along the tail tugs it, and the cat lets it be known.
            TouchType.TAIL => Posed(ActionNameDefine.ACTION_PET_SIT_TAIL_PULL, ActionNameDefine.ACTION_PET_LIE_TAIL_PULL),
            _ => null,
        };
        if (action == null)
            return;

        PlayBase(action);
        DoSendLog(touchtype, MotionType.TOUCH_MOVE_START);
    }

    public void OnTouchMoveEnd(TouchType touchtype)
    {
        if (!GetIsCanInteractive())
            return;

        switch (touchtype)
        {
            case TouchType.LEFT_FACE or TouchType.RIGHT_FACE or TouchType.LEFT_EAR or TouchType.RIGH_EAR:
                StopPull(touchtype);
                PlayFace(ActionNameDefine.ACTION_FACE_EMPTY);
                return;
            case TouchType.HEAD:
                PlayBase(Posed(ActionNameDefine.ACTION_PET_SIT_HEAD_STROKE_OVER, ActionNameDefine.ACTION_PET_LIE_HEAD_STROKE_OVER));
                break;
            case TouchType.BACK when IsSitting:
                PlayBase(ActionNameDefine.ACTION_PET_SIT_BACK_STROKE_OVER);
                break;
            case TouchType.BELLY when !IsSitting:
                PlayBase(ActionNameDefine.ACTION_PET_LIE_BELLY_STROKE_OVER);
                break;
            case TouchType.TAIL:
                if (Figure != null && Figure.Get<BoneRotAnim>() is { } tail)
                    tail.StopRotPos();
                break;
            default:
                return;
        }

        DoSendLog(touchtype, MotionType.TOUCH_MOVE_END);
    }

    /// <summary>Pulls a cheek or an ear towards the finger, along its own direction and no farther than its place allows.</summary>
    public bool OnTouchPull(PetTouchInteractive touchdata, Vector2 touchScreenPos, Vector2 movedis, bool ishadpull)
    {
        var touchtype = touchdata.p_touchType;
        if (!GetIsCanInteractive() || !IsPulled(touchtype) || Figure is not { } figure || m_sceneCamera == null)
            return false;

        if (!ishadpull)
        {
            PlayFace(ActionNameDefine.ACTION_PET_FACE_PULL);
            DoSendLog(touchtype, MotionType.TOUCH_PULL_START);
        }

        if (UtilsGame.GetChild(figure, GetDragBone(touchtype), -1) is not { } bone)
            return true;

        var drag = bone.Get<BoneDragAnim>();
        if (drag == null)
        {
            drag = bone.Add<BoneDragAnim>();
            drag.SetDragDir(GetDragDir(touchtype), touchdata.p_maxDragDis, touchdata.rebound);
        }

        drag.SetDragPos(GetWorldPosByScreenPos(touchScreenPos, bone));
        return true;
    }

    public void OnPullEnd(TouchType touchtype)
    {
        if (!GetIsCanInteractive() || !IsPulled(touchtype))
            return;

        StopPull(touchtype);
        PlayBase(Posed(ActionNameDefine.ACTION_PET_SIT_HEAD_PULL, ActionNameDefine.ACTION_PET_LIE_HEAD_PULL));
        PlayFace(ActionNameDefine.ACTION_FACE_EMPTY);
        DoSendLog(touchtype, MotionType.TOUCH_PULL_END);
    }

    public static string GetDragBone(TouchType touchtype) => touchtype switch
    {
        TouchType.LEFT_FACE => "face_ctr_left",
        TouchType.RIGHT_FACE => "face_ctr_right",
        TouchType.LEFT_EAR => "Ears_1_L",
        _ => "Ears_1_R",
    };

    public static Vector3 GetDragDir(TouchType touchtype) => touchtype switch
    {
        TouchType.LEFT_FACE => BoneBackward,
        TouchType.RIGHT_FACE => BoneForward,
        _ => BoneDown,
    };

    /// <summary>Where the touch meets the plane through the bone that faces the stage camera.</summary>
    public Vector3 GetWorldPosByScreenPos(Vector2 screenpos, SceneObject dragnode)
    {
        var ray = StageRay(screenpos, clamp: false);
        m_petplane = Plane.Through(dragnode.Position, (m_sceneCamera!.Node.Position - dragnode.Position).Normalized);
        return ray.Hits(m_petplane, out var distance) ? ray.At(distance) : dragnode.Position;
    }

    /// <summary>The ray of the stage camera through a point of the screen, taken as a point of the UI camera's view.</summary>
    public Ray StageRay(Vector2 screenpos, bool clamp)
    {
        var viewport = CameraManager.Instance.GetUIRootCamera().ScreenToViewport(new Vector3(screenpos, 0)).AsVector2();
        if (clamp)
            viewport = new Vector2(Math.Clamp(viewport.X, 0.2f, 0.8f), Math.Clamp(viewport.Y, 0.3f, 0.7f));
        return m_sceneCamera!.ViewportRay(viewport);
    }

    private static bool IsPulled(TouchType touchtype) => touchtype is >= TouchType.LEFT_FACE and <= TouchType.RIGH_EAR;

    private string Posed(string sitting, string lying) => IsSitting ? sitting : lying;

    private void StopPull(TouchType touchtype)
    {
        var bone = Figure != null ? UtilsGame.GetChild(Figure, GetDragBone(touchtype), -1) : null;
        if (bone != null && bone.Get<BoneDragAnim>() is { } drag)
            drag.StopDrag();
    }
}
