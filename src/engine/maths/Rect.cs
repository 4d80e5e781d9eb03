/*
 * Works out containment, overlap and joins of axis-aligned rectangles; the operations that build a
 * new one all go through FromCorners.
 */
namespace Purrlieu.Engine;

/// <summary>A rectangle, given by its bottom left corner and its size.</summary>
[Stored]
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size * 0.5f;
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// The corners are not sorted: a min beyond max gives a negative size, which IsEmpty reports as
    /// empty.
    /// </summary>
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromCorners(center - size * 0.5f, center + size * 0.5f);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public readonly bool Overlaps(Rect other) => !Intersection(other).IsEmpty;

    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the far corner to min keeps a gap from giving a negative size: spans 0..2 and
        // 5..6 give width 0, not -3, so Overlaps is false.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rect Including(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
