namespace Purrlieu.Engine.Navigation;

/// <summary>Pulls a way through a row of gates taut, like a string.</summary>
internal static class Tightener
{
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

    /// <summary>
    /// The way is pulled through each gate twice, through the middles of the cells on either side of it, so that it keeps to
    /// the middles of the cells, where a body keeps its clearance, and never cuts across a cell's edge.
    /// </summary>
    private static (Vector2 Left, Vector2 Right, int Patch) Portal(List<(int Patch, Gate Gate)> corridor, int index)
    {
        var (patch, gate) = corridor[index / 2];
        var (left, right) = gate.Through(beyond: index % 2 == 1);
        return (left, right, index % 2 == 1 ? gate.To : patch);
    }

    private static void FindBends(Spot start, List<(int Patch, Gate Gate)> corridor, Spot end)
    {
        bends.Clear();
        var apex = start.Point.XZ;
        var portals = corridor.Count * 2;
        (Vector2 Point, int Index) left = (apex, -1), right = left;
        for (var i = 0; i <= portals; i++)
        {
            var gate = i < portals ? Portal(corridor, i) : (Left: end.Point.XZ, Right: end.Point.XZ, end.Patch);
            var passesLeft = Side(apex, left.Point, gate.Right) > 0f;
            if (passesLeft || Side(apex, right.Point, gate.Left) < 0f)
            {
                (apex, i) = left = right = passesLeft ? left : right;
                var patch = Portal(corridor, i).Patch;
                bends.Add(new(start.Map, patch, start.Map.PointOn(patch, apex)));
            }
            else if (i < portals && Side(apex, gate.Right, gate.Left) == 0f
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

    /// <summary>
    /// Whether the straight line between two spots keeps its clearance all the way: each square between the middles of four
    /// cells that it crosses has room to stand at all four, or it runs along the side between two that have.
    /// </summary>
    private static bool Sees(Spot from, Spot to)
    {
        const float Cell = WalkMap.CellSize, Step = Cell / 8f, OnSide = 1e-3f;
        var map = from.Map;
        var (origin, target) = (from.Point.XZ, to.Point.XZ);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(origin, target) / Step));
        var (patch, passed) = (from.Patch, (X: int.MinValue, Z: int.MinValue));
        for (var i = 0; i <= steps; i++)
        {
            var share = i / (float)steps;
            var place = Vector2.Lerp(origin, target, share) / Cell - new Vector2(0.5f);
            var height = float.Lerp(from.Point.Y, to.Point.Y, share);
            var square = (X: Maths.Floor(place.X), Z: Maths.Floor(place.Y));
            if (square == passed)
                continue;

            bool Room(int x, int z) => map.IsStandingRoom((x, z), height, NavPath.StandingReach, ref patch);
            var (alongX, alongZ) = (place.X - square.X, place.Y - square.Z);
            if (Room(square.X, square.Z) && Room(square.X + 1, square.Z) && Room(square.X, square.Z + 1) && Room(square.X + 1, square.Z + 1))
                passed = square;
            else if (!RunsAlongSide())
                return false;

            // On a side of the square, within a hair: its two ends are what count.
            bool RunsAlongSide()
            {
                var (row, column) = (alongZ < OnSide ? square.Z : alongZ > 1f - OnSide ? square.Z + 1 : int.MinValue,
                    alongX < OnSide ? square.X : alongX > 1f - OnSide ? square.X + 1 : int.MinValue);
                return (row != int.MinValue && Room(square.X, row) && Room(square.X + 1, row))
                    || (column != int.MinValue && Room(column, square.Z) && Room(column, square.Z + 1));
            }
        }

        return true;
    }
}
