/*
 * Turns one finger's press, moves and release into calls on m_petController, according to the
 * collider that the press struck first. onTouchBegin clears the gesture flags and picks the
 * target, onFireUpdate and onTouchMove may then start a pick-up or a pull, and onTouchEnd settles
 * what is left. They share m_touchplace: while it is null those three return early, so clearing it
 * ends the gesture even with the finger still down. Zooming goes through onMultiZoom and needs no
 * target.
 */
using static PetTouchInteractive;

namespace Module;

/// <summary>Tells what a touch on the stage is: a tap, a stroke, a tug, or picking the cat up and putting it down. Two fingers,
/// or the wheel, zoom the stage camera.</summary>
public class PetInteractiveTouchUI : BaseTouchArea
{
    private const float HoldToPickUpSeconds = 2;
    private const float LongestPullSeconds = 5;
    private const float SwipeUpPixels = 30;
    private const float ZoomPerUnit = 0.05f;
    private const float NarrowestView = 10, WidestView = 60;

    private float m_ignorMoveDis = 20;
    private bool m_ishadmove;
    private bool m_ishadpickup;
    private bool m_ishadtriggerpickup;
    private bool m_ishadpull;
    private float m_presstime;
    private float m_hadpulltime;
    private Vector2 m_lastCall;
    private SceneObject? m_clickGo;
    private PetTouchInteractive? m_touchplace;
    private PetInteractiveSceneController? m_petController;

    public void InitTouch(PetInteractiveSceneController model) => m_petController = model;

    /// <summary>Whether the touch began on nothing but the stage itself.</summary>
    public bool GetIsTouchUI() => m_clickGo == null || m_clickGo == Node;

    public bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public static float CheckFieldOfView(float fov) => Math.Clamp(fov, NarrowestView, WidestView);

    protected override void onInit()
    {
        base.onInit();
        (p_multiTouch, m_startByMultiPoint) = (true, true);
    }

    protected override void onTouchBegin()
    {
        (m_ishadmove, m_ishadpickup, m_ishadtriggerpickup, m_ishadpull) = (false, false, false, false);
        (m_presstime, m_hadpulltime, m_lastCall) = (0, 0, m_startPos);
        (m_clickGo, m_touchplace) = (null, null);
        // Without a controller or a camera the target stays null, so the rest of this touch does
        // nothing.
        if (m_petController == null || m_petController.GetSceneCamera() is not { } camera)
            return;

        var mask = Layers.Mask(LayerDefine.UI_MODEL, LayerDefine.DEFAULT);
        var hits = Collisions.CastRayAll(m_petController.StageRay(m_startPos, clamp: false), camera.Far - camera.Near, mask);
        // Nearest first, so that hits[0] is the collider in front. With no hit the stage's own
        // node stands in, which GetIsTouchUI looks for.
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        m_clickGo = hits.Count > 0 ? hits[0].Node : Node;
        m_touchplace = m_clickGo.Get<PetTouchInteractive>();
    }

    protected override void onFireUpdate()
    {
        if (m_petController == null || m_touchplace == null)
            return;

        // The hold counts only until the first move or the first try at a pick-up. The limit must
        // be passed: with steps of 0.5 s, the fourth gives exactly 2 and the fifth picks up.
        if (!m_ishadmove && !m_ishadtriggerpickup)
        {
            m_presstime += Clock.Delta;
            if (m_presstime > HoldToPickUpSeconds)
                DoPickUp();
        }

        if (m_touchplace != null && m_ishadpull)
        {
            m_hadpulltime += Clock.Delta;
            if (m_hadpulltime > LongestPullSeconds)
                DoPullEnd();
        }
    }

    protected override void onTouchMove()
    {
        if (m_petController == null || m_touchplace == null)
            return;

        // The step since the last move, not since the press, which is why m_lastCall must be
        // brought up to date on each move.
        var movedis = (m_callPos - m_lastCall) * TouchScaleRate;
        m_lastCall = m_callPos;
        var type = m_touchplace.p_touchType;
        if (!m_ishadmove)
        {
            LoggerHelper.Debug(">>>>>>onTouchMoveStart>>>" + type);
            m_petController.OnTouchMoveStart(type);
        }

        m_ishadmove = true;
        if (m_ishadpickup)
        {
            m_petController.OnPickUpMove(type, m_touchScreenPos);
            return;
        }

        // Measured from the press: a start at Y 100 needs more than 130.
        if (m_isFire && !m_ishadtriggerpickup && m_callPos.Y - m_startPos.Y > SwipeUpPixels)
            DoPickUp();

        // The pull clock starts at the first accepted pull only, so later moves can't stretch the
        // five seconds.
        if (m_petController.OnTouchPull(m_touchplace, m_touchScreenPos, movedis, m_ishadpull) && !m_ishadpull)
            (m_ishadpull, m_hadpulltime) = (true, 0);
    }

    protected override void onTouchEnd()
    {
        if (m_petController == null || m_touchplace == null)
            return;

        var type = m_touchplace.p_touchType;
        if (m_ishadpickup)
        {
            DoPickDown();
        }
        else if (isCanSendMessage() && !m_ishadmove)
        {
            LoggerHelper.Debug(">>>>>>onClickCollider>>>" + type);
            m_petController.OnTouchCilck(type);
        }

        // Separate from the branch above: a cat that was carried about gets OnPickUpDown first and
        // then OnTouchMoveEnd.
        if (m_ishadmove)
        {
            LoggerHelper.Debug(">>>>>>onTouchMoveEnd>>>" + type);
            m_petController.OnTouchMoveEnd(type);
        }

        m_touchplace = null;
    }

    protected override void onMultiZoom(float dis)
    {
        if (m_petController == null || m_petController.GetSceneCamera() is not { } camera)
            return;

        // A positive dis narrows the view: from 40, a dis of 100 gives 35, while 700 would give 5
        // and is held at 10.
        camera.FieldOfView = CheckFieldOfView(camera.FieldOfView - ZoomPerUnit * dis);
        CameraManager.Instance.OnCameraChange();
    }

    // The cat is held where the finger came down on it, so that one drawn up before the pick-up took hold comes up to the
    // finger at once rather than hang where it sat.
    private void DoPickUp()
    {
        // Set before the controller answers, so a refusal also uses up the one try of this touch.
        m_ishadtriggerpickup = true;
        var type = m_touchplace!.p_touchType;
        m_ishadpickup = m_petController!.OnPickUp(type, m_startPos);
        LoggerHelper.Debug(">>>>>>DoPickUp>>>" + type + "   " + (m_ishadpickup ? "True" : "False"));
        if (m_ishadpickup)
            m_petController.OnPickUpMove(type, m_touchScreenPos);
    }

    private void DoPullEnd()
    {
        // Read before the target is dropped below. With m_touchplace null, later moves and the
        // release of this touch are ignored.
        var type = m_touchplace!.p_touchType;
        m_ishadpull = false;
        LoggerHelper.Debug(">>>>>>DoPullEnd>>>" + type);
        m_petController!.OnPullEnd(type);
        m_touchplace = null;
    }

    private void DoPickDown()
    {
        m_ishadpickup = false;
        var type = m_touchplace!.p_touchType;
        LoggerHelper.Debug(">>>>>>DoPickDown>>>" + type);
        m_petController!.OnPickUpDown(type);
    }
}
