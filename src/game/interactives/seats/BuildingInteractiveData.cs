namespace Module;

/// <summary>The server's copy of who sits where; a building keeps its entry when its last seat is freed.</summary>
public class BuildingInteractiveData
{
    public readonly List<BuildingInteractiveVo> p_buildings = [];

    public void InitData(building_interactive_init_s2c msg) => Replace(msg.building_interactives);

    public void ReInitData(building_interactive_reinit_s2c msg) => Replace(msg.building_interactives);

    public void AddBuildingRole(building_interactive_add_role_s2c msg)
    {
        if (Find(msg.buildingid) is { } building)
            building.AddRole(msg.addrole);
        else
            p_buildings.Add(new(msg.buildingid, [msg.addrole]));
    }

    public void RemoveBuildingRole(building_interactive_remove_role_s2c msg) => Find(msg.buildingid)?.RemoveRole(msg.removerole);

    public void Clear() => p_buildings.Clear();

    public bool GetIsInBuildingInteractive(long heroid) => p_buildings.Exists(building => building.GetIsInBuildingInteractive(heroid));

    public bool GetIsInBuildingInteractiveId(long heroid, long buildingid) =>
        p_buildings.Exists(building => building.p_buildingid == buildingid && building.GetIsInBuildingInteractive(heroid));

    public bool GetIsHadHeroInBuildingIndex(long buildingid, int index) => Find(buildingid)?.GetIsInBuildingInteractiveByIndex(index) == true;

    /// <summary>The live list of the building's seats, or a new empty one.</summary>
    public List<building_interactive_role> GetHerosInBuilding(long buildingid) => Find(buildingid)?.p_roles ?? [];

    /// <summary>The first seat that the creature takes in the building, if any.</summary>
    public building_interactive_role? GetRoleInBuilding(long buildingid, long roleid) => Find(buildingid)?.RoleOf(roleid);

    private BuildingInteractiveVo? Find(long buildingid)
    {
        foreach (var building in p_buildings)
        {
            if (building.p_buildingid == buildingid)
                return building;
        }

        return null;
    }

    private void Replace(building_interactive[] buildings)
    {
        p_buildings.Clear();
        foreach (var building in buildings)
            p_buildings.Add(new(building.buildingid, [.. building.roles]));
    }
}
