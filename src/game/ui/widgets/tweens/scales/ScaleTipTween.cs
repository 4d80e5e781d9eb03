/// <summary>Makes its node swell and shrink a number of times.</summary>
public class ScaleTipTween : FrameTween
{
    private float? m_origionscale;
    private float m_toscale, m_oncetime;
    private int m_index, m_times;
    private Action? m_fincal;

    /// <summary>
    /// Only X is read, and StopAction writes it to all three axes, so the node is taken to be
    /// scaled evenly.
    /// </summary>
    public void init() => m_origionscale = Node.LocalScale.X;

    public void PlayForwad(float toscale, float oncetime, int times, Action? fincal = null)
    {
        (m_toscale, m_oncetime, m_times, m_fincal) = (toscale, oncetime, times, fincal);
        // Undoes a play cut short before the new one starts; on the first play there is no scale
        // to restore yet, and init reads it next.
        StopAction();
        if (m_origionscale == null)
            init();
        (m_index, m_isplaying) = (0, true);
    }

    public void StopAction()
    {
        m_isplaying = false;
        if (m_origionscale is { } scale)
            Node.LocalScale = new Vector3(scale);
    }

    public void updataScale() => updataPos();

    protected override void OnUpdate() => updataScale();

    protected override void Step()
    {
        if (m_index >= m_times)
        {
            StopAction();
            m_fincal?.Invoke();
            return;
        }

        var half = m_oncetime / 2;
        // Rises from 0 to 1 in the first half and falls back in the second: with m_oncetime 0.4 it
        // is 0.5 both at 0.1 and at 0.3, where an m_toscale of 1.2 gives 1.1 times the scale at
        // rest.
        var swell = m_movetime < half ? m_movetime / half : EaseFuntion.Linear(m_movetime - half, 1, -1, half);
        Node.LocalScale = new Vector3(m_origionscale!.Value * float.Lerp(1, m_toscale, swell));
        if (m_movetime > m_oncetime)
            (m_movetime, m_index) = (0, m_index + 1);
    }
}
