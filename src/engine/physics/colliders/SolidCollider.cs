/*
 * Gives a collider its shape as a single world-space Convex, built anew from the stored values and
 * the node's pose at each read of Piece. The bounds and both piece queries read Piece, so they
 * follow a moved object without any cache. The stored setters go through Reshape, which ignores an
 * equal value and otherwise marks the shape as changed and, on a live collider, notifies Dynamics
 * and Collisions.
 */
namespace Purrlieu.Engine.Physics;

/// <summary>A collider made of one convex piece.</summary>
public abstract class SolidCollider : Collider
{
    [Stored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public override Bounds Bounds => Piece.Bounds;

    internal abstract Convex Piece { get; }

    /// <summary>
    /// Added without testing the region, since callers must expect pieces that lie outside it.
    /// </summary>
    internal override void AddPieces(Bounds region, List<Convex> pieces) => pieces.Add(Piece);

    internal override void AddPieces(Ray ray, float reach, List<Convex> pieces) => pieces.Add(Piece);
}

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : SolidCollider
{
    // A box without thickness would have no face to hit.
    private const float Thinnest = 1e-4f;

    [Stored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override Convex Piece
    {
        get
        {
            // Abs keeps a mirrored scale from giving negative halves; at scale 1, a size of (2, 0,
            // 1) gives (1, 0.0001, 0.5).
            var half = Vector3.Max(Vector3.Abs(Size * Node.WorldScale) * 0.5f, new(Thinnest));
            return Convex.Box(Node.ToWorldPoint(Center), Node.Right * half.X, Node.Up * half.Y, Node.Forward * half.Z);
        }
    }
}

/// <summary>A ball that grows with its object's largest scale.</summary>
public sealed class SphereCollider : SolidCollider
{
    [Stored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Convex Piece
    {
        get
        {
            var (center, scale) = (Node.ToWorldPoint(Center), Vector3.Abs(Node.WorldScale));
            // Equal ends make the capsule a ball; radius 0.5 at scale (1, -3, 2) becomes 1.5.
            return Convex.Capsule(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}

/// <summary>A capsule along one of its object's axes, y unless told otherwise; the height includes the caps.</summary>
public sealed class CapsuleCollider : SolidCollider
{
    [Stored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    [Stored]
    public float Height { get; set => Reshape(ref field, value); } = 2f;

    [Stored]
    public CapsuleAxis Axis { get; set => Reshape(ref field, value); } = CapsuleAxis.Y;

    internal override Convex Piece
    {
        get
        {
            var (center, scale) = (Node.ToWorldPoint(Center), Vector3.Abs(Node.WorldScale));
            var (along, length, across) = Axis switch
            {
                CapsuleAxis.X => (Node.Right, scale.X, MathF.Max(scale.Y, scale.Z)),
                CapsuleAxis.Z => (Node.Forward, scale.Z, MathF.Max(scale.X, scale.Y)),
                _ => (Node.Up, scale.Y, MathF.Max(scale.X, scale.Z)),
            };
            var radius = Radius * across;
            // Height 2 and radius 0.5 put the ends 0.5 from the centre; a height under twice the
            // radius leaves a ball.
            var half = along * MathF.Max(Height * length * 0.5f - radius, 0f);
            return Convex.Capsule(center - half, center + half, radius);
        }
    }
}

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
