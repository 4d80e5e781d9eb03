namespace Module;

/// <summary>The server's copy of who works where; a machine keeps its entry when its last worker leaves.</summary>
public class ProduceInteractiveData
{
    public readonly List<ProduceInteractiveVo> p_produces = [];

    public void InitData(produce_interactive[] produces)
    {
        p_produces.Clear();
        foreach (var produce in produces)
            p_produces.Add(new(produce.produceid, [.. produce.roles], 0));
    }

    public void AddRole(produce_interactive_add_s2c msg)
    {
        if (Find(msg.produceid) is { } produce)
        {
            produce.p_produce_value = msg.produce_value;
            produce.p_roles.Add(msg.addrole);
        }
        else
        {
            p_produces.Add(new(msg.produceid, [msg.addrole], msg.produce_value));
        }
    }

    /// <summary>Frees the position: the first role at its index goes, whoever it is.</summary>
    public void RemoveRole(produce_interactive_remove_s2c msg)
    {
        if (Find(msg.produceid) is not { } produce)
            return;

        var at = produce.p_roles.FindIndex(role => role.index == msg.removerole.index);
        if (at >= 0)
            produce.p_roles.RemoveAt(at);
    }

    public bool GetIsInProduceInteractive(long heroid) => p_produces.Exists(produce => produce.GetIsInBuildingInteractive(heroid));

    public bool GetIsHadHeroInProduceIndex(long produceid, int index) => Find(produceid)?.GetIsInProduceInteractiveByIndex(index) == true;

    /// <summary>The live list of the machine's workers, or a new empty one.</summary>
    public List<produce_interactive_role> GetHerosInProduce(long produceid) => Find(produceid)?.p_roles ?? [];

    private ProduceInteractiveVo? Find(long produceid) => p_produces.Find(produce => produce.p_produceid == produceid);
}
