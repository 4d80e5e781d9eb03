namespace Purrlieu.Engine.Navigation;

/// <summary>A rectangle of walkable cells, with where its heights and its gates lie in the map's lists.</summary>
internal readonly record struct Patch(Vector2 Min, int Columns, int Rows, int FirstHeight, int FirstGate, int GateCount)
{
    public Vector2 Max => Min + new Vector2(Columns, Rows) * WalkMap.CellSize;

    public Vector2 Closest(Vector2 point) => Vector2.Clamp(point, Min, Max);
}

/// <summary>The stretch of a patch's edge that leads into another, as seen by someone leaving.</summary>
internal readonly record struct Gate(int To, Vector2 Left, Vector2 Right);

/// <summary>A place on a walk map.</summary>
internal readonly record struct Spot(WalkMap Map, int Patch, Vector3 Point);

/// <summary>Where one can walk in a map, in world space: rectangles joined by gates. <see cref="WalkMapBaker"/> makes it.</summary>
public sealed class WalkMap : Asset
{
    public const float CellSize = 0.25f;

    internal const float HeightUnit = 0.01f;

    private const float BucketSize = 4f;

    private Dictionary<(int, int), List<int>>? buckets;
    private (Vector2 Min, Vector2 Max)? extent;

    internal Patch[] Patches { get; set; } = [];
    internal Gate[] Gates { get; set; } = [];
    internal short[] Heights { get; set; } = [];

    internal ReadOnlySpan<Gate> GatesOf(int patch) => Gates.AsSpan(Patches[patch].FirstGate, Patches[patch].GateCount);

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
                    var candidate = PointOn(patch, point.XZ);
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
