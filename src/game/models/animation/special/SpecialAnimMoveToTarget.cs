/*
 * Moves its own node as ActorEventUpdate receives the time: out between m_starttime and
 * m_targettime, and back once m_backtime is past. At 1 stopAction restores the node's first
 * position and makes the finishing call.
 */
namespace Module;

/// <summary>Moves an object to a point and back, by a normalised time that its owner feeds in each frame.</summary>
public class SpecialAnimMoveToTarget : BaseSpecialAnim
{
    private const float m_endNormalLizedTime = 1;
    private const float ShortestSpan = 0.001f;

    private float m_starttime;
    private float m_targettime = 1;
    private float m_backtime = 0.9f;

    public void startAction(Vector3 wantPos, Action? FinCall, float starttime, float targettime, float backtime)
    {
        (m_starttime, m_targettime, m_backtime) = (starttime, targettime, backtime);
        Begin(wantPos, FinCall);
    }

    public override void ActorEventUpdate(float normalizedTime)
    {
        // Covers updates that come before initMove has noted the start point, and those after the
        // stop.
        if (Statu == STATU.NULL)
            return;

        if (normalizedTime >= m_endNormalLizedTime)
            stopAction(true);
        else if (normalizedTime >= m_starttime && normalizedTime <= m_targettime)
            Move(m_startPos, m_endPos, normalizedTime - m_starttime, m_targettime - m_starttime);
        else if (normalizedTime >= m_starttime && normalizedTime > m_backtime)
            Move(m_endPos, m_startPos, normalizedTime - m_backtime, m_endNormalLizedTime - m_targettime);
    }

    protected override SceneObject FindMovedPart() => Node;

    private void Move(Vector3 from, Vector3 to, float elapsed, float span)
    {
        // A span of next to nothing leaves the node where it is, rather than divide by it. Going
        // out from 0.2 to 0.6, a time of 0.3 gives 0.1 / 0.4, a quarter of the way.
        if (Math.Abs(span) > ShortestSpan)
            Node.Position = Vector3.LerpClamped(from, to, elapsed / span);
    }
}
