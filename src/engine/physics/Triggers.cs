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
    private static readonly List<Collider> near = [];
    private static readonly List<Convex> mine = [];
    private static readonly List<Convex> theirs = [];
    private static HashSet<(Collider, Collider)> before = [];
    private static HashSet<(Collider, Collider)> now = [];

    public static void Step()
    {
        (before, now) = (now, before);
        now.Clear();
        Collisions.Refresh();
        foreach (var collider in Collisions.All)
            collider.IsPuppet = collider.Body is { IsKinematic: true } && collider.IsCharacter;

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
        var (bounds, body) = (trigger.Bounds, trigger.Body);
        near.Clear();
        Collisions.Near(bounds, near);
        foreach (var other in near)
        {
            // A crowd would cost the square of its size.
            if (trigger.IsPuppet && other.IsPuppet)
                continue;

            // Two triggers find each other, so only the older one looks closely.
            var isOlder = trigger.Id < other.Id;
            if ((isOlder || !other.IsTrigger) && !ReferenceEquals(body, other.Body) && Overlap(trigger, other, bounds))
                now.Add(isOlder ? (trigger, other) : (other, trigger));
        }
    }

    private static bool Overlap(Collider trigger, Collider other, Bounds region)
    {
        mine.Clear();
        theirs.Clear();
        trigger.AddPieces(other.Bounds, mine);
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

        var listeners = collider.Node.GetAll<ITriggerListener>();
        if (collider.Body is { } body && body.Node != collider.Node)
            listeners.AddRange(body.Node.GetAll<ITriggerListener>());

        foreach (var listener in listeners)
        {
            // An earlier listener may have destroyed this one, or the visitor.
            if (listener is Component { IsDestroyed: false } && other != null)
                Log.Guard(other, entered ? listener.OnEntered : listener.OnLeft);
        }
    }
}
