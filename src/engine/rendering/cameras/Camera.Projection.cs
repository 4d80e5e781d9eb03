namespace Purrlieu.Engine.Rendering;

// Screen points are pixels and viewport points 0..1, both from the bottom left; z is the distance in front of the camera.
public sealed partial class Camera
{
    private float? aspect;
    private Matrix4x4? projection;

    /// <summary>Width over height: the target's, until another is set.</summary>
    public float Aspect
    {
        get => aspect ?? (float)PixelWidth / Math.Max(PixelHeight, 1);
        set => aspect = value;
    }

    /// <summary>From the world to the camera's space, in which it looks along -z. The node's scale plays no part.</summary>
    public Matrix4x4 View => ViewFrom(Node.Position, Node.Rotation);

    /// <summary>From the camera's space to clip space, depth -1..1. Once set, it stays until <see cref="ResetProjection"/>.</summary>
    public Matrix4x4 Projection
    {
        get => projection
            ?? (Orthographic ? Parallel(HalfHeight * Aspect, HalfHeight, Near, Far) : Perspective(FieldOfView, Aspect, Near, Far));
        set => projection = value;
    }

    public Frustum Frustum => new(View * Projection);

    /// <summary>Lets the projection and the aspect follow the settings and the target again.</summary>
    public void ResetProjection() => (projection, aspect) = (null, null);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var clip = Vector4.Transform(local, Projection);
        return clip.W == 0 ? Vector3.Zero : new Vector3(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, -local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        // Solved from the projection's terms: inverting the matrix loses too much when the far plane is far.
        var (matrix, z) = (Projection, -point.Z);
        var w = z * matrix.M34 + matrix.M44;
        var x = ((point.X * 2 - 1) * w - z * matrix.M31 - matrix.M41) / matrix.M11;
        var y = ((point.Y * 2 - 1) * w - z * matrix.M32 - matrix.M42) / matrix.M22;
        return Node.Position + Vector3.Transform(new Vector3(x, y, point.Z), Node.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray that starts on the near plane and runs through a viewport point.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ViewportToWorld(new Vector3(point, Far)) - origin));
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / new Vector2(PixelWidth, PixelHeight));

    internal static Matrix4x4 ViewFrom(Vector3 position, Quaternion rotation) => Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * Matrix4x4.CreateScale(1, 1, -1);

    internal static Matrix4x4 Parallel(float halfWidth, float halfHeight, float near, float far) => new(
        1 / halfWidth, 0, 0, 0,
        0, 1 / halfHeight, 0, 0,
        0, 0, 2 / (near - far), 0,
        0, 0, (far + near) / (near - far), 1);

    private static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        return new Matrix4x4(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
