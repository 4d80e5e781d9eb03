/// <summary>Passes on what enters and leaves its object's trigger.</summary>
public class CollisionOnlyTrigger : Component
{
    public Action<SceneObject, SceneObject>? OnTriggerEnterCall; // TODO(camera)

    public Action<SceneObject, SceneObject>? OnTriggerExitCall; // TODO(camera)
}
