/*
 * Moves the world camera with a drag measured from the touch's start, lets it glide on after
 * release, and turns pinches and the wheel into field-of-view changes. onTouchBegin records the
 * camera's position and resets the glide. Each frame onLastUpdate rebuilds the whole drag and
 * hands it to updateCameraMove, which gets a target from caclCameraDragPos and applies it through
 * setCamera. After release the same path runs on with a fading push until a step becomes too
 * small. initDrag must have fetched the camera before a touch arrives.
 */
namespace Module;

/// <summary>Lets the player slide the world camera over the ground, zoom it, and tap what it shows.</summary>
public partial class BaseMapDrag : BaseTouchArea
{
    private const float NotMoving = -1;
    private const float DegreesPerZoomUnit = 0.05f;
    private const float WidestZoom = 1.2f, ClosestZoom = 0.6f;
    private const float SamePlace = 0.001f;

    /// <summary>Metres for each unit dragged.</summary>
    public float m_rate = 0.019f;

    /// <summary>
    /// In screen pixels, since isCanSendMessage compares unscaled positions: a touch that ends 39
    /// from its start is a tap, one that ends 40 away is not.
    /// </summary>
    public float m_dragMax = 40;
    public float DampenTime = 2;
    public float MaxDampenValue = 120;
    public float m_cameraminmovedis = 0.1f;

    /// <summary>The node in whose ground plane <see cref="m_polyVecs"/> fences the camera in.</summary>
    [NotStored] public SceneObject? m_cameraCollider;

    [NotStored] public Vector2[]? m_polyVecs;

    protected Camera m_worldCamera;
    protected SceneObject? m_clickGo;

    private Vector2 m_dampenMove;
    private Vector2 m_lastCall;
    /// <summary>
    /// NotMoving when no glide is due, 0 from the start of a touch, then the seconds since release.
    /// </summary>
    private float m_curDampenTime = NotMoving;
    private Vector2 m_dragMove;
    private Vector3 m_startCameraPos;
    private bool m_isdestroy;

    public virtual void initDrag()
    {
        m_worldCamera = CameraManager.Instance.GetWorldCamera();
        m_cameraCollider = null;
        m_beforechangefieldofview = m_worldCamera.FieldOfView;
    }

    /// <summary>
    /// With an original field of view of 50, the result stays between 30 and 60.
    /// </summary>
    public virtual float CheckFieldOfView(float fieldofview) => Maths.Clamp(fieldofview, GetMinFieldOfView(), GetMaxFieldOfView());

    public virtual float GetMaxFieldOfView() => CameraManager.Instance.getOriFOV() * WidestZoom;

    public virtual float GetMinFieldOfView() => CameraManager.Instance.getOriFOV() * ClosestZoom;

    public virtual void onClickCollider(SceneObject go)
    {
    }

    /// <summary>A touch that began on the object turned out to be a drag or a pinch.</summary>
    public virtual void onMoveUpCollider(SceneObject go)
    {
    }

    public virtual void onTouchCollider(Collider co)
    {
    }

    public virtual void caclCameraDragPos(out Vector3 cameraPos, out Vector3 cameraAngle, bool isTouch)
    {
        // Against the drag, so that the ground follows the finger.
        var heading = Quaternion.FromAxisAngle(Vector3.Up, m_worldCamera.Node.LocalEuler.Y);
        // Only the camera's yaw turns the drag, so a tilted camera gains no height from it. The
        // offset is taken from the starting position, not the current one, so being held at the
        // fence in one frame leaves no error in the next. A drag of 100 units at a rate of 0.019
        // asks for 1.9 metres.
        cameraPos = restrictCameraPos(m_startCameraPos - heading * new Vector3(m_dragMove.X, 0, m_dragMove.Y) * m_rate);
        cameraAngle = Vector3.Zero;
    }

    public virtual void caclCameraDragPos(out Vector3 cameraPos, out Vector3 cameraAngle) =>
        caclCameraDragPos(out cameraPos, out cameraAngle, false);

    public virtual Vector3 restrictCameraPos(Vector3 cameraPos)
    {
        // No fence applies until both are set, and initDrag clears the collider, so it has to be
        // assigned after that call.
        if (m_cameraCollider == null || m_polyVecs == null)
            return cameraPos;

        // The polygon lies in the collider's local XZ plane and must be convex. Outside it, the
        // border point replaces X and Z while the local height is kept.
        var local = m_cameraCollider.ToLocalPoint(cameraPos);
        return MathToolsUtil.IsPointInConvexPolygon(local.XZ, m_polyVecs, out var border)
            ? cameraPos
            : m_cameraCollider.ToWorldPoint(new Vector3(border.X, local.Y, border.Y));
    }

    public virtual void onCameraMove()
    {
    }

    public virtual void onCameraStopMove()
    {
    }

