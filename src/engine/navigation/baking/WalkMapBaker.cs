using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Navigation;

/// <summary>Works out where one can walk among the solid colliders of a tree, which may be a template.</summary>
public sealed class WalkMapBaker
{
    private const int LongestPatch = 64;

    /// <summary>East, north, west, south.</summary>
    private static readonly (int X, int Z)[] ways = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    public float Headroom { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.45f;
    public float SlopeLimit { get; init; } = 50f;

    /// <summary>
    /// How many cells are left free along edges and the walls of meshes, besides the one that they reach into: two keep a body's
    /// middle 0.31 m from them.
    /// </summary>
    public int Margin { get; init; } = 2;

    /// <summary>
    /// How far the middle of whoever walks keeps from the boxes and rounds that stand in the way, such as posts, benches,
    /// machines and houses, measured to their outline; the room that this leaves round them takes the place of the margin.
    /// </summary>
    public float BodyRadius { get; init; } = 0.3f;

    /// <summary>Ground deeper under water than this is left out.</summary>
    public float WadingDepth { get; init; } = 0.5f;

    public WalkMap Bake(SceneObject root) => Bake([root]);

    /// <summary>The same among the colliders of several trees, such as a room and the furniture put into it.</summary>
    public WalkMap Bake(IReadOnlyList<SceneObject> roots)
    {
        var (floors, scenery) = FindFloors(roots);

        // Beside what stands higher than a step, the room kept round it already keeps a body clear.
        bool IsKeptClear((int X, int Z) cell, float height) =>
            scenery.Kept.TryGetValue(cell, out var top) && top > height + StepHeight;

        for (var round = 0; round < Margin; round++)
        {
            floors.FindAll(floor => floor.IsAtEdge(IsKeptClear)).ForEach(floor => floor.Drop());
            floors.RemoveAll(floor => floor.IsDropped);
        }

        List<List<Floor[]>> areas = [];
        foreach (var floor in floors.Where(floor => floor.Patch < 0))
            areas.Add(GrowPatch(floor, areas.Count));

        return Assemble(areas);
    }

    /// <summary>Takes as large a rectangle as it can, widening and lengthening in turn so that it stays compact.</summary>
    private static List<Floor[]> GrowPatch(Floor corner, int index)
    {
        List<Floor[]> rows = [[corner]];
        corner.Patch = index;
        for (var size = 1; size < LongestPatch; size++)
        {
            if (rows[0].Length == size && Claim([.. rows.Select(row => row[^1])], 0, index) is { } column)
                rows = [.. rows.Select(Floor[] (row, i) => [.. row, column[i]])];

            if (rows.Count == size && Claim(rows[^1], 1, index) is { } beyond)
                rows.Add(beyond);
        }

        return rows;
    }

    /// <summary>Takes the floors east or north of an edge for a patch, if all are free and joined to one another.</summary>
    private static Floor[]? Claim(Floor[] edge, int way, int patch)
    {
        var line = edge.Select(floor => floor.Next[way]).OfType<Floor>().Where(floor => floor.Patch < 0).ToArray();
        if (line.Length < edge.Length || line.Zip(line.Skip(1)).Any(pair => pair.First.Next[1 - way] != pair.Second))
            return null;

        Array.ForEach(line, floor => floor.Patch = patch);
        return line;
    }

    private static WalkMap Assemble(List<List<Floor[]>> areas)
    {
        List<Patch> patches = [];
        List<Gate> gates = [];
        List<short> heights = [];
        foreach (var rows in areas)
        {
            var firstGate = gates.Count;

            // Each edge is listed from right to left, as seen by someone leaving through it.
            AddGates([.. rows.Select(row => row[^1])], 0, gates);
            AddGates([.. Enumerable.Reverse(rows[^1])], 1, gates);
            AddGates([.. rows.Select(row => row[0]).Reverse()], 2, gates);
            AddGates(rows[0], 3, gates);
            var min = new Vector2(rows[0][0].Cell.X, rows[0][0].Cell.Z) * WalkMap.CellSize;
            patches.Add(new(min, rows[0].Length, rows.Count, heights.Count, firstGate, gates.Count - firstGate));
            heights.AddRange(rows.SelectMany(row => row)
                .Select(floor => short.CreateSaturating(MathF.Round(floor.Height / WalkMap.HeightUnit))));
        }

        return new() { Patches = [.. patches], Gates = [.. gates], Heights = [.. heights] };
    }

    private static void AddGates(Floor[] edge, int way, List<Gate> gates)
    {
        var outward = new Vector2(ways[way].X, ways[way].Z) * WalkMap.CellSize * 0.5f;
        var leftward = new Vector2(-outward.Y, outward.X);
        for (var i = 0; i < edge.Length; i++)
        {
            if (edge[i].Next[way] is not { } beyond)
                continue;

            var middle = SolidColumns.CenterOf(edge[i].Cell) + outward;
            if (i > 0 && edge[i - 1].Next[way]?.Patch == beyond.Patch)
                gates[^1] = gates[^1] with { Left = middle + leftward };
            else
                gates.Add(new(beyond.Patch, middle + leftward, middle - leftward));
        }
    }

    private (List<Floor> Floors, SolidColumns Scenery) FindFloors(IReadOnlyList<SceneObject> roots)
    {
        List<Convex> pieces = [];
        foreach (var collider in roots.SelectMany(root => root.GetAllBelow<Collider>()).Where(IsScenery))
            collider.AddPieces(collider.Bounds.Grown(1f), pieces);

        foreach (var obstacle in roots.SelectMany(root => root.GetAllBelow<WalkObstacle>()).Where(obstacle => obstacle.Enabled))
        {
            var (foot, radius) = (obstacle.Node.Position, obstacle.Radius);
            var height = MathF.Max(obstacle.Height, radius * 2f);
            pieces.Add(Convex.Capsule(foot + Vector3.UnitY * radius, foot + Vector3.UnitY * (height - radius), radius));
        }

        var scenery = new SolidColumns(SlopeLimit, StepHeight, BodyRadius + WalkMap.ChordBulge(BodyRadius));
        pieces.ForEach(scenery.Add);
        var waters = roots.SelectMany(root => root.GetAllBelow<WaterVolume>()).Where(volume => volume.IsWater).Select(volume => volume.Box.Bounds).ToList();
        var byCell = scenery.Columns
            .ToDictionary(column => column.Key, column => FloorsOf(column.Key, column.Value, waters).ToArray());
        var floors = byCell.Values.SelectMany(column => column).OrderBy(floor => (floor.Cell.Z, floor.Cell.X, floor.Height)).ToList();
        foreach (var floor in floors)
        {
            for (var way = 0; way < ways.Length; way++)
            {
                floor.Next[way] = byCell.GetValueOrDefault((floor.Cell.X + ways[way].X, floor.Cell.Z + ways[way].Z))
                    ?.FirstOrDefault(other => MathF.Abs(other.Height - floor.Height) <= StepHeight);
            }
        }

        return (floors, scenery);
    }

    private static bool IsScenery(Collider collider) =>
        collider is { Enabled: true, IsTrigger: false, Body: null or { IsKinematic: true } } && !Layers.IsCameraOnly(collider.Node.Layer)
        && collider.Node.Get<WaterVolume>() is null;

    private IEnumerable<Floor> FloorsOf((int X, int Z) cell, List<Solid> column, List<Bounds> waters)
    {
        var center = SolidColumns.CenterOf(cell);
        return column
            .Where((solid, i) => solid.IsWalkable && (i + 1 == column.Count || column[i + 1].Bottom - solid.Top >= Headroom))
            .Where(solid => !waters.Exists(water => water.Contains(new(center.X, solid.Top + WadingDepth, center.Y))))
            .Select(solid => new Floor(cell, solid.Top));
    }

    /// <summary>A cell with room to stand, and the floors that are one step away in each direction.</summary>
    private sealed class Floor((int X, int Z) cell, float height)
    {
        public (int X, int Z) Cell { get; } = cell;
        public float Height { get; } = height;
        public Floor?[] Next { get; } = new Floor?[4];
        public int Patch { get; set; } = -1;
        public bool IsDropped { get; private set; }

        /// <summary>Whether a floor next to it, also across a corner, is missing for some other reason than the room kept round a solid.</summary>
        public bool IsAtEdge(Func<(int X, int Z), float, bool> isKeptClear)
        {
            for (var way = 0; way < 4; way++)
            {
                var (side, turn) = (ways[way], ways[(way + 1) % 4]);
                if (Next[way] is not { } beside)
                {
                    if (!isKeptClear((Cell.X + side.X, Cell.Z + side.Z), Height))
                        return true;
                }
                else if (beside.Next[(way + 1) % 4] is null && !isKeptClear((Cell.X + side.X + turn.X, Cell.Z + side.Z + turn.Z), Height))
                {
                    return true;
                }
            }

            return false;
        }

        public void Drop()
        {
            IsDropped = true;
            for (var way = 0; way < 4; way++)
                Next[way]?.Next[(way + 2) % 4] = null;
        }
    }
}
