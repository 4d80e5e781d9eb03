/// <summary>Hands the touches on its node to a list: the one that is set, or else the nearest above.</summary>
public abstract class ListDragRelay<TList> : BaseTouchArea where TList : GridListBase
{
    public TList? scrollView;

    private Vector2 m_lastCallPos;
    private float m_lastCallTime;

    private bool IsUsable => scrollView != null && IsLive;

    protected override void onTouchBegin()
    {
        base.onTouchBegin();
        // The list found is kept for later touches, even if the node moves under another.
        if (scrollView == null)
            scrollView = Node.GetAbove<TList>();

        (m_lastCallPos, m_lastCallTime) = (m_startPos, Clock.RealTime);
        if (IsUsable)
            scrollView!.Press(true, 0);
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        if (!IsUsable)
            return;

        // Only the movement since the last call: a finger going from 10 to 14 to 20 passes on 4,
        // then 6, each times the scale.
        var delta = (m_callPos - m_lastCallPos) * TouchScaleRate;
        (m_lastCallPos, m_lastCallTime) = (m_callPos, Clock.RealTime);
        scrollView!.Drag(delta, isselfchange: true);
    }

    protected override void onTouchEnd()
    {
        base.onTouchEnd();
        if (IsUsable)
            scrollView!.Press(false, Clock.RealTime - m_lastCallTime);
    }
}
