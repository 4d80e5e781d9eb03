/// <summary>Turns its node in ticks, like the hand of a clock.</summary>
public class ClockRoation : FrameTween
{
    private const float m_gapTime = 0.1f;

    private Vector3 m_roation;

    /// <param name="rotation">Degrees for each tick.</param>
    public void SetAngle(int rotation) => (m_roation, m_isplaying) = (new Vector3(0, 0, rotation), true);

    protected override void Step()
    {
        if (m_movetime <= m_gapTime)
            return;

        m_movetime = 0;
        Node.Turn(m_roation);
    }
}
