namespace Purrlieu.Engine.Physics;

/// <summary>Hears of what enters and leaves; it sits beside the collider or beside that collider's body.</summary>
public interface ITriggerListener
{
    void OnEntered(Collider other);

    void OnLeft(Collider other);
}

/// <summary>Tracks which triggers overlap which colliders. One of the two must belong to a body, so scenery ignores scenery.</summary>
internal static class Triggers
{
    // Room for a crowd at a trigger, so that one walking in makes no garbage.
    private static readonly List<Collider> near = new(32);
    private static readonly List<Convex> mine = new(32);
    private static readonly List<Convex> theirs = new(32);
    private static readonly List<ITriggerListener> listeners = new(32);
    // Both sets are swapped every step, so both are made with room from the start: a set that first fills later would
    // grow its table in a steady frame.
    private static HashSet<(Collider, Collider)> before = new(64);
    private static HashSet<(Collider, Collider)> now = new(64);

    public static void Step()
    {
        (before, now) = (now, before);
        now.Clear();
        foreach (var collider in Collisions.All)
        {
            var isPuppet = collider.IsOnKinematicCharacter;
            if (isPuppet != collider.IsPuppet)
            {
                collider.IsPuppet = isPuppet;
                Collisions.Changed(collider);
            }
        }

        Collisions.Refresh();

        foreach (var collider in Collisions.All)
        {
            if (collider.IsTrigger)
                FindVisitors(collider);
        }

        Announce(before, now, entered: false);
        Announce(now, before, entered: true);
    }

    public static void Clear() => now.Clear();

    private static void FindVisitors(Collider trigger)
    {
        var (bounds, body) = (trigger.Bounds, trigger.Carrier);
        near.Clear();

        // A solid's one piece is the same against every visitor, so it is placed once.
        var isSolid = trigger is SolidCollider;
        mine.Clear();
        if (isSolid)
            trigger.AddPieces(bounds, mine);

        // A crowd would cost the square of its size.
        if (trigger.IsPuppet)
            Collisions.NearExceptPuppets(bounds, near);
        else
            Collisions.Near(bounds, near);

        foreach (var other in near)
        {
            // Two triggers find each other, so only the older one looks closely.
            var isOlder = trigger.Id < other.Id;
            if ((isOlder || !other.IsTrigger) && !Layers.IsCameraOnly(other.Node.Layer) && !ReferenceEquals(body, other.Carrier)
                && Overlap(trigger, other, bounds, isSolid))
            {
                now.Add(isOlder ? (trigger, other) : (other, trigger));
            }
        }
    }

    private static bool Overlap(Collider trigger, Collider other, Bounds region, bool placed)
    {
        if (!placed)
        {
            mine.Clear();
            trigger.AddPieces(other.Bounds, mine);
        }

        theirs.Clear();
        if (other is MeshCollider mesh)
            mesh.AddPieces(region, theirs, trigger.MemoFor(mesh));
        else
            other.AddPieces(region, theirs);
        foreach (var piece in mine)
        {
            foreach (var otherPiece in theirs)
            {
                if (piece.Touches(otherPiece))
                    return true;
            }
        }

        return false;
    }

    private static void Announce(HashSet<(Collider, Collider)> pairs, HashSet<(Collider, Collider)> except, bool entered)
    {
        foreach (var (first, second) in pairs)
        {
            if (!except.Contains((first, second)))
            {
                Tell(first, second, entered);
                Tell(second, first, entered);
            }
        }
    }

    private static void Tell(Collider collider, Collider other, bool entered)
    {
        if (collider == null || other == null || !collider.Node.ActiveInTree)
            return;

        // Each call keeps to its own stretch of the shared list, in case a listener's callback leads to another.
        var first = listeners.Count;
        Collect(collider.Node);
        if (collider.Body is { } body && body.Node != collider.Node)
            Collect(body.Node);

        for (var i = first; i < listeners.Count; i++)
        {
            // An earlier listener may have destroyed this one, or the visitor.
            if (listeners[i] is Component { IsDestroyed: false } && other != null)
                Hear(listeners[i], other, entered);
        }

        listeners.RemoveRange(first, listeners.Count - first);
    }

    private static void Collect(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is ITriggerListener listener)
                listeners.Add(listener);
        }
    }

    // Without a delegate for the guard, so that a crowd of walking pets makes no garbage.
    private static void Hear(ITriggerListener listener, Collider other, bool entered)
    {
        try
        {
            if (entered)
                listener.OnEntered(other);
            else
                listener.OnLeft(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
