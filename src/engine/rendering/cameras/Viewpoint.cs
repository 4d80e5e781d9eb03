namespace Purrlieu.Engine.Rendering;

/// <summary>A camera's pose and projection, worked out once for a whole picture.</summary>
internal readonly struct Viewpoint
{
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;
    public readonly Matrix4x4 Projection;
    public readonly Matrix4x4 WorldToClip;
    public readonly Frustum Frustum;
    public readonly bool IsParallel;

    public Viewpoint(Camera camera)
    {
        var node = camera.Node;
        (Position, Right, Up, Forward, IsParallel) = (node.Position, node.Right, node.Up, node.Forward, camera.Orthographic);
        Projection = camera.Projection;
        WorldToClip = camera.View * Projection;
        Frustum = new Frustum(WorldToClip);
    }

    public bool IsMirrored => Projection.M11 * Projection.M22 < 0;

    /// <summary>The way the camera looks at a point; not of unit length.</summary>
    public Vector3 DirectionTo(Vector3 point) => IsParallel ? Forward : point - Position;

    public float DistanceTo(Vector3 point) => IsParallel ? Vector3.Dot(point - Position, Forward) : Vector3.Distance(point, Position);
}
