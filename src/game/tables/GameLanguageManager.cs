/// <summary>Holds the game's language from the moment the tables are in, and switches it.</summary>
public class GameLanguageManager
{
    private const float ConfigTimeoutSeconds = 10;

    public static ELanguage DefaultLan = ELanguage.ZH_CN;

    /// <summary>Whether the stored choice and the device are consulted at all; only scripts turn it on.</summary>
    public static bool isOpen;

    private static GameLanguageManager? m_instance;

    public readonly string LanguageSettingKey = Languages.SettingKey;

    private ELanguage m_currentLan = DefaultLan;
    private ELanguage switchLan;

    public static GameLanguageManager Instance => m_instance ??= new GameLanguageManager();

    public int Lan => (int)m_currentLan;

    public static bool SupportMutilLan() => ConfigFileParser.Instance.getValue("SETTING", "CONFIG_OF_MUTIL_LANGUAGE_OFF") != "1";

    public static string getISO3Language() => Languages.LocaleCode();

    /// <summary>Whether the language table offers this language.</summary>
    public static bool CanBeChosen(int lan) => mutil_language_setting.Instance.Find(lan) is { isopen: 1 };

    public bool isInit() => StoredSettings.Has(LanguageSettingKey);

    public bool isArabic() => m_currentLan == ELanguage.AR;

    public bool isChineseLan() => m_currentLan is ELanguage.ZH_CN or ELanguage.ZH_TW;

    public bool isSpecialDateFormat() => true;

    public ELanguage GetSwitchLan() => switchLan;

    public DeviceLanguage getSystemLanguage() => Languages.OfDevice();

    public ELanguage getUnknownLanguage() => Languages.DeviceIsMalay() ? ELanguage.MA : DefaultLan;

    /// <param name="isData">Table overlays spell Indonesian differently from every other file.</param>
    public string getLanShort(int lan, bool isData) => isData && lan == (int)ELanguage.INA ? "id" : Languages.ShortName((ELanguage)lan);

    public string getConfigExtPath(int lan) => FileUtils.getAppFilePath($"config_extend_{getLanShort(lan, false)}.ini");

    public void init()
    {
        if (GameLanguageInternal.Instance.IsForceSet)
        {
            m_currentLan = AppConfig.Language;
            return;
        }

        if (!isOpen)
            return;

        var candidate = Languages.Stored() ?? Languages.For(getSystemLanguage()) ?? getUnknownLanguage();
        setLan((int)(CanBeChosen((int)candidate) ? candidate : DefaultLan));
        GameLanguageInternal.Instance.init();
    }

    public void setLan(int lan)
    {
        m_currentLan = (ELanguage)lan;
        Languages.Store(m_currentLan);
    }

    /// <summary>The tables follow separately, through <see cref="GameProtoManager.afterSwitchLan"/>.</summary>
    public void switchLanguage(int lan, Action? onSuccess)
    {
        if (lan == Lan && onSuccess is not null)
        {
            onSuccess();
            return;
        }

        setLan(lan);
        resetConfig(lan, onSuccess);
        switchLan = (ELanguage)lan;
    }

    /// <summary>Merges the language's launcher texts into the configuration, or the default language's if it has none.</summary>
    public void resetConfig(int lan, Action? onSuccess) => loadConfig(lan, onSuccess, () => loadConfig((int)DefaultLan, onSuccess, null));

    private void loadConfig(int lan, Action? onSuccess, Action? onError)
    {
        var url = getConfigExtPath(lan);
        WWWLoader.Instance.load(url, reply =>
        {
            ConfigFileParser.Instance.parseWithFileContent(reply.Text);
            WWWLoader.Instance.dispose(url);
            onSuccess?.Invoke();
        }, _ => onError?.Invoke(), ConfigTimeoutSeconds);
    }
}
