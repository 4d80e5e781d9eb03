namespace Module;

/// <summary>One machine that has or had somebody at work, with its workers in the order they came.</summary>
public class ProduceInteractiveVo(long produceid, List<produce_interactive_role> roles, int produceValue)
{
    public readonly long p_produceid = produceid;
    public readonly List<produce_interactive_role> p_roles = roles;

    /// <summary>What the last worker brought, such as a firework; none for a machine of a whole list.</summary>
    public int p_produce_value = produceValue;

    public bool GetIsInBuildingInteractive(long roleid) => p_roles.Exists(role => role.creature_id == roleid);

    public bool GetIsInProduceInteractiveByIndex(int index) => p_roles.Exists(role => role.index == index);
}
