namespace Module;

/// <summary>An on-screen stick that tells one listener, every frame while it is held, which way and how far it is pushed.</summary>
public class JoyStick : BaseTouchArea
{
    /// <param name="relativedirect">The direction on the ground, with up along the camera's heading.</param>
    /// <param name="direct">The direction on the screen.</param>
    /// <param name="distance">How far it is pushed, from 0 to 1.</param>
    public delegate void Listener(bool ispress, Vector2 relativedirect, Vector2 direct, float distance);

    private const float MIN_CALLBACK_RANGE = 1, MAX_STICK_MOVE_RANGE = 80;

    // A touch that lets go within this many pixels of where it came down, this soon, is a tap on what is drawn under the stick.
    private const float TapSlack = 20, TapSeconds = 0.4f;

    // A drag let go sooner than this after the finger came down, as a quick one is, goes on pushing until then, so that it
    // moves the character a step rather than not at all.
    private const float QuickDragSeconds = 0.3f;

    /// <summary>The ring stays in its place instead of coming to the finger.</summary>
    public bool p_infoucesPos;
    public bool p_isrealtiveCamera = true;
    public bool p_isneedshow = true;
    public bool p_isnormalhide = true;

    private SceneObject m_pStick, m_pBackGound;
    private Listener? m_callBack;
    private Action<Vector2>? m_tapCall;
    private float m_pressedAt, m_pushUntil;
    private Vector2 m_oriPos, m_push;
    private bool m_istouchshow, m_isinit;

    public override bool ReachesTheWorld => m_tapCall != null;

    public void setCallBack(Listener? listener) => m_callBack = listener;

    /// <summary>Who is told of a tap that never moved the stick, with its point on the screen: the world under the stick's area.</summary>
    public void SetTapCallBack(Action<Vector2>? tap) => m_tapCall = tap;

    public void SetIsNeedShow(bool show)
    {
        p_isneedshow = show;
        InitStickShow();
    }

    public void SetIsNormalHide(bool hide)
    {
        p_isnormalhide = hide;
        if (hide)
            return;

        m_istouchshow = true;
        InitStickShow();
    }

    public void UpdateStickShow(bool show)
    {
        if (!p_isnormalhide)
            return;

        m_istouchshow = show;
        InitStickShow();
    }

    public void InitStickShow()
    {
        if (m_isinit)
            m_pStick.Active = m_pBackGound.Active = m_istouchshow && p_isneedshow;
    }

