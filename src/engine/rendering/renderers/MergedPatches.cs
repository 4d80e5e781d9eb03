using System.Runtime.CompilerServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>Where the triangles of one slot of a merged renderer lie: in which patch, and where in its near and distant looks.</summary>
internal readonly record struct MergedPiece(MergedPatches Patches, int Patch, (int First, int Count) Near, (int First, int Count) Far);

/// <summary>
/// The patches of merged scenery that share a material, one slot each, laid out so that neighbours mostly follow each other.
/// Each camera culls them one by one, and draws runs of them in one call where they agree on their detail, all their lights fit
/// one draw and few triangles go to waste.
/// </summary>
internal sealed class MergedPatches : Renderer
{
    /// <summary>About what one more call costs, in triangles that are sent only to be clipped.</summary>
    internal const int WastedTriangles = 1024;

    private readonly List<(int First, int Count)> holes = [];
    private Patch[] patches = [];
    private Reach[] reaches = [];
    private bool[] farOnes = [];
    private Box box = Box.Empty;
    private Matrix4x4 boxesPlacedBy;

    /// <summary>Set on one that only casts the shadows of others, which the camera draws without theirs.</summary>
    public bool ShadowsOnly { get; init; }

    public Mesh? Near { get; private set; }

    /// <summary>The distant look of every patch; null where it would not save a triangle.</summary>
    public Mesh? Far { get; private set; }

    internal override Box WorldBox => box;

