namespace Purrlieu.Engine.UI;

/// <summary>A node's x-y plane in the world. It never needs the z axis, so a z scale of 0 does no harm.</summary>
public readonly struct NodePlane
{
    private readonly Vector3 origin, normal;

    // Dotted with a world offset, these give its local x and y.
    private readonly Vector3 toX, toY;

    public NodePlane(SceneObject node)
    {
        var pose = node.LocalToWorld;
        var right = new Vector3(pose.M11, pose.M12, pose.M13);
        var up = new Vector3(pose.M21, pose.M22, pose.M23);
        var cross = Vector3.Cross(right, up);
        var area = cross.Length();
        origin = pose.Translation;
        if (!(area > 1e-18f))
            return;

        normal = cross / area;
        toX = Vector3.Cross(up, normal) / area;
        toY = Vector3.Cross(normal, right) / area;
    }

    /// <summary>Whether the node is scaled down to a line or a point.</summary>
    public bool IsCollapsed => normal == Vector3.Zero;

    internal Vector4 XOfWorldPoint => new(toX, -Vector3.Dot(toX, origin));
    internal Vector4 YOfWorldPoint => new(toY, -Vector3.Dot(toY, origin));

    public Vector2 ToLocal(Vector3 worldPoint) => new(Vector3.Dot(worldPoint - origin, toX), Vector3.Dot(worldPoint - origin, toY));

    /// <summary>Finds where the ray's line crosses the plane, from either side.</summary>
    public bool Intersect(Ray ray, out Vector3 worldPoint)
    {
        var slope = Vector3.Dot(ray.Direction, normal);
        var crosses = MathF.Abs(slope) > 1e-5f;
        worldPoint = crosses ? ray.Origin + ray.Direction * (Vector3.Dot(origin - ray.Origin, normal) / slope) : origin;
        return crosses;
    }

    /// <summary>The local point that shows at a position in screen pixels.</summary>
    public Vector2 FromScreen(Vector2 pixels)
    {
        Intersect(PointerCamera.RayAt(pixels), out var point);
        return ToLocal(point);
    }
}
