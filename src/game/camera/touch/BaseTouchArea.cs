namespace Module;

/// <summary>Follows the finger, or the mouse, that came down on its node's hit box, and tells its subclass through hooks.</summary>
public partial class BaseTouchArea : OskBehaviour, IPointerHandler
{
    public const int FINGER_ID_NULL = -10000;

    private const int MouseId = 0;

    /// <summary>A second finger, or the wheel, zooms.</summary>
    public bool p_multiTouch;

    protected int m_fireId = FINGER_ID_NULL;

    /// <summary>In screen pixels: where the touch began, and where it was last reported.</summary>
    protected Vector2 m_startPos, m_callPos, m_touchScreenPos;

    /// <summary>In screen pixels: where the finger lifted, which may lie past the last move reported.</summary>
    protected Vector2 m_endPos;

    protected bool m_touchIgnor;
    protected float m_minTouchMoveCallDis = 2;

    /// <summary>A touch can begin here while another finger is already down elsewhere.</summary>
    protected bool m_startByMultiPoint;

    /// <summary>UI units to a pixel.</summary>
    public static float TouchScaleRate => UIScreen.SCREEN_MANUAL_HEIGHT / Screen.Height;

    /// <summary>A finger holds the area.</summary>
    public bool m_isFire { get; set; }

    private static bool UsesFingers => App.Platform is AppPlatform.Android or AppPlatform.IOS;

    /// <summary>A tap on this area reaches what is drawn in the world under it, rather than a widget of its own.</summary>
    public virtual bool ReachesTheWorld => false;

    public virtual bool getIsLocked() => false;

    public virtual void DoWhenLocked() { }

    public virtual bool GetIsValidTouchPos(Vector2 touchpos) => Pointer.Raycast(touchpos) != null;

    public virtual bool GetIsCanTouchMove(Vector2 touchPosition) =>
        Vector2.Distance(m_touchScreenPos, touchPosition) >= m_minTouchMoveCallDis;

    public virtual void onSceneClear() { }

    public Vector2 touch2LocalPos(Vector2 touchPos) => touchPos;

    public void OnPress(bool isPressed) => procPressOrLeave(isPressed, 0);

    /// <summary>Ignoring drops a held touch without <see cref="onTouchEnd"/>.</summary>
    public void setTouchIgnor(bool isIgnor)
    {
        m_touchIgnor = isIgnor;
        if (!isIgnor)
            return;

        (m_isFire, m_fireId) = (false, FINGER_ID_NULL);
        clearMultiFinger();
    }

    public void procPressOrLeave(bool isPressed, int startcheckIndex)
    {
        if (m_touchIgnor)
            return;

        if (!isPressed)
            touchEnd(isForce: false);
        else if (m_fireId == FINGER_ID_NULL)
            triggerTouchBegin(startcheckIndex);
    }

    public void triggerTouchBegin(int startcheckIndex)
    {
        if (UsesFingers)
            TakeNewFingers(startcheckIndex);
        else
            touchBegin(Input.MousePosition, MouseId);
    }

    public void touchBegin(Vector2 touchPosition, int touchId)
    {
        (m_isFire, m_fireId) = (true, touchId);
        StartAt(touchPosition);
        clearMultiFinger();
        onTouchBegin();
    }

    public void updateTouch()
    {
        if (m_touchIgnor)
            return;

        if (UsesFingers)
        {
            FollowFingers();
            return;
        }

        touchUpdate(Input.MousePosition);
        if (p_multiTouch && Input.Wheel != 0)
            onMultiZoom(WheelZoom);
    }

    public void touchUpdate(Vector2 touchPosition)
    {
        if (!GuideManager.Instance.getIsCanDrag())
            return;

        if (!GetIsCanTouchMove(touchPosition))
        {
            onTouchUnTriggerMove();
            return;
        }

        (m_touchScreenPos, m_callPos) = (touchPosition, touch2LocalPos(touchPosition));
        onTouchMove();
    }

    public bool isTouchEnd() => UsesFingers ? TouchOf(m_fireId) is null or { Stage: TouchStage.Ended } : !Input.IsHeld();

    /// <summary>Unless forced, the touch ends only if its own finger has gone up.</summary>
    public void touchEnd(bool isForce)
    {
        if (!m_isFire || !(isForce || isTouchEnd()))
            return;

        m_endPos = UsesFingers ? TouchOf(m_fireId)?.Position ?? m_touchScreenPos : Input.MousePosition;
        (m_isFire, m_fireId) = (false, FINGER_ID_NULL);
        onTouchEnd();
        clearMultiFinger();
    }

    /// <param name="dis">Positive when the fingers move apart.</param>
    protected virtual void onMultiZoom(float dis) { }

    protected virtual void onInit() { }

    protected virtual void onTouchBegin() { }

    protected virtual void onTouchMove() { }

    /// <summary>The finger is down but has moved too little to count.</summary>
    protected virtual void onTouchUnTriggerMove() { }

    protected virtual void onTouchEnd() { }

    /// <summary>Each frame while a finger holds the area, before its move.</summary>
    protected virtual void onFireUpdate() { }

    /// <summary>Each frame, after the touches.</summary>
    protected virtual void onLastUpdate() { }

    protected virtual bool canBeTouched(Vector2 localPos) => true;

    protected override void _Awake()
    {
        base._Awake();
        onInit();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        touchEnd(isForce: true);
        EndWheel();
    }

    protected override void OnUpdate()
    {
        updateAxis();
        if (m_isFire)
        {
            onFireUpdate();
            updateTouch();
        }

        if (m_startByMultiPoint && !m_touchIgnor)
        {
            if (m_isFire)
                touchEnd(isForce: false);
            else if (BeginWithLaterFinger())
                return;
        }

        onLastUpdate();
    }

    private void StartAt(Vector2 screenPos)
    {
        m_touchScreenPos = screenPos;
        m_startPos = m_callPos = touch2LocalPos(screenPos);
    }

    private bool IsUnder(Vector2 screenPos) => Pointer.Raycast(screenPos) == Node && canBeTouched(touch2LocalPos(screenPos));
}
