using Purrlieu.Engine.Rendering;
using StringName = Silk.NET.OpenGL.StringName;

namespace Purrlieu.Engine;

/// <summary>Where frames go: nowhere, into an OpenGL context without a display, or into a window.</summary>
public enum DisplayMode { None, Offscreen, Window }

/// <summary>The OpenGL context and the picture that is drawn with it. Use it from the thread that opened it.</summary>
public static class Display
{
    static Display()
    {
        Loop.Resetting += () => SkipsDrawing = false;
        Loop.Add(Phase.Drawing, () =>
        {
            if (DrawsThisFrame)
                Drawing.DrawFrame();
        });
    }

    public static DisplayMode Mode { get; private set; }
    public static bool HasGraphics => Window != null;

    /// <summary>Set while nobody would see the frames: in a minimised window, or between a test's screenshots.</summary>
    public static bool SkipsDrawing { get; set; }

    public static bool DrawsThisFrame => HasGraphics && !SkipsDrawing;

    /// <summary>The picture's width in real pixels. It follows the window, whereas <see cref="Screen"/> keeps its size.</summary>
    public static int Width { get; private set; } = Screen.Width;

    public static int Height { get; private set; } = Screen.Height;

    /// <summary>Real pixels per unit of <see cref="Screen"/>.</summary>
    public static float Scale => (float)Height / Screen.Height;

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
        DriverName = Window.GL.GetStringS(StringName.Renderer);
        GraphicsDevice.Attach(Window.GL);
        FitPicture();
    }

    /// <summary>Lets go of the context, so that another thread can take it with <see cref="Open"/>.</summary>
    public static void LeaveThread() => Window?.ReleaseCurrent();

    /// <summary>
    /// Closes the context. Textures whose pixels only the card held are read back first, so that a later display can draw
    /// them, unless the program is ending and will draw nothing more.
    /// </summary>
    public static void Close(bool keepTextures = true)
    {
        if (Window == null)
            return;

        GraphicsDevice.Detach(keepTextures);
        Window.Dispose();
        (Window, Mode, DriverName, Width, Height) = (null, DisplayMode.None, "None", Screen.Width, Screen.Height);
    }

    /// <summary>The last picture drawn, as opaque RGBA with the top row first.</summary>
    public static byte[] ReadPixels() => ReadPicture().RowsFromTop();

    public static void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ReadPicture().EncodePng());
    }

    internal static void FitPicture()
    {
        if (Mode != DisplayMode.Window)
            return;

        var area = Window!.PixelArea;
        (Width, Height) = (Math.Max(area.Width, 1), Math.Max(area.Height, 1));
    }

    internal static void Present()
    {
        if (Mode != DisplayMode.Window || SkipsDrawing)
            return;

        var area = Window!.PixelArea;
        GraphicsDevice.Present(area.X, area.Y, area.Width, area.Height);
        Window.Swap();
    }

    private static Texture ReadPicture() =>
        HasGraphics ? Drawing.Picture.Read() : throw new InvalidOperationException("There is no picture without graphics.");
}
