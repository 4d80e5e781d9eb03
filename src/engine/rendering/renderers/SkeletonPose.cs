namespace Purrlieu.Engine.Rendering;

/// <summary>Hears, from the renderers of the skeleton below it, whether and how near the last pictures showed it.</summary>
internal interface ISkeletonWatcher
{
    /// <param name="distance">From the camera to the skeleton's box, in metres; infinite when no picture showed it.</param>
    void Noticed(float distance);
}

/// <summary>
/// The bones of one animated figure, each multiplied by its bind pose, and the box round all of its parts, worked out once a
/// picture however many renderers it has: the parts of one person, or a single baked mesh.
/// </summary>
internal sealed class SkeletonPose
{
    private static readonly Dictionary<ISkeletonWatcher, SkeletonPose> byWatcher = [];

    private readonly List<SkinnedMeshRenderer> members = [];
    private readonly List<(SceneObject Bone, Matrix4x4 BindPose)> slots = [];
    private readonly List<Box> reach = [];
    private readonly ISkeletonWatcher? watcher;

    // Each slot's matrix, and the picture that it was worked out for.
    private Matrix4x4[] matrices = [];
    private int[] posedIn = [];

    private int measuredIn, noticedIn;
    private Box box;
    private float nearest;

    static SkeletonPose() => Loop.Resetting += byWatcher.Clear;

    private SkeletonPose(ISkeletonWatcher? watcher) => this.watcher = watcher;

    /// <summary>
    /// The pose of the figure that a renderer's bones belong to: the one under the nearest animator above them, shared with
    /// every other part there. A renderer with no bone under an animator keeps one to itself.
    /// </summary>
    public static SkeletonPose Join(SkinnedMeshRenderer renderer, Mesh mesh, SkinLayout layout)
    {
        var watcher = Array.Find(renderer.Bones, bone => bone != null)?.GetAbove<ISkeletonWatcher>();
        SkeletonPose? pose;
        if (watcher == null)
            pose = new SkeletonPose(renderer.Node.GetAbove<ISkeletonWatcher>());
        else if (!byWatcher.TryGetValue(watcher, out pose))
            byWatcher[watcher] = pose = new SkeletonPose(watcher);

        pose.members.Add(renderer);
        pose.Gather(renderer, mesh, layout);
        return pose;
    }

    public void Leave(SkinnedMeshRenderer renderer)
    {
        if (!members.Remove(renderer))
            return;

        if (members.Count == 0 && watcher != null && byWatcher.GetValueOrDefault(watcher) == this)
            byWatcher.Remove(watcher);

        // Boxes of a part that has gone must not keep the figure's box large.
        slots.Clear();
        reach.Clear();
        Array.Clear(posedIn);
        measuredIn = 0;
        foreach (var member in members)
        {
            if (member.Mesh is { SkinLayout: { } layout } mesh)
                Gather(member, mesh, layout);
        }
    }

    /// <summary>The box round every part's vertices as the bones stand for this picture.</summary>
    public Box BoxIn(DrawList list)
    {
        if (measuredIn == list.Picture)
            return box;

        measuredIn = list.Picture;
        box = Box.Empty;
        for (var i = 0; i < slots.Count; i++)
            box = box.With(reach[i].Transformed(slots[i].Bone.LocalToWorld));
        return box;
    }

    /// <summary>Writes a part's block of the palette from the bones worked out for this picture, and gives its place.</summary>
    public int PlaceIn(DrawList list, int[] partSlots, out bool isMirrored)
    {
        var block = list.Palette.Peek(partSlots.Length);
        for (var i = 0; i < partSlots.Length; i++)
            block[i] = MatrixOf(partSlots[i], list.Picture);
        isMirrored = block.Length > 0 && Mirroring.Flips(block[0]);
        return list.Palette.Take(partSlots.Length);
    }

    /// <summary>Tells the animator above the bones how near this picture showed a part, so that it can pose less often.</summary>
    public void Notice(DrawList list, in Box shown, Reach reachOfPart)
    {
        if (noticedIn != list.Picture)
            (noticedIn, nearest) = (list.Picture, float.PositiveInfinity);
        if (reachOfPart != Reach.None)
            nearest = MathF.Min(nearest, MathF.Sqrt(shown.DistanceSquaredTo(list.View.Position)));
        watcher?.Noticed(nearest);
    }

    /// <summary>Finds or makes a slot for each bone that moves the part's vertices, and hands the part their list.</summary>
    private void Gather(SkinnedMeshRenderer renderer, Mesh mesh, SkinLayout layout)
    {
        var partSlots = new int[layout.Bones.Length];
        for (var i = 0; i < partSlots.Length; i++)
        {
            var index = layout.Bones[i];
            var (bone, bindPose) = (index < renderer.Bones.Length ? renderer.Bones[index] : null, mesh.BindPoses[index]);
            var around = layout.Reach[i];
            var slot = bone == null ? -1 : slots.FindIndex(known => known.Bone == bone && known.BindPose == bindPose);
            if (bone == null)
            {
                // A missing bone leaves its vertices where the mesh has them, on the renderer's node.
                around = Matrix4x4.Invert(bindPose, out var boneToMesh) ? around.Transformed(boneToMesh) : around;
                (bone, bindPose) = (renderer.Node, Matrix4x4.Identity);
            }

            if (slot < 0)
            {
                slot = slots.Count;
                slots.Add((bone, bindPose));
                reach.Add(Box.Empty);
            }

            reach[slot] = reach[slot].With(around);
            partSlots[i] = slot;
        }

        renderer.SkeletonSlots = partSlots;
        if (matrices.Length < slots.Count)
            (matrices, posedIn) = (new Matrix4x4[slots.Count * 2], new int[slots.Count * 2]);
    }

    private Matrix4x4 MatrixOf(int slot, int picture)
    {
        if (posedIn[slot] != picture)
            (matrices[slot], posedIn[slot]) = (slots[slot].BindPose * slots[slot].Bone.LocalToWorld, picture);
        return matrices[slot];
    }
}

