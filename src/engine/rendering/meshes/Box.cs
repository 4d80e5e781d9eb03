/*
 * Keeps a box as two corners, so growing it is a component-wise minimum and maximum. Points are
 * gathered by starting from the inverted empty box and widening it, and the result becomes a
 * Bounds at the end.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>An axis-aligned box by its corners, which is the quick form for growing and culling.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// The corners are inverted, so the first point added becomes both of them.
    /// </summary>
    public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 HalfSize => (Max - Min) * 0.5f;

    public static Box Of(Bounds bounds) => new(bounds.Min, bounds.Max);

    public static Box Around(ReadOnlySpan<Vector3> points)
    {
        var box = Empty;
        foreach (var point in points)
            box = box.With(point);

        return box;
    }

    public Box With(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Box With(Box other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Box Grown(float margin) => IsEmpty ? this : new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Box Transformed(in Matrix4x4 matrix)
    {
        var (center, half) = (Vector3.Transform(Center, matrix), HalfSize);
        // Each row's absolute value adds that axis's share, so the result encloses the turned box.
        // A quarter turn about Y takes half sizes (1, 2, 3) to (3, 2, 1).
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new Box(center - reach, center + reach);
    }

    public float DistanceSquaredTo(Vector3 point) => Vector3.DistanceSquared(point, Vector3.ClampNative(point, Min, Max));

    public Bounds ToBounds() => IsEmpty ? default : new Bounds(Center, Max - Min);
}
