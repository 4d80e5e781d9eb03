/// <summary>A model of a map that is loaded by name.</summary>
public class SceneModel : OskBehaviour
{
    public bool isLoadFin => true; // TODO(camera)

    public bool isDestroy => false; // TODO(camera)
}
