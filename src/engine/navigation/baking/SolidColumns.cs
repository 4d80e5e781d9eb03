using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Navigation;

/// <summary>A stretch of solid matter above one cell, and whether one can stand on its top.</summary>
internal readonly record struct Solid(float Bottom, float Top, bool IsWalkable);

/// <summary>
/// The scenery as stretches of solid matter above each cell of a grid. Faces, which are floors, slopes and the walls of meshes,
/// fill every cell that they reach into. Boxes and rounds, which are what stands in the way, also fill each cell whose middle
/// comes nearer to them than <paramref name="clearance"/>, measured to their true outline: that middle is no place for the
/// middle of a body.
/// </summary>
internal sealed class SolidColumns(float slopeLimit, float stepHeight, float clearance = 0f)
{
    private const float Cell = WalkMap.CellSize;

    // Keeps a face that ends exactly on a cell's border out of the next cell.
    private const float Inset = 1e-3f;

    private readonly float leastUpward = MathF.Cos(slopeLimit * Maths.ToRadians);

    public Dictionary<(int X, int Z), List<Solid>> Columns { get; } = [];

    /// <summary>The highest top of the boxes and rounds whose clearance takes each cell's middle.</summary>
    public Dictionary<(int X, int Z), float> Kept { get; } = [];

    public static Vector2 CenterOf((int X, int Z) cell) => new Vector2(cell.X + 0.5f, cell.Z + 0.5f) * Cell;

    public void Add(Convex piece)
    {
        if (piece.Kind == ConvexKind.Triangle)
        {
            AddFace([piece.A, piece.B, piece.C], Merge);
            return;
        }

        if (piece.Kind == ConvexKind.Box)
            AddBox(piece);

        KeepClear(piece);
    }

    private static IEnumerable<(int X, int Z)> CellsUnder(Bounds bounds)
    {
        for (var z = Maths.Floor(bounds.Min.Z / Cell - Inset); z <= Maths.Floor(bounds.Max.Z / Cell); z++)
        {
            for (var x = Maths.Floor(bounds.Min.X / Cell - Inset); x <= Maths.Floor(bounds.Max.X / Cell); x++)
                yield return (x, z);
        }
    }

    /// <summary>Cuts off what lies beyond a limit along one axis; the sign says which side stays.</summary>
    private static Span<Vector3> Clip(ReadOnlySpan<Vector3> polygon, int axis, float sign, float limit, Span<Vector3> room)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            Vector3 from = polygon[i], to = polygon[(i + 1) % polygon.Length];
            float fromSide = (from[axis] - limit) * sign, toSide = (to[axis] - limit) * sign;
            if (fromSide >= 0f)
                room[count++] = from;

