namespace Module;

/// <summary>Holds the attributes of the player's own character.</summary>
public class MainCharManager : BaseManager<MainCharManager>
{
    public int getAttrValueInt32(int key) => 0; // TODO(world)

    public long getAttrValueInt64(int key) => 0; // TODO(world)

    public bool SetNavData(int navid, bool needdirtip) => false; // TODO(world)
}
