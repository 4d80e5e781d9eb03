namespace Module;

/// <summary>Reports each step of a drag on the shooting screen, in screen pixels.</summary>
public class ShootingUITouch : BaseTouchArea
{
    public Action<Vector3>? OnTouchDrag;
    private Vector2 m_lastCall;

    protected override void onTouchBegin()
    {
        base.onTouchBegin();
        m_lastCall = m_startPos;
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        var step = m_callPos - m_lastCall;
        OnTouchDrag?.Invoke(new(step.X, step.Y, 0));
        m_lastCall = m_callPos;
    }
}