            if (fromSide >= 0f != toSide >= 0f)
                room[count++] = Vector3.Lerp(from, to, fromSide / (fromSide - toSide));
        }

        return room[..count];
    }

    private void AddFace(ReadOnlySpan<Vector3> face, Action<(int, int), Solid> add)
    {
        var walkable = MathF.Abs(Vector3.Cross(face[1] - face[0], face[2] - face[0]).Normalized.Y) >= leastUpward;
        var reach = Cell * 0.5f + (walkable ? -Inset : Inset);
        Span<Vector3> first = stackalloc Vector3[12], second = stackalloc Vector3[12];
        foreach (var cell in CellsUnder(Bounds.Around(face)))
        {
            var center = CenterOf(cell);
            var strip = Clip(Clip(face, 0, 1f, center.X - reach, first), 0, -1f, center.X + reach, second);
            var part = Clip(Clip(strip, 2, 1f, center.Y - reach, first), 2, -1f, center.Y + reach, second);
            if (!part.IsEmpty)
            {
                var bounds = Bounds.Around(part);
                add(cell, new(bounds.Min.Y, bounds.Max.Y, walkable));
            }
        }
    }

    private void AddBox(Convex box)
    {
        // Its faces are joined into one stretch a cell, so that its inside is no room to stand in.
        Dictionary<(int, int), Solid> filled = [];
        ReadOnlySpan<Vector3> axes = [box.B, box.C, box.D];
        for (var side = 0; side < 6; side++)
        {
            Vector3 middle = box.A + axes[side % 3] * (side < 3 ? 1f : -1f), u = axes[(side + 1) % 3], v = axes[(side + 2) % 3];
            AddFace([middle - u - v, middle + u - v, middle + u + v, middle - u + v],
                (cell, solid) => filled[cell] = filled.TryGetValue(cell, out var known) ? Join(known, solid) : solid);
        }

        foreach (var (cell, solid) in filled)
            Merge(cell, solid);
    }

    /// <summary>
    /// Fills the cells whose middle lies nearer to a box or round than the clearance, or within it, over the height that it
    /// stands at there, so that a body's middle keeps that far from its outline.
    /// </summary>
    private void KeepClear(Convex piece)
    {
        var bounds = piece.Bounds;
        var reach = MathF.Max(clearance, Inset);
        var around = new Bounds(bounds.Center, bounds.Size + new Vector3(reach * 2f, 0f, reach * 2f));
        var upright = Upright(piece);
        foreach (var cell in CellsUnder(around))
        {
            var center = CenterOf(cell);
            (float Bottom, float Top)? span;
            if (upright is { } footprint)
            {
                if (footprint.GapTo(center) >= reach)
                    continue;

                span = (bounds.Min.Y, bounds.Max.Y);
            }
            else
            {
                var pole = Convex.Capsule(new(center.X, bounds.Min.Y, center.Y), new(center.X, bounds.Max.Y, center.Y), reach);
                if (pole.GapTo(piece, out _, out var nearest) >= 0f)
                    continue;

                span = piece.Kind == ConvexKind.Box ? SpanAbove(piece, center) ?? SpanAbove(piece, nearest.XZ) : null;
            }

            var (bottom, top) = span ?? (bounds.Min.Y, bounds.Max.Y);
            Kept[cell] = Kept.TryGetValue(cell, out var known) ? MathF.Max(known, top) : top;
            Merge(cell, new(bottom, top, IsWalkable: false));
        }
    }

    /// <summary>
    /// The outline seen from above of a box that stands level or a round that stands upright, which is all there is to measure
    /// to for them; null for one that leans.
    /// </summary>
    private static Footprint? Upright(Convex piece)
    {
        const float Level = 1e-4f;
        if (piece.Kind == ConvexKind.Capsule)
            return (piece.A.XZ - piece.B.XZ).LengthSquared() < Level ? new(piece.A.XZ, Vector2.Zero, Vector2.Zero, piece.Radius) : null;

        ReadOnlySpan<Vector3> axes = [piece.B, piece.C, piece.D];
        for (var up = 0; up < 3; up++)
        {
            Vector3 first = axes[(up + 1) % 3], second = axes[(up + 2) % 3];
            if (axes[up].XZ.LengthSquared() < Level * axes[up].LengthSquared() && MathF.Abs(first.Y) < Level && MathF.Abs(second.Y) < Level)
                return new(piece.A.XZ, first.XZ, second.XZ, 0f);
        }

        return null;
    }

    /// <summary>A rectangle by its middle and the two vectors from there to its sides, rounded by a radius.</summary>
    private readonly record struct Footprint(Vector2 Middle, Vector2 First, Vector2 Second, float Radius)
    {
        /// <summary>How far a point lies outside it, negative inside.</summary>
        public float GapTo(Vector2 point)
        {
            // Across the first side, and across the second, which stands square to it; either may be of no length.
            var across = First.LengthSquared() > Maths.Tiny ? First.Normalized
                : Second.LengthSquared() > Maths.Tiny ? new Vector2(Second.Y, -Second.X).Normalized : Vector2.UnitX;
            var offset = point - Middle;
            var outside = new Vector2(
                MathF.Abs(Vector2.Dot(offset, across)) - First.Length(),
                MathF.Abs(Vector2.Dot(offset, new Vector2(-across.Y, across.X))) - Second.Length());
            return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0f) - Radius;
        }
    }

    /// <summary>How high a box reaches above a point of the ground, near its nearest point to the cell: a slope is no higher there.</summary>
    private static (float Bottom, float Top)? SpanAbove(Convex box, Vector2 place)
    {
        // A little way in from its outline, where the vertical line surely passes through it.
        place = Vector2.Lerp(place, box.A.XZ, 1e-3f);
        var (bottom, top) = (float.NegativeInfinity, float.PositiveInfinity);
        ReadOnlySpan<Vector3> axes = [box.B, box.C, box.D];
        foreach (var axis in axes)
        {
            var length = axis.Length();
            if (length < Maths.Tiny)
                continue;

            // Along the vertical line through the place, the box lies where its offset along each axis is within the half-length.
            var way = axis / length;
            var at = (place.X - box.A.X) * way.X + (place.Y - box.A.Z) * way.Z - box.A.Y * way.Y;
            if (MathF.Abs(way.Y) < 1e-4f)
            {
                if (MathF.Abs(at) > length * 1.001f)
                    return null;

                continue;
            }

            var (from, to) = ((-length - at) / way.Y, (length - at) / way.Y);
            (bottom, top) = (MathF.Max(bottom, MathF.Min(from, to)), MathF.Min(top, MathF.Max(from, to)));
        }

        return bottom <= top && float.IsFinite(bottom) && float.IsFinite(top) ? (bottom, top) : null;
    }

    private Solid Join(Solid a, Solid b)
    {
        var top = MathF.Max(a.Top, b.Top);
        var walkable = (a.IsWalkable && top - a.Top <= stepHeight) || (b.IsWalkable && top - b.Top <= stepHeight);
        return new(MathF.Min(a.Bottom, b.Bottom), top, walkable);
    }

    private void Merge((int, int) cell, Solid solid)
    {
        if (!Columns.TryGetValue(cell, out var column))
            Columns[cell] = column = new(1);

        for (var i = column.Count - 1; i >= 0; i--)
        {
            if (column[i].Bottom <= solid.Top + Inset && column[i].Top >= solid.Bottom - Inset)
            {
                solid = Join(column[i], solid);
                column.RemoveAt(i);
            }
        }

        var above = column.FindIndex(other => other.Bottom > solid.Top);
        column.Insert(above < 0 ? column.Count : above, solid);
    }
}
