namespace Purrlieu.Journeys;

public sealed partial class Game
{
    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public void Type(string window, string path, string text)
    {
        Click(window, path);
        WaitFor(() => TextEntry.IsActive, $"{Describe(window, path)} to take the keyboard");
        Input.SendKey(Key.SelectAll);
        Input.SendKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Types, character by character, into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        log.Note($"type {text.Length} characters");
        foreach (var character in text.EnumerateRunes())
            Input.SendText(character.ToString());
        Deliver();
    }

    public void PressKey(Key key, bool shift = false)
    {
        log.Note($"key {key}");
        Input.SendKey(key, shift);
        Deliver();
    }

    /// <summary>The back key.</summary>
    public void Escape() => PressKey(Key.Escape);

    private void Deliver()
    {
        do
            Frames();
        while (Input.HasPending);
    }
}
