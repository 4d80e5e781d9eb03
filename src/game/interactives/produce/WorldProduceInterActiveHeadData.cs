using World;

namespace Module;

/// <summary>What the button over one seat of a machine knows: the seat and its machine.</summary>
public class WorldProduceInterActiveHeadData
{
    public int p_Index;
    public WorldProduceBase? m_progressBase;
}
