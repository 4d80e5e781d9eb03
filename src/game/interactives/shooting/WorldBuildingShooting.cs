namespace World;

/// <summary>The seats of the shooting gallery.</summary>
public class WorldBuildingShooting : WorldBuildingBase
{
    public WorldBuildingShooting(BuildingInteractive marker)
        : base(marker)
    {
    } // TODO(interactives)
}
