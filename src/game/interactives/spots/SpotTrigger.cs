namespace World;

/// <summary>Binds a spot's handlers to a new relay on its trigger volume; a spot without one hears nothing.</summary>
public static class SpotTrigger
{
    public static void Relay(Collider? trigger, Action<SceneObject, SceneObject> enter, Action<SceneObject, SceneObject> exit)
    {
        if (trigger == null)
            return;

        var relay = trigger.Node.Add<CollisionOnlyTrigger>();
        (relay.TriggerEnterCall, relay.TriggerExitCall) = (enter, exit);
    }
}
