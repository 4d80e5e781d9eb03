namespace Purrlieu.Engine.UI;

/// <summary>The point of a widget's rectangle that lies at its node's position.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Pivots as numbers.</summary>
public static class PivotExtensions
{
    /// <summary>The pivot's place in a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
