using World;

namespace Module;

/// <summary>What the topping choice knows: the held item, its machine, and where it stands.</summary>
public class WorldProduceInterActionHeadData(WorldBaseHandHoldItemData protodata, WorldProduceBase produceBase, int producetype, Vector3 worldpos)
{
    public readonly WorldBaseHandHoldItemData p_protodata = protodata;
    public readonly WorldProduceBase p_produceBase = produceBase;
    public readonly int p_producetype = producetype;
    public readonly Vector3 p_worldpos = worldpos;
}
