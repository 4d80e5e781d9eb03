namespace World;

/// <summary>Where a creature stood over the last moment, for a tap that lands where a player saw one who walks on.</summary>
public partial class WorldBaseCreature
{
    // About the time between seeing someone walk by and the finger coming down where he was, in ticks of the world.
    private const int TrailTicks = 15;

    // So far in metres a creature has come over the last moment to count as one who walked, rather than shuffled or turned.
    private const float WalkedFar = 0.1f;

    private readonly Vector3[] m_trail = new Vector3[TrailTicks];
    private int m_trailNext, m_trailCount;

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        m_trail[m_trailNext] = GetLocation();
        m_trailNext = (m_trailNext + 1) % TrailTicks;
        m_trailCount = Math.Min(m_trailCount + 1, TrailTicks);
    }

    /// <summary>How far the creature has come over the last moment, each place where it stood then less where it stands now.</summary>
    public IEnumerable<Vector3> GetTrailBehind()
    {
        var now = GetLocation();
        for (var i = 0; i < m_trailCount; i++)
            yield return m_trail[i] - now;
    }

    /// <summary>Whether it walks, or walked a moment ago, so that one who taps where he saw it walk still means it.</summary>
    public bool GetHasWalkedJustNow()
    {
        if (GetIsInMovingState())
            return true;

        var now = GetLocation();
        for (var i = 0; i < m_trailCount; i++)
        {
            if (((m_trail[i] - now) with { Y = 0 }).LengthSquared() > WalkedFar * WalkedFar)
                return true;
        }

        return false;
    }
}
