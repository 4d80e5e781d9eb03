namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a mesh that is bent by bones, which are ordinary nodes, and reshaped by blend shapes.</summary>
public class SkinnedMeshRenderer : Renderer
{
    public const float FullWeight = 100;

    private float[] weights = [];
    private Mesh? morphed;
    private bool weightsChanged;

    /// <summary>Replacing the mesh keeps the bones and the blend weights.</summary>
    [Stored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            DropMorphed();
        }
    }

    /// <summary>One node for each bind pose of the mesh. Where one is missing, its vertices rest on the renderer's node.</summary>
    [Stored] public SceneObject?[] Bones { get; set; } = [];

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

    internal override Box WorldBox => HasFixedBounds ? FixedBox : Pose(default, out _);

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

        var boneCount = Mesh.SkinLayout?.Bones.Length ?? 0;
        var posed = Pose(list.Palette.Peek(boneCount), out var isMirrored);
        var box = HasFixedBounds ? FixedBox : posed;
        if (list.ReachOf(box, CastsShadows) is not Reach.None and var reach)
        {
            var placement = boneCount > 0
                ? Placement.Skinned(list.Palette.Take(boneCount), isMirrored)
                : new Placement(Node.LocalToWorld);
            list.AddSlots(this, Morphed(Mesh), box, reach, placement);
        }
    }

    protected override void OnDestroyed()
    {
        DropMorphed();
        base.OnDestroyed();
    }

    /// <summary>Measures the present pose, and writes each used bone's mesh-to-world matrix where there is room for it.</summary>
    private Box Pose(Span<Matrix4x4> matrices, out bool isMirrored)
    {
        isMirrored = false;
        if (Mesh == null || Mesh.SkinLayout is not { Bones.Length: > 0 } layout)
            return Mesh == null ? Box.Empty : Box.Of(Mesh.Bounds).Transformed(Node.LocalToWorld);

        var (box, bones, bindPoses) = (Box.Empty, Bones, Mesh.BindPoses);
        for (var i = 0; i < layout.Bones.Length; i++)
        {
            var index = layout.Bones[i];
            var bone = index < bones.Length ? bones[index] : null;
            var boneToWorld = bone != null ? bone.LocalToWorld : RestingBone(bindPoses[index]);
            box = box.With(layout.Reach[i].Transformed(boneToWorld));
            if (i < matrices.Length)
                matrices[i] = bindPoses[index] * boneToWorld;
        }

        isMirrored = matrices.Length > 0 && Mirroring.Flips(matrices[0]);
        return box;
    }

    private Matrix4x4 RestingBone(in Matrix4x4 bindPose) =>
        Matrix4x4.Invert(bindPose, out var boneToMesh) ? boneToMesh * Node.LocalToWorld : Node.LocalToWorld;

    // Weights rest for minutes at a time, so they are folded into a private mesh when they change and cost nothing after.
    private Mesh Morphed(Mesh mesh)
    {
        if (weightsChanged && mesh.BlendShapes.Length > 0 && (morphed != null || weights.AsSpan().ContainsAnyExcept(0f)))
        {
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
        }

        weightsChanged = false;
        return morphed ?? mesh;
    }

    private static void AddOffsets(Vector3[] values, int first, Vector3[] offsets, float share)
    {
        for (var i = 0; share != 0 && i < Math.Min(values.Length - first, offsets.Length); i++)
            values[first + i] += offsets[i] * share;
    }

    private void DropMorphed()
    {
        morphed?.DestroyNow();
        (morphed, weightsChanged) = (null, true);
    }
}
