namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The tiling noise that any shader gets by declaring <c>sampler2D _Noise</c>: red is the distance to scattered dots, green is
/// smooth, blue is the net of lines between the dots. One look-up is far cheaper than working noise out per pixel.
/// </summary>
internal static class NoiseTexture
{
    public static readonly ShaderKey Key = "_Noise";

    private const int Size = 256;

    private static Texture? shared;

    public static Texture Shared => shared != null ? shared : shared = Make();

    private static Texture Make()
    {
        var texture = new Texture(Size, Size) { Name = "Noise", Repeat = true };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var point = new Vector2(x, y) / Size;
                var (nearest, second) = Cells(point, 8);
                texture.SetPixel(x, y, new Color(nearest, Smooth(point, 8) * 0.7f + Smooth(point, 16) * 0.3f, second - nearest));
            }
        }

        return texture;
    }

    private static float Smooth(Vector2 point, int cells)
    {
        var (x, y) = ((int)(point.X * cells), (int)(point.Y * cells));
        var within = point * cells - new Vector2(x, y);
        within = within * within * (new Vector2(3) - within * 2);
        return float.Lerp(
            float.Lerp(Scatter(x, y, cells).X, Scatter(x + 1, y, cells).X, within.X),
            float.Lerp(Scatter(x, y + 1, cells).X, Scatter(x + 1, y + 1, cells).X, within.X), within.Y);
    }

    /// <summary>The distances, in cells, to the two nearest of the points scattered one to a cell.</summary>
    private static (float Nearest, float Second) Cells(Vector2 point, int cells)
    {
        var (nearest, second) = (2f, 2f);
        point *= cells;
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            var distance = Vector2.Distance(point, new Vector2(x, y) + Scatter(x, y, cells));
            (nearest, second) = (Math.Min(nearest, distance), Math.Min(second, Math.Max(nearest, distance)));
        }

        return (nearest, second);
    }

    private static Vector2 Scatter(int x, int y, int cells)
    {
        var hash = (uint)((x + cells) % cells * 374761393 + (y + cells) % cells * 668265263 + cells * 144665);
        hash = (hash ^ hash >> 13) * 1274126177;
        hash ^= hash >> 16;
        return new Vector2(hash & 0xFFFF, hash >> 16) / ushort.MaxValue;
    }
}
