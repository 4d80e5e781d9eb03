namespace Purrlieu.Engine.Rendering;

/// <summary>Joins the triangles of many placed meshes into one mesh.</summary>
public sealed class MeshMerger
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds one slot of a mesh, moved by a matrix that may mirror it.</summary>
    public void Add(Mesh mesh, int slot, in Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = indices.Count;
        var places = new int[mesh.VertexCount];
        Array.Fill(places, -1);
        foreach (var vertex in mesh.GetTriangles(slot))
        {
            if (places[vertex] < 0)
            {
                places[vertex] = positions.Count;
                positions.Add(Vector3.Transform(mesh.Positions[vertex], placement));
                var normal = vertex < mesh.Normals.Length ? mesh.Normals[vertex] : Vector3.UnitY;
                normals.Add(Vector3.TransformNormal(normal, forNormals).Normalized);
                uvs.Add(vertex < mesh.Uvs.Length ? mesh.Uvs[vertex] : default);
                colors.Add(vertex < mesh.Colors.Length ? mesh.Colors[vertex] : Color.White);
            }

            indices.Add(places[vertex]);
        }

        if (Mirroring.Flips(placement))
            indices.Reverse(first, indices.Count - first);
    }

    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Positions = [.. positions],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Colors = [.. colors],
        Triangles = [.. indices],
    };
}
