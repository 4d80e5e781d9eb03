/// <summary>The base of the tweens that ease bars from one value to another; it waits until it has been given its bars.</summary>
public abstract class BarTween : FrameTween
{
    private const float m_durationtime = 0.7f;

    protected bool m_isUIReady;
    protected float m_startvalue, m_endvalue;

    private Action? m_endcall;

    protected bool IsGain => m_startvalue < m_endvalue;

    protected virtual bool IsMoving => m_isUIReady;

    protected static float Share(long amount, long maximum) => MathF.Min(1, (float)amount / maximum);

    /// <summary>Sets a new goal. A play that is running keeps its start.</summary>
    protected void Aim(float from, float to, Action? action)
    {
        if (!m_isplaying)
            m_startvalue = from;
        (m_endvalue, m_endcall) = (to, action);
    }

    /// <summary>Shows one value on the way.</summary>
    protected abstract void Show(float value);

    /// <summary>Puts the bars at rest.</summary>
    protected abstract void ShowEnd();

    protected override void OnUpdate()
    {
        if (IsMoving)
            base.OnUpdate();
    }

    protected override void Step()
    {
        if (m_movetime <= m_durationtime)
        {
            Show(EaseFuntion.QuadEaseInOut(m_movetime, m_startvalue, m_endvalue - m_startvalue, m_durationtime));
            return;
        }

        m_isplaying = false;
        ShowEnd();
        m_endcall?.Invoke();
    }
}
