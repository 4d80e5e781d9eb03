/// <summary>Swings its node about its x axis when pushed, a little less each time.</summary>
public class SwingRockTween : FrameTween
{
    public float MOVE_MAX_ROAT = 45, MOVE_MIN_ROAT = 5;
    public float MOVE_ONCE_DEL_ROAT = 2;
    public float MOVE_TIME = 0.8f;

    private Vector3 m_rolationorigion;
    private float m_rolationform, m_rolationto;

    protected override float StepLength => Clock.Delta;

    private float Heading => m_rolationto < 0 ? -1 : 1;

    /// <summary>Starts a swing of so many degrees, or widens the one under way.</summary>
    public void AddFource(float rotationvalue)
    {
        // A push widens the swing on the side it is heading for: a target of -20 pushed by 10
        // becomes -30. The limit holds only here; the push that starts a swing is taken as it is.
        m_rolationto = m_isplaying
            ? Maths.Clamp(m_rolationto + Heading * rotationvalue, -MOVE_MAX_ROAT, MOVE_MAX_ROAT)
            : rotationvalue;
        m_isplaying = true;
    }

    public void StopMove() => (m_isplaying, Node.LocalEuler) = (false, m_rolationorigion);

    protected override void _Awake()
    {
        base._Awake();
        m_rolationorigion = Node.LocalEuler;
        m_rolationform = m_rolationto = Maths.AngleBetween(0, m_rolationorigion.X);
    }

    protected override void Step()
    {
        if (m_movetime <= MOVE_TIME)
        {
            Node.LocalEuler = new Vector3(float.Lerp(m_rolationform, m_rolationto, m_movetime / MOVE_TIME), 0, 0);
            return;
        }

        (m_movetime, m_rolationform, m_rolationto) = (0, m_rolationto, Heading * MOVE_ONCE_DEL_ROAT - m_rolationto);
        // The new target lies on the other side and MOVE_ONCE_DEL_ROAT nearer the middle: 45 gives
        // 2 - 45 = -43, and that gives -2 + 43 = 41.
        LoggerHelper.Debug(FormattableString.Invariant($">>>>>>> next rotation {m_rolationto}"));
        // At the default limits a target of 7 is followed by -5, which still plays, and then by 3,
        // which ends the swing.
        if (MathF.Abs(m_rolationto) < MOVE_MIN_ROAT)
            StopMove();
    }
}
