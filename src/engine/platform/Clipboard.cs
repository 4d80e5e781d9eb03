using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>The system's clipboard; without a window, a private one.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Display.Mode == DisplayMode.Window ? SDL_GetClipboardText() ?? "" : field;
        set
        {
            field = value;
            if (Display.Mode == DisplayMode.Window)
                SDL_SetClipboardText(value);
        }
    } = "";
}
