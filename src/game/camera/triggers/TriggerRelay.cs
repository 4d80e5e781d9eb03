namespace Module;

/// <summary>Passes what enters and leaves its node's trigger on to callbacks, which get this node and then the other.</summary>
public abstract class TriggerRelay : OskBehaviour, ITriggerListener
{
    [NotStored] public Action<SceneObject, SceneObject>? TriggerEnterCall;
    [NotStored] public Action<SceneObject, SceneObject>? TriggerExitCall;

    public void OnEntered(Collider other) => TriggerEnterCall?.Invoke(Node, other.Node);

    public void OnLeft(Collider other) => TriggerExitCall?.Invoke(Node, other.Node);
}
