namespace Purrlieu.Engine.Navigation;

/// <summary>A rectangle of walkable cells, with where its heights and its gates lie in the map's lists.</summary>
internal readonly record struct Patch(Vector2 Min, int Columns, int Rows, int FirstHeight, int FirstGate, int GateCount)
{
    public Vector2 Max => Min + new Vector2(Columns, Rows) * WalkMap.CellSize;

    public Vector2 Closest(Vector2 point) => Vector2.Clamp(point, Min, Max);

    /// <summary>
    /// The nearest point of the rectangle through the middles of its cells, where a body's middle keeps its clearance; it may
    /// be only a line or a point.
    /// </summary>
    public Vector2 ClosestMiddle(Vector2 point) =>
        Vector2.Clamp(point, Min + new Vector2(WalkMap.CellSize * 0.5f), Max - new Vector2(WalkMap.CellSize * 0.5f));
}

/// <summary>The stretch of a patch's edge that leads into another, as seen by someone leaving.</summary>
internal readonly record struct Gate(int To, Vector2 Left, Vector2 Right)
{
    /// <summary>
    /// The way across the gate through the middles of the cells on one side of it, before it (<paramref name="beyond"/> false)
    /// or after it. Between the two a body's middle keeps its clearance, as it does between the middles of any two cells.
    /// </summary>
    public (Vector2 Left, Vector2 Right) Through(bool beyond)
    {
        var along = (Left - Right).Normalized * (WalkMap.CellSize * 0.5f);
        var outward = new Vector2(along.Y, -along.X) * (beyond ? 1f : -1f);
        return (Left - along + outward, Right + along + outward);
    }
}

/// <summary>A place on a walk map.</summary>
internal readonly record struct Spot(WalkMap Map, int Patch, Vector3 Point);

/// <summary>Where one can walk in a map, in world space: rectangles joined by gates. <see cref="WalkMapBaker"/> makes it.</summary>
public sealed class WalkMap : Asset
{
    public const float CellSize = 0.125f;

    /// <summary>
    /// How far into the straight way between the middles of two cells next to each other a round of a radius reaches, at most,
    /// while both middles stay outside it.
    /// </summary>
    public static float ChordBulge(float radius) =>
        radius <= CellSize * 0.5f ? radius : radius - MathF.Sqrt(radius * radius - CellSize * CellSize * 0.25f);

    internal const float HeightUnit = 0.01f;

    private const float BucketSize = 4f;

    private Dictionary<(int, int), List<int>>? buckets;
    private (Vector2 Min, Vector2 Max)? extent;

    internal Patch[] Patches { get; set; } = [];
    internal Gate[] Gates { get; set; } = [];
    internal short[] Heights { get; set; } = [];

    internal ReadOnlySpan<Gate> GatesOf(int patch) => Gates.AsSpan(Patches[patch].FirstGate, Patches[patch].GateCount);

    /// <summary>The point of a patch where a body's middle may stand that is nearest to a place seen from above.</summary>
    internal Vector3 StandingPointOn(int index, Vector2 place) => PointOn(index, Patches[index].ClosestMiddle(place));

    /// <summary>The point of a patch that is nearest to a place seen from above.</summary>
    internal Vector3 PointOn(int index, Vector2 place)
    {
        var patch = Patches[index];
        place = patch.Closest(place);
        var cell = (place - patch.Min) / CellSize;
        var (row, column) = (Math.Min((int)cell.Y, patch.Rows - 1), Math.Min((int)cell.X, patch.Columns - 1));
        var height = Heights[patch.FirstHeight + row * patch.Columns + column];
        return new(place.X, height * HeightUnit, place.Y);
    }

    /// <summary>
    /// Whether a body's middle may stand at the middle of a cell, on ground within a reach of a height; the patch that was found
    /// last, which is tried first, is kept up to date.
    /// </summary>
    internal bool IsStandingRoom((int X, int Z) cell, float height, float reach, ref int last)
    {
        var middle = new Vector2(cell.X + 0.5f, cell.Z + 0.5f) * CellSize;
        if ((uint)last < (uint)Patches.Length && Holds(last, middle, height, reach))
            return true;

        buckets ??= FillBuckets();
        if (!buckets.TryGetValue(BucketOf(middle), out var patches))
            return false;

        foreach (var patch in patches)
        {
            if (Holds(patch, middle, height, reach))
            {
                last = patch;
                return true;
            }
        }

        return false;
    }

    internal Spot? Nearest(Vector3 point, float reach)
    {
        buckets ??= FillBuckets();
        var (min, max) = extent ??= MeasureExtent();
        Spot? nearest = null;
        var (left, bottom) = BucketOf(Vector2.Clamp(point.XZ - new Vector2(reach), min, max));
        var (right, top) = BucketOf(Vector2.Clamp(point.XZ + new Vector2(reach), min, max));
        for (var x = left; x <= right; x++)
        {
            for (var z = bottom; z <= top; z++)
            {
                if (!buckets.TryGetValue((x, z), out var patches))
                    continue;

                foreach (var patch in patches)
                {
                    var candidate = StandingPointOn(patch, point.XZ);
                    if (Vector3.Distance(candidate, point) is var distance && distance <= reach)
                        (nearest, reach) = (new(this, patch, candidate), distance);
                }
            }
        }

        return nearest;
    }

    protected override void Write(AssetWriter writer)
    {
        writer.WriteArray<Patch>(Patches);
        writer.WriteArray<Gate>(Gates);
        writer.WriteArray<short>(Heights);
    }

    protected override void Read(AssetReader reader)
    {
        (Patches, Gates, Heights) = (reader.ReadArray<Patch>(), reader.ReadArray<Gate>(), reader.ReadArray<short>());
        if (!Patches.All(IsSound) || Gates.Any(gate => (uint)gate.To >= Patches.Length))
            throw new InvalidDataException("the walk map's patches do not fit together");
    }

    private bool Holds(int index, Vector2 middle, float height, float reach)
    {
        var patch = Patches[index];
        return middle.X > patch.Min.X && middle.Y > patch.Min.Y && middle.X < patch.Max.X && middle.Y < patch.Max.Y
            && MathF.Abs(PointOn(index, middle).Y - height) <= reach;
    }

    private static (int, int) BucketOf(Vector2 place) => (Maths.Floor(place.X / BucketSize), Maths.Floor(place.Y / BucketSize));

    private bool IsSound(Patch patch) => patch is { Columns: > 0, Rows: > 0, FirstHeight: >= 0, FirstGate: >= 0, GateCount: >= 0 }
        && patch.FirstHeight + (long)patch.Columns * patch.Rows <= Heights.Length
            && (long)patch.FirstGate + patch.GateCount <= Gates.Length;

    private (Vector2 Min, Vector2 Max) MeasureExtent() => Patches.Length == 0
        ? default
        : (Patches.Select(patch => patch.Min).Aggregate(Vector2.Min), Patches.Select(patch => patch.Max).Aggregate(Vector2.Max));

    private Dictionary<(int, int), List<int>> FillBuckets() => Patches
        .SelectMany((patch, index) =>
        {
            var ((left, bottom), (right, top)) = (BucketOf(patch.Min), BucketOf(patch.Max));
            return from x in Enumerable.Range(left, right - left + 1)
                   from z in Enumerable.Range(bottom, top - bottom + 1)
                   select (Key: (x, z), index);
        })
        .GroupBy(entry => entry.Key, entry => entry.index)
        .ToDictionary(group => group.Key, group => group.ToList());
}
