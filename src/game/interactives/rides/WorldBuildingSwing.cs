namespace World;

/// <summary>A swing: every rider makes it heavier, and the player's stick pushes it forward and back.</summary>
public class WorldBuildingSwing : WorldBuildingBase
{
    private const float RiderMass = 40f;
    private const float Gravity = 9.8f;
    private const float PushShare = 4f;

    private readonly Body? m_body;
    private readonly float m_mass;

    public WorldBuildingSwing(BuildingInteractive marker)
        : base(marker)
    {
        m_body = marker.Node.GetBelow<Body>(includeInactive: true);
        m_mass = m_body != null ? m_body.Mass : 0;
        marker.Node.Add<BaseUpdateComp>().OnFixedUpdateCall = OnFixUpdate;
    }

    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        if (m_body != null)
            m_body.Mass = m_mass + RiderMass * m_interactiveIds.Count;
    }

    /// <summary>Up swings forward, down swings back; left and right do nothing.</summary>
    public void OnFixUpdate()
    {
        if (m_body != null && HeldStick() is (var stick, var seat))
            m_body.AddForce(m_body.Node.Forward * (m_body.Mass * Gravity * stick.Y / PushShare), seat.Position);
    }
}
