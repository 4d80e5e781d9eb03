using System.Runtime.CompilerServices;

namespace Purrlieu.Engine.Rendering;

public sealed partial class Mesh
{
    // Meshes whose arrays only the card holds, so that they can be fetched before the context goes.
    private static readonly ConditionalWeakTable<Mesh, object?> OnlyOnCard = [];

    private Remains? onCard;

    /// <summary>
    /// Lets the vertices and triangles go once the graphics card holds them, for a mesh that is drawn rather than read.
    /// Reading them afterwards fetches them back as the card holds them: normals, colours and bone weights to its precision.
    /// </summary>
    public bool FreesVertices { get; set; }

    /// <summary>Whether the arrays are in memory, rather than only on the card.</summary>
    internal bool HoldsVertices => onCard == null;

    /// <summary>Brings back into memory every mesh that only the card holds; the context is about to go.</summary>
    internal static void KeepVerticesOfAll()
    {
        foreach (var (mesh, _) in OnlyOnCard.ToList())
        {
            if (!mesh.IsDestroyed)
                mesh.Fetch();
        }

        OnlyOnCard.Clear();
    }

    /// <summary>Forgets the arrays, which the card now holds, unless some of them are shorter than the rest.</summary>
    internal void LetGoOfVertices(GpuGeometry card)
    {
        var count = positions.Length;
        if (!FreesVertices || count == 0 || slots.Count == 0 || !FullOrEmpty(normals) || !FullOrEmpty(uvs) || !FullOrEmpty(secondUvs)
            || !FullOrEmpty(colors) || !FullOrEmpty(skin) || (skin.Length > 0 && SkinLayout == null))
        {
            return;
        }

        _ = Bounds;
        MemoryReturn.LetGo(Bytes(positions) + Bytes(normals) + Bytes(uvs) + Bytes(secondUvs) + Bytes(colors) + Bytes(skin)
            + slots.Sum(indices => Bytes(indices)));
        slotStarts = null;
        IndexRange(0);
        onCard = new Remains(card, count, [.. slots.Select(indices => indices.Length)], normals.Length > 0, uvs.Length > 0,
            secondUvs.Length > 0, colors.Length > 0, skin.Length > 0);
        (positions, normals, uvs, secondUvs, colors, skin, slots) = ([], [], [], [], [], [], []);
        OnlyOnCard.AddOrUpdate(this, null);

        bool FullOrEmpty<T>(T[] array) => array.Length == 0 || array.Length == count;

        static long Bytes<T>(T[] array) => (long)array.Length * Unsafe.SizeOf<T>();
    }

    private T[] Fetched<T>(ref T[] array)
    {
        Fetch();
        return array;
    }

    private void Fetch()
    {
        if (onCard is { } kept)
            FetchFromCard(kept);
    }

    private void FetchFromCard(Remains kept)
    {
        onCard = null;
        OnlyOnCard.Remove(this);
        if (!kept.Card.IsCurrent || !GraphicsDevice.IsAttached)
        {
            Log.Error($"The mesh \"{Name}\" was only on the graphics card, which is gone.");
            return;
        }

        var indices = new int[kept.SlotLengths.Sum()];
        var vertices = new MeshVertex[kept.VertexCount];
        kept.Card.ReadBack(vertices, indices);
        slots = [];
        for (var (slot, start) = (0, 0); slot < kept.SlotLengths.Length; start += kept.SlotLengths[slot++])
            slots.Add(indices[start..(start + kept.SlotLengths[slot])]);

        positions = Array.ConvertAll(vertices, vertex => vertex.Position);
        normals = kept.HasNormals ? Array.ConvertAll(vertices, vertex => MeshVertex.UnpackNormal(vertex.Normal)) : [];
        uvs = kept.HasUvs ? Array.ConvertAll(vertices, vertex => vertex.Uv) : [];
        secondUvs = kept.HasSecondUvs ? Array.ConvertAll(vertices, vertex => vertex.SecondUv) : [];
        colors = kept.HasColors ? Array.ConvertAll(vertices, vertex => MeshVertex.UnpackColor(vertex.Color)) : [];
        var bones = kept.HasSkin ? SkinLayout?.Bones : null;
        skin = bones != null ? Array.ConvertAll(vertices, vertex => MeshVertex.UnpackSkin(vertex.Bones, vertex.Weights, bones)) : [];
    }

    /// <summary>What a mesh keeps of itself while only the card holds its arrays.</summary>
    private sealed record Remains(
        GpuGeometry Card, int VertexCount, int[] SlotLengths, bool HasNormals, bool HasUvs, bool HasSecondUvs, bool HasColors, bool HasSkin);
}
