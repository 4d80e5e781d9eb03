namespace Purrlieu.Engine.Navigation;

/// <summary>Pulls a way through a row of gates taut, like a string.</summary>
internal static class Tightener
{
    private const float Slack = 1e-3f;

    private static readonly List<Spot> bends = [];

    /// <summary>Adds the corners after the start, the end included.</summary>
    public static void Pull(Spot start, List<(int Patch, Gate Gate)> corridor, Spot end, List<Corner> corners)
    {
        FindBends(start, corridor, end);

        // The search chose one of many corridors across open ground; bends that only it made needed are dropped.
        for (var i = 0; i < bends.Count; i++)
        {
            if (i == bends.Count - 1 || !Sees(start, bends[i + 1]))
            {
                start = bends[i];
                corners.Add(new(start.Point));
            }
        }
    }

    /// <summary>Positive when a point lies to the left of the line from an apex through another.</summary>
    private static float Side(Vector2 apex, Vector2 through, Vector2 point) => Vector2.Cross(through - apex, point - apex);

    private static void FindBends(Spot start, List<(int Patch, Gate Gate)> corridor, Spot end)
    {
        bends.Clear();
        var apex = start.Point.XZ;
        (Vector2 Point, int Index) left = (apex, -1), right = left;
        for (var i = 0; i <= corridor.Count; i++)
        {
            var gate = i < corridor.Count ? corridor[i].Gate : new(end.Patch, end.Point.XZ, end.Point.XZ);
            var passesLeft = Side(apex, left.Point, gate.Right) > 0f;
            if (passesLeft || Side(apex, right.Point, gate.Left) < 0f)
            {
                (apex, i) = left = right = passesLeft ? left : right;
                var patch = corridor[i].Gate.To;
                bends.Add(new(start.Map, patch, start.Map.PointOn(patch, apex)));
            }
            else if (i < corridor.Count && Side(apex, gate.Right, gate.Left) == 0f
                && Vector2.Dot(gate.Left - apex, gate.Right - apex) <= 0f)
            {
                // The apex lies on this gate, which therefore narrows nothing.
                left = right = (apex, i);
            }
            else
            {
                right = Side(apex, right.Point, gate.Right) >= 0f ? (gate.Right, i) : right;
                left = Side(apex, left.Point, gate.Left) <= 0f ? (gate.Left, i) : left;
            }
        }

        bends.Add(end);
    }

    /// <summary>Whether the straight line between two spots stays on the surface.</summary>
    private static bool Sees(Spot from, Spot to)
    {
        var (map, origin, target) = (from.Map, from.Point.XZ, to.Point.XZ);
        var (patch, way) = (from.Patch, (target - origin).Normalized);
        while (!map.Patches[patch].Closest(target).IsNear(target, Slack))
        {
            var next = -1;
            foreach (var gate in map.GatesOf(patch))
            {
                if (Vector2.Cross(way, gate.Left - gate.Right) > 0f
                    && Vector2.Cross(way, gate.Left - origin) >= -Slack && Vector2.Cross(way, gate.Right - origin) <= Slack)
                {
                    next = gate.To;
                    break;
                }
            }

            if (next < 0)
                return false;

            patch = next;
        }

        return MathF.Abs(map.PointOn(patch, target).Y - to.Point.Y) < NavPath.StandingReach;
    }
}
