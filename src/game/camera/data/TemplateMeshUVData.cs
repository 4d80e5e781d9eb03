/// <summary>Records which triangles of its mesh lie in each cell of a ground grid, so that scripts can retexture cells.</summary>
[NoPatchSlots]
public class TemplateMeshUVData : Component
{
    public const float GRID_SIZE = 1;
    public const int MAP_HEIGHT = 140;
    public const int MAP_WIDTH = 140;
    public const int COORDINATE_CHANGE_VALUE = 1000;

    public Vector2[]? origionUVs;
    public Vector2[]? newUVs;
    public List<MapingTemplate> p_mapping = [];

    /// <summary>The corner of cell (1, 1).</summary>
    public SceneObject m_buildingposfrom;

    public void SaveMeshUVmap()
    {
        var mesh = Node.Get<MeshRenderer>()!.Mesh!;
        (p_mapping, origionUVs, newUVs) = ([], [.. mesh.Uvs], [.. mesh.Uvs]);
        var (previous, cell) = (Array.Empty<int>(), 0);
        foreach (var triangle in mesh.Triangles.Chunk(3))
        {
            // The second half of a quad stays with the first.
            if (!triangle.ContainsAny(previous))
            {
                var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
                cell = GetVerticeIndex(ChangeToWorldPos(((a + b) / 2 + c) / 2));
            }

            GetMapingByIndex(cell).p_trangles.AddRange(triangle);
            previous = triangle;
        }
    }

    /// <summary>The cell of a point; the nearest one for a point outside the grid.</summary>
    public (int x, int y) GetWorldPosToTitlePos(Vector3 worldpos)
    {
        var cells = (worldpos - m_buildingposfrom.Position) / GRID_SIZE;
        return (Math.Clamp(Maths.Ceiling(cells.X), 1, MAP_WIDTH), Math.Clamp(Maths.Ceiling(cells.Z), 1, MAP_HEIGHT));
    }

    public int GetTitleVectorToCoordinatePos((int x, int y) titlevector) => titlevector.x * COORDINATE_CHANGE_VALUE + titlevector.y;

    public int GetVerticeIndex(Vector3 worldpos) => GetTitleVectorToCoordinatePos(GetWorldPosToTitlePos(worldpos));

    /// <summary>The entry of a cell, which is added if there is none.</summary>
    public MapingTemplate GetMapingByIndex(int index)
    {
        if (p_mapping.FindIndex(entry => entry.p_index == index) is >= 0 and var found)
            return p_mapping[found];

        p_mapping.Add(new MapingTemplate { p_index = index });
        return p_mapping[^1];
    }

    public Vector3 ChangeToWorldPos(Vector3 localpos) => Node.ToWorldPoint(localpos);
}

/// <summary>The vertex indices of the triangles in one cell.</summary>
[Stored]
public struct MapingTemplate()
{
    public int p_index;
    public List<int> p_trangles = [];
}
