/// <summary>Shakes its node from one tilt to the other a number of times.</summary>
public class ShakingTween : FrameTween
{
    /// <summary>
    /// The angles at rest, null until the first play reads them; later plays keep them, so a shake
    /// cut short can't become the new rest.
    /// </summary>
    private Vector3? m_origionengle;
    private int m_index, m_times;
    private float m_rolation, m_oncetime;
    private Action? m_fincal;

    public void init() => m_origionengle = Node.LocalEuler;

    /// <param name="rolation">Degrees to either side.</param>
    public void PlayForwad(float durationtime, int rocktimes, float rolation, Action? fincal = null)
    {
        (m_times, m_rolation, m_oncetime, m_fincal, m_index) = (rocktimes, rolation, durationtime / rocktimes, fincal, 0);
        // Puts a node that is still shaking back to rest before the new play begins.
        StopAction();
        if (m_origionengle == null)
            init();
        Begin();
    }

    public void StopAction()
    {
        if (m_origionengle is { } angles)
            (m_isplaying, Node.LocalEuler) = (false, angles);
    }

    public void updataRotation() => updataPos();

    protected override void OnUpdate() => updataRotation();

    protected override void Step()
    {
        if (m_index >= m_times)
        {
            // Stopping comes before the callback, so that a callback that starts another shake
            // isn't stopped by this one.
            StopAction();
            m_fincal?.Invoke();
            return;
        }

        // With m_rolation 10, even swings run from -10 to 10 and odd ones from 10 to -10.
        var side = m_index % 2 == 0 ? -m_rolation : m_rolation;
        Node.LocalEuler = new Vector3(0, 0, EaseFuntion.Linear(m_movetime, side, -2 * side, m_oncetime));
        if (m_movetime > m_oncetime)
            (m_movetime, m_index) = (0, m_index + 1);
    }
}
