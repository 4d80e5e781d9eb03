/*
 * Blends drag steps into one momentum through updateDampen and, after Start, hands it back from
 * updateDempenMove as steps that shrink until IsDampenning turns false. Start sets only the flag;
 * Init and Stop are what return the clock and the momentum to zero.
 */
namespace Module;

/// <summary>Gathers the speed of a drag and lets it run out after the finger lifts.</summary>
public class DampenMove(float maxtime = 2)
{
    private const float NewestShare = 0.67f;
    private const float SmallestStep = 0.2f;

    public float MaxDampenTime = maxtime;
    public float MaxDampenValue = 120;

    private Vector2 m_dampenMove;
    private float m_dampenTime;
    private float m_curDampenTime;

    public bool IsDampenning { get; private set; }

    public void Init() => (IsDampenning, m_curDampenTime, m_dampenMove, m_dampenTime) = (false, 0, Vector2.Zero, 0);

    public void Start() => IsDampenning = true;

    public void Stop() => Init();

    public void updateDampen(Vector2 dealt)
    {
        m_dampenMove = Gather(m_dampenMove, dealt, MaxDampenValue);
        // The run-out time grows with the momentum: with the defaults, a length of 60 gives 60 * 2
        // / 120 = 1.
        m_dampenTime = m_dampenMove.Length() * MaxDampenTime / MaxDampenValue;
    }

    /// <summary>This frame's step.</summary>
    public Vector2 updateDempenMove()
    {
        m_curDampenTime += Clock.Delta;
        var step = EaseFuntion.QuadEaseOut(m_curDampenTime, 1, -1, m_dampenTime) * m_dampenMove;
        // Without momentum the run-out time is 0, so the first call already ends it.
        if (m_dampenTime <= m_curDampenTime || step.Length() < SmallestStep)
            IsDampenning = false;
        return step;
    }

    internal static Vector2 Gather(Vector2 momentum, Vector2 step, float limit) => Vector2.Lerp(momentum, step, NewestShare).LimitedTo(limit);
}
