namespace Module;

/// <summary>The area over the work map: a drag moves the map, and two fingers or the wheel zoom it.</summary>
public class PetWorlkPointTouchUI : BaseTouchArea
{
    public Action<Vector3>? OnTouchDrag;

    /// <summary>Told how much nearer the fingers came; the map grows as they part.</summary>
    public Action<float>? OnMultiZoom;

    private Vector2 m_lastCall;

    protected override void onMultiZoom(float dis)
    {
        base.onMultiZoom(dis);
        OnMultiZoom?.Invoke(-dis);
    }

    protected override void onInit()
    {
        base.onInit();
        p_multiTouch = true;
        m_startByMultiPoint = true;
    }

    protected override void onTouchBegin() => m_lastCall = m_startPos;

    // Touches come in pixels and the map lies in UI units, so the map keeps up with the finger on any screen.
    protected override void onTouchMove()
    {
        base.onTouchMove();
        OnTouchDrag?.Invoke(new Vector3((m_callPos - m_lastCall) * TouchScaleRate, 0));
        m_lastCall = m_callPos;
    }
}
