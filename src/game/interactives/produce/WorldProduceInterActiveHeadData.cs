using World;

namespace Module;

/// <summary>What the button over one position of a machine knows: the position and its machine.</summary>
public class WorldProduceInterActiveHeadData
{
    public int p_Index;
    public WorldProduceBase? m_progressBase;

    public WorldProduceInterActiveHeadData() { }

    public WorldProduceInterActiveHeadData(int index, WorldProduceBase progressBase) => (p_Index, m_progressBase) = (index, progressBase);

    public SceneObject? GetHeadPos() => m_progressBase?.GetHeadPos(p_Index);
}
