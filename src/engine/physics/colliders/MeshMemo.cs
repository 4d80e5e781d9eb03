namespace Purrlieu.Engine.Physics;

/// <summary>
/// The triangles of a mesh collider around where a trigger last looked, with room to spare, so that a trigger that creeps
/// over the same ground step after step does not search the mesh again each time.
/// </summary>
internal sealed class MeshMemo
{
    /// <summary>In metres around the trigger; a walker crosses it in a few steps.</summary>
    public const float Room = 0.5f;

    public readonly List<Convex> Pieces = [];

    /// <summary>The box of each piece, by its corners.</summary>
    public readonly List<(Vector3 Min, Vector3 Max)> Boxes = [];
    public MeshCollider? Mesh;
    public object? Index;
    public int Version;
    public Bounds Region;
}
