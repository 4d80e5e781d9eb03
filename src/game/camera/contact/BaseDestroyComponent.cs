/// <summary>Reports its own destruction.</summary>
public class BaseDestroyComponent : OskBehaviour
{
    /// <summary>
    /// Receives the node; waterwaveInHotSpring uses it to drop its records.
    /// </summary>
    public Action<SceneObject>? OnDestroyCall;

    protected override void _OnDestroy() => OnDestroyCall?.Invoke(Node);
}
