/*
 * Adds up unscaled time in the late update and passes it to the label as VisibleCharacters, until
 * CharacterCount is reached and Complete raises Finished.
 */
namespace Purrlieu.Engine.UI;

/// <summary>Reveals the text of its node's label character by character, from the start whenever the text changes.</summary>
public class Typewriter : Component
{
    public float CharactersPerSecond = 30;

    private string? typed;
    private float shown;
    private bool isTyping;

    public Action? Finished { get; set; }

    /// <summary>
    /// A text not yet taken up counts as typing, so Complete raises Finished for it even before the
    /// next update has noticed it.
    /// </summary>
    public bool IsTyping => IsLive && Label != null && (isTyping || Label.Text != typed);

    private Label? Label => Node.Get<Label>();

    public void Restart()
    {
        if (Label is not { } label)
            return;

        (typed, shown, isTyping) = (label.Text, 0, true);
        label.VisibleCharacters = 0;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Complete()
    {
        // Read first, since ShowAll clears it.
        var wasTyping = IsTyping;
        ShowAll();
        if (wasTyping)
            Finished?.Invoke();
    }

    protected override void OnEnabled() => Restart();

    protected override void OnDisabled() => ShowAll();

    protected override void OnLateUpdate()
    {
        if (!IsTyping)
            return;
        if (Label!.Text != typed)
            Restart();

        // Fractions carry over: at 30 a second, frames of 0.05 seconds show 1 character, then 3.
        shown += CharactersPerSecond * Clock.UnscaledDelta;
        Label.VisibleCharacters = (int)shown;
        if (shown >= Label.CharacterCount)
            Complete();
    }

    private void ShowAll()
    {
        (typed, isTyping) = (Label?.Text, false);
        Label?.VisibleCharacters = int.MaxValue;
    }
}
