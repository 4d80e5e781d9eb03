namespace World;

/// <summary>The seats at the pond.</summary>
public class WorldBuildingFishing : WorldBuildingBase
{
    public WorldBuildingFishing(BuildingInteractive marker)
        : base(marker)
    {
    } // TODO(interactives)
}