    /// <summary>
    /// Lays patches out along a curve that fills the grid without leaps, so that every square of it whose side is a power of two,
    /// and most round places, are one run of them.
    /// </summary>
    public static List<(int X, int Z)> Ordered(IReadOnlyCollection<(int X, int Z)> cells)
    {
        if (cells.Count == 0)
            return [];

        var (left, bottom) = (cells.Min(cell => cell.X), cells.Min(cell => cell.Z));
        var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(cells.Max(cell => cell.X) - left, cells.Max(cell => cell.Z) - bottom) + 1);
        return [.. cells.OrderBy(cell => PlaceOnCurve(cell.X - left, cell.Z - bottom, side))];
    }

    /// <summary>Takes the merged meshes, whose slots are the patches in the order that <see cref="Ordered"/> gave.</summary>
    /// <param name="cells">Where each slot's patch lies on the grid.</param>
    public void Take(Mesh near, Mesh far, IReadOnlyList<(int X, int Z)> cells)
    {
        (Near, Far) = (near, far.TriangleCount < near.TriangleCount ? far : null);
        if (Far == null)
            far.DestroyNow();

        var distant = Far ?? near;
        patches = [.. cells.Select((_, slot) => new Patch(BoxOf(near, slot).With(BoxOf(distant, slot)),
            near.GetTriangles(slot).Length / 3, distant.GetTriangles(slot).Length / 3, LookAlike(near, distant, slot)))];
        (reaches, farOnes) = (new Reach[patches.Length], new bool[patches.Length]);
        boxesPlacedBy = default;

        // Nothing reads them again: the patches are measured.
        near.FreesVertices = true;
        Far?.FreesVertices = true;
    }

    internal override void Submit(DrawList list)
    {
        if (Near == null || patches.Length == 0)
            return;

        PlaceBoxes();
        var detail = Quality.DetailDistance * Quality.DetailDistance;
        for (var i = 0; i < patches.Length; i++)
        {
            reaches[i] = list.ReachOf(patches[i].Box, CastsShadows) & (ShadowsOnly ? ~Reach.Camera : ~Reach.None);
            farOnes[i] = Far != null && patches[i].Box.DistanceSquaredTo(list.View.Position) > detail;
        }

        // Each picture gets runs of its own, since what one of them misses would be waste in the others.
        foreach (var picture in (ReadOnlySpan<Reach>)[Reach.Camera, Reach.NearShadow, Reach.FarShadow])
            AddRuns(list, picture, picture == Reach.Camera ? list.Lights : null);
    }

    private void AddRuns(DrawList list, Reach picture, LocalLights? lights)
    {
        var run = new Run { First = -1 };
        for (var i = 0; i < patches.Length; i++)
        {
            ref readonly var patch = ref patches[i];
            var reach = reaches[i] & picture;
            if ((farOnes[i] ? patch.FarTriangles : patch.NearTriangles) == 0)
                continue;

            if (run.First >= 0 && !run.Takes(patch, farOnes[i], reach, lights, Node.Layer))
            {
                Draw(list, run, picture);
                run.First = -1;
            }

            if (run.First < 0 && reach != Reach.None)
                run = new Run { First = i, Box = Box.Empty };

            if (run.First >= 0)
                run.Add(i, patch, farOnes[i], reach);
        }

        if (run.First >= 0)
            Draw(list, run, picture);
    }

    protected override void OnDestroyed()
    {
        Near?.DestroyNow();
        Far?.DestroyNow();
        (Near, Far) = (null, null);
    }

    /// <summary>Whether a slot has the same corners, in the same order, in both meshes.</summary>
    private static bool LookAlike(Mesh near, Mesh far, int slot)
    {
        var (ours, theirs) = (near.GetTriangles(slot), far.GetTriangles(slot));
        if (ReferenceEquals(near, far))
            return true;

        if (ours.Length != theirs.Length)
            return false;

        for (var i = 0; i < ours.Length; i++)
        {
            if (near.Positions[ours[i]] != far.Positions[theirs[i]] || near.Normals[ours[i]] != far.Normals[theirs[i]]
                || near.Uvs[ours[i]] != far.Uvs[theirs[i]] || near.Colors[ours[i]] != far.Colors[theirs[i]])
            {
                return false;
            }
        }

        return true;
    }

    private static Box BoxOf(Mesh mesh, int slot)
    {
        var box = Box.Empty;
        foreach (var vertex in mesh.GetTriangles(slot))
            box = box.With(mesh.Positions[vertex]);

        return box;
    }

    /// <summary>How far along a Hilbert curve through a square grid of a side that is a power of two a cell lies.</summary>
    private static long PlaceOnCurve(int x, int z, int side)
    {
        var place = 0L;
        for (var half = side / 2; half > 0; half /= 2)
        {
            var (right, up) = ((x & half) > 0 ? 1 : 0, (z & half) > 0 ? 1 : 0);
            place += (long)half * half * (3 * right ^ up);

            // Turns the quarter so that the curve within it starts where the last one ended.
            if (up == 0)
            {
                if (right == 1)
                    (x, z) = (side - 1 - x, side - 1 - z);

                (x, z) = (z, x);
            }
        }

        return place;
    }

    private void PlaceBoxes()
    {
        if (boxesPlacedBy == Node.LocalToWorld)
            return;

        (boxesPlacedBy, box) = (Node.LocalToWorld, Box.Empty);
        for (var i = 0; i < patches.Length; i++)
        {
            var local = patches[i].LocalBox;
            patches[i] = patches[i] with { Box = local.IsEmpty ? local : local.Transformed(boxesPlacedBy) };
            box = box.With(patches[i].Box);
        }
    }

    private void Draw(DrawList list, in Run run, Reach picture)
    {
        if (Material is not { IsDestroyed: false } material)
            return;

        var item = new DrawItem
        {
            Geometry = run.IsFar == true ? Far! : Near!,
            Slot = run.First,
            FollowingSlots = run.LastSeen - run.First,
            Material = material,
            Values = BlockOf(0),
            Placement = new Placement(Node.LocalToWorld),
            Box = run.Box,
            Reach = run.Reach,
            Layer = Node.Layer,
            ReceivesShadows = ReceivesShadows,
        };
        if (picture != Reach.Camera || !FindHoles(list.Camera, run, item.Geometry))
        {
            list.Add(item, SortOrder);
            return;
        }

        // The run is drawn round the pieces that draw alone, faded.
        var (start, end) = (item.Geometry.IndexRange(run.First).First, EndOf(item.Geometry, run.LastSeen));
        var at = start;
        foreach (var (first, count) in holes)
        {
            if (first > at)
                list.Add(item with { SkipFirst = at - start, SkipLast = end - first }, SortOrder);

            at = Math.Max(at, first + count);
        }

        if (at < end)
            list.Add(item with { SkipFirst = at - start }, SortOrder);
    }

    private static int EndOf(Geometry geometry, int slot) => geometry.IndexRange(slot) is var (first, count) ? first + count : 0;

    /// <summary>Finds where in a run the pieces lie that a camera fades, in order; whether there are any.</summary>
    private bool FindHoles(Camera? camera, in Run run, Geometry geometry)
    {
        holes.Clear();
        if (ClearView.Of(camera) is not { FadingCount: > 0 } view)
            return false;

        for (var i = 0; i < view.FadingCount; i++)
        {
            if (view.FadingAt(i) is not MeshRenderer { Merged: { } pieces } source || source.FadedIn(camera) <= 0f)
                continue;

            foreach (var piece in pieces)
            {
                var (first, count) = ReferenceEquals(geometry, Far) ? piece.Far : piece.Near;
                if (ReferenceEquals(piece.Patches, this) && piece.Patch >= run.First && piece.Patch <= run.LastSeen && count > 0)
                    holes.Add((geometry.IndexRange(piece.Patch).First + first, count));
            }
        }

        holes.Sort();
        return holes.Count > 0;
    }

    private readonly record struct Patch(Box LocalBox, int NearTriangles, int FarTriangles, bool LooksAlike)
    {
        public Box Box { get; init; } = LocalBox;
    }

    /// <summary>
    /// Patches drawn in one call, from the first to the last that some picture has, all with their distant look or all with their
    /// own; a patch whose looks are alike joins either. Patches missing from a picture that the run is in cost their triangles
    /// there for nothing, and only so many of those are allowed.
    /// </summary>
    private struct Run
    {
        public int First, LastSeen;
        public bool? IsFar;
        public Box Box;
        public Reach Reach;
        private TrianglesByReach near, far;
        private int nearTotal, farTotal;

        /// <param name="lights">Those that the run is lit by, unless it only casts shadows.</param>
        public readonly bool Takes(in Patch patch, bool isFar, Reach reach, LocalLights? lights, int layer)
        {
            if (!patch.LooksAlike && IsFar is { } runIsFar && runIsFar != isFar)
                return false;

            var union = Reach | reach;
            var wasted = IsFar ?? isFar
                ? farTotal + patch.FarTriangles - far[(int)union] - (reach == union ? patch.FarTriangles : 0)
                : nearTotal + patch.NearTriangles - near[(int)union] - (reach == union ? patch.NearTriangles : 0);
            return wasted <= WastedTriangles && (reach == Reach.None || lights?.AllFit(Box.With(patch.Box), layer) != false);
        }

        public void Add(int place, in Patch patch, bool isFar, Reach reach)
        {
            IsFar ??= patch.LooksAlike ? null : isFar;
            (near[(int)reach], nearTotal) = (near[(int)reach] + patch.NearTriangles, nearTotal + patch.NearTriangles);
            (far[(int)reach], farTotal) = (far[(int)reach] + patch.FarTriangles, farTotal + patch.FarTriangles);
            if (reach != Reach.None)
                (LastSeen, Reach, Box) = (place, Reach | reach, Box.With(patch.Box));
        }
    }

    /// <summary>A count for each combination of pictures.</summary>
    [InlineArray(8)]
    private struct TrianglesByReach
    {
        private int first;
    }
}
