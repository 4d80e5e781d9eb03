using System.Text;

namespace Purrlieu.Engine.UI;

/// <summary>Texts by key in several languages, from a file whose lines are a key and its texts, separated by tabs.</summary>
public static class Phrasebook
{
    static Phrasebook() => Loop.Resetting += () => (Loader, Language, Entries) = (null, "", []);

    /// <summary>Gives the file for a language, or null when there is none.</summary>
    public static Func<string, byte[]?>? Loader { get; set; }

    public static string Language { get; private set; } = "";

    public static OrderedDictionary<string, string[]> Entries { get; private set; } = [];

    public static void Select(string language)
    {
        Language = language;
        Entries = [];
        var file = Encoding.UTF8.GetString(Loader?.Invoke(language) ?? []);
        foreach (var line in file.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = line.Split('\t');
            Entries[cells[0]] = cells[1..];
        }
    }
}
