/// <summary>Reports the drags on its area in UI units, and the zooms of two fingers.</summary>
public class DragEventListener : BaseTouchArea
{
    public VoidDelegate? onDragStart;
    public VectorDelegate? onDrag;
    public VoidDelegate? onDragEnd;
    public DistanceDelegate? onMultiDrag;

    private Vector2 m_lastPos;

    public delegate void VoidDelegate(SceneObject go);

    public delegate void VectorDelegate(SceneObject go, Vector2 delta);

    public delegate void DistanceDelegate(SceneObject go, float dis);

    /// <summary>
    /// Repeated calls for one node return the same listener, so assigning a handler replaces the
    /// one set before.
    /// </summary>
    public static DragEventListener Get(SceneObject go) => go.GetOrAdd<DragEventListener>();

    protected override void onTouchBegin()
    {
        base.onTouchBegin();
        // Starting from this touch's own position keeps the first delta from reaching back to
        // where the last drag ended.
        m_lastPos = m_startPos;
        onDragStart?.Invoke(Node);
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        // Reports the step since the last move, not since the start: from (100, 50) to (110, 50)
        // at a rate of 0.5 gives (5, 0).
        onDrag?.Invoke(Node, (m_callPos - m_lastPos) * TouchScaleRate);
        m_lastPos = m_callPos;
    }

    protected override void onTouchEnd()
    {
        base.onTouchEnd();
        onDragEnd?.Invoke(Node);
    }

    protected override void onMultiZoom(float dis)
    {
        base.onMultiZoom(dis);
        onMultiDrag?.Invoke(Node, dis);
    }
}
