namespace Purrlieu.Engine.Rendering;

/// <summary>The bones that really move a mesh, so that a shoe costs two matrices a frame and not the whole skeleton.</summary>
internal sealed class SkinLayout
{
    /// <summary>As many as fit one block of <see cref="MatrixPalette"/>.</summary>
    public const int MaxBones = MatrixPalette.BlockSize;

    private readonly byte[] places = new byte[byte.MaxValue + 1];

    public SkinLayout(Mesh mesh)
    {
        var reach = new SortedDictionary<int, Box>();
        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            var skin = mesh.Skin[vertex];
            for (var i = 0; i < BoneWeights.MaxPerVertex; i++)
            {
                if (skin.BoneAt(i) is var bone && skin.Weights[i] > 0 && bone < mesh.BindPoses.Length)
                {
                    var local = Vector3.Transform(mesh.Positions[vertex], mesh.BindPoses[bone]);
                    reach[bone] = reach.GetValueOrDefault(bone, Box.Empty).With(local);
                }
            }
        }

        if (reach.Count > MaxBones)
            Log.Error($"The mesh \"{mesh.Name}\" is moved by {reach.Count} bones; the limit is {MaxBones}.");

        Bones = [.. reach.Keys.Take(MaxBones)];
        Reach = [.. reach.Values.Take(MaxBones)];
        for (var i = 0; i < Bones.Length; i++)
            places[Bones[i]] = (byte)i;
    }

    /// <summary>Places in the renderer's bone list.</summary>
    public int[] Bones { get; }

    /// <summary>For each of <see cref="Bones"/>, the box round the vertices it moves, in its own space.</summary>
    public Box[] Reach { get; }

    /// <summary>The weights scaled to add up to one.</summary>
    public static Vector4 Shares(BoneWeights skin) =>
        Vector4.Sum(skin.Weights) is > 0 and var sum ? skin.Weights / sum : Vector4.UnitX;

    public uint PackBones(BoneWeights skin) =>
        (uint)(places[skin.Bone0] | places[skin.Bone1] << 8 | places[skin.Bone2] << 16 | places[skin.Bone3] << 24);
}
