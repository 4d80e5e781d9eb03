namespace Module;

/// <summary>One building that has or had somebody seated, with its seats in the order the server gave them.</summary>
public class BuildingInteractiveVo(long buildingid, List<building_interactive_role> roles)
{
    public readonly long p_buildingid = buildingid;
    public readonly List<building_interactive_role> p_roles = roles;

    // Looked through by hand rather than with a lambda, as the rides ask in every step and a lambda would make garbage.
    public bool GetIsInBuildingInteractive(long roleid) => RoleOf(roleid) != null;

    public bool GetIsInBuildingInteractiveByIndex(int index)
    {
        foreach (var role in p_roles)
        {
            if (role.index == index)
                return true;
        }

        return false;
    }

    /// <summary>The first seat that the creature takes here, if any.</summary>
    public building_interactive_role? RoleOf(long roleid)
    {
        foreach (var role in p_roles)
        {
            if (role.creature_id == roleid)
                return role;
        }

        return null;
    }

    public void AddRole(building_interactive_role role) => p_roles.Add(role);

    /// <summary>Frees the seat: the first role at its index goes, whoever it is.</summary>
    public void RemoveRole(building_interactive_role role)
    {
        var at = p_roles.FindIndex(seated => seated.index == role.index);
        if (at >= 0)
            p_roles.RemoveAt(at);
    }
}