    public virtual void setCameraFromOut(Vector3 pos, Vector3 localengles) => setCamera(restrictCameraPos(pos), localengles, true);

    public virtual void OnCheckClickGo()
    {
        if (!Collisions.CastRay(m_worldCamera.ScreenRay(m_touchScreenPos), out var hit))
            return;

        onTouchCollider(hit.Collider);
        m_clickGo = hit.Node;
    }

    protected override void onInit()
    {
        base.onInit();
        m_shield = new TouchShield(Node.Get<Widget>());
        initDrag();
    }

    protected override void onTouchBegin()
    {
        (m_startCameraPos, m_lastCall) = (m_worldCamera.Node.Position, m_startPos);
        (m_curDampenTime, m_dragMove, m_dampenMove) = (0, Vector2.Zero, Vector2.Zero);
        OnCheckClickGo();
    }

    protected override void onTouchEnd()
    {
        if (m_clickGo == null)
            return;

        // touchEnd clears the pinch only after this hook, so m_isMulting still tells whether the
        // touch was zooming when it ended.
        if (isCanSendMessage() && !m_isMulting)
            onClickCollider(m_clickGo);
        else
            onMoveUpCollider(m_clickGo);
        m_clickGo = null;
    }

    /// <summary>
    /// Spreading the fingers gives a positive distance and narrows the view: 100 units take off 5
    /// degrees before clamping.
    /// </summary>
    protected override void onMultiZoom(float dis) =>
        setCameraFieldOfView(CheckFieldOfView(m_worldCamera.FieldOfView - DegreesPerZoomUnit * dis), true);

    protected override void onLastUpdate()
    {
        if (StepScriptedMoves())
            return;

        if (getIsLocked())
        {
            if (m_isFire)
                DoWhenLocked();
            return;
        }

        if (m_isFire)
        {
            m_dragMove = (m_callPos - m_startPos) * TouchScaleRate;
            // The drag is a total, but the glide is built from this frame's travel alone, hence
            // the separate m_lastCall.
            m_dampenMove = DampenMove.Gather(m_dampenMove, (m_callPos - m_lastCall) * TouchScaleRate, MaxDampenValue);
            m_lastCall = m_callPos;
        }

        updateCameraMove(m_isFire);
    }

    public void setDragRate(float rate) => m_rate = rate;

    public void stopMove() => m_curDampenTime = NotMoving;

    public bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_dragMax;

    /// <summary>Angles of zero leave the camera's as they are.</summary>
    public void setCamera(Vector3 pos, Vector3 localEulerAngle, bool isUpdateUI)
    {
        m_worldCamera.Node.Position = pos;
        if (localEulerAngle != Vector3.Zero)
            m_worldCamera.Node.LocalEuler = localEulerAngle;
        if (isUpdateUI)
        {
            CameraManager.Instance.OnCameraChange();
            GuideManager.Instance.AdjustOnlyCurGuideShow();
        }

        onCameraMove();
    }

    /// <summary>
    /// Applies the value as given, so callers clamp it first with CheckFieldOfView, as onMultiZoom
    /// does.
    /// </summary>
    public void setCameraFieldOfView(float fieldofview, bool isUpdateUI)
    {
        if (m_isdestroy || m_worldCamera == null)
            return;

        m_worldCamera.FieldOfView = fieldofview;
        if (isUpdateUI)
            CameraManager.Instance.OnCameraChange();
    }

    public void updateCameraMove(bool isTouch)
    {
        if ((!m_isFire && m_curDampenTime == NotMoving) || m_worldCamera == null)
            return;

        if (!isTouch)
        {
            m_curDampenTime += Clock.Delta;
            // The factor starts at 1 and falls to 0 at DampenTime, so each frame lengthens the
            // drag by less than the one before.
            m_dragMove += EaseFuntion.QuadEaseOut(m_curDampenTime, 1, -1, DampenTime) * m_dampenMove;
        }

        caclCameraDragPos(out var position, out var angles, isTouch);
        var step = Vector3.Distance(position, m_worldCamera.Node.Position);
        // A resting finger must leave here, or it would reach stopMove below and lose its glide.
        if (isTouch && step <= SamePlace)
            return;

        // Small drags are not lost, because the target counts from the touch's start: 5 units ask
        // for 0.095 metres and leave the camera still, 6 ask for 0.114 and move it.
        if (step >= m_cameraminmovedis)
        {
            setCamera(position, angles, true);
            return;
        }

        stopMove();
        onCameraStopMove();
    }

    protected override void _OnDisable()
    {
        HideWaitingMask();
        // The base call forces a held touch to end, so onTouchEnd and its click hooks can still
        // run here.
        base._OnDisable();
    }

    protected override void _OnDestroy()
    {
        m_isdestroy = true;
        base._OnDestroy();
    }
}
