using System.Buffers;

namespace Purrlieu.Engine.Rendering;

public sealed partial class Mesh
{
    private SkinLayout? skinLayout;

    /// <summary>Where each slot begins in the uploaded index list, once asked for.</summary>
    private int[]? slotStarts;

    internal bool IsSkinned => Skin.Length == VertexCount && BindPoses.Length > 0;

    internal SkinLayout? SkinLayout => skinLayout ??= IsSkinned ? new SkinLayout(this) : null;

    private bool HasSoundTriangles =>
        VertexCount > 0 ? !Triangles.AsSpan().ContainsAnyExceptInRange(0, VertexCount - 1) : TriangleCount == 0;

    internal override (int First, int Count) IndexRange(int slot)
    {
        if (slotStarts is null)
        {
            slotStarts = new int[slots.Count];
            for (var i = 1; i < slots.Count; i++)
                slotStarts[i] = slotStarts[i - 1] + slots[i - 1].Length;
        }

        return (slotStarts[slot], slots[slot].Length);
    }

    internal override void Upload(GpuGeometry target)
    {
        var vertices = ArrayPool<MeshVertex>.Shared.Rent(VertexCount);
        var skin = SkinLayout;
        for (var i = 0; i < VertexCount; i++)
        {
            vertices[i] = new MeshVertex
            {
                Position = Positions[i],
                Uv = i < Uvs.Length ? Uvs[i] : default,
                Color = i < Colors.Length ? Colors[i].Packed : uint.MaxValue,
                Normal = MeshVertex.PackNormal(i < Normals.Length ? Normals[i] : Vector3.UnitY),
                SecondUv = i < SecondUvs.Length ? SecondUvs[i] : default,
                Bones = skin?.PackBones(Skin[i]) ?? 0,
                Weights = MeshVertex.PackWeights(skin is null ? Vector4.UnitX : SkinLayout.Shares(Skin[i])),
            };
        }

        var isSound = HasSoundTriangles;
        if (!isSound)
            Log.Error($"The mesh \"{Name}\" has triangles that name vertices it does not have.");

        target.Fill<MeshVertex>(vertices.AsSpan(0, VertexCount), isSound ? Triangles : []);
        ArrayPool<MeshVertex>.Shared.Return(vertices);
    }
}
