using System.Globalization;

/// <summary>Fetches every visible text by its key.</summary>
public class LanguageManager : BaseManager<LanguageManager>
{
    public const string CHINESE_SIMPLE = "ChineseSimple";
    public const string ENGLISH = "English";

    /// <summary>The file of the UI's own phrasebook. The game takes no text from there, and leaves this empty.</summary>
    public static byte[]? LocalizationBytes;

    public LanguageManager()
    {
        Phrasebook.Loader = loadFunction;
        init();
    }

    public static bool isEngVer() => false;

    /// <summary>The text of a key with its placeholders filled; empty for a key that has none.</summary>
    /// <remarks>Arabic comes back as it is stored, since labels join and order it when they lay it out.</remarks>
    public string getLanStr(string? keyName, params object?[]? strParams) => Format(Word(keyName) ?? "", strParams);

    /// <summary>The same for a text that leaves the game, such as a notification.</summary>
    public string getLanStrNoProcArabic(string? keyName, params object?[]? strParams) => Format(Word(keyName) ?? "", strParams);

    public void init() => initLanguageSetting(CHINESE_SIMPLE);

    public void initLanguageSetting(string languageName)
    {
        Phrasebook.Select(languageName);
        LocalizationBytes = null;
    }

    public byte[]? loadFunction(string path) => LocalizationBytes;

    /// <summary>Reports where the phrasebook's second language differs from the table of texts.</summary>
    public void test()
    {
        foreach (var (key, texts) in Phrasebook.Entries)
        {
            if (Word(key) is not { } word)
                Log.Error($"{key} not find in table");
            else if (texts.Length < 2)
                Log.Error($"{key} en not find");
            else if (texts[1] != word)
                Log.Error($"{key} not match txt:{texts[1]} table:{word}");
        }
    }

    private static string? Word(string? key) => localization.Instance.Find(key)?.word;

    private static string Format(string text, object?[]? values)
    {
        if (values is not { Length: > 0 })
            return text;

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException e)
        {
            LoggerHelper.Error($"The text \"{text}\" cannot be filled in: {e.Message}");
            return text;
        }
    }
}
