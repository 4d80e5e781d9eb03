/// <summary>A tween that lasts some seconds of game time.</summary>
public abstract class TimedTween(float time, Action? updateCall) : BaseTween
{
    protected readonly float m_movetime = time;
    protected readonly Action? m_updateCall = updateCall;
    protected float m_time;

    public override bool isEnd() => m_movetime <= m_time;

    /// <summary>Counts this frame and gives the share of the duration that has passed, at most 1.</summary>
    protected float Advance()
    {
        m_time += Clock.Delta;
        return isEnd() ? 1 : m_time / m_movetime;
    }
}
