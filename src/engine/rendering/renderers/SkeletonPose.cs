using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>Hears, from the renderers of the skeleton below it, whether and how near the last pictures showed it.</summary>
internal interface ISkeletonWatcher
{
    /// <summary>The node that the bones hang below.</summary>
    SceneObject Node { get; }

    /// <summary>Counts the poses written, so that a box measured since the last one still fits the bones.</summary>
    int Poses { get; }

    /// <summary>Whether the pictures so far, of this frame or else of the last one, all left the skeleton out.</summary>
    bool WasUnseen { get; }

    /// <param name="distance">From the camera to the skeleton's box, in metres; infinite when no picture showed it.</param>
    void Noticed(float distance);
}

/// <summary>
/// The bones of one animated figure, each multiplied by its bind pose, and the box round all of its parts, worked out once a
/// picture however many renderers it has: the parts of one person, or a single baked mesh.
/// </summary>
internal sealed class SkeletonPose
{
    // What code may move bones by, beside the animator, as a head turns or a face changes, while nobody sees the figure.
    private const float GuessMargin = 0.3f;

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

    // The box last worked out from the bones, with the pose it was measured in and the way back from where the figure stood.
    private Box measured = Box.Empty;
    private int measuredPoses;
    private Matrix4x4 fromMeasuredPlace;
    private bool canGuess;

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
        (measuredIn, measured) = (0, Box.Empty);
        foreach (var member in members)
        {
            if (member.Mesh is { SkinLayout: { } layout } mesh)
                Gather(member, mesh, layout);
        }
    }

    /// <summary>
    /// The box round every part's vertices as the bones stand for this picture. A figure that no picture showed is first
    /// judged by its last box, carried along with it, so that it settles no bone until it may come into view.
    /// </summary>
    public Box BoxIn(DrawList list)
    {
        if (measuredIn == list.Picture)
            return box;

        measuredIn = list.Picture;
        if (Guess() is { } guess && list.ReachOf(guess, castsShadows: true) == Reach.None)
            return box = guess;

        // The palette's matrices are worked out in the same walk, since a figure that is measured is nearly always drawn.
        box = Box.Empty;
        var bones = CollectionsMarshal.AsSpan(slots);
        var boxes = CollectionsMarshal.AsSpan(reach);
        for (var i = 0; i < bones.Length; i++)
        {
            ref readonly var boneToWorld = ref bones[i].Bone.LocalToWorld;
            box = box.With(boxes[i].Transformed(boneToWorld));
            (matrices[i], posedIn[i]) = (bones[i].BindPose * boneToWorld, list.Picture);
        }

        if (canGuess && watcher != null && Matrix4x4.Invert(watcher.Node.LocalToWorld, out fromMeasuredPlace))
            (measured, measuredPoses) = (box, watcher.Poses);
        else
            measured = Box.Empty;
        return box;
    }

    /// <summary>Where the bones would be had they moved only with the figure since they were measured, when that is likely.</summary>
    private Box? Guess()
    {
        if (watcher is not { WasUnseen: true } || measured.IsEmpty || watcher.Poses != measuredPoses)
            return null;

        return measured.Transformed(fromMeasuredPlace * watcher.Node.LocalToWorld).Grown(GuessMargin);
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
        canGuess = watcher != null && slots.TrueForAll(slot => slot.Bone.IsWithin(watcher.Node));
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

