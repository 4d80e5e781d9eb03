namespace Purrlieu.Engine.Rendering;

/// <summary>How far each vertex of a mesh moves at full weight. The normals' offsets may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionOffsets, Vector3[] NormalOffsets);
