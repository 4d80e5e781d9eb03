using System.Runtime.CompilerServices;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Physics;

/// <summary>
/// What is drawn under a ray: it meets the triangles that mesh renderers draw, rather than colliders, so that a box round a
/// thing is no longer the thing. Each mesh's triangles are filed once, as it is first asked about.
/// </summary>
public static class Picking
{
    private static readonly ConditionalWeakTable<Mesh, BoundsTree<Convex>> filed = [];

    /// <summary>
    /// Whether the ray meets, within its reach, a triangle drawn by a live mesh renderer at or below the node, and how far
    /// along it the nearest one lies. As seen by a camera, what its view fades, as a thing that stands before the lens, is
    /// looked through.
    /// </summary>
    public static bool CastRay(SceneObject root, Ray ray, out float distance, float reach = float.PositiveInfinity, Camera? seenBy = null)
    {
        using var renderers = new Scratch<MeshRenderer>();
        root.GetAllBelow(renderers.Items);
        distance = reach;
        var isHit = false;
        foreach (var renderer in renderers.Items)
        {
            if (renderer.IsLive && !(seenBy != null && renderer.IsFadedFor(seenBy)) && renderer.Mesh is { } mesh
                && CastRay(renderer.Node, mesh, ray, distance, out var nearer))
            {
                (isHit, distance) = (true, nearer);
            }
        }

        return isHit;
    }

    private static bool CastRay(SceneObject node, Mesh mesh, Ray ray, float reach, out float distance) =>
        CastRay(mesh, node.LocalToWorld, ray, reach, out distance);

    /// <summary>
    /// Whether the ray meets, within its reach, a triangle of the mesh as it would be drawn in a pose, a space from the mesh's
    /// own into the world, such as one that a moving part took a moment before; and how far along the ray the nearest lies.
    /// </summary>
    public static bool CastRay(Mesh mesh, Matrix4x4 pose, Ray ray, float reach, out float distance)
    {
        distance = reach;
        if (!Matrix4x4.Invert(pose, out var toMesh) || !ray.Hits(mesh.Bounds.Transformed(pose), out var entry) || entry > reach)
            return false;

        var along = Vector3.TransformNormal(ray.Direction, toMesh);
        var local = new Ray(Vector3.Transform(ray.Origin, toMesh), along);
        using var triangles = new Scratch<Convex>();
        var localReach = float.IsPositiveInfinity(reach) ? reach : reach * along.Length();
        filed.GetValue(mesh, File).Find(local, localReach, triangles.Items);
        var isHit = false;
        foreach (var triangle in triangles.Items)
        {
            if (!triangle.IsHitBy(local, localReach, out var there, out _))
                continue;

            var way = Vector3.Distance(ray.Origin, Vector3.Transform(local.At(there), pose));
            if (way <= distance)
                (isHit, distance) = (true, way);
        }

        return isHit;
    }

    /// <summary>The triangles of a mesh in its own space, filed for rays and regions.</summary>
    internal static BoundsTree<Convex> File(Mesh mesh)
    {
        var tree = new BoundsTree<Convex>();
        for (var slot = 0; slot < mesh.SlotCount; slot++)
        {
            var corners = mesh.GetTriangles(slot);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var triangle = Convex.Triangle(mesh.Positions[corners[i]], mesh.Positions[corners[i + 1]], mesh.Positions[corners[i + 2]]);
                tree.Add(triangle, triangle.Bounds.Grown(1e-3f));
            }
        }

        return tree;
    }
}
