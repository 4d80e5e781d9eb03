namespace World;

/// <summary>A spot where an item can be picked up or a fire put out.</summary>
public class WorldItemInteractive
{
    public Vector3 GetInterPos() => Vector3.Zero; // TODO(interactives)

    public int GetItemId() => 0; // TODO(interactives)
}
