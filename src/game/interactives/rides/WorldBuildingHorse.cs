/*
 * Chooses the horse's animation anew at each change of seat ids, so a rider whose creature is not
 * in the world still counts.
 */
namespace World;

/// <summary>A rocking horse, which rocks while somebody sits on it.</summary>
public class WorldBuildingHorse : WorldBuildingBase
{
    private const string IdleState = "idle";
    private const string PlayState = "play";

    private readonly QePlayAnimtion m_playAnim;

    public WorldBuildingHorse(BuildingInteractive marker)
        : base(marker) => m_playAnim = marker.Node.Add<QePlayAnimtion>();

    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        // The base class updates the ids before this call, so the last rider's leaving already
        // gives zero.
        m_playAnim.PlayAndReset(m_interactiveIds.Count == 0 ? IdleState : PlayState);
    }
}
