namespace Module;

/// <summary>A trigger relay that brings the body without which no trigger is noticed.</summary>
public class CollisionOnlyTrigger : TriggerRelay
{
    protected override void _Awake()
    {
        base._Awake();
        if (Node.Get<Body>() == null)
            Node.Add(new Body { IsKinematic = true, UsesGravity = false });
    }
}
