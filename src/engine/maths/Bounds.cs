namespace Purrlieu.Engine;

/// <summary>A box along the axes.</summary>
[Stored]
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Center = Center;
    public Vector3 Size = Size;

    public readonly Vector3 Extents => Size * 0.5f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return FromCorners(min, max);
    }

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>One of the eight corners, 0 to 7: the bits 1, 2 and 4 of the index take the far side along x, y and z.</summary>
    public readonly Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    public readonly Bounds Grown(float margin) => new(Center, Size + new Vector3(margin * 2f));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z;
        return new(Vector3.Transform(Center, matrix), size.AsVector3());
    }
}
