/*
 * Turns a start and a goal on a walk map into a list of corners. Run collects the usable links,
 * then Explore spreads from patch to patch, with Reach recording the best way into each, until it
 * takes the goal's patch or runs out. Run follows those records back to the start and hands each
 * stretch between links to Tightener, which finds the real bends. The static buffers hold one
 * search at a time, so another must not begin before Run returns.
 */
namespace Purrlieu.Engine.Navigation;

/// <summary>A* over the patches of one map, on buffers that all searches share.</summary>
internal static class PathSearch
{
    // Leaning on the estimate a little visits far fewer patches; pulling the path taut makes up for it.
    private const float Haste = 1.15f;

    private static readonly PriorityQueue<int, float> open = new();
    private static readonly List<(Spot From, Spot To)> leaps = [];
    private static readonly List<int> route = [];
    private static readonly List<(int Patch, Gate Gate)> corridor = [];
    private static Visit[] visits = [];
    private static int search;

    /// <summary>Fills in the corners; false when they only lead to the nearest place that can be reached.</summary>
    public static bool Run(Spot start, Spot goal, bool useLinks, List<Corner> corners)
    {
        var map = start.Map;
        FindLeaps(map, useLinks);
        var last = Explore(start, goal);
        route.Clear();
        // The start's patch stays out of the route: nothing leads into it, and the Leap of 0 in
        // its record would be taken for a link.
        for (var patch = last; patch != start.Patch; patch = visits[patch].From)
            route.Add(patch);

        route.Reverse();
        corridor.Clear();
        corners.Add(new(start.Point));
        foreach (var patch in route)
        {
            var visit = visits[patch];
            if (visit.Leap < 0)
            {
                corridor.Add((visit.From, visit.Gate));
                continue;
            }

            // A taut line cannot span a link, so the gates gathered so far are pulled to the
            // take-off, and a new stretch begins at the landing.
            Tightener.Pull(start, corridor, leaps[visit.Leap].From, corners);
            start = leaps[visit.Leap].To;
            corners.Add(new(start.Point, ByLink: true));
            corridor.Clear();
        }

        Tightener.Pull(start, corridor, new(map, last, map.StandingPointOn(last, goal.Point.XZ)), corners);
        return last == goal.Patch;
    }

    private static void FindLeaps(WalkMap map, bool useLinks)
    {
        leaps.Clear();
        foreach (var link in NavLink.Live)
        {
            if (useLinks && link.End != null && map.Nearest(link.Node.Position, NavPath.StandingReach) is { } from
                && map.Nearest(link.End.Position, NavPath.StandingReach) is { } to)
            {
                leaps.AddRange(link.BothWays ? [(from, to), (to, from)] : [(from, to)]);
            }
        }
    }

    private static int Explore(Spot start, Spot goal)
    {
        var (map, target) = (start.Map, goal.Point.XZ);
        if (visits.Length < map.Patches.Length)
            visits = new Visit[map.Patches.Length];

        // Records stamped with an older number count as unvisited, which saves clearing the array.
        // Raising it first keeps the zeros of a new array from matching.
        search++;
        open.Clear();
        Reach(start.Patch, new() { Entry = start.Point.XZ }, target);
        var (nearest, least) = (start.Patch, float.PositiveInfinity);
        while (open.TryDequeue(out var patch, out _))
        {
            if (patch == goal.Patch)
                return patch;

            ref var visit = ref visits[patch];
            // A patch is queued again whenever a better way into it turns up, so its leftover
            // entries arrive here after it was closed.
            if (visit.Closed)
                continue;

            visit.Closed = true;
            // The distance seen from above never exceeds the full one, so a patch that fails here
            // needs no height looked up.
            if (Vector2.DistanceSquared(map.Patches[patch].ClosestMiddle(target), target) < least
                && Vector3.DistanceSquared(map.StandingPointOn(patch, target), goal.Point) is var left && left < least)
            {
                (nearest, least) = (patch, left);
            }

            foreach (var gate in map.GatesOf(patch))
            {
                var entry = Crossing(gate, visit.Entry, target);
                var cost = visit.Cost + Vector2.Distance(visit.Entry, entry);
                Reach(gate.To, new() { From = patch, Gate = gate, Leap = -1, Entry = entry, Cost = cost }, target);
            }

            for (var i = 0; i < leaps.Count; i++)
            {
                var (from, to) = leaps[i];
                if (from.Patch == patch)
                {
                    var cost = visit.Cost + Vector2.Distance(visit.Entry, from.Point.XZ) + Vector3.Distance(from.Point, to.Point);
                    Reach(to.Patch, new() { From = patch, Leap = i, Entry = to.Point.XZ, Cost = cost }, target);
                }
            }
        }

        return nearest;
    }

    private static void Reach(int patch, Visit way, Vector2 target)
    {
        ref var known = ref visits[patch];
        way.Estimate = way.Cost + Vector2.Distance(way.Entry, target) * Haste;
        // Ways are compared by estimate, not by cost, because they enter the patch at different
        // points. A closed patch keeps its record, so the chain of From cannot run in a circle.
        if (known.Search != search || (!known.Closed && way.Estimate < known.Estimate))
        {
            known = way with { Search = search };
            open.Enqueue(patch, way.Estimate);
        }
    }

    /// <summary>The point of a gate that makes the shortest way between two others.</summary>
    private static Vector2 Crossing(Gate gate, Vector2 from, Vector2 to)
    {
        var across = gate.Left.X == gate.Right.X ? 0 : 1;
        float before = MathF.Abs(from[across] - gate.Left[across]), behind = MathF.Abs(to[across] - gate.Left[across]);
        // From X 0 to X 4 through a gate at X 1, the share is 1 / (1 + 3), a quarter of the way.
        // The clamp then keeps the point between the gate's ends.
        var point = Vector2.Lerp(from, to, before / MathF.Max(before + behind, Maths.Tiny));
        return Vector2.Clamp(point, Vector2.Min(gate.Left, gate.Right), Vector2.Max(gate.Left, gate.Right));
    }

    private struct Visit
    {
        public int Search;
        public int From;
        /// <summary>
        /// An index into leaps, or -1 for a way through Gate.
        /// </summary>
        public int Leap;
        public Gate Gate;
        public Vector2 Entry;
        public float Cost;
        public float Estimate;
        public bool Closed;
    }
}
