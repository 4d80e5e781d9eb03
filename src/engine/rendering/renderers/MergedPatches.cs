using System.Runtime.CompilerServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The patches of merged scenery that share a material, one slot each, laid out so that neighbours mostly follow each other.
/// Each camera culls them one by one, and draws runs of them in one call where they agree on their detail, all their lights fit
/// one draw and few triangles go to waste.
/// </summary>
internal sealed class MergedPatches : Renderer
{
    /// <summary>About what one more call costs, in triangles that are sent only to be clipped.</summary>
    internal const int WastedTriangles = 1024;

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

    /// <summary>Lays patches out so that every square of the grid whose side is a power of two is one run of them.</summary>
    public static List<(int X, int Z)> Ordered(IEnumerable<(int X, int Z)> cells) => [.. cells.OrderBy(KeyOf)];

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

        var run = new Run { First = -1 };
        for (var i = 0; i < patches.Length; i++)
        {
            ref readonly var patch = ref patches[i];
            if ((farOnes[i] ? patch.FarTriangles : patch.NearTriangles) == 0)
                continue;

            if (run.First >= 0 && !run.Takes(patch, farOnes[i], reaches[i], ShadowsOnly ? null : list.Lights, Node.Layer))
            {
                Draw(list, run);
                run.First = -1;
            }

            if (run.First < 0 && reaches[i] != Reach.None)
                run = new Run { First = i, Box = Box.Empty };

            if (run.First >= 0)
                run.Add(i, patch, farOnes[i], reaches[i]);
        }

        if (run.First >= 0)
            Draw(list, run);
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

    /// <summary>A cell's place along a curve that fills the grid one square after another, in the shape of a Z.</summary>
    private static ulong KeyOf((int X, int Z) cell) => Spread(cell.X) | Spread(cell.Z) << 1;

    /// <summary>Moves a number's bits to the even places, in an order in which negative numbers come first.</summary>
    private static ulong Spread(int value)
    {
        var bits = (ulong)(uint)(value ^ int.MinValue);
        bits = (bits | bits << 16) & 0x0000FFFF0000FFFF;
        bits = (bits | bits << 8) & 0x00FF00FF00FF00FF;
        bits = (bits | bits << 4) & 0x0F0F0F0F0F0F0F0F;
        bits = (bits | bits << 2) & 0x3333333333333333;
        return (bits | bits << 1) & 0x5555555555555555;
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

    private void Draw(DrawList list, in Run run)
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
        list.Add(item, SortOrder);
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
