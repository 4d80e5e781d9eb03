/*
 * Polls the pointer in OnUpdate and passes the result on as begin, move and end callbacks.
 * isTouchBegin casts at the last known position, and a hit on a node other than its own sets
 * m_isTouchBegin, which holds until OnTouchEnd. The steps share m_lastPos, the point last taken
 * over from the pointer.
 */
namespace Module;

/// <summary>A trigger relay that also reports the first finger, or the mouse, while it is on any other widget.</summary>
public class CollisionTrigger : TriggerRelay
{
    private const float SmallestMove = 10;

    public bool p_touchEnable = true;
    [NotStored] public Action<SceneObject>? OnIsTouchBegin;

    /// <summary>Called in every frame from a touch's begin to its end, with a point in the UI's space.</summary>
    [NotStored] public Action<Vector3>? OnTouchBeginCall;

    [NotStored] public Action<Vector3>? OnTouchMoveCall;
    [NotStored] public Action? OnTouchEndCall;

    private Vector2 m_lastPos;
    private bool m_isTouchBegin;

    private Vector3 LastPoint => GameUtils.ChangePosFormScreenToUIWorld(m_lastPos.WithZ(0));

    public bool isTouchBegin()
    {
        m_lastPos = PointerWhen(TouchStage.Began, Input.WasPressed()) ?? m_lastPos;
        foreach (var hit in Pointer.RaycastAll(m_lastPos))
        {
            if (hit.Node == Node)
                continue;

            OnIsTouchBegin?.Invoke(Node);
            m_isTouchBegin = true;
            break;
        }

        // Returns the kept flag rather than this frame's hit, so it stays true while the touch
        // lasts, even where the cast finds nothing.
        return m_isTouchBegin;
    }

    public void OnTouchBegin()
    {
        m_lastPos = PointerWhen(TouchStage.Began, mouseCounts: true) ?? m_lastPos;
        OnTouchBeginCall?.Invoke(LastPoint);
    }

    public bool isTouchMoving() => m_isTouchBegin && PointerWhen(TouchStage.Moved, Input.IsHeld()) is { } position && canMove(position);

    /// <summary>
    /// Measured from the last stored point, so slow finger moves add up: at 4 units a frame, the
    /// third frame reaches 12 and counts.
    /// </summary>
    public bool canMove(Vector2 curPos) => Vector2.Distance(curPos, m_lastPos) >= SmallestMove;

    public void OnTouchMoving()
    {
        m_lastPos = PointerWhen(TouchStage.Moved, mouseCounts: true) ?? m_lastPos;
        OnTouchMoveCall?.Invoke(LastPoint);
    }

    public bool isTouchEnd() => PointerWhen(TouchStage.Ended, Input.WasReleased()) != null;

    public void OnTouchEnd()
    {
        m_isTouchBegin = false;
        OnTouchEndCall?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!p_touchEnable)
            return;

        // Begin comes first because it stores the point from which a move is measured.
        if (isTouchBegin())
            OnTouchBegin();
        if (isTouchMoving())
            OnTouchMoving();
        if (isTouchEnd())
            OnTouchEnd();
    }

    private static Vector2? PointerWhen(TouchStage stage, bool mouseCounts)
    {
        // On phones only the first finger's stage decides, and no finger gives null. Elsewhere the
        // stage is ignored and the caller says through mouseCounts whether the mouse position
        // counts.
        if (App.Platform is AppPlatform.Android or AppPlatform.IOS)
            return Input.Touches is [var first, ..] && first.Stage == stage ? first.Position : null;
        return mouseCounts ? Input.MousePosition : null;
    }
}
