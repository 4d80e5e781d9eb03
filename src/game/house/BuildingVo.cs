namespace Module;

/// <summary>One piece of furniture in a house.</summary>
public class BuildingVo // TODO(house)
{
    public int p_type;
}
