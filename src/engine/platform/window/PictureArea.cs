namespace Purrlieu.Engine;

/// <summary>The largest centred part of a window that has the screen's shape; the rest is bars.</summary>
internal readonly record struct PictureArea(int X, int Y, int Width, int Height)
{
    public static PictureArea Within(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / Screen.Width, (double)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)Math.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)Math.Round(Screen.Height * scale));
        return new PictureArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From the window's coordinates, which start top left, to the screen's, which start bottom left.</summary>
    public Vector2 ToScreen(float x, float y) => new((x - X) / Width * Screen.Width, (1 - (y - Y) / Height) * Screen.Height);

    public Vector2 ToWindow(Vector2 point) => new(X + point.X / Screen.Width * Width, Y + (1 - point.Y / Screen.Height) * Height);
}
