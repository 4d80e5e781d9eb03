namespace Purrlieu.Engine.Rendering;

/// <summary>Joins the triangles of many placed meshes into one mesh.</summary>
public sealed class MeshMerger
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private readonly List<int[]> slots = [];

    /// <summary>How many slots are closed, which is the number of the one being filled.</summary>
    public int SlotCount => slots.Count;

    public int TriangleCount => (slots.Sum(slot => slot.Length) + indices.Count) / 3;

    /// <summary>Closes the slot being filled, even an empty one, so that what is added next goes into the following slot.</summary>
    public void EndSlot()
    {
        slots.Add([.. indices]);
        indices.Clear();
    }

    /// <summary>Adds one slot of a mesh, moved by a matrix that may mirror it.</summary>
    /// <returns>Where its indices lie in the slot being filled.</returns>
    public (int First, int Count) Add(Mesh mesh, int slot, in Matrix4x4 placement)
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

        return (first, indices.Count - first);
    }

    /// <summary>A mesh of the closed slots, followed by the open one unless it is empty and follows others.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Colors = [.. colors] };
        for (var slot = 0; slot < slots.Count; slot++)
            mesh.SetTriangles(slots[slot], slot);

        if (indices.Count > 0 || slots.Count == 0)
            mesh.SetTriangles([.. indices], slots.Count);

        return mesh;
    }
}
