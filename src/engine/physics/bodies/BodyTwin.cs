/*
 * Mirrors one dynamic body in the Jitter solver. The constructor turns the body's live solid
 * colliders into shapes about a common centre of mass, and adds a joint if there is a live hinge.
 * Before the world steps, BeforeStep carries changes of pose, speed and forces in; afterwards
 * AfterStep writes the result back to node and body.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Purrlieu.Engine.Physics;

/// <summary>A convex piece as the solver sees it, drawn out along a vector.</summary>
internal sealed class PieceShape(Convex piece, Vector3 backing = default) : RigidBodyShape
{
    public override void SupportMap(in JVector direction, out JVector result)
    {
        piece.SupportMap(direction, out result);
        // The far end of the sweep is the farthest point only where the direction leans along the
        // backing; otherwise the piece's own point is.
        result += Vector3.Dot(backing, direction) > 0f ? (JVector)backing : JVector.Zero;
    }

    public override void GetCenter(out JVector point) => point = piece.Center + backing * 0.5f;
}

/// <summary>A dynamic body's counterpart in the solver, which stands at the centre of mass.</summary>
internal sealed class BodyTwin
{
    private readonly Body body;
    private readonly Vector3 centerOfMass;
    private readonly float reach = 0.1f;
    private readonly (float Mass, bool FrozenRotation, bool UsesGravity) builtFor;
    /// <summary>
    /// The node's version as AfterStep left it, so that the twin's own writes don't pass for
    /// outside ones.
    /// </summary>
    private int poseVersion;

    public BodyTwin(Body body, Jitter2.World world)
    {
        (this.body, builtFor) = (body, (body.SafeMass, body.FrozenRotation, body.UsesGravity));
        var node = body.Node;
        var pieces = node.GetAllBelow<SolidCollider>()
            .Where(collider => collider.IsLive && !collider.IsTrigger && collider.Body == body && !Layers.IsCameraOnly(collider.Node.Layer))
            .Select(collider => collider.Piece.Moved(-node.Position).Turned(node.Rotation.Inverted)).ToList();
        // A plain mean, in which each piece counts alike whatever its size: centres at 0 and 2
        // give 1. Without pieces it stays at zero.
        centerOfMass = pieces.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.Center / pieces.Count);

        Solid = world.CreateRigidBody();
        foreach (var piece in pieces.Select(piece => piece.Moved(-centerOfMass)))
        {
            Solid.AddShape(new PieceShape(piece));
            // Centre distance plus half diagonal bounds the piece however the body turns.
            reach = MathF.Max(reach, piece.Center.Length() + piece.Bounds.Extents.Length());
        }

        Solid.SetMassInertia(body.SafeMass);
        // A zero inverse inertia means that no torque can turn it; the mass must then be given as
        // an inverse too.
        if (body.FrozenRotation)
            Solid.SetMassInertia(default(JSymmetricMatrix), 1f / Solid.Mass, setAsInverse: true);

        (Solid.EnableCcd, Solid.AffectedByGravity) = (true, body.UsesGravity);
        Place();
        if (node.Get<Hinge>() is { IsLive: true } hinge)
        {
            // The joint counts its angle from the pose it is built in, so the swing so far is
            // taken off: limits of -90 and 90, built at 30, become -120 and 60.
            var limit = hinge.Limits.X == hinge.Limits.Y
                ? AngularLimit.Full
                : AngularLimit.FromDegree(hinge.Limits.X - hinge.Angle, hinge.Limits.Y - hinge.Angle);
            var (anchor, axis) = (node.ToWorldPoint(hinge.Anchor), node.Rotation * hinge.Axis.Normalized);
            _ = new HingeJoint(world, world.NullBody, Solid, anchor, axis, limit, JointDrive.None);
        }
    }

    public RigidBody Solid { get; }

    /// <summary>
    /// These values are read only while building, so a change calls for a new twin.
    /// </summary>
    public bool IsOutdated => builtFor != (body.SafeMass, body.FrozenRotation, body.UsesGravity);

    /// <summary>All that it can touch in the coming step.</summary>
    public Bounds Surroundings =>
        new Bounds(Solid.Position, Vector3.Zero).Grown(reach + 0.1f + body.Velocity.Length() * Clock.FixedStep);

    public void BeforeStep()
    {
        var disturbed = body.Node.PoseVersion != poseVersion && Place();
        if (disturbed || body.Velocity != (Vector3)Solid.Velocity || body.Spin != (Vector3)Solid.AngularVelocity)
        {
            (Solid.Velocity, Solid.AngularVelocity) = (body.Velocity, body.Spin);
            // A resting body would otherwise ignore its new pose or speed.
            Solid.SetActivationState(true);
        }

        const float Substep = Clock.FixedStep / Dynamics.Substeps;
        // Damping applies at each of the world's substeps, so the drag is scaled to one of them.
        Solid.Damping = (Maths.Clamp01(body.Drag * Substep), Maths.Clamp01(body.SpinDrag * Substep));
        Solid.Friction = MathF.Max(body.Friction, 0f);
        foreach (var (force, point) in body.Forces)
            Solid.ApplyImpulse(force * Clock.FixedStep, point ?? Solid.Position);
    }

    public void AfterStep()
    {
        // Undoes the offset that Place adds, since the solver's position is the centre of mass and
        // the node's is its origin.
        Quaternion rotation = Solid.Orientation;
        (body.Node.Rotation, body.Node.Position) = (rotation, (Vector3)Solid.Position - rotation * centerOfMass);

        // The solver puts a body that has crept slowly for a while to rest, where it no longer moves, but keeps the speed it had.
        if (!Solid.IsActive)
            (Solid.Velocity, Solid.AngularVelocity) = (default, default);
        (body.Velocity, body.Spin, poseVersion) = (Solid.Velocity, Solid.AngularVelocity, body.Node.PoseVersion);
    }

    /// <summary>Follows an outside write of the pose; false if there was none.</summary>
    private bool Place()
    {
        var (position, rotation) = (body.Node.Position + body.Node.Rotation * centerOfMass, body.Node.Rotation);
        if (position.IsNear(Solid.Position, 1e-3f) && rotation.IsNear(Solid.Orientation, 0.1f))
            return false;

        (Solid.Position, Solid.Orientation) = (position, rotation);
        return true;
    }
}
