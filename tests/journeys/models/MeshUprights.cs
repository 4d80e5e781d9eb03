using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>Looks straight up or down from a point through a mesh, as it stands in some space.</summary>
public static class MeshUprights
{
    /// <summary>The first surface of a mesh straight above a point, or below it where <paramref name="way"/> is -1, and whether it faces up.</summary>
    public static (float Height, float Facing)? Upright(this Mesh mesh, Vector3 start, int way)
    {
        var (corners, normals, triangles) = (mesh.Positions, mesh.Normals, mesh.Triangles);
        (float Height, float Facing)? nearest = null;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (MathF.Abs(normal.Y) < 1e-6f)
                continue;

            // Where the upright through the point meets the triangle's plane, and whether that lies inside it.
            var y = a.Y - (normal.X * (start.X - a.X) + normal.Z * (start.Z - a.Z)) / normal.Y;
            var at = start with { Y = y };
            var inside = Vector3.Dot(Vector3.Cross(b - a, at - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, at - b), normal) >= 0
                && Vector3.Dot(Vector3.Cross(a - c, at - c), normal) >= 0;
            if (inside && (y - start.Y) * way > 0 && (nearest is not { } found || MathF.Abs(y - start.Y) < MathF.Abs(found.Height - start.Y)))
                nearest = (y, (normals[triangles[i]] + normals[triangles[i + 1]] + normals[triangles[i + 2]]).Y);
        }

        return nearest;
    }
}
