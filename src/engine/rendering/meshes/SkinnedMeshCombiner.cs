namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Joins skinned meshes that one skeleton bends into one mesh, so that a figure of many parts costs one draw for each look.
/// Each part keeps its bones, its blend shapes and, in the second uv's x, its number.
/// </summary>
public sealed class SkinnedMeshCombiner
{
    private readonly List<(SceneObject Bone, Matrix4x4 BindPose)> bones = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector2> parts = [];
    private readonly List<Color> colors = [];
    private readonly List<BoneWeights> skin = [];
    private readonly List<List<int>> slots = [];
    private readonly List<BlendShape> shapes = [];

    /// <summary>The nodes for the joined mesh's renderer, one for each of its bind poses.</summary>
    public SceneObject[] Bones => [.. bones.Select(entry => entry.Bone)];

    public int BlendShapeCount => shapes.Count;

    /// <summary>How many bones the mesh would have with this one added.</summary>
    public int BoneCountWith(Mesh mesh, IReadOnlyList<SceneObject?> meshBones) =>
        bones.Count + UsedBones(mesh).Count(bone => bone < meshBones.Count && meshBones[bone] is { } node
            && !bones.Contains((node, mesh.BindPoses[bone])));

    /// <summary>
    /// Adds a skinned mesh whose used bones are all given. Its slot s goes into the joined mesh's slot <paramref name="slotsInto"/>[s],
    /// and its coordinates, clamped to 0..1, are scaled by the place's x and y and moved by its z and w, as into a tile of an atlas.
    /// </summary>
    /// <returns>The joined mesh's first blend shape from this mesh, whose shapes follow in their order.</returns>
    public int Add(Mesh mesh, IReadOnlyList<SceneObject?> meshBones, ReadOnlySpan<int> slotsInto, Vector4 place, int part)
    {
        if (mesh.Skin.Length != mesh.VertexCount)
            throw new ArgumentException($"The mesh \"{mesh.Name}\" is not skinned.", nameof(mesh));
        if (BoneCountWith(mesh, meshBones) > byte.MaxValue)
            throw new InvalidOperationException($"A joined mesh has at most {byte.MaxValue} bones.");

        var used = UsedBones(mesh);
        var joined = new byte[mesh.BindPoses.Length];
        foreach (var bone in used)
        {
            if (bone >= meshBones.Count || meshBones[bone] is not { } node)
                throw new ArgumentException($"The mesh \"{mesh.Name}\" is bent by a bone that it was not given.", nameof(meshBones));

            var entry = (node, mesh.BindPoses[bone]);
            var index = bones.IndexOf(entry);
            if (index < 0)
            {
                index = bones.Count;
                bones.Add(entry);
            }

            joined[bone] = (byte)index;
        }

        var first = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var weights = mesh.Skin[i];
            positions.Add(mesh.Positions[i]);
            normals.Add(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY);
            var uv = i < mesh.Uvs.Length ? Vector2.Clamp(mesh.Uvs[i], Vector2.Zero, Vector2.One) : default;
            uvs.Add(new Vector2(place.Z, place.W) + uv * new Vector2(place.X, place.Y));
            parts.Add(new Vector2(part, 0));
            colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            skin.Add(weights with
            {
                Bone0 = Joined(weights.Bone0, weights.Weights.X),
                Bone1 = Joined(weights.Bone1, weights.Weights.Y),
                Bone2 = Joined(weights.Bone2, weights.Weights.Z),
                Bone3 = Joined(weights.Bone3, weights.Weights.W),
            });
        }

        for (var slot = 0; slot < mesh.SlotCount; slot++)
        {
            var into = slotsInto[Math.Min(slot, slotsInto.Length - 1)];
            while (slots.Count <= into)
                slots.Add([]);

            foreach (var vertex in mesh.GetTriangles(slot))
                slots[into].Add(first + vertex);
        }

        var firstShape = shapes.Count;
        shapes.AddRange(mesh.BlendShapes.Select(shape => shape with { FirstVertex = first + shape.FirstVertex }));
        return firstShape;

        byte Joined(byte bone, float weight) => weight > 0 && bone < joined.Length ? joined[bone] : (byte)0;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            SecondUvs = [.. parts],
            Colors = [.. colors],
            Skin = [.. skin],
            BindPoses = [.. bones.Select(entry => entry.BindPose)],
            BlendShapes = [.. shapes],
        };
        for (var slot = 0; slot < slots.Count; slot++)
            mesh.SetTriangles([.. slots[slot]], slot);

        return mesh;
    }

    /// <summary>The bones that move some vertex of the mesh with a share above nothing.</summary>
    private static SortedSet<int> UsedBones(Mesh mesh)
    {
        var used = new SortedSet<int>();
        foreach (var weights in mesh.Skin)
        {
            for (var i = 0; i < BoneWeights.MaxPerVertex; i++)
            {
                if (weights.Weights[i] > 0 && weights.BoneAt(i) < mesh.BindPoses.Length)
                    used.Add(weights.BoneAt(i));
            }
        }

        return used;
    }
}
