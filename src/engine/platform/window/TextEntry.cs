using SDL;
using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>Tells the system that a text field has the keyboard, so that typed text and an input method reach it.</summary>
public static unsafe class TextEntry
{
    static TextEntry() => Loop.Resetting += End;

    public static bool IsActive { get; private set; }

    /// <summary>Starts or moves text entry; an input method shows its candidates beside <paramref name="field"/> on the screen.</summary>
    public static void Begin(Rect field)
    {
        if (Display.Mode == DisplayMode.Window)
        {
            var window = Display.Window!;
            var topLeft = window.PointerArea.ToWindow(new Vector2(field.X, field.Y + field.Height));
            var size = window.PointerArea.ToWindow(new Vector2(field.X + field.Width, field.Y)) - topLeft;
            var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window.Handle, &area, 0);
            if (!IsActive)
                SDL_StartTextInput(window.Handle);
        }
        IsActive = true;
    }

    public static void End()
    {
        if (IsActive && Display.Mode == DisplayMode.Window)
            SDL_StopTextInput(Display.Window!.Handle);
        IsActive = false;
        Input.Composition = "";
    }
}
