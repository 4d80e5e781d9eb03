namespace World;

/// <summary>A ride or a bench that creatures can sit on.</summary>
public class WorldBuildingBase
{
    public BuildingInteractive.BuildingType GetBuildingType() => BuildingInteractive.BuildingType.FIX_NORMAL; // TODO(interactives)
}
