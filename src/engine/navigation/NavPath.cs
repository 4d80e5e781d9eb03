namespace Purrlieu.Engine.Navigation;

public enum PathResult
{
    /// <summary>The start is nowhere near a surface, or the surface has no ground at all.</summary>
    None,

    /// <summary>It ends as near to the goal as one can get.</summary>
    Partial,
    Complete,
}

/// <summary>A turning point of a path; <see cref="ByLink"/> when it is reached by a leap.</summary>
public readonly record struct Corner(Vector3 Point, bool ByLink = false);

/// <summary>A taut way across the walkable surface; one object can serve many searches.</summary>
public sealed class NavPath
{
    /// <summary>How far from the surface one may stand and still count as on it.</summary>
    internal const float StandingReach = 1f;

    // Room for the corners of a long way across town from the start, so that a path longer than any before does not grow the
    // list in the middle of play.
    private const int UsualMostCorners = 32;

    /// <summary>From the start to the end, both included.</summary>
    public List<Corner> Corners { get; } = new(UsualMostCorners);

    public PathResult Result { get; internal set; }

    /// <summary>Searches anew; true for a complete or a partial path. A goal off the surface stands for the nearest point on it.</summary>
    public bool Find(Vector3 from, Vector3 to, bool useLinks = true)
    {
        Corners.Clear();
        Result = PathResult.None;
        if (WalkSurface.Locate(from, StandingReach) is { } start
            && (start.Map.Nearest(to, StandingReach) ?? start.Map.Nearest(to, float.PositiveInfinity)) is { } goal)
        {
            var arrives = PathSearch.Run(start, goal, useLinks, Corners);
            Result = arrives && goal.Point.IsNear(to, StandingReach) ? PathResult.Complete : PathResult.Partial;
        }

        return Result != PathResult.None;
    }
}
