namespace World;

/// <summary>Takes the player into and out of maps.</summary>
public class WorldManager : BaseManager<WorldManager>
{
    public long GetWorldStartUsedHeapSize() => 0; // TODO(world)

    public void SetWorldStartUsedHeapSize(long worldstartusedHeapSize) { } // TODO(world)
}
