namespace Purrlieu.Engine.Physics;

/// <summary>Lets the body on its object only swing about an axis that is fixed in the world.</summary>
public sealed class Hinge : Component
{
    private Quaternion rest;

    /// <summary>A point of the axis, in the object's own space.</summary>
    public Vector3 Anchor;

    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The least and the greatest angle; equal values leave it free.</summary>
    public Vector2 Limits;

    /// <summary>How far it has swung from where it began, in -180..180.</summary>
    public float Angle => Vector3.SignedAngle(rest * Axis.Perpendicular, Node.Rotation * Axis.Perpendicular, rest * Axis);

    /// <summary>Where a point that swings with the body would stand with the body at rest, as it began.</summary>
    public Vector3 AtRest(Vector3 point)
    {
        var pivot = Node.ToWorldPoint(Anchor);
        return pivot + (rest * Node.Rotation.Inverted * (point - pivot));
    }

    protected override void OnCreated() => rest = Node.Rotation;

    protected override void OnEnabled() => Dynamics.Drop(Node.Get<Body>());

    protected override void OnDisabled() => Dynamics.Drop(Node.Get<Body>());
}
