using System.Text;
using Purrlieu.Engine.UI;

namespace Module;

/// <summary>What another player wrote, made fit to show as it stands: no label tags and no breaks.</summary>
public static class PeerText
{
    /// <summary>
    /// Drops label tags, which would colour, underline or link the text as if the game had, and turns each run of line breaks
    /// and other control characters into one space, so that a line cannot stand taller than what it says.
    /// </summary>
    public static string Plain(string? text)
    {
        var stripped = Markup.Strip(text);
        var plain = new StringBuilder(stripped.Length);
        var inBreak = false;
        foreach (var character in stripped)
        {
            var isBreak = char.IsControl(character) || character is '\u2028' or '\u2029';
            if (!isBreak)
                plain.Append(character);
            else if (!inBreak)
                plain.Append(' ');
            inBreak = isBreak;
        }

        return plain.ToString().Trim();
    }
}
