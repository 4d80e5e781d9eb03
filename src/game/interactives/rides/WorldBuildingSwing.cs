namespace World;

/// <summary>
/// A swing: every rider makes his seat's board heavier, and the player's stick pushes it forward and back. A swing of two
/// seats may hang each on a board of its own, which then swings alone; one board for all swings them together.
/// </summary>
public class WorldBuildingSwing : WorldBuildingBase
{
    private const float RiderMass = 40f;
    private const float Gravity = 9.8f;
    private const float PushShare = 4f;

    private readonly Body? m_body;
    private readonly Dictionary<Body, float> m_masses = [];

    public WorldBuildingSwing(BuildingInteractive marker)
        : base(marker)
    {
        m_body = marker.Node.GetBelow<Body>(includeInactive: true);
        foreach (var body in marker.Node.GetAllBelow<Body>(includeInactive: true))
            m_masses[body] = body.Mass;
        marker.Node.Add<BaseUpdateComp>().OnFixedUpdateCall = OnFixUpdate;
    }

    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        foreach (var (body, mass) in m_masses)
        {
            if (body != null)
                body.Mass = mass + RiderMass * m_interactiveIds.Keys.Count(seat => BodyOf(SeatAt(seat).roleRootNode) == body);
        }
    }

    /// <summary>Up swings forward, down swings back; left and right do nothing.</summary>
    public void OnFixUpdate()
    {
        if (HeldStick() is (var stick, var seat) && BodyOf(seat) is { } body)
            body.AddForce(body.Node.Forward * (body.Mass * Gravity * stick.Y / PushShare), seat.Position);
    }

    /// <summary>The board that a seat hangs from, or the swing's one body.</summary>
    private Body? BodyOf(SceneObject? seat) => seat != null && seat.GetAbove<Body>() is { } own ? own : m_body;
}
