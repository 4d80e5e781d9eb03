public partial class GameLauncher
{
    private const int ContentAddressTries = 6;

    /// <summary>
    /// Without a fallback a failed read ends the start in GiveUp. With one, the fallback takes over
    /// and next is left to it.
    /// </summary>
    private static void ReadConfigFile(string path, Action next, Action? fallback = null) =>
        WebService.Get(path, text =>
        {
            ConfigFileParser.Instance.parseWithFileContent(text);
            AdvanceProgress();
            next();
        }, error => (fallback ?? (() => GiveUp($"{path} cannot be read: {error}")))());

    /// <summary>Forces a language where the configuration leaves the player no choice.</summary>
    private static void checkMutilLanguage()
    {
        // Any value but "1" leaves the language alone.
        if (BuildSettings.Read(AppConfig.CONFIG_OF_MUTIL_LANGUAGE_OFF) != "1")
            return;

        var language = GameLanguageInternal.Instance;
        // A configured number wins over the device. Without one, the Tessel channel follows the
        // device: simplified Chinese gives ZH_CN, and any other language, English included, gives
        // ZH_TW.
        if (int.TryParse(BuildSettings.Read(AppConfig.CONFIG_OF_DEFAULT_LANGUAGE), out var forced))
            language.forceSetLan((ELanguage)forced);
        else if (BuildSettings.Read(AppConfig.CONFIG_OF_PLATFORM_NAME) == ChannelNames.Tessel)
            language.forceSetLan(language.getSystemLanguage() == DeviceLanguage.ChineseSimplified ? ELanguage.ZH_CN : ELanguage.ZH_TW);
    }

    /// <summary>
    /// Starts a chain of callbacks: configuration, extension, review check, content address. Each
    /// step starts the next, and m_curState reaches ESdkInit at the end.
    /// </summary>
    private void ReadConfiguration()
    {
        m_curState = LauncherState.EWaitCfgParser;
        Node.Add<WWWLoader>();
        AdvanceProgress();

        // A package without a debug configuration must not lock a debug device out.
        void ReadUsual() => ReadConfigFile(FileUtils.getConfigPath(), ReadLanguageExtension);
        if (DebugUtil.isDebug())
            ReadConfigFile(FileUtils.getAppFilePath(AppConfig.DEBUG_CONGIF_OF_FILE_PATH), ReadLanguageExtension, fallback: ReadUsual);
        else
            ReadUsual();
    }

    private void ReadLanguageExtension()
    {
        // Runs again in OnConfigured, since the extension file may change the values it reads.
        checkMutilLanguage();
        ReadConfigFile(
            FileUtils.getConfigExtPath(), OnConfigured, fallback: () => ReadConfigFile(FileUtils.getDefaultConfigExtPath(), OnConfigured));
    }

    private void OnConfigured()
    {
        // The hosts are parsed before checkiOSReview asks for an address. Likewise platformName is
        // set before the logo, which is chosen by it.
        HostUtilInternal.parserHost();
        checkMutilLanguage();
        checkiOSReview("");
        platformName = BuildSettings.Read(AppConfig.CONFIG_OF_PLATFORM_NAME);
        setLogoAfterCfgLoad();
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.START_GAME);
    }

    /// <summary>
    /// Takes the address that failed last, or an empty string at first. A failure passes its
    /// address back in to get another host, until AddressOf returns an empty one and the start goes
    /// on without a review answer.
    /// </summary>
    private void checkiOSReview(string lastReviewUrl)
    {
        m_curState = LauncherState.EWaitReviewCheck;
        var service = HostUtilInternal.AddressOf(AppConfig.CONFIG_OF_REVIEW_FLAG_URL, lastReviewUrl);
        if (service.Length == 0)
        {
            bundleDownloadCheck();
            return;
        }

        var url = $"{service}?type=android&build={App.Version}";
        WebService.Get(url, answer =>
        {
            // Once true the flag stays true; an answer other than exactly "yes" does not clear it.
            isIOSReview |= answer == "yes";
            Log.Info("checkR===========>" + answer);
            bundleDownloadCheck();
        }, error =>
        {
            LoggerHelper.Error($"{url} {error}");
            checkiOSReview(service);
        });
    }

    // The default is read last, since a fail-over may have moved it to another host.
    private void bundleDownloadCheck() => ContentAddressService.Ask(ContentAddressTries, address =>
    {
        // Null comes after six failed tries, with no service left, or for an answer that does not
        // start with "http".
        cdnUrl = address ?? BuildSettings.Read(AppConfig.CONFIG_OF_DEFAULT_CDN_URL);
        m_curState = LauncherState.ESdkInit;
    });
}
