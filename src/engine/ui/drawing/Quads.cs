namespace Purrlieu.Engine.UI;

/// <summary>A widget's quads in its own space, each as four corners: bottom left, top left, top right, bottom right.</summary>
public sealed class Quads
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<Color> Colors { get; } = [];

    public int QuadCount => Positions.Count / 4;

    /// <summary>How each quad is painted.</summary>
    internal List<Paint> Paints { get; } = [];

    internal void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Paints.Clear();
    }

    internal void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, Paint paint)
    {
        AddCorner(min, uvMin, color);
        AddCorner(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddCorner(max, uvMax, color);
        AddCorner(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        Paints.Add(paint);
    }

    /// <summary>Adds a triangle as a quad whose last corner is doubled.</summary>
    internal void AddTriangle(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color, Paint paint)
    {
        for (var corner = 0; corner < 4; corner++)
            AddCorner(points[Math.Min(corner, 2)], uvs[Math.Min(corner, 2)], color);
        Paints.Add(paint);
    }

    internal void AddCorner(Vector2 position, Vector2 uv, Color color)
    {
        Positions.Add(new Vector3(position, 0));
        Uvs.Add(uv);
        Colors.Add(color);
    }
}

/// <summary>What the UI shader does with a quad; its numbers are the shader's.</summary>
internal readonly record struct Paint(float Kind, float Amount)
{
    public static readonly Paint Solid = new(2, 0);

    public static Paint Picture(bool grey) => new(0, grey ? 1 : 0);

    /// <summary>A glyph made thicker by that many pixels of the glyph sheet.</summary>
    public static Paint Glyph(float growth) => new(1, growth / (2 * GlyphSheet.Reach));
}
