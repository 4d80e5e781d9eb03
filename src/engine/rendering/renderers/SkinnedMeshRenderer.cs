namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a mesh that is bent by bones, which are ordinary nodes, and reshaped by blend shapes.</summary>
public class SkinnedMeshRenderer : Renderer
{
    public const float FullWeight = 100;

    // Frames that folded weights must rest before the mesh is shared with figures whose weights are the same.
    private const int SettleFrames = 30;

    private float[] weights = [];
    private Mesh? morphed;
    private MorphedMeshes.Key? sharedAs;
    private int morphedIn;
    private bool weightsChanged, isSettling;
    private SkeletonPose? skeleton;
    private SkinLayout? joinedLayout;
    private BlendShape[]? shapeRowsOf;
    private int[] shapeRows = [];

    /// <summary>Replacing the mesh keeps the bones and the blend weights.</summary>
    [Stored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            DropMorphed();
            LeaveSkeleton();
        }
    }

    /// <summary>One node for each bind pose of the mesh. Where one is missing, its vertices rest on the renderer's node.</summary>
    [Stored]
    public SceneObject?[] Bones
    {
        get;
        set
        {
            field = value;
            LeaveSkeleton();
        }
    } = [];

    /// <summary>The node that <see cref="LocalBounds"/> moves with; the renderer's own when there is none.</summary>
    [Stored] public SceneObject? RootBone { get; set; }

    /// <summary>A fixed box to cull by. Left without a size, the box follows the bones, which is always right.</summary>
    [Stored] public Bounds LocalBounds { get; set; }

    /// <summary>The weight of each blend shape, 0 to 100.</summary>
    [Stored]
    public float[] BlendWeights
    {
        get => [.. weights];
        set => (weights, weightsChanged) = ([.. value], true);
    }

    /// <summary>Beyond this many metres from the camera a mesh with coarse slots draws those, as far as the animation halves its rate.</summary>
    public const float CoarseMetres = 15;

    internal override Box WorldBox => HasFixedBounds ? FixedBox : OwnBox();

    /// <summary>The pose that it shares with the other renderers on its bones, from its first picture on.</summary>
    internal SkeletonPose? Skeleton => skeleton;

    /// <summary>For each bone of its mesh's layout, the slot of that bone in <see cref="Skeleton"/>.</summary>
    internal int[] SkeletonSlots { get; set; } = [];

    /// <summary>What its shader reads of each instance besides the bones, by instanceValue(index).</summary>
    internal Vector4[] InstanceValues { get; set; } = [];

    /// <summary>The mesh with the blend shapes applied.</summary>
    internal Mesh? ShapedMesh => Mesh != null ? Morphed(Mesh) : null;

    private bool HasFixedBounds => LocalBounds.Min != LocalBounds.Max;

    private Box FixedBox => Box.Of(LocalBounds).Transformed((RootBone != null ? RootBone : Node).LocalToWorld);

    public float GetBlendWeight(int shape) => (uint)shape < weights.Length ? weights[shape] : 0;

    /// <summary>Sets a blend shape's weight, 0 to 100. A shape that the mesh lacks does nothing.</summary>
    public void SetBlendWeight(int shape, float weight)
    {
        if (shape < 0 || GetBlendWeight(shape) == weight)
            return;

        if (shape >= weights.Length)
            Array.Resize(ref weights, shape + 1);

        (weights[shape], weightsChanged) = (weight, true);
    }

    /// <summary>Points every bone at the node of the same name under another skeleton, as when a garment is put on.</summary>
    public void RebindBones(SceneObject skeleton)
    {
        var byName = new Dictionary<string, SceneObject>();
        Collect(skeleton);
        Bones = Array.ConvertAll(Bones, Match);
        RootBone = Match(RootBone);

        SceneObject? Match(SceneObject? bone) => bone is null ? null : byName.GetValueOrDefault(bone.Name);

        void Collect(SceneObject node)
        {
            byName.TryAdd(node.Name, node);
            foreach (var child in node.Children)
                Collect(child);
        }
    }

    /// <summary>The blend of bones that the graphics card would work out for one vertex.</summary>
    internal Matrix4x4 VertexToWorld(int vertex)
    {
        if (Mesh == null || vertex >= Mesh.Skin.Length)
            return Node.LocalToWorld;

        var (skin, blend) = (Mesh.Skin[vertex], default(Matrix4x4));
        for (var i = 0; i < BoneWeights.MaxPerVertex; i++)
        {
            var index = skin.BoneAt(i);
            var bone = index < Bones.Length ? Bones[index] : null;
            blend += (bone != null ? Mesh.BindPoses[index] * bone.LocalToWorld : Node.LocalToWorld) * skin.Weights[i];
        }

        return blend;
    }

    internal override void Submit(DrawList list)
    {
        if (Mesh == null)
            return;

        if (Mesh.SkinLayout is not { Bones.Length: > 0 } layout)
        {
            var still = OwnBox();
            if (list.ReachOf(still, CastsShadows) is not Reach.None and var stillReach)
                list.AddSlots(this, Morphed(Mesh), still, stillReach, new Placement(Node.LocalToWorld));
            return;
        }

        // The parts of one skeleton share its box, so that its bones are measured and worked out once a picture.
        if (!ReferenceEquals(joinedLayout, layout))
            LeaveSkeleton();
        if (skeleton == null)
            (skeleton, joinedLayout) = (SkeletonPose.Join(this, Mesh, layout), layout);
        var box = HasFixedBounds ? FixedBox : skeleton.BoxIn(list);
        var reach = list.ReachOf(box, CastsShadows);
        skeleton.Notice(list, box, reach);
        if (reach != Reach.None)
        {
            var bones = skeleton.PlaceIn(list, SkeletonSlots, out var isMirrored);
            var values = InstanceValues.Length > 0 ? list.Palette.Add(InstanceValues) : 0;
            var (shapesPlace, shapeCount) = WriteWeights(list.Palette);
            var feature = Mesh.BlendShapes.Length > 0 ? ShaderFeatures.Skinned | ShaderFeatures.Morphed : ShaderFeatures.Skinned;
            var coarse = Mesh.CoarseSlotsFrom > 0 && list.View.DistanceTo(box.Center) > CoarseMetres;
            list.AddSkinned(this, Mesh, box, reach, new Vector4(bones, values, shapesPlace, shapeCount), feature, isMirrored, coarse);
        }
    }

    protected override void OnDisabled()
    {
        LeaveSkeleton();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        DropMorphed();
        base.OnDestroyed();
    }

    /// <summary>Puts a row for each shape that has a weight in the palette, with the vertices that it moves, for the card to add.</summary>
    private (int Place, int Count) WriteWeights(MatrixPalette palette)
    {
        var shapes = Mesh!.BlendShapes;
        var (used, count) = (Math.Min(weights.Length, shapes.Length), 0);
        for (var i = 0; i < used; i++)
            count += weights[i] != 0 ? 1 : 0;
        if (count == 0)
            return default;

        if (!ReferenceEquals(shapeRowsOf, shapes))
            (shapeRows, shapeRowsOf) = (GpuShapes.FirstRows(shapes), shapes);

        var rows = palette.Rows(count, out var place);
        for (var (i, written) = (0, 0); i < used; i++)
        {
            if (weights[i] != 0)
                rows[written++] = new Vector4(shapes[i].FirstVertex, shapes[i].PositionOffsets.Length, shapeRows[i], weights[i] / FullWeight);
        }

        return (place, count);
    }

    /// <summary>The box round this renderer's own vertices as its bones stand now.</summary>
    private Box OwnBox()
    {
        if (Mesh == null || Mesh.SkinLayout is not { Bones.Length: > 0 } layout)
            return Mesh == null ? Box.Empty : Box.Of(Mesh.Bounds).Transformed(Node.LocalToWorld);

        var (box, bones, bindPoses) = (Box.Empty, Bones, Mesh.BindPoses);
        for (var i = 0; i < layout.Bones.Length; i++)
        {
            var index = layout.Bones[i];
            var bone = index < bones.Length ? bones[index] : null;
            var boneToWorld = bone != null ? bone.LocalToWorld : RestingBone(bindPoses[index]);
            box = box.With(layout.Reach[i].Transformed(boneToWorld));
        }

        return box;
    }

    private Matrix4x4 RestingBone(in Matrix4x4 bindPose) =>
        Matrix4x4.Invert(bindPose, out var boneToMesh) ? boneToMesh * Node.LocalToWorld : Node.LocalToWorld;

    // Weights rest for minutes at a time, so they are folded into a mesh when they change and cost nothing after; once they
    // rest, figures with the same weights share that mesh.
    private Mesh Morphed(Mesh mesh)
    {
        if (weightsChanged && mesh.BlendShapes.Length > 0 && (morphed != null || weights.AsSpan().ContainsAnyExcept(0f)))
        {
            if (sharedAs is { } key && !MorphedMeshes.Leave(key))
                morphed = null;

            (sharedAs, morphedIn) = (null, Clock.Frame);
            morphed ??= mesh.CopyForMorphing();
            mesh.Positions.CopyTo(morphed.Positions, 0);
            mesh.Normals.CopyTo(morphed.Normals, 0);
            for (var i = 0; i < Math.Min(weights.Length, mesh.BlendShapes.Length); i++)
            {
                var shape = mesh.BlendShapes[i];
                AddOffsets(morphed.Positions, shape.FirstVertex, shape.PositionOffsets, weights[i] / FullWeight);
                AddOffsets(morphed.Normals, shape.FirstVertex, shape.NormalOffsets, weights[i] / FullWeight);
            }

            morphed.IsStale = true;
            if (!isSettling)
                MorphedMeshes.Wait(this);
            isSettling = true;
        }

        weightsChanged = false;
        return morphed ?? mesh;
    }

    /// <summary>Shares the folded mesh with figures of the same weights once these have rested; false while they have not.</summary>
    internal bool ShareOnceSettled()
    {
        if (weightsChanged && Mesh != null)
            Morphed(Mesh);

        var waits = Mesh != null && morphed != null && sharedAs == null;
        if (waits && Clock.Frame - morphedIn < SettleFrames)
            return false;

        if (waits)
            (morphed, sharedAs) = MorphedMeshes.Share(Mesh!, weights, morphed!);
        isSettling = false;
        return true;
    }

    private static void AddOffsets(Vector3[] values, int first, Vector3[] offsets, float share)
    {
        for (var i = 0; share != 0 && i < Math.Min(values.Length - first, offsets.Length); i++)
            values[first + i] += offsets[i] * share;
    }

    private void LeaveSkeleton()
    {
        skeleton?.Leave(this);
        (skeleton, joinedLayout) = (null, null);
    }

    private void DropMorphed()
    {
        if (morphed != null && (sharedAs is not { } key || MorphedMeshes.Leave(key)))
            morphed.DestroyNow();

        (morphed, sharedAs, weightsChanged) = (null, null, true);
    }
}