    public Vector2 GetDirRelativeCamera(Vector2 direction)
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        if (camera != null)
            direction = Vector2.Transform(direction.Normalized, Matrix3x2.CreateRotation(-float.DegreesToRadians(camera.Node.Euler.Y)));
        return LimitSensitivity(direction);
    }

    /// <summary>Rounds to tenths, so that a trembling finger does not change the heading every frame.</summary>
    public Vector2 LimitSensitivity(Vector2 direction) => new((float)Math.Round(direction.X, 1), (float)Math.Round(direction.Y, 1));

    public void OnFireCallBack(Vector2 screenPos)
    {
        var centre = PlaceOf(m_pBackGound);
        var offset = ToLocal(screenPos) - centre;
        if (offset.Length() > MAX_STICK_MOVE_RANGE)
            offset = offset.Normalized * MAX_STICK_MOVE_RANGE;
        Put(m_pStick, centre + offset);
        fireCallback();
    }

    public void fireCallback()
    {
        var offset = PlaceOf(m_pStick) - PlaceOf(m_pBackGound);
        if (m_callBack == null || m_callPos == Vector2.Zero || offset.Length() < MIN_CALLBACK_RANGE)
            return;

        m_callBack(true, GetDirRelativeCamera(offset.Normalized), offset.Normalized, offset.Length() / MAX_STICK_MOVE_RANGE);
    }

    protected override void onInit()
    {
        base.onInit();
        (m_minTouchMoveCallDis, m_startByMultiPoint) = (0, true);
        (m_pStick, m_pBackGound) = (Child("Stick"), Child("StickBG"));
        m_oriPos = PlaceOf(m_pBackGound);
        m_isinit = true;
        UpdateStickShow(false);
    }

    protected override void onTouchBegin()
    {
        base.onTouchBegin();

        // The wheel passes for a drag on every touch area, but must not set the character walking.
        if (!m_isFire)
            return;

        // The stick shows only once the finger stays or drags, so that a tap meant for what is drawn under it brings up none.
        m_pressedAt = Clock.RealTime;
        m_pushUntil = Clock.Time + QuickDragSeconds;
        if (p_infoucesPos)
            OnFireCallBack(m_startPos);
        else
            PutBoth(ToLocal(m_startPos));
        MainCharManager.Instance.StopNavAgeMove();
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        if (!m_isFire)
            return;

        OnFireCallBack(m_callPos);
        ShowOnceNoTap();
    }

    protected override void onFireUpdate()
    {
        base.onFireUpdate();
        ShowOnceNoTap();
    }

    protected override void onTouchEnd()
    {
        base.onTouchEnd();
        if (m_isFire)
            return;

        if (!IsWheeling && IsTap(m_endPos))
        {
            LetGo();
            m_tapCall?.Invoke(m_startPos);
            return;
        }

        // The finger may have reached its place and lifted within one frame, before the stick was told of the move; the stick
        // goes as the finger does, and the push on its own.
        var push = ToLocal(m_endPos) - PlaceOf(m_pBackGound);
        if (IsWheeling || Clock.Time >= m_pushUntil || push.Length() < MIN_CALLBACK_RANGE)
        {
            LetGo();
            return;
        }

        m_push = push.Length() > MAX_STICK_MOVE_RANGE ? push.Normalized * MAX_STICK_MOVE_RANGE : push;
        UpdateStickShow(false);
        PutBoth(m_oriPos);
        Push();
    }

    protected override void onLastUpdate()
    {
        base.onLastUpdate();
        if (m_isFire || m_pushUntil <= 0)
            return;

        if (Clock.Time < m_pushUntil)
            Push();
        else
            LetGo();
    }

    private void Push() =>
        m_callBack?.Invoke(true, GetDirRelativeCamera(m_push.Normalized), m_push.Normalized, m_push.Length() / MAX_STICK_MOVE_RANGE);

    // A stick put away while it still pushes lets go at once, since it sees no more frames.
    protected override void _OnDisable()
    {
        base._OnDisable();
        if (m_pushUntil > 0)
            LetGo();
    }

    private void LetGo()
    {
        m_pushUntil = 0;
        UpdateStickShow(false);
        PutBoth(m_oriPos);
        m_callBack?.Invoke(false, Vector2.Zero, Vector2.Zero, 0);
    }

    /// <summary>Whether the finger, so far, has come down and stayed put too briefly to be holding the stick.</summary>
    private bool IsTap(Vector2 at) => Vector2.Distance(m_startPos, at) < TapSlack && Clock.RealTime - m_pressedAt < TapSeconds;

    private void ShowOnceNoTap()
    {
        if (m_isFire && !m_istouchshow && !IsWheeling && !IsTap(m_callPos))
            UpdateStickShow(true);
    }

    private static Vector2 PlaceOf(SceneObject node) => node.LocalPosition.AsVector2();

    private static void Put(SceneObject node, Vector2 place) => node.LocalPosition = new(place, node.LocalPosition.Z);

    private Vector2 ToLocal(Vector2 screenPos) => Node.ToLocalPoint(GameUtils.ChangePosFormScreenToUIWorld(new(screenPos, 0))).AsVector2();

    private void PutBoth(Vector2 place)
    {
        Put(m_pStick, place);
        Put(m_pBackGound, place);
    }
}
