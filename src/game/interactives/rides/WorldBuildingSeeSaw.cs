/*
 * Applies its forces in every fixed physics step: a downward push at each occupied seat, then one
 * at the player's own seat for his stick. The constructor finds the body and hooks the step.
 */
namespace World;

/// <summary>A see-saw: each rider weighs on his end, and the player's stick lifts or presses his own.</summary>
public class WorldBuildingSeeSaw : WorldBuildingBase
{
    private const float RiderWeight = 392f;
    private const float PushShare = 2f;

    private readonly Body? m_body;

    public WorldBuildingSeeSaw(BuildingInteractive marker)
        : base(marker)
    {
        m_body = marker.Node.GetBelow<Body>(includeInactive: true);
        marker.Node.Add<BaseUpdateComp>().OnFixedUpdateCall = OnFixUpdate;
    }

    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd) => base.OnInteractiveRoleIdChange(playerId, index, isadd);

    public void OnFixUpdate()
    {
        // Without a body there is nothing to push, so the ride only keeps its seats.
        if (m_body == null)
            return;

        foreach (var index in m_interactiveIds.Keys)
        {
            if (GetPlayPosByindex(index) is { } seat)
                m_body.AddForce(Vector3.Up * -RiderWeight, seat.Position);
        }

        // With stick.Y at 1 this gives 1 * 392 * 2 = 784 upwards, which beats his own 392 and
        // leaves 392 lifting.
        if (HeldStick() is (var stick, var mine))
            m_body.AddForce(Vector3.Up * (stick.Y * RiderWeight * PushShare), mine.Position);
    }
}
