namespace Module;

/// <summary>Reports each step of a drag on the shooting screen, and a tap that hardly moved, in screen pixels.</summary>
public class ShootingUITouch : BaseTouchArea
{
    // A click wobbles by a few pixels; farther than this from where it came down, the touch was a drag to aim.
    private const float TapReach = 12;

    public Action<Vector3>? OnTouchDrag;
    public Action<Vector2>? OnTouchTap;
    private Vector2 m_lastCall;
    private float m_farthest;

    protected override void onTouchBegin()
    {
        base.onTouchBegin();
        m_lastCall = m_startPos;
        m_farthest = 0;
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        var step = m_callPos - m_lastCall;
        OnTouchDrag?.Invoke(new(step.X, step.Y, 0));
        m_lastCall = m_callPos;
        m_farthest = MathF.Max(m_farthest, Vector2.Distance(m_startPos, m_callPos));
    }

    protected override void onTouchEnd()
    {
        base.onTouchEnd();
        if (m_farthest <= TapReach)
            OnTouchTap?.Invoke(m_startPos);
    }
}
