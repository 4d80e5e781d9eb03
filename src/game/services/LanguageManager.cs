using System.Globalization;

/// <summary>Fetches every visible text by its key.</summary>
public class LanguageManager : BaseManager<LanguageManager>
{
    public const string CHINESE_SIMPLE = "ChineseSimple";
    public const string ENGLISH = "English";

    public static bool isEngVer() => false;

    /// <summary>The text of a key with its placeholders filled; empty for a key that has none.</summary>
    public string getLanStr(string? keyName, params object?[]? strParams) => Format(Word(keyName), strParams);

    /// <summary>The same for a text that leaves the game, where someone else shapes Arabic.</summary>
    public string getLanStrNoProcArabic(string? keyName, params object?[]? strParams) => Format(Word(keyName), strParams);

    private static string Word(string? key) => localization.Instance.Find(key)?.word ?? "";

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
