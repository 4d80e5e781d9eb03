using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>Lets the player type into a label. It gives its node a hit box if that has none.</summary>
public partial class TextInput : Component, IPointerHandler
{
    /// <summary>The label that shows the text; the first on or below the node unless given.</summary>
    public Label? Label;

    public bool Multiline;

    /// <summary>The most UTF-16 code units that may be typed; 0 for no limit.</summary>
    public int MaxCharacters;

    /// <summary>The most that may be typed by <see cref="ByteLength"/>; 0 for no limit.</summary>
    public int MaxBytes;

    public Color SelectionColor = Color.FromRgb(0x6CC9B8).WithAlpha(0.45f);

    private string value = "";

    // The selection runs between the two, which are equal when nothing is selected.
    private int caret, anchor;

    /// <summary>Shown, faded, while the input is empty.</summary>
    [Stored] public string Hint { get; set => Restyle(ref field, value ?? ""); } = "";

    [Stored] public bool Password { get; set => Restyle(ref field, value); }

    /// <summary>The text; one set by code is cut to the limits.</summary>
    [Stored]
    public string Value
    {
        get => value;
        set
        {
            var kept = Cleaned(value ?? "");
            while (!IsWithinLimits(kept))
                kept = kept[..StepFrom(kept, kept.Length, -1)];
            if (kept != this.value)
                Commit(kept, kept.Length);
        }
    }

    /// <summary>Called whenever the text changes, also when code sets it.</summary>
    public Action? Changed { get; set; }

    /// <summary>Called when the player presses Enter in a single-line input.</summary>
    public Action? Submitted { get; set; }

    public bool IsFocused
    {
        get => IsLive && Pointer.Selected == Node;
        set
        {
            if (value != (Pointer.Selected == Node))
                Pointer.Selected = value ? Node : null;
        }
    }

    public string SelectedText => value[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, anchor);
    private int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>The mean of a text's UTF-16 and UTF-8 lengths: 1 for a Latin letter, 2 for an ideograph.</summary>
    public static int ByteLength(string text) => (text.Length + Encoding.UTF8.GetByteCount(text)) / 2;

    /// <summary>Puts text in place of the selection, unless the result would be beyond a limit.</summary>
    public void Insert(string text)
    {
        text = Cleaned(text);
        var result = value[..SelectionStart] + text + value[SelectionEnd..];
        if (text.Length == 0 || IsWithinLimits(result))
            Commit(result, SelectionStart + text.Length);
    }

    private static int StepFrom(string text, int position, int direction)
    {
        position = Math.Clamp(position + direction, 0, text.Length);
        return position > 0 && position < text.Length && char.IsLowSurrogate(text[position]) ? position + direction : position;
    }

    private bool IsWithinLimits(string text) =>
        (MaxCharacters <= 0 || text.Length <= MaxCharacters) && (MaxBytes <= 0 || ByteLength(text) <= MaxBytes);

    private string Cleaned(string text) =>
        string.Concat(text.ReplaceLineEndings(Multiline ? "\n" : " ").Where(unit => unit == '\n' || !char.IsControl(unit)));

    private void Commit(string text, int newCaret)
    {
        var isChange = text != value;
        if (text.Length < value.Length)
            firstShown = 0;
        value = text;
        MoveCaret(newCaret, extend: false);
        if (isChange)
            Changed?.Invoke();
    }

    private void MoveCaret(int position, bool extend)
    {
        caret = Math.Clamp(position, 0, value.Length);
        if (!extend)
            anchor = caret;
        blinkStart = Clock.UnscaledTime;
        Show();
    }

    private void Handle(Keystroke stroke)
    {
        var hasSelection = caret != anchor;
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text);
                break;
            case Key.Backspace or Key.Delete:
                if (!hasSelection)
                    anchor = StepFrom(value, caret, stroke.Key == Key.Delete ? 1 : -1);
                Insert("");
                break;
            case Key.Left:
                MoveCaret(hasSelection && !stroke.Shift ? SelectionStart : StepFrom(value, caret, -1), stroke.Shift);
                break;
            case Key.Right:
                MoveCaret(hasSelection && !stroke.Shift ? SelectionEnd : StepFrom(value, caret, 1), stroke.Shift);
                break;
            case Key.Up or Key.Down when Multiline:
                MoveCaret(PositionOnNextLine(stroke.Key == Key.Up ? 1 : -1), stroke.Shift);
                break;
            case Key.Home or Key.End or Key.Up or Key.Down:
                MoveCaret(stroke.Key is Key.Home or Key.Up ? 0 : value.Length, stroke.Shift);
                break;
            case Key.SelectAll:
                anchor = 0;
                MoveCaret(value.Length, extend: true);
                break;
            case Key.Copy or Key.Cut when hasSelection && !Password:
                Clipboard.Text = SelectedText;
                if (stroke.Key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste:
                Insert(Clipboard.Text);
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter:
                IsFocused = false;
                Submitted?.Invoke();
                break;
        }
    }
}
