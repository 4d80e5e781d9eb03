namespace Purrlieu.Engine.Rendering;

/// <summary>How far each vertex of a mesh moves at full weight. The normals' offsets may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionOffsets, Vector3[] NormalOffsets)
{
    /// <summary>The vertex that the first offset moves, so that a shape of one part of a joined mesh covers that part alone.</summary>
    public int FirstVertex { get; init; }
}
