namespace Module;

/// <summary>One building that has or had somebody seated, with its seats in the order the server gave them.</summary>
public class BuildingInteractiveVo(long buildingid, List<building_interactive_role> roles)
{
    public readonly long p_buildingid = buildingid;
    public readonly List<building_interactive_role> p_roles = roles;

    public bool GetIsInBuildingInteractive(long roleid) => p_roles.Exists(role => role.creature_id == roleid);

    public bool GetIsInBuildingInteractiveByIndex(int index) => p_roles.Exists(role => role.index == index);

    public void AddRole(building_interactive_role role) => p_roles.Add(role);

    /// <summary>Frees the seat: the first role at its index goes, whoever it is.</summary>
    public void RemoveRole(building_interactive_role role)
    {
        var at = p_roles.FindIndex(seated => seated.index == role.index);
        if (at >= 0)
            p_roles.RemoveAt(at);
    }
}
