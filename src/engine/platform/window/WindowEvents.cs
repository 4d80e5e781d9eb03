/*
 * Empties SDL's event queue once per call and passes each event on to Input, Loop or Display.
 * Pointer positions go through the window's PointerArea, so that input arrives in screen units
 * from the bottom left. Typing takes two routes: named keys and shortcuts go out as keys, while
 * characters come as text events, with the input method's unfinished text held in
 * Input.Composition. Events that match no case are dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>Turns the window's events into input and life-cycle calls.</summary>
internal static unsafe class WindowEvents
{
    /// <summary>
    /// Each of these masks covers the left and the right key, so it is tested for any common bit
    /// and not for equality.
    /// </summary>
    private static readonly SDL_Keymod Shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    public static void Pump(NativeWindow window)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(window, next);
    }

    private static void Handle(NativeWindow window, SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.SendMouseMove(window.PointerArea.ToScreen(e.motion.x, e.motion.y));
                break;
            // The pointer moves first, so that the press or release counts at its own position
            // even if no motion event came before it. A button that ButtonOf maps to null fails
            // the guard and is ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(e.button.Button) is { } button:
                Input.SendMouseMove(window.PointerArea.ToScreen(e.button.x, e.button.y));
                Input.SendMouseButton(button, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.SendWheel(e.wheel.y);
                break;
            // While an input method composes, the keys are its own.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Input.Composition.Length == 0 && KeyOf(e.key) is not Key.None and var key:
                Input.SendKey(key, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Finished text ends the composition; were it left in place, the guard on key
                // presses would go on swallowing them.
                Input.Composition = "";
                Input.SendText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Composition = e.edit.GetText() ?? "";
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Loop.NotifyFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            // A minimised window may come back maximised, so both events end the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                Loop.Quit();
                break;
        }
    }

    // Being minimised is the desktop's pause. Frames go on unseen, so that the link to the server holds.
    private static void SetMinimised(bool minimised)
    {
        // Maximising a window that was never minimised also leads here; only a real change may
        // reach NotifyPaused.
        if (Display.SkipsDrawing == minimised)
            return;

        Display.SkipsDrawing = minimised;
        Loop.NotifyPaused(minimised);
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static Key KeyOf(SDL_KeyboardEvent press)
    {
        // Some layouts report the key for third-level characters as Control with Alt.
        var isShortcut = (press.mod & Shortcut) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // A letter without the shortcut modifier gives None, so a plain A sends no key and arrives
        // as text alone, while Ctrl+A, or Command+A on macOS, gives SelectAll.
        return press.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => Key.None,
        };
    }
}
