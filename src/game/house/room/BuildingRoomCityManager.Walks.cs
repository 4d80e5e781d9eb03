using Purrlieu.Engine.Navigation;

namespace Module;

// The room's walks are baked with its shell alone; furniture comes and goes, so paths learn of it here.
public partial class BuildingRoomCityManager
{
    /// <summary>Bakes the room's walks again round the furniture as it stands, so that a walk goes round a piece rather than into it.</summary>
    private void RebakeWalks()
    {
        if (!m_isinBuildingScene || m_isInBuildingEditor || m_buildingfrom == null)
            return;

        // The live roots: the walks that paths are found on, not those of the scene as it was loaded.
        foreach (var root in Scenes.Roots)
        {
            if (root.GetBelow<WalkSurface>() is { } surface && surface != null)
            {
                surface.Map = new WalkMapBaker().Bake([surface.Node, m_buildingfrom]);
                return;
            }
        }
    }
}
