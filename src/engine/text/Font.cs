using System.Globalization;
using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>A preference list of system font families; each character comes from the first one that has it.</summary>
public sealed class Font : Asset
{
    private static readonly string[] DefaultFamilies =
    [
        "Quicksand", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Noto Sans", "Segoe UI",
        "Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei", "Noto Sans Arabic", "DejaVu Sans",
    ];

    private static Font? standard;

    private readonly Dictionary<Rune, FontFace> faces = [];

    /// <summary>The font of labels that name none.</summary>
    public static Font Default => standard == null ? standard = new Font { Name = "Default" } : standard;

    /// <summary>Tried in order, before the engine's own list of rounded and widely installed faces.</summary>
    [Stored] public string[] Families { get; init; } = [];

    [Stored] public bool Bold { get; init; } = true;

    /// <summary>Picks the face for a character; marks and joiners stay with the face before them, or they would not attach.</summary>
    internal FontFace FaceFor(Rune rune, FontFace? previous)
    {
        if (previous != null && Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format)
            return previous;
        if (!faces.TryGetValue(rune, out var face))
            faces[rune] = face = Search(rune);
        return face;
    }

    private FontFace Search(Rune rune)
    {
        foreach (var family in Families.Concat(DefaultFamilies))
        {
            if (FontFace.OfFamily(family, Bold) is { } face && face.Has(rune))
                return face;
        }

        return FontFace.WithCharacter(rune, Bold);
    }
}
