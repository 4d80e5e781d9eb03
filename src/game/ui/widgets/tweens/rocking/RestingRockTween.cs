/// <summary>The base of the tweens that rock their node a few times, rest for two seconds, and start again.</summary>
public abstract class RestingRockTween : FrameTween
{
    protected const float m_rolation = 5;
    protected const float MOVE_TIME = 0.2f;

    private const int m_delaytime = 2;

    /// <summary>The swing that is under way.</summary>
    protected int m_index;

    private int? m_delaylasttime;

    protected abstract int SwingCount { get; }

    protected bool IsLastSwing => m_index + 1 == SwingCount;

    /// <summary>The side on which this swing starts, as an angle.</summary>
    protected float Side => m_index % 2 == 0 ? m_rolation : -m_rolation;

    protected virtual float SwingSeconds => IsLastSwing ? MOVE_TIME / 2 : MOVE_TIME;

    protected override float StepLength => Clock.Delta;

    protected abstract float Angle();

    protected override void _Awake()
    {
        base._Awake();
        Begin();
    }

    protected override void OnUpdate()
    {
        if (m_delaylasttime == null)
            base.OnUpdate();
        else if (TimeUtils.GetTime() - m_delaylasttime >= m_delaytime)
            (m_index, m_delaylasttime) = (0, null);
    }

    protected override void Step()
    {
        Node.LocalEuler = new Vector3(0, 0, Angle());
        if (m_movetime <= SwingSeconds)
            return;

        m_movetime = 0;
        if (IsLastSwing)
            m_delaylasttime = TimeUtils.GetTime();
        else
            m_index++;
    }
}
