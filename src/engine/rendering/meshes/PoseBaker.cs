/*
 * Skins vertices on the CPU: each goes through its own bone matrix to the world, then into the
 * origin's space, and all renderers are gathered into shared lists that replace the target's
 * contents at the end.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>Freezes skinned meshes, as they are posed now, into a rigid one.</summary>
public static class PoseBaker
{
    /// <summary>Fills a mesh so that, drawn unscaled at the origin's position and rotation, it covers the renderers exactly.</summary>
    public static void Bake(IEnumerable<SkinnedMeshRenderer> renderers, SceneObject origin, Mesh target)
    {
        // The origin's scale is left out, so whatever size the renderers have in the world ends up
        // in the vertices themselves.
        Matrix4x4.Invert(Matrix4x4.FromPose(origin.Position, origin.Rotation, Vector3.One), out var worldToTarget);
        var (positions, normals, uvs, colors) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<Color>());
        var triangles = new List<int>();
        foreach (var renderer in renderers)
        {
            if (renderer.ShapedMesh is not { } mesh)
                continue;

            var (first, isMirrored) = (positions.Count, false);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var matrix = renderer.VertexToWorld(i) * worldToTarget;
                // Each vertex overwrites this, so the last one decides the winding for the whole
                // renderer.
                isMirrored = Mirroring.Flips(matrix);
                positions.Add(Vector3.Transform(mesh.Positions[i], matrix));
                normals.Add(Vector3.TransformNormal(mesh.Normals.ElementAtOrDefault(i), matrix).Normalized);
                uvs.Add(mesh.Uvs.ElementAtOrDefault(i));
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            }

            // Indices move past the vertices already gathered: after 100 of them, 5 becomes 105.
            // Reversing 0, 1, 2 to 2, 1, 0 turns mirrored triangles to face outwards again.
            var corners = mesh.Triangles.Select(index => first + index);
            triangles.AddRange(isMirrored ? corners.Reverse() : corners);
        }

        target.Clear();
        (target.Positions, target.Normals, target.Uvs, target.Colors) = ([.. positions], [.. normals], [.. uvs], [.. colors]);
        target.Triangles = [.. triangles];
    }
}
