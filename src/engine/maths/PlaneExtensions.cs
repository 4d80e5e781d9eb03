namespace Purrlieu.Engine;

/// <summary>Everyday questions about a plane whose normal has length 1.</summary>
public static class PlaneExtensions
{
    extension(Plane plane)
    {
        public static Plane Through(Vector3 point, Vector3 normal) => new(normal.Normalized, -Vector3.Dot(normal.Normalized, point));

        /// <summary>Positive on the side to which the normal points.</summary>
        public float DistanceTo(Vector3 point) => Plane.DotCoordinate(plane, point);

        public Vector3 ClosestPoint(Vector3 point) => point - plane.Normal * plane.DistanceTo(point);
    }
}
