/// <summary>Scales something that drops in: slowly to half its size, at once beyond it, and back.</summary>
public class DropScaleTween : FrameTween
{
    private const float HalfWay = 0.5f, Overshoot = 1.2f;

    private (float From, float To, float Seconds)[] m_stages = [];
    private int m_stepindex;
    private Action? m_fincall;

    /// <summary>The node ends at scale 1, whatever <paramref name="finalscale"/> is.</summary>
    public void PlayForwad(float startscale, float finalscale, Action? finCall = null)
    {
        var (half, beyond) = (HalfWay * finalscale, Overshoot * finalscale);
        m_stages = [(startscale, half, 0.333f), (half, beyond, 0.066f), (beyond, finalscale, 0.132f)];
        (m_stepindex, m_fincall) = (0, finCall);
        Begin();
    }

    public void StopAction() => m_isplaying = false;

    protected override void Step()
    {
        var (from, to, seconds) = m_stages[m_stepindex];
        if (m_movetime <= seconds)
        {
            Node.LocalScale = new Vector3(EaseFuntion.Linear(m_movetime, from, to - from, seconds));
        }
        else if (m_stepindex < m_stages.Length - 1)
        {
            (m_stepindex, m_movetime) = (m_stepindex + 1, 0);
        }
        else
        {
            m_fincall?.Invoke();
            StopAction();
            Node.LocalScale = Vector3.One;
        }
    }
}
