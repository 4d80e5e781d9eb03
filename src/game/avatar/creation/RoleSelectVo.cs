namespace Module;

/// <summary>One role to choose from, for scripts.</summary>
public class RoleSelectVo
{
    public long roleId;
    public string roleName = "";
    public int roleLevel;
    public int vipLevel;
    public int classType;
    public int lastMapId;
    public int dressing;
}
