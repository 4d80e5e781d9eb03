namespace Purrlieu.Engine.Physics;

/// <summary>Where a ray or a moving shape met a collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Node => Collider.Node;
}

/// <summary>Questions about the live colliders, answered for where they stand at this moment.</summary>
public static class Collisions
{
    private const float LongestSweep = 10_000f;

    private static readonly List<Collider> colliders = [];
    private static readonly ColliderIndex tree = new();

    // Kinematic characters are filed apart, so that a crowd's triggers can ask for everything but each other.
    private static readonly ColliderIndex puppets = new();

    // What may have moved or changed since the last refresh, so that a question asked many times a frame does not look at all.
    private static readonly List<Collider> changed = [];

    // Mesh colliders that take their renderer's mesh, which can be swapped without a word, so they are looked at every time.
    private static readonly List<Collider> borrowing = [];

    static Collisions()
    {
        SceneObject.CarrierChanged = static node =>
        {
            foreach (var component in node.Components)
            {
                if (component is Collider collider)
                    Changed(collider);
            }
        };
        Loop.Resetting += static () =>
        {
            changed.Clear();
            SceneObject.CarrierRound++;
        };
    }

    internal static List<Collider> All => colliders;

    /// <summary>Finds the nearest hit. A solid that the ray starts in is missed.</summary>
    public static bool CastRay(Ray ray, out CastHit hit,
        float reach = float.PositiveInfinity, int mask = Layers.All, bool triggers = true)
    {
        using var near = new Scratch<Collider>();
        Along(ray, reach, mask, triggers, near.Items);
        hit = default;
        foreach (var collider in near.Items)
        {
            // A nearer hit shortens the reach, so a collider whose box begins beyond it needs no closer look.
            if (ray.Hits(collider.Bounds, out var entry) && entry > reach)
                continue;

            if (collider.CastRay(ray, out var nearer, reach))
                (hit, reach) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>One hit for each collider on the ray, nearest first.</summary>
    public static List<CastHit> CastRayAll(Ray ray, float reach = float.PositiveInfinity, int mask = Layers.All, bool triggers = true)
    {
        List<CastHit> hits = [];
        CastRayAll(ray, hits, reach, mask, triggers);
        return hits;
    }

    /// <summary>The same into a list that the caller keeps, so that a question asked every frame makes no garbage.</summary>
    public static void CastRayAll(Ray ray, List<CastHit> hits,
        float reach = float.PositiveInfinity, int mask = Layers.All, bool triggers = true)
    {
        hits.Clear();
        using var near = new Scratch<Collider>();
        Along(ray, reach, mask, triggers, near.Items);
        foreach (var collider in near.Items)
        {
            if (!collider.CastRay(ray, out var hit, reach))
                continue;

            // Behind every hit no farther away, so that equal distances keep the colliders' order.
            var at = hits.Count;
            while (at > 0 && hits[at - 1].Distance > hit.Distance)
                at--;
            hits.Insert(at, hit);
        }
    }

    /// <summary>Moves a capsule, given by the centres of its caps, and finds what it touches first; equal centres make a ball.</summary>
    public static bool CastCapsule(Vector3 from, Vector3 to, float radius, Vector3 direction, out CastHit hit,
        float reach = LongestSweep, int mask = Layers.All, bool triggers = true, Predicate<Collider>? skip = null) =>
        Cast(Convex.Capsule(from, to, radius), direction, out hit, reach, mask, triggers, skip);

    /// <summary>
    /// Sweeps a box, given by its middle and the three ways from there to its faces, and finds the nearest hit. What it stands
    /// in from the start is missed.
    /// </summary>
    internal static bool CastBox(Vector3 middle, Vector3 x, Vector3 y, Vector3 z, Vector3 direction, out CastHit hit,
        float reach, int mask, bool triggers, Predicate<Collider>? skip) =>
        Cast(Convex.Box(middle, x, y, z), direction, out hit, reach, mask, triggers, skip);

    /// <summary>How far a box, given as for <see cref="CastBox"/>, stands in the deepest of what it overlaps; 0 where it stands clear.</summary>
    internal static float DepthOfBox(Vector3 middle, Vector3 x, Vector3 y, Vector3 z, int mask, bool triggers, Predicate<Collider>? skip)
    {
        var box = Convex.Box(middle, x, y, z);
        using var obstacles = new Scratch<Obstacle>();
        Gather(box.Bounds, mask, triggers, skip, obstacles.Items);
        var deepest = 0f;
        foreach (var (_, piece) in obstacles.Items)
            deepest = MathF.Max(deepest, -box.GapTo(piece, out _, out _));

        return deepest;
    }

    private static bool Cast(in Convex shape, Vector3 direction, out CastHit hit, float reach, int mask, bool triggers, Predicate<Collider>? skip)
    {
        (direction, reach, hit) = (direction.Normalized, MathF.Min(reach, LongestSweep), default);
        using var obstacles = new Scratch<Obstacle>();
        Gather(shape.Bounds.Including(shape.Moved(direction * reach).Bounds), mask, triggers, skip, obstacles.Items);
        foreach (var (collider, piece) in obstacles.Items)
        {
            if (shape.Sweep(piece, direction, reach, out var distance, out var normal, out var point))
                (hit, reach) = (new(collider, point, normal, distance), distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>The colliders that a capsule overlaps.</summary>
    public static List<Collider> Overlapping(Vector3 from, Vector3 to, float radius, int mask = Layers.All, bool triggers = true)
    {
        var capsule = Convex.Capsule(from, to, radius);
        List<Obstacle> near = [];
        Gather(capsule.Bounds, mask, triggers, null, near);
        return [.. near.Where(obstacle => capsule.GapTo(obstacle.Piece, out _, out _) <= 0f)
            .Select(obstacle => obstacle.Collider).Distinct()];
    }

    internal static void Add(Collider collider)
    {
        Simulation.Begin();
        colliders.Add(collider);
        collider.Node.Colliders++;
        if (collider is MeshCollider { Mesh: null })
            borrowing.Add(collider);
        Changed(collider);
    }

    internal static void Remove(Collider collider)
    {
        colliders.Remove(collider);
        borrowing.Remove(collider);
        collider.Node.Colliders--;
        Unfile(collider);
    }

    /// <summary>Has a collider looked at again at the next refresh, after a change that its object's pose does not show.</summary>
    internal static void Changed(Collider collider)
    {
        if (collider.IsChanged)
            return;

        collider.IsChanged = true;
        changed.Add(collider);
    }

    /// <summary>Catches up with whatever has moved.</summary>
    internal static void Refresh()
    {
        foreach (var collider in borrowing)
            Changed(collider);

        // Whatever moves from now on is told of again.
        if (changed.Count > 0)
            SceneObject.CarrierRound++;

        for (var i = 0; i < changed.Count; i++)
        {
            var collider = changed[i];
            collider.IsChanged = false;
            if (collider.IsLive)
                File(collider);
        }

        changed.Clear();
    }

    private static void File(Collider collider)
    {
        if (collider.Leaf is not null && (collider.FiledAsPuppet != collider.IsPuppet || collider.FiledLayer != collider.Node.Layer))
            Unfile(collider);

        if (collider.Leaf is null)
        {
            collider.TakeChange();
            collider.FiledAsPuppet = collider.IsPuppet;
            (collider.IsPuppet ? puppets : tree).Add(collider);
        }
        else if (collider.TakeChange())
        {
            (collider.FiledAsPuppet ? puppets : tree).Move(collider);
        }
    }

    /// <summary>The colliders whose boxes reached into a region at the last <see cref="Refresh"/>, of the layers asked for or more.</summary>
    internal static void Near(Bounds region, List<Collider> found, int mask = Layers.All)
    {
        tree.Find(region, mask, found);
        puppets.Find(region, mask, found);
    }

    /// <summary>The same, leaving out the colliders of kinematic characters as of the last <see cref="Refresh"/>.</summary>
    internal static void NearExceptPuppets(Bounds region, List<Collider> found) => tree.Find(region, Layers.All, found);

    private static void Unfile(Collider collider)
    {
        if (collider.Leaf is not null)
            (collider.FiledAsPuppet ? puppets : tree).Remove(collider);
    }

    internal static void Gather(Bounds region, int mask, bool triggers, Predicate<Collider>? skip, List<Obstacle> found)
    {
        using var near = new Scratch<Collider>();
        using var pieces = new Scratch<Convex>();
        Refresh();
        Near(region, near.Items, mask);
        foreach (var collider in near.Items)
        {
            if (Counts(collider, mask, triggers) && skip?.Invoke(collider) != true)
            {
                collider.AddPieces(region, pieces.Items);
                foreach (var piece in pieces.Items)
                    found.Add(new(collider, piece));

                pieces.Items.Clear();
            }
        }
    }

    private static bool Counts(Collider collider, int mask, bool triggers) =>
        Layers.Holds(mask, collider.Node.Layer) && (triggers || !collider.IsTrigger);

    private static void Along(Ray ray, float reach, int mask, bool triggers, List<Collider> found)
    {
        Refresh();
        var counts = new Counting(mask, triggers);
        tree.Find(ray, reach, mask, found, counts);
        puppets.Find(ray, reach, mask, found, counts);
    }

    private readonly struct Counting(int mask, bool triggers) : BoundsTree<Collider>.IFilter
    {
        public bool Takes(Collider collider) => Counts(collider, mask, triggers);
    }
}

/// <summary>One piece of a collider, in world space.</summary>
internal readonly record struct Obstacle(Collider Collider, Convex Piece);
