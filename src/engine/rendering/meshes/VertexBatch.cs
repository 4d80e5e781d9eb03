using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>An unlit vertex: a place, a texture coordinate and a colour as <see cref="Color.Packed"/> gives it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct BatchVertex(Vector3 Position, Vector2 Uv, uint Color)
{
    /// <summary>Two more numbers for the shader, as vertexSecondUv.</summary>
    public Vector2 SecondUv { get; init; }

    public BatchVertex(Vector3 position, Vector2 uv, Color color) : this(position, uv, color.Packed)
    {
    }
}

/// <summary>Triangles that are refilled often without making garbage: widgets, particles, lines.</summary>
public sealed class VertexBatch : Geometry
{
    private readonly List<BatchVertex> vertices = [];
    private readonly List<int> indices = [];

    public override int SlotCount => 1;

    public int VertexCount => vertices.Count;

    public bool IsEmpty => indices.Count == 0;

    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        IsStale = true;
    }

    /// <summary>A run of vertices to rewrite in place.</summary>
    public Span<BatchVertex> Edit(int first, int count)
    {
        IsStale = true;
        return CollectionsMarshal.AsSpan(vertices).Slice(first, count);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(in BatchVertex vertex)
    {
        vertices.Add(vertex);
        IsStale = true;
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(Math.Max((uint)a, Math.Max((uint)b, (uint)c)), (uint)vertices.Count);
        indices.AddRange((ReadOnlySpan<int>)[a, b, c]);
        IsStale = true;
    }

    /// <summary>Adds four corners in order round the quad; bottom left, top left, top right, bottom right faces -z.</summary>
    public void AddQuad(in BatchVertex a, in BatchVertex b, in BatchVertex c, in BatchVertex d)
    {
        var first = vertices.Count;
        vertices.AddRange((ReadOnlySpan<BatchVertex>)[a, b, c, d]);
        AddQuadTriangles(first, 1);
    }

    /// <summary>Keeps the vertices and drops the triangles, so that quads can be drawn again in another order.</summary>
    public void ClearTriangles()
    {
        indices.Clear();
        IsStale = true;
    }

    /// <summary>Draws quads already added, four vertices each from the first, after the triangles drawn so far.</summary>
    public void AddQuadTriangles(int first, int quadCount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)first + ((uint)quadCount * 4), (uint)vertices.Count);
        for (var corner = first; corner < first + (quadCount * 4); corner += 4)
            indices.AddRange((ReadOnlySpan<int>)[corner, corner + 1, corner + 2, corner + 2, corner + 3, corner]);
        IsStale = true;
    }

    internal override (int First, int Count) IndexRange(int slot) => (0, indices.Count);

    internal override void Upload(GpuGeometry target) => target.Fill(Vertices, CollectionsMarshal.AsSpan(indices));
}
