/*
 * Drives the root bone from OnUpdate by its own clock: the first half of m_time is a straight line
 * out, the second a curved way back with a spin. startAction may come before the component has
 * awoken, as Begin then leaves initMove to _Awake. The animator is off from initMove until
 * stopAction, since it would otherwise pose the same bone.
 */
namespace Module;

/// <summary>Sends a figure's root bone straight to a point, and swings it home along half an ellipse while it spins round.</summary>
public class SpecialAnimEllipseMove : BaseSpecialAnim
{
    private const float TurningPoint = 0.5f;
    private const float LastTurnStart = 0.8f;
    private const float Flattening = 3;

    private Vector3 m_rotationPart1;
    private float m_time = 2;
    private float m_curTime;

    public void startAction(Vector3 wantPos, Action? FinCall, float time)
    {
        m_time = time;
        Begin(wantPos, FinCall);
    }

    public override void stopAction(bool selfStop)
    {
        if (m_animator != null)
            m_animator.Enabled = true;
        base.stopAction(selfStop);
    }

    /// <summary>This motion keeps its own time.</summary>
    public override void ActorEventUpdate(float normalizedTime)
    {
    }

    protected override SceneObject? FindMovedPart() => Node.Find(CreatureDefine.BONE_ROOT_NAME);

    protected override void initMove(SceneObject part)
    {
        base.initMove(part);
        if (m_animator != null)
            m_animator.Enabled = false;
        (m_curTime, m_rotationPart1) = (0, part.LocalEuler);
    }

    protected override void OnUpdate()
    {
        if (Statu != STATU.MOVE || m_transform == null)
            return;
        // Tested before the clock moves on, so the last step stays for a frame before the bone is
        // put back. A time of zero or less ends here, ahead of the division by m_time.
        if (m_curTime > m_time || m_time <= 0)
        {
            stopAction(true);
            return;
        }

        m_curTime += Clock.Delta;
        var progress = m_curTime / m_time;
        if (progress <= TurningPoint)
        {
            m_transform.Position = Vector3.Lerp(m_startPos, m_endPos, progress / TurningPoint);
            return;
        }

        m_transform.LocalEuler = m_rotationPart1 + Vector3.Up * SpinAt(progress);
        m_transform.Position = OnEllipse(progress * MathF.Tau);
    }

    /// <summary>
    /// Degrees added to the starting yaw, from 135 at half time to 360, a whole turn, at the end.
    /// The last stretch starts from the value that the first has at 0.8, so the two join without a
    /// jump.
    /// </summary>
    private static float SpinAt(float progress) => progress <= LastTurnStart
        ? Eased(135, 225, (progress - TurningPoint) / (1 - TurningPoint))
        : Eased(SpinAt(LastTurnStart), 360, (progress - LastTurnStart) / (1 - LastTurnStart));

    private static float Eased(float from, float to, float share) => EaseFuntion.QuadEaseOut(share, from, to - from, 1);

    /// <summary>
    /// At half time the angle is π and the cosine of -1 gives the end point; at 2π the bone is back
    /// at the start. For points 6 apart, three quarters of the time gives 3 along the line and 1 to
    /// the side.
    /// </summary>
    private Vector3 OnEllipse(float angle)
    {
        var halfWay = (m_endPos - m_startPos) / 2;
        var sideways = Vector3.Cross(halfWay, Vector3.Up) / Flattening;
        return m_startPos + halfWay * (1 - MathF.Cos(angle)) + sideways * MathF.Sin(angle);
    }
}
