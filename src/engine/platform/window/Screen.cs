namespace Purrlieu.Engine;

/// <summary>The picture in the units of pointers and layout, which never change; <see cref="Display"/> has the pixels.</summary>
public static class Screen
{
    public static int Width => 1334;
    public static int Height => 750;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The density of a screen unit: about a desktop monitor's, whatever the real pixels are.</summary>
    public static float Dpi => 96;

    /// <summary>Sets the size at which the 3D scene is drawn. The full size or more means as sharp as the window allows.</summary>
    public static void RequestResolution(int width, int height) => Rendering.Quality.SceneHeight = height < Height ? height : 0;
}
