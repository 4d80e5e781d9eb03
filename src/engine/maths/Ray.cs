namespace Purrlieu.Engine;

/// <summary>A half-line with a direction of length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Whether the plane lies ahead; for one behind the origin the distance is negative.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Vector3.Dot(Direction, plane.Normal);
        var parallel = MathF.Abs(approach) < Maths.Tiny;
        distance = parallel ? 0f : -plane.DistanceTo(Origin) / approach;
        return !parallel && distance >= 0f;
    }

    /// <summary>Whether the ray meets the box; the distance is 0 from inside.</summary>
    public bool Hits(Bounds box, out float distance)
    {
        distance = 0f;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - Origin[axis], high = box.Max[axis] - Origin[axis], step = Direction[axis];
            if (step != 0f)
            {
                distance = MathF.Max(distance, MathF.Min(low / step, high / step));
                exit = MathF.Min(exit, MathF.Max(low / step, high / step));
            }
            else if (low > 0f || high < 0f)
            {
                return false;
            }
        }

        return distance <= exit;
    }
}
