/// <summary>Chooses the language before the tables are loaded.</summary>
[NoPatchSlots]
public class GameLanguageInternal // TODO(startup): the choice itself
{
    private static GameLanguageInternal? m_instance;

    public static GameLanguageInternal Instance => m_instance ??= new();

    public System.Globalization.CultureInfo getSystemLanguage() => Device.Language;

    public string getLanShort(ELanguage lan) => lan switch
    {
        ELanguage.ZH_CN => "zh",
        ELanguage.ZH_TW => "tw",
        ELanguage.INA => "in",
        >= ELanguage.AR and <= ELanguage.MA => lan.ToString().ToLowerInvariant(),
        _ => "en",
    };
}
