namespace Purrlieu.Content.Kits;

/// <summary>The starting shapes, meant for <c>using static</c>. Metres; +y is up, +z the front and +x a figure's right.</summary>
public static partial class MeshKit
{
    private const float DefaultCrease = 50;

    public static Vector2 V(float x, float y) => new(x, y);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Any smooth sheet, as a function of u and v in 0..1. Seen from its front, u runs right and v up.</summary>
    public static Shape Surface(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Grid(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows)).Smooth();

    /// <summary>Ground centred on the origin, with a height for each x and z.</summary>
    public static Shape Terrain(float width, float depth, int columns, int rows, Func<float, float, float> heightAt) =>
        Surface(columns, rows, (u, v) =>
        {
            var (x, z) = ((u - 0.5f) * width, (v - 0.5f) * depth);
            return V(x, heightAt(x, z), z);
        });

    /// <summary>A flat strip that faces up along a line: a path or a stream.</summary>
    public static Shape Ribbon(Vector3[] path, float width) => Grid(1, path.Length - 1, (side, i) =>
        path[i] + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, TangentOf(path, i))) * (side - 0.5f) * width).Smooth();

    /// <summary>Centred, with rounded edges: 12 triangles with no bevel, 44 with one step, 108 with two.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0, int steps = 1)
    {
        var half = V(width, height, depth) / 2;
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(bevel);
        var quarter = bevel > 0 ? steps + 1 : 1;

        // A ball cut into eighths that are pulled apart to the corners.
        var sides = Grid(quarter * 4, quarter * 2 - 1, (column, row) => PointAt(column, row));
        var box = sides + Cap(0).InsideOut() + Cap(quarter * 2 - 1);
        if (bevel <= 0)
            return box.Smooth(0);
        return box.MapVertices(vertex =>
            vertex with { Normal = Vector3.Normalize(vertex.Position - Vector3.Clamp(vertex.Position, -core, core)) });

        Shape Cap(int row) => Grid(1, 1, (x, z) => V((x * 2 - 1) * core.X, row == 0 ? -half.Y : half.Y, (z * 2 - 1) * core.Z));

        Vector3 PointAt(int column, int row)
        {
            var (corner, upper) = (column / quarter % 4, row / quarter);
            var around = Polyline.Heading(90f * (corner + (float)(column % quarter) / steps));
            var rise = Polyline.Heading(90f * (upper - 1 + (float)(row % quarter) / steps));
            var normal = V(around.X * rise.X, rise.Y, around.Y * rise.X);
            return core * V(corner is 0 or 3 ? 1 : -1, upper * 2 - 1, corner < 2 ? 1 : -1) + normal * bevel;
        }
    }

    /// <summary>Quads between the points, without those that have collapsed. Normals are left to the caller.</summary>
    private static Shape Grid(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        List<Vertex> vertices = [];
        List<Face> faces = [];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (here, above) = (vertices.Count, vertices.Count + columns + 1);
                vertices.Add(new Vertex(pointAt(column, row), Vector3.UnitY, V((float)column / columns, (float)row / rows)));
                if (row < rows && column < columns)
                    faces.AddRange(new Face(here, above, above + 1, Finish.Plain), new Face(here, above + 1, here + 1, Finish.Plain));
            }
        }

        var all = new Shape([.. vertices], [.. faces]);
        return new Shape([.. vertices], [.. faces.Where(face => all.AreaOf(face).Length() > 1e-9f)]);
    }
}
