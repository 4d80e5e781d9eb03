/// <summary>Holds the launcher's language, which is needed before any table is loaded.</summary>
[NoPatchSlots]
public class GameLanguageInternal
{
    private static GameLanguageInternal? m_instance;

    public readonly string LanguageSettingKey = Languages.SettingKey;
    public bool IsForceSet;

    /// <summary>Whether the device decides when no choice is stored; only scripts turn it on.</summary>
    public bool isOpen;

    private ELanguage m_currentLan = ELanguage.ZH_CN;

    public static GameLanguageInternal Instance => m_instance ??= new GameLanguageInternal();

    public static string getISO3Language() => Languages.LocaleCode();

    public string getLanShort(ELanguage lan) => Languages.ShortName(lan);

    public DeviceLanguage getSystemLanguage() => Languages.OfDevice();

    public ELanguage getUnknownLanguage() => Languages.DeviceIsMalay() ? ELanguage.MA : ELanguage.ZH_CN;

    public void init()
    {
        m_currentLan = Languages.Stored() ?? (isOpen ? Languages.For(getSystemLanguage()) ?? getUnknownLanguage() : m_currentLan);
        AppConfig.Language = m_currentLan;
    }

    public void forceSetLan(ELanguage lan)
    {
        IsForceSet = true;
        if (lan != AppConfig.Language)
            AppConfig.Language = m_currentLan = lan;
        Languages.Store(lan);
    }
}
