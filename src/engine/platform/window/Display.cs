using Silk.NET.OpenGL;
using SkiaSharp;

namespace Purrlieu.Engine;

/// <summary>Where frames go: nowhere, into an OpenGL context without a display, or into a window.</summary>
public enum DisplayMode { None, Offscreen, Window }

/// <summary>The OpenGL context and the picture that is drawn with it. Use it from the thread that opened it.</summary>
public static class Display
{
    private static Picture? picture;
    private static (int Width, int Height)? sceneLimit;

    static Display() => Loop.Resetting += () => (sceneLimit, SkipsDrawing) = (null, false);

    /// <summary>Raised while the context still exists, for those who keep objects in it.</summary>
    public static event Action? Closing;

    public static DisplayMode Mode { get; private set; }
    public static bool HasGraphics => Window != null;
    public static GL GL => Window?.GL ?? throw new InvalidOperationException("The display was opened without graphics.");

    /// <summary>Set while nobody would see the frames: in a minimised window, or between a test's screenshots.</summary>
    public static bool SkipsDrawing { get; set; }

    public static bool DrawsThisFrame => HasGraphics && !SkipsDrawing;

    /// <summary>The framebuffer to draw the picture into: RGBA8 with depth and stencil. Its name survives resizing.</summary>
    public static uint Framebuffer => picture?.Framebuffer ?? 0;

    /// <summary>The picture's width in real pixels. It follows the window, whereas <see cref="Screen"/> keeps its size.</summary>
    public static int Width => picture?.Width ?? Screen.Width;

    public static int Height => picture?.Height ?? Screen.Height;

    /// <summary>Real pixels per unit of <see cref="Screen"/>.</summary>
    public static float Scale => (float)Height / Screen.Height;

    /// <summary>The size at which to draw the 3D scene: the picture's, unless the game asked for less.</summary>
    public static (int Width, int Height) SceneSize => sceneLimit is { } limit && limit.Height < Height ? limit : (Width, Height);

    internal static NativeWindow? Window { get; private set; }
    internal static string DriverName { get; private set; } = "None";

    /// <summary>Opens the display, or takes the open one of the same mode over to the calling thread.</summary>
    /// <exception cref="StartFailure">There is no display or no OpenGL 3.3.</exception>
    public static void Open(DisplayMode mode)
    {
        if (mode == Mode)
        {
            Window?.MakeCurrent();
            return;
        }

        Close();
        if (mode == DisplayMode.None)
            return;

        Window = new NativeWindow(visible: mode == DisplayMode.Window);
        Mode = mode;
        DriverName = GL.GetStringS(StringName.Renderer);
        picture = new Picture(GL, Screen.Width, Screen.Height);
        FitPicture();
    }

    /// <summary>Lets go of the context, so that another thread can take it with <see cref="Open"/>.</summary>
    public static void LeaveThread() => Window?.ReleaseCurrent();

    public static void Close()
    {
        if (Window == null)
            return;

        Closing?.Invoke();
        Window.Dispose();
        (Window, picture, Mode, DriverName) = (null, null, DisplayMode.None, "None");
    }

    /// <summary>The last picture drawn, as opaque RGBA with the top row first.</summary>
    public static byte[] ReadPixels() => picture?.Read() ?? throw new InvalidOperationException("There is no picture without graphics.");

    public static void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque), ReadPixels());
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    internal static void LimitScene(int width, int height) =>
        sceneLimit = height > 0 && height < Screen.Height ? (Math.Max(width, 1), height) : null;

    internal static void FitPicture()
    {
        if (Mode != DisplayMode.Window)
            return;

        var area = Window!.PixelArea;
        picture!.Resize(area.Width, area.Height);
    }

    internal static void Present()
    {
        if (Mode != DisplayMode.Window || SkipsDrawing)
            return;

        picture!.CopyToWindow(Window!.PixelArea);
        Window.Swap();
    }
}
