/*
 * Builds small meshes from formulas, with normals and texture coordinates. The flat shapes and the
 * cube go through one helper that lays out a square for each normal it is given, while the sphere
 * bends a grid of texture coordinates round a ball. Both wind their triangles the same way as seen
 * from outside.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>Plain meshes one unit across, centred on the origin.</summary>
public static class PlainMeshes
{
    /// <summary>A square in the xy plane that faces -z, towards a camera that looks along +z.</summary>
    public static Mesh Quad() => Faces("Quad", 0, -Vector3.UnitZ);

    /// <summary>A square in the xz plane that faces up.</summary>
    public static Mesh Floor() => Faces("Floor", 0, Vector3.UnitY);

    public static Mesh Cube() =>
        Faces("Cube", 0.5f, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ);

    public static Mesh Sphere(int rings = 12)
    {
        // One column more than the steps round, since the first and last lie at the same place but
        // need u 0 and 1: 12 rings give 25 columns and 325 vertices.
        var columns = rings * 2 + 1;
        var uvs = Enumerable.Range(0, columns * (rings + 1))
            .Select(i => new Vector2(i % columns / (columns - 1f), i / columns / (float)rings)).ToArray();
        var normals = Array.ConvertAll(uvs, uv =>
        {
            var (around, up) = (float.SinCosPi(uv.X * 2), float.SinCosPi(uv.Y));
            // The row at v 0 is the bottom pole and v 1 the top; there the sine is nothing, so the
            // whole row meets in one point.
            return new Vector3(around.CosPi * up.SinPi, -up.CosPi, around.SinPi * up.SinPi);
        });
        return new Mesh
        {
            Name = "Sphere",
            Positions = Array.ConvertAll(normals, normal => normal * 0.5f),
            Normals = normals,
            Uvs = uvs,
            Triangles = [.. Enumerable.Range(0, columns * rings).Where(i => i % columns < columns - 1)
                .SelectMany(i => new[] { i, i + columns, i + columns + 1, i + columns + 1, i + 1, i })],
        };
    }

    private static Mesh Faces(string name, float distance, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return new Mesh
        {
            Name = name,
            Positions = [.. normals.SelectMany(normal =>
            {
                // Up must not run along the normal, or the cross product would vanish; a normal
                // along y therefore takes z.
                var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
                var right = Vector3.Cross(normal, up);
                return corners.Select(uv => normal * distance + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f));
            })],
            Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
            Uvs = [.. normals.SelectMany(_ => corners)],
            Triangles = [.. normals.SelectMany((_, face) => new[] { 0, 1, 2, 2, 3, 0 }.Select(corner => face * 4 + corner))],
        };
    }
}
