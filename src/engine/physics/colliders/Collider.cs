namespace Purrlieu.Engine.Physics;

/// <summary>A shape that blocks movement and rays or, as a trigger, only notices what enters it.</summary>
public abstract class Collider : Component
{
    private const int Unknown = -1;

    // A trigger in town meets the ground and now and then one thing more.
    private const int MostMemos = 3;

    private MeshMemo?[]? memos;
    private int nextMemo;

    private int placedVersion = Unknown;

    [Stored]
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The box around it in world space.</summary>
    public abstract Bounds Bounds { get; }

    private Body? carrier;
    private bool carriesCharacter;
    private int carrierTree = -1, carrierComponents = -1;

    /// <summary>The nearest body on its object or above.</summary>
    public Body? Body => Node.GetAbove<Body>();

    /// <summary>A body with a capsule stands for a person or a pet, and so does every other collider that it carries.</summary>
    internal bool IsCharacter => Body is { } body && IsCharacterOn(body);

    /// <summary>
    /// The same body as <see cref="Body"/>, looked up again only after the tree or any object's components changed, for the
    /// questions that the fixed step asks of every collider.
    /// </summary>
    internal Body? Carrier
    {
        get
        {
            if (carrierTree != SceneObject.TreeVersion || carrierComponents != SceneObject.ComponentsVersion)
            {
                carrier = Body;
                carriesCharacter = carrier is not null && IsCharacterOn(carrier);
                (carrierTree, carrierComponents) = (SceneObject.TreeVersion, SceneObject.ComponentsVersion);
            }

            return carrier;
        }
    }

    /// <summary>Whether it belongs to a kinematic character as things stand.</summary>
    internal bool IsOnKinematicCharacter => Carrier is { IsKinematic: true } && carriesCharacter;

    /// <summary>Part of a character on a kinematic body, as of the last step. Those do not notice each other.</summary>
    internal bool IsPuppet { get; set; }

    internal BoundsTree<Collider>.Leaf? Leaf { get; set; }

    /// <summary>Whether it waits for the next refresh of the collisions' index.</summary>
    internal bool IsChanged { get; set; }

    /// <summary>The triangles that it last met as a trigger, of each of the few meshes that it meets, made when it first meets one.</summary>
    internal MeshMemo MemoFor(MeshCollider mesh)
    {
        memos ??= new MeshMemo[MostMemos];
        foreach (var memo in memos)
        {
            if (ReferenceEquals(memo?.Mesh, mesh))
                return memo;
        }

        return memos[nextMemo++ % MostMemos] ??= new MeshMemo();
    }

    /// <summary>Whether its leaf lies among the kinematic characters'.</summary>
    internal bool FiledAsPuppet { get; set; }

    /// <summary>The layer that its object had when it was filed.</summary>
    internal int FiledLayer { get; set; }

    internal bool IsCharacterOn(Body body) => this is CapsuleCollider || body.Node.Get<CapsuleCollider>() is not null;

    /// <summary>The point of the collider nearest to another, which is that point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        using var pieces = new Scratch<Convex>();
        AddPieces(Bounds.Grown(1f), pieces.Items);
        var (least, closest) = (float.PositiveInfinity, point);
        foreach (var piece in pieces.Items)
        {
            var gap = Convex.Capsule(point, point, 0f).GapTo(piece, out _, out var onPiece);
            if (gap < least)
                (least, closest) = (gap, gap > 0f ? onPiece : point);
        }

        return closest;
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool CastRay(Ray ray, out CastHit hit, float reach = float.PositiveInfinity)
    {
        using var pieces = new Scratch<Convex>();
        AddPieces(ray, reach, pieces.Items);
        hit = default;
        foreach (var piece in pieces.Items)
        {
            if (piece.IsHitBy(ray, reach, out var distance, out var normal))
                (hit, reach) = (new(this, ray.At(distance), normal, distance), distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Adds, in world space, at least those of its pieces that reach into a box.</summary>
    internal abstract void AddPieces(Bounds region, List<Convex> pieces);

    /// <summary>Adds, in world space, at least those of its pieces that a ray meets within its reach.</summary>
    internal abstract void AddPieces(Ray ray, float reach, List<Convex> pieces);

    /// <summary>Whether it has moved or changed its shape since this was last asked.</summary>
    internal virtual bool TakeChange()
    {
        var before = placedVersion;
        return before != (placedVersion = Node.PoseVersion);
    }

    protected override void OnEnabled()
    {
        Collisions.Add(this);
        Dynamics.Drop(Body);
    }

    protected override void OnDisabled()
    {
        Collisions.Remove(this);
        Dynamics.Drop(Body);
    }

    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        (field, placedVersion) = (value, Unknown);
        if (IsLive)
        {
            Dynamics.Drop(Body);
            Collisions.Changed(this);
        }
    }
}
