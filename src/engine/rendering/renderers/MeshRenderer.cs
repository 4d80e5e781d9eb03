using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a rigid mesh where its node is.</summary>
public class MeshRenderer : Renderer
{
    [Stored, MainMember] public Mesh? Mesh { get; set; }

    /// <summary>A plainer mesh with the same slots, shown beyond <see cref="Quality.DetailDistance"/>; it may be empty.</summary>
    [Stored] public Mesh? DistantMesh { get; set; }

    /// <summary>Where merged scenery draws it, while it does.</summary>
    internal List<MergedPiece>? Merged { get; set; }

    internal override Box WorldBox => Mesh != null ? Box.Of(Mesh.Bounds).Transformed(Node.LocalToWorld) : Box.Empty;

    /// <summary>
    /// Whether a ray meets one of the triangles drawn as the node stands now, from either side, within a reach; the distance is
    /// to the nearest. A mesh whose vertices live only on the graphics card is never met.
    /// </summary>
    public bool CastRay(Ray ray, float reach, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Mesh is not { HoldsVertices: true } mesh || !ray.Hits(WorldBox.ToBounds(), out var entry) || entry > reach
            || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
        {
            return false;
        }

        // The distances along the ray in the mesh's own space differ from the world's by the node's scale.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var positions = mesh.Positions;
        var slots = mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount;
        for (var slot = 0; slot < slots; slot++)
        {
            var corners = mesh.GetTriangles(slot);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var triangle = Convex.Triangle(positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]]);
                if (!triangle.IsHitBy(local, float.PositiveInfinity, out var along, out _))
                    continue;

                var met = Vector3.Distance(Vector3.Transform(local.At(along), Node.LocalToWorld), ray.Origin);
                if (met <= reach && met < distance)
                    distance = met;
            }
        }

        return distance <= reach;
    }

    /// <summary>
    /// Whether a ray meets, within a reach, the box that the mesh fills in its own space, as the node stands now, and how far
    /// along it; 0 from inside. It stands for a thing that is open between its drawn parts, as a cabin between its tub and roof.
    /// </summary>
    public bool CastRayOnBounds(Ray ray, float reach, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Mesh is not { } mesh || mesh.Bounds.Size == Vector3.Zero || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return false;

        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (!local.Hits(mesh.Bounds, out var along))
            return false;

        distance = Vector3.Distance(Vector3.Transform(local.At(along), Node.LocalToWorld), ray.Origin);
        return distance <= reach;
    }

    /// <remarks>One that merged scenery draws is asked only while it is faded, and then draws alone in the camera's view, while
    /// the merged mesh still casts its shadow.</remarks>
    internal override void Submit(DrawList list)
    {
        if (Mesh != null && WorldBox is var box && list.ReachOf(box, CastsShadows && !IsSuppressed) is not Reach.None and var reach)
        {
            var isFar = box.DistanceSquaredTo(list.View.Position) > Quality.DetailDistance * Quality.DetailDistance;
            list.AddSlots(this, isFar && DistantMesh != null ? DistantMesh : Mesh, box, reach, new Placement(Node.LocalToWorld));
        }
    }
}
