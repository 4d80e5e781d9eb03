namespace Purrlieu.Content.Kits;

/// <summary>Makes the point lists that lathes, sweeps and extrusions are built from.</summary>
public static class Polyline
{
    /// <summary>A smooth curve through the points, with some steps from each to the next.</summary>
    public static Vector2[] Spline(Vector2[] points, int steps = 3, bool closed = false) =>
        [.. Spline([.. points.Select(point => new Vector4(point, 0, 0))], steps, closed).Select(point => point.AsVector2())];

    public static Vector3[] Spline(Vector3[] points, int steps = 3, bool closed = false) =>
        [.. Spline([.. points.Select(point => new Vector4(point, 0))], steps, closed).Select(point => point.AsVector3())];

    /// <summary>Part of a circle, both ends included; 0 degrees is +x and 90 is +y.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1)
            .Select(i => centre + radius * Heading(float.Lerp(fromDegrees, toDegrees, (float)i / steps)))];

    public static Vector2[] Oval(float radiusX, float radiusY, int sides = 16) =>
        [.. Enumerable.Range(0, sides).Select(i => Heading(360f * i / sides) * new Vector2(radiusX, radiusY))];

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 3) =>
    [
        .. Enumerable.Range(0, 4).SelectMany(corner => Arc(
            new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1) * new Vector2(width / 2 - radius, height / 2 - radius),
            radius, corner * 90, corner * 90 + 90, steps)),
    ];

    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Heading(90 + 180f * i / points) * (i % 2 == 0 ? outerRadius : innerRadius))];

    internal static Vector4[] Spline(Vector4[] points, int steps, bool closed)
    {
        var count = points.Length;
        return [.. Enumerable.Range(0, closed ? count * steps : (count - 1) * steps + 1).Select(i =>
        {
            var (index, t) = (i / steps, (float)(i % steps) / steps);
            var (a, b, c, d) = (At(index - 1), At(index), At(index + 1), At(index + 2));
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        })];

        Vector4 At(int index) => closed ? points[(index + count) % count]
            : index < 0 ? Beyond(0, 1)
            : index >= count ? Beyond(count - 1, -1)
            : points[index];

        // The curve keeps bending up to its ends, so that three points make an arch and not a tent.
        Vector4 Beyond(int end, int inward) => count < 3
            ? 2 * points[end] - points[end + inward]
            : 3 * (points[end] - points[end + inward]) + points[end + 2 * inward];
    }

    internal static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    internal static Vector3 Direction(Vector3 vector, Vector3 otherwise) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : otherwise;

    /// <summary>A unit vector square to a direction, as near to +x as it can be.</summary>
    internal static Vector3 AnyAcross(Vector3 direction)
    {
        var hint = Math.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(hint - direction * Vector3.Dot(hint, direction));
    }

    /// <summary>The outline without repeated points, running anticlockwise with x to the right and y up.</summary>
    internal static Vector2[] Anticlockwise(Vector2[] outline)
    {
        Vector2[] points = [.. outline.Where((point, i) => Vector2.Distance(point, outline[(i + 1) % outline.Length]) > 1e-6f)];
        var area = points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum();
        return area < 0 ? [.. Enumerable.Reverse(points)] : points;
    }
}
