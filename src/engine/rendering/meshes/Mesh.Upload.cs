/*
 * Packs the mesh's separate arrays into interleaved vertices and sends them to the graphics card
 * with the slots' indices joined end to end. Upload fetches the arrays, checks the triangles,
 * reserves room, fills indices and then vertices, and finally may let the arrays go. The vertex
 * buffer is static and shared by all meshes, so uploads must not overlap.
 */
namespace Purrlieu.Engine.Rendering;

public sealed partial class Mesh
{
    // Small enough to stay out of the large-object heap.
    private static readonly MeshVertex[] UploadRun = new MeshVertex[1024];

    private SkinLayout? skinLayout;

    /// <summary>Where each slot begins in the uploaded index list, once asked for.</summary>
    private int[]? slotStarts;

    /// <summary>
    /// Once the arrays are let go the skin is empty, so the kept flag answers instead.
    /// </summary>
    internal bool IsSkinned => (onCard?.HasSkin ?? skin.Length == positions.Length) && BindPoses.Length > 0;

    internal SkinLayout? SkinLayout => skinLayout ??= IsSkinned ? new SkinLayout(this) : null;

    private bool HasSoundTriangles
    {
        get
        {
            foreach (var indices in slots)
            {
                // With 4 vertices, 0 to 3 pass, while -1 or 4 fails.
                if (indices.AsSpan().ContainsAnyExceptInRange(0, VertexCount - 1))
                    return false;
            }

            return true;
        }
    }

    internal override (int First, int Count) IndexRange(int slot)
    {
        if (slotStarts is null)
        {
            // Running sums: slots of 6, 3 and 9 indices start at 0, 6 and 9.
            slotStarts = new int[slots.Count];
            for (var i = 1; i < slots.Count; i++)
                slotStarts[i] = slotStarts[i - 1] + slots[i - 1].Length;
        }

        return (slotStarts[slot], onCard?.SlotLengths[slot] ?? slots[slot].Length);
    }

    internal override void Upload(GpuGeometry target)
    {
        Fetch();
        var isSound = HasSoundTriangles;
        if (!isSound)
            Log.Error($"The mesh \"{Name}\" has triangles that name vertices it does not have.");

        // In runs through one small buffer, since a pooled one as large as the largest mesh would stay for good.
        var indexCount = 0;
        // Unsound triangles are all left out, and only the vertices are sent.
        foreach (var indices in slots)
            indexCount += isSound ? indices.Length : 0;

        target.Reserve<MeshVertex>(VertexCount, indexCount);
        for (var slot = 0; isSound && slot < slots.Count; slot++)
            target.FillIndices(IndexRange(slot).First, slots[slot]);

        var skin = SkinLayout;
        for (var first = 0; first < VertexCount; first += UploadRun.Length)
        {
            // The last run may be shorter: 2500 vertices go as 1024, 1024 and 452.
            var count = Math.Min(UploadRun.Length, VertexCount - first);
            for (var run = 0; run < count; run++)
            {
                var i = first + run;
                UploadRun[run] = new MeshVertex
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

            target.FillVertices<MeshVertex>(first, UploadRun.AsSpan(0, count));
        }

        // Must come last, since it may empty the arrays read above.
        LetGoOfVertices(target);
    }
}
