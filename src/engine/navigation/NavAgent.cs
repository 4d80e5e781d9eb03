namespace Purrlieu.Engine.Navigation;

/// <summary>Follows paths over the walkable surface, moving its object or only telling a character where to head.</summary>
public sealed class NavAgent : Component
{
    /// <summary>A steered character swings a little wide of a corner; this near is near enough.</summary>
    private const float CornerReach = 0.25f;

    private readonly NavPath path = new();
    private Vector3 goal;
    private int next;

    public float Speed = 3.5f;

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed = 360f;

    public float StoppingDistance;

    public bool MovesObject = true;

    /// <summary>Off, it waits at each link until <see cref="FinishLink"/>. An agent that only steers takes no links.</summary>
    public bool CrossesLinks = true;

    public bool IsOnSurface => IsLive && WalkSurface.Locate(Node.Position, NavPath.StandingReach) is not null;

    /// <summary>
    /// From <see cref="SetDestination"/> until the way there has been searched: in the agent's next update, or as soon as
    /// anything asks about its path.
    /// </summary>
    public bool PathPending { get; private set; }

    public bool HasPath => Path.Corners.Count > 0;

    public PathResult Result => Path.Result;

    public Vector3 Destination => HasPath ? path.Corners[^1].Point : Node.Position;

    /// <summary>The next corner of the path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corners[Next].Point : Node.Position;

    /// <summary>The way still to go, seen from above; 0 only without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;

            var (total, place) = (Maths.Tiny, Node.Position.XZ);
            for (var i = Next; i < path.Corners.Count; i++)
                total += Vector2.Distance(place, place = path.Corners[i].Point.XZ);

            return total;
        }
    }

    public bool IsOnLink => HasPath && path.Corners[next].ByLink;

    /// <summary>The ends of the link that it is on.</summary>
    public (Vector3 Start, Vector3 End) Link => IsOnLink ? (path.Corners[next - 1].Point, path.Corners[next].Point) : default;

    private NavPath Path
    {
        get
        {
            if (PathPending)
            {
                PathPending = false;
                FindPath(goal, path);
            }

            return path;
        }
    }

    private int Next
    {
        get
        {
            while (!MovesObject && next < path.Corners.Count - 1 && path.Corners[next].Point.XZ.IsNear(Node.Position.XZ, CornerReach))
                next++;

            return next;
        }
    }

    /// <summary>Puts the object at a point and drops the path; answers whether that is on the surface.</summary>
    public bool Warp(Vector3 point)
    {
        ClearPath();
        var onSurface = WalkSurface.Sample(point, NavPath.StandingReach, out var nearest);
        Node.Position = MovesObject ? nearest : point;
        return onSurface;
    }

    /// <summary>Searches from where it stands, without setting off.</summary>
    public bool FindPath(Vector3 goal, NavPath result) => result.Find(Node.Position, goal, useLinks: MovesObject);

    public bool SetPath(NavPath found)
    {
        ClearPath();
        path.Corners.AddRange(found.Corners);
        path.Result = found.Result;
        return HasPath;
    }

    /// <summary>Sets off for a point, or for the nearest place to it that can be reached; false when it stands off the surface.</summary>
    public bool SetDestination(Vector3 goal)
    {
        ClearPath();
        if (!IsOnSurface)
            return false;

        (this.goal, PathPending) = (goal, true);
        return true;
    }

    public void ClearPath()
    {
        path.Corners.Clear();
        (path.Result, next, PathPending) = (PathResult.None, 1, false);
    }

    public void FinishLink()
    {
        if (IsOnLink)
            Node.Position = path.Corners[next++].Point;
    }

    protected override void OnDisabled() => ClearPath();

    protected override void OnUpdate()
    {
        // The search that is pending runs now, also for an agent that only steers.
        if (!HasPath || !MovesObject)
            return;

        var (from, travel) = (Node.Position, MathF.Min(Speed * Clock.Delta, RemainingDistance - StoppingDistance * 0.99f));
        var place = from;
        while (travel > 0f && (CrossesLinks || !IsOnLink))
        {
            var corner = path.Corners[next].Point;
            var distance = Vector2.Distance(place.XZ, corner.XZ);
            place = travel < distance ? Vector3.Lerp(place, corner, travel / distance) : corner;
            travel -= distance;
            if (travel < 0f || next == path.Corners.Count - 1)
                break;

            next++;
        }

        if (!(place - from).WithY(0f).IsTiny)
        {
            Node.Position = !IsOnLink && WalkSurface.Sample(place.WithY(from.Y), NavPath.StandingReach, out var ground)
                ? place.WithY(ground.Y)
                : place;
            var heading = Quaternion.Look((place - from).WithY(0f));
            Node.Rotation = Quaternion.TurnTowards(Node.Rotation, heading, TurnSpeed * Clock.Delta);
        }
    }
}
