using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>An SDL window with its OpenGL 3.3 context.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const string OffscreenDriver = "offscreen";
    private const float LargestShareOfDesktop = 0.92f;

    // A second window of the game opens this far right of and below the first, so that both can be seen.
    private const int CascadePixels = 48;

    private readonly SDL_GLContextState* context;
    private readonly WindowSlot? slot;

    public NativeWindow(bool visible)
    {
        StartVideo(visible);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var scale = visible ? FirstScale() : 1;
        // Shown once it is in its place.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | (visible
            ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            : 0);
        Handle = SDL_CreateWindow(App.Name, (int)(Screen.Width * scale), (int)(Screen.Height * scale), flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new StartFailure($"OpenGL 3.3 is not available: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, Screen.Width / 4, Screen.Height / 4);
        if (visible)
        {
            slot = WindowSlot.Take(Path.GetTempPath(), DesktopName());
            if (slot.Index == 0 && !DesktopManagesWindows())
                FillDesktop();
            else
                PlaceBesideOthers(slot.Index);
            SDL_ShowWindow(Handle);
        }

        // The loop paces itself; waiting for the monitor as well would make frames uneven.
        SDL_GL_SetSwapInterval(0);
        GL = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL GL { get; }

    /// <summary>The picture's place in real pixels.</summary>
    public PictureArea PixelArea
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return PictureArea.Within(width, height);
        }
    }

    /// <summary>The picture's place in the units of pointer events, which are coarser on some dense displays.</summary>
    public PictureArea PointerArea
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return PictureArea.Within(width, height);
        }
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void MakeCurrent() => SDL_GL_MakeCurrent(Handle, context);

    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        slot?.Dispose();
    }

    /// <summary>The first window is left where the desktop puts it; each later one stands a step further down and right.</summary>
    private void PlaceBesideOthers(int others)
    {
        SDL_Rect desktop;
        int width, height;
        if (others == 0 || !SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) || !SDL_GetWindowSize(Handle, &width, &height))
            return;

        var x = desktop.x + Math.Clamp((desktop.w - width) / 2 + others * CascadePixels, 0, Math.Max(0, desktop.w - width));
        var y = desktop.y + Math.Clamp((desktop.h - height) / 2 + others * CascadePixels, 0, Math.Max(0, desktop.h - height));
        SDL_SetWindowPosition(Handle, x, y);
    }

    // Each X display or Wayland compositor is a desktop of its own; elsewhere there is one.
    private static string DesktopName() => SDL_GetCurrentVideoDriver() switch
    {
        "x11" => Environment.GetEnvironmentVariable("DISPLAY") ?? "",
        "wayland" => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "",
        _ => "",
    };

    /// <summary>
    /// Where nothing frames, moves or resizes windows, as on a bare X server, a window smaller than the desktop would stay so,
    /// with the bare desktop round it; there the first window takes the whole of it.
    /// </summary>
    private void FillDesktop()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return;

        SDL_SetWindowSize(Handle, desktop.w, desktop.h);
        SDL_SetWindowPosition(Handle, desktop.x, desktop.y);
    }

    /// <summary>Whether a window manager runs, which on X says so by a property of the root window; other desktops always have one.</summary>
    private bool DesktopManagesWindows()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return true;

        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        return display == IntPtr.Zero || X11.HasWindowManager(display);
    }

    private static void StartVideo(bool visible)
    {
        SDL_SetAppMetadata(App.Name, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Windows and macOS always have a desktop, and there only a hidden window offers OpenGL.
        if (!visible && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartFailure($"There is no display to open a window on: {SDL_GetError()}");

        // SDL falls back to drawing unseen, which only counts as a window for someone who asked for it.
        if (visible && SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null)
            throw new StartFailure("There is no display to open a window on.");
    }

    private static float FirstScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop))
            return wanted;

        return Math.Min(wanted, LargestShareOfDesktop * Math.Min((float)desktop.w / Screen.Width, (float)desktop.h / Screen.Height));
    }
}
