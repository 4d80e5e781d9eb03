using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrlieu.Content.Kits;

/// <summary>A note in beats, with the pitches that it glides through in semitones from A4.</summary>
internal readonly record struct Note(float Start, float Beats, float[] Pitches);

/// <summary>
/// Reads notes such as "C5 F#5:2 . C4+E4+G4:0.5 | A4>E5": a beat each unless it says otherwise, a rest, a chord,
/// a glide.
/// </summary>
internal static partial class NoteList
{
    public static (List<Note> Notes, float Beats) Parse(string text)
    {
        List<Note> notes = [];
        var now = 0f;
        foreach (var word in text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var beats = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != ".")
                notes.AddRange(parts[0].Split('+').Select(note => new Note(now, beats, [.. note.Split('>').Select(PitchOf)])));
            now += beats;
        }

        return (notes, now);
    }

    private static float PitchOf(string name)
    {
        if (!Pitch().IsMatch(name))
            throw new FormatException($"\"{name}\" is not a note");
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return "C.D.EF.G.A.B".IndexOf(name[0]) - 9 + accidental + (name[^1] - '4') * 12;
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex Pitch();
}
