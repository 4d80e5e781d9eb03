/*
 * Gives a world object an optional model and a location at the zero vector; its sound and material
 * methods have empty bodies.
 */
namespace World;

/// <summary>Anything that stands in the world.</summary>
public class WorldBaseObject // TODO(world)
{
    public BaseModel? p_Model;

    public Vector3 GetLocation() => Vector3.Zero;

    public void playSound(string soundFile) { }

    public void SetMaterialEffect(int index, float durationSec, Action? CallBack, string key, RenderArg[]? args, int[]? jobArgs) { }

    public void UnSetMaterialEffect(string key) { }
}
