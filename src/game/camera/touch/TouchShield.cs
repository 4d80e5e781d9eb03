namespace Module;

/// <summary>Lifts a widget above all others, so that it swallows every touch while the camera travels.</summary>
internal sealed class TouchShield(Widget? widget)
{
    public const int COLLIDER_IGNOR_DEPTH = 100000;

    private int? m_depthBack;

    public void Raise()
    {
        m_depthBack ??= widget != null ? widget.Depth : null;
        if (widget != null)
            widget.Depth = COLLIDER_IGNOR_DEPTH;
    }

    public void Lower()
    {
        if (m_depthBack is { } depth && widget != null)
            widget.Depth = depth;
        m_depthBack = null;
    }
}
