/// <summary>A cell of a <see cref="QeDragRotateView"/>, by which the wheel can be dragged.</summary>
public class QeDragRotateCell : BaseTouchArea
{
    private QeDragRotateView? rotateCon;
    private Vector2 m_lastCallPos;

    /// <summary>
    /// Null when the cell is not live or has no wheel, which turns the touch handlers into no-ops.
    /// </summary>
    private QeDragRotateView? View => IsLive && rotateCon != null ? rotateCon : null;

    protected override void onTouchBegin()
    {
        if (rotateCon == null)
            rotateCon = Node.GetAbove<QeDragRotateView>();
        m_lastCallPos = m_startPos;
        if (View != null)
            View.onDragStart();
    }

    protected override void onTouchMove()
    {
        // Passes on the movement since the last call, not since the touch began, scaled to the UI
        // units that the wheel expects.
        if (View != null)
            View.onDragCallBack((m_callPos - m_lastCallPos) * TouchScaleRate);
        m_lastCallPos = m_callPos;
    }

    protected override void onTouchEnd()
    {
        if (View != null)
            View.onDragEnd();
    }
}
