namespace Purrlieu.Engine;

/// <summary>The keys that mean something by themselves; letters arrive as text.</summary>
public enum Key
{
    None,

    /// <summary>Also the phone's back key.</summary>
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>One key press, or one piece of typed text with <see cref="Key.None"/>.</summary>
public readonly record struct Keystroke(Key Key, string Text = "", bool Shift = false, bool IsRepeat = false);
