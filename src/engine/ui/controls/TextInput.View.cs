/*
 * Turns the value, the caret and the composition into what the label shows, and pointer positions
 * back into places in the value. The label holds the text only from firstShown on, so places are
 * shifted by it in both directions. Show rebuilds the label, while OnUpdate takes the keystrokes
 * first, then a changed composition, and refreshes the caret's blink in each focused frame.
 */
namespace Purrlieu.Engine.UI;

public partial class TextInput
{
    private const float BlinkSeconds = 0.5f;
    private const char Bullet = '•';

    // Stands in for the second half of a surrogate pair, so that a password keeps the places of its text yet shows one bullet a character.
    private const char Unseen = '\u200B';
    private const float HintOpacity = 0.45f;

    /// <summary>
    /// The input that last began text entry. Only that one ends it, so deselecting an earlier input
    /// leaves its successor's entry running.
    /// </summary>
    private static TextInput? typedInto;

    private string composition = "";
    private int firstShown;
    private float blinkStart;

    public void OnSelect(bool isSelected)
    {
        composition = "";
        if (isSelected && IsLive)
        {
            typedInto = this;
            // Without a label, the node's position is the only corner, and the rectangle has no
            // size.
            var corners = (Label != null ? Label.WorldCorners : [Node.Position]).Select(PointerCamera.ToScreen).ToArray();
            TextEntry.Begin(Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
        }
        else if (ReferenceEquals(typedInto, this))
        {
            typedInto = null;
            TextEntry.End();
        }

        firstShown = 0;
        MoveCaret(value.Length, extend: false);
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            MoveCaretToPointer(extend: false);
    }

    public void OnDrag(Vector2 delta) => MoveCaretToPointer(extend: true);

    protected override void OnCreated()
    {
        Label = Label != null ? Label : Node.GetBelow<Label>();
        Node.GetOrAdd<HitBox>();
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        IsFocused = false;
        if (ReferenceEquals(typedInto, this))
            OnSelect(false);
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        foreach (var stroke in Input.Keystrokes)
        {
            if (IsFocused)
                Handle(stroke);
        }

        if (IsFocused && composition != Input.Composition)
            Restyle(ref composition, Input.Composition);
        ShowCaret();
    }

    private void Restyle<T>(ref T field, T newValue)
    {
        field = newValue;
        Show();
    }

    private void MoveCaretToPointer(bool extend)
    {
        // During a composition the label holds characters that the value lacks, so its positions
        // would not fit the value.
        if (Label != null && composition.Length == 0)
            MoveCaret(PositionAt(Label.AsRead(new NodePlane(Label.Node).FromScreen(Pointer.Position))), extend);
    }

    private int PositionAt(Vector2 point)
    {
        var position = Math.Min(firstShown + Label!.PositionAt(point), value.Length);
        return StepFrom(value, position - 1, 1);
    }

    private int PositionOnNextLine(int upward)
    {
        if (Label == null)
            return caret;

        var place = Label.CaretAt(caret - firstShown);
        var position = PositionAt(place.Center + new Vector2(0, upward * (place.Height + Label.LineSpacing)));
        // If the point on the next line finds the same place, as it may on the top line, the caret
        // moves by one step instead: back for an upward of 1, forward for -1.
        return position != caret ? position : StepFrom(value, caret, -upward);
    }

    private void Show()
    {
        if (Label == null || !IsLive)
            return;

        var text = Password ? Masked(value) : value.Insert(caret, composition);
        var showsHint = text.Length == 0 && !IsFocused;
        // Only the hint is read as markup; typed text shows as it is.
        Label.UseMarkup = showsHint;
        Label.Overflow = showsHint ? Overflow.Shrink : Overflow.Clamp;
        Label.MaxLines = Multiline ? 0 : 1;
        Label.BreakAtSpaces = Multiline || showsHint;
        Label.Tint = Color.White.WithAlpha(showsHint ? HintOpacity : 1);
        if (showsHint)
            Label.Text = Hint;
        else
            ScrollToCaret(Label, text);

        // A composition is highlighted in place of the selection. This must follow ScrollToCaret,
        // which may change firstShown.
        var (start, end) = composition.Length > 0 ? (caret, caret + composition.Length) : (SelectionStart, SelectionEnd);
        Label.Highlight = IsFocused ? (start - firstShown, end - firstShown, SelectionColor) : default;
        ShowCaret();
    }

    private static string Masked(string text) => string.Create(text.Length, text, static (masked, text) =>
    {
        for (var i = 0; i < text.Length; i++)
            masked[i] = char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1]) ? Unseen : Bullet;
    });

    /// <summary>Shows the text from as far on as it takes to bring the caret into the label.</summary>
    private void ScrollToCaret(Label label, string text)
    {
        // A password's text leaves the composition out, so the sum can pass its end: caret 4 and a
        // composition of 2 in 4 characters give 6, held to 4.
        var wanted = IsFocused ? Math.Min(caret + composition.Length, text.Length) : 0;
        if (wanted <= firstShown)
            firstShown = Multiline ? 0 : StepFrom(text, wanted, -1);

        while (true)
        {
            label.Text = text[firstShown..];
            var hidden = wanted - firstShown - label.ShownLength;
            if (hidden <= 0)
                return;
            // Several lines scroll by one line at a time. A single line skips half of what is
            // hidden, rounded up, since widths differ and a full jump could go too far: with 20
            // characters fitting and the caret at 30, firstShown goes 0, 5, 8, 9, 10.
            firstShown = StepFrom(text, firstShown + (Multiline ? label.LengthOfLines(1) : (hidden + 1) / 2) - 1, 1);
        }
    }

    private void ShowCaret()
    {
        // Lit for the first half of each second: 1.2 s after blinkStart it shows, at 1.7 s it does
        // not. Unscaled time keeps it blinking while game time stands still.
        var isLit = IsFocused && (Clock.UnscaledTime - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        Label?.Caret = isLit ? caret + composition.Length - firstShown : null;
    }
}
