/// <summary>What the launcher and the game both know about languages: their short names, and the one the device suggests.</summary>
[NoPatchSlots]
internal static class Languages
{
    public const string SettingKey = "LanguageSettingKey";

    /// <summary>
    /// Indexed by the language's number minus 1, so the order must follow ELanguage: ZH_TW is 12
    /// and finds "tw" at index 11. A new language needs its entry at the matching place.
    /// </summary>
    private static readonly string[] ShortNames =
        ["en", "ar", "ko", "ja", "fr", "ru", "de", "tr", "es", "pt", "zh", "tw", "in", "vn", "th", "it", "du", "po", "ma"];

    /// <summary>
    /// The first matching row wins, so the longer Chinese codes must stand before "zh", which would
    /// also match "zh-TW". A null game language lets the caller fall through to its default.
    /// </summary>
    private static readonly (string Code, DeviceLanguage Device, ELanguage? Game)[] Known =
    [
        ("ar", DeviceLanguage.Arabic, ELanguage.AR),
        ("zh-Hant", DeviceLanguage.ChineseTraditional, ELanguage.ZH_TW),
        ("zh-TW", DeviceLanguage.ChineseTraditional, ELanguage.ZH_TW),
        ("zh-HK", DeviceLanguage.ChineseTraditional, ELanguage.ZH_TW),
        ("zh-MO", DeviceLanguage.ChineseTraditional, ELanguage.ZH_TW),
        ("zh", DeviceLanguage.ChineseSimplified, ELanguage.ZH_CN),
        ("nl", DeviceLanguage.Dutch, ELanguage.DU),
        ("fr", DeviceLanguage.French, ELanguage.FR),
        ("de", DeviceLanguage.German, ELanguage.DE),
        ("id", DeviceLanguage.Indonesian, ELanguage.INA),
        ("it", DeviceLanguage.Italian, ELanguage.IT),
        ("ja", DeviceLanguage.Japanese, ELanguage.JA),
        ("ko", DeviceLanguage.Korean, ELanguage.KO),
        ("pl", DeviceLanguage.Polish, ELanguage.PO),
        ("pt", DeviceLanguage.Portuguese, ELanguage.PT),
        ("ru", DeviceLanguage.Russian, ELanguage.RU),
        ("es", DeviceLanguage.Spanish, ELanguage.ES),
        ("th", DeviceLanguage.Thai, ELanguage.TH),
        ("tr", DeviceLanguage.Turkish, ELanguage.TR),
        ("vi", DeviceLanguage.Vietnamese, ELanguage.VN),

        // These two get the default language; English is chosen by the configuration or by the player.
        ("en", DeviceLanguage.English, null),
        ("he", DeviceLanguage.Hebrew, null),
    ];

    /// <summary>
    /// A number outside the enum, such as 0 or 25, gets "en" instead of an index out of range.
    /// </summary>
    public static string ShortName(ELanguage lan) => Enum.IsDefined(lan) ? ShortNames[lan - ELanguage.EN] : ShortNames[0];

    public static void Store(ELanguage lan)
    {
        // Saved as a number, so renumbering ELanguage would change the meaning of choices already
        // stored.
        StoredSettings.SetInt(SettingKey, (int)lan);
        StoredSettings.Flush();
    }

    /// <summary>
    /// Null when nothing is stored, which sends GameLanguageManager.init on to the device's
    /// language. The number is not checked here; init does that through CanBeChosen.
    /// </summary>
    public static ELanguage? Stored() => StoredSettings.Has(SettingKey) ? (ELanguage)StoredSettings.GetInt(SettingKey) : null;

    /// <summary>The game's language for a device language, if it has one.</summary>
    public static ELanguage? For(DeviceLanguage device) => Known.FirstOrDefault(known => known.Device == device).Game;

    public static DeviceLanguage OfDevice()
    {
        var culture = Device.Language.Name;
        foreach (var (code, device, _) in Known)
        {
            // The hyphen keeps a code from matching a longer one that merely begins alike: "ko-KR"
            // is Korean, but "kok-IN" is not.
            if (culture == code || culture.StartsWith(code + "-", StringComparison.Ordinal))
                return device;
        }

        // Tried only when no row matched. Away from Android the locale code is empty, so both
        // tests fail and the answer is Unknown.
        return LocaleIs("ind") ? DeviceLanguage.Indonesian
            : LocaleIs("heb") ? DeviceLanguage.Hebrew
            : DeviceLanguage.Unknown;
    }

    /// <summary>
    /// ISO 639-2 has two codes for Malay, "may" and "msa", and either is accepted.
    /// </summary>
    public static bool DeviceIsMalay() => LocaleIs("may") || LocaleIs("msa");

    /// <summary>The phone's three-letter language code; empty elsewhere.</summary>
    public static string LocaleCode() => App.Platform == AppPlatform.Android
        ? Phone.Class("java.util.Locale").Call<PhoneObject>("getDefault").Call<string>("getISO3Language")
        : "";

    private static bool LocaleIs(string code) => LocaleCode().StartsWith(code, StringComparison.Ordinal);
}
