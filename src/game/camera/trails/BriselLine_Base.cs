/*
 * Builds a flat strip with two vertices beside each point and two triangles between neighbouring
 * points. Callers use reset, then AddPoint for each point, then refreshLine; added or translated
 * points do not show before that last call. The component owns its PCTrail and disposes of it on
 * reset and when it is destroyed.
 */
namespace BriselLine;

/// <summary>Gives its node's mesh renderer a level ribbon through a series of points.</summary>
public class BriselLine_Base : Component
{
    public PCTrailRendererData TrailData = new();

    private PCTrail? _activeTrail;
    private MeshRenderer? _meshFilter;

    /// <summary>Starts a new, empty line that holds this many points; 0 leaves none.</summary>
    public void reset(int count)
    {
        // This destroys the mesh that the renderer was given; a new one reaches it only through
        // refreshLine.
        _activeTrail?.Dispose();
        _activeTrail = count > 0 ? new PCTrail(count) : null;
    }

    public void AddPoint(PCTrailPoint newPoint, Vector3 pos)
    {
        if (_activeTrail == null)
            return;

        // Read before adding, as the new point continues from it: points at x = 0, 3 and 7 get the
        // distances 0, 3 and 7. In a full line the oldest point drops out, but the others keep
        // their numbers and distances.
        var last = _activeTrail.Points.LastOrDefault();
        (newPoint.Position, newPoint.PointNumber) = (pos, last == null ? 0 : last.PointNumber + 1);
        newPoint.SetDistanceFromStart(last == null ? 0 : last.GetDistanceFromStart() + Vector3.Distance(last.Position, pos));
        _activeTrail.Points.Add(newPoint);
    }

    /// <summary>Shows the points as they are now.</summary>
    public void refreshLine()
    {
        if (_activeTrail == null)
            return;

        GenerateMesh(_activeTrail);
        if (_meshFilter != null)
            _meshFilter.Mesh = _activeTrail.Mesh;
    }

    public void GenerateMesh(PCTrail trail)
    {
        var (mesh, count) = (trail.Mesh, trail.activePointCount = NumberOfActivePoints(trail));
        mesh.Clear();
        // One point has no direction, so the mesh stays empty, as cleared above.
        if (count < 2)
            return;

        for (var i = 0; i < count; i++)
            WriteRung(trail, i);

        // Three points give the vertices 0 to 5 and 2 * 3 - 2 = 4 triangles: (0, 1, 2), (3, 2, 1),
        // (2, 3, 4), (5, 4, 3). Odd ones are listed backwards so that all of them face the same
        // way.
        var triangles = 2 * count - 2;
        for (var i = 0; i < triangles; i++)
        {
            var corners = trail.indicies.AsSpan(3 * i);
            (corners[0], corners[1], corners[2]) = i % 2 == 0 ? (i, i + 1, i + 2) : (i + 2, i + 1, i);
        }

        // The arrays are sized for a full line; what is spare collapses onto its end.
        trail.verticies.AsSpan(2 * count).Fill(trail.verticies[2 * count - 1]);
        trail.indicies.AsSpan(3 * triangles).Fill(trail.indicies[3 * triangles - 1]);
        Array.Fill(trail.normals, Vector3.Down);
        Array.Fill(trail.colors, Color.White);
        (mesh.Positions, mesh.Triangles) = (trail.verticies, trail.indicies);
        (mesh.Uvs, mesh.Normals, mesh.Colors) = (trail.uvs, trail.normals, trail.colors);
    }

    public int NumberOfActivePoints(PCTrail line) => line.Points.Count;

    public int NumSegments() => _activeTrail is { Points.Count: > 0 } ? 1 : 0;

    public void Translate(Vector3 t)
    {
        if (_activeTrail == null)
            return;

        foreach (var point in _activeTrail.Points)
            point.Position += t;
    }

    protected override void OnCreated() => _meshFilter = Node.Get<MeshRenderer>();

    protected override void OnDestroyed() => _activeTrail?.Dispose();

    /// <summary>Writes the two vertices beside one point.</summary>
    private void WriteRung(PCTrail trail, int index)
    {
        // The last point has no next one and takes the direction of the piece before it: of three
        // points, index 2 uses points 1 and 2.
        var (points, ahead) = (trail.Points, Math.Min(index + 1, trail.Points.Count - 1));
        var direction = (points[ahead].Position - points[ahead - 1].Position).Normalized;
        var side = Vector3.Cross(direction, Vector3.Down).Normalized * TrailData.widthScale;
        for (var edge = 0; edge < 2; edge++)
        {
            var vertex = 2 * index + edge;
            // With a tile length of 2, a point 5 along the line gets u = 2.5. With 0, u follows
            // the vertex number, from 0 to 5/6 for three points.
            var u = TrailData.MaterialTileLength > 0
                ? points[index].GetDistanceFromStart() / TrailData.MaterialTileLength
                : vertex / (2f * points.Count);
            trail.verticies[vertex] = points[index].Position + (edge == 0 ? side : -side);
            trail.uvs[vertex] = new Vector2(u, edge);
        }
    }
}
