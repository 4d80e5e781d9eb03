/*
 * Settles the game's language between the two halves of loading, then starts the pass that lays
 * that language's texts over the tables. checkLanByIp runs once the tables are in, and each of its
 * branches ends in loadLanguageData, which carries the load on. The preload route asks no service
 * and relies on GameLanguageManager alone.
 */
using System.Globalization;

public partial class GameProtoManager
{
    private const float LanguageServiceTimeoutSeconds = 10;

    /// <summary>Chooses the language, asking the language service when nothing else gives a hint.</summary>
    private void checkLanByIp()
    {
        var languages = GameLanguageManager.Instance;
        // Asked before init, which may store the language it settles on and so make isInit true.
        var hadChoice = languages.isInit();
        languages.init();

        var device = languages.getSystemLanguage();
        var service = ConfigFileParser.Instance.getValue("SETTING", "CONFIG_OF_CHECK_LAN_URL");
        if (hadChoice || GameLanguageInternal.Instance.IsForceSet || device != DeviceLanguage.Unknown || string.IsNullOrEmpty(service))
        {
            loadLanguageData();
            return;
        }

        var url = $"{service}?lan={languages.Lan}&syslan={device}";
        WWWLoader.Instance.load(url, reply =>
        {
            // The language has to be set before loadLanguageData runs, because the overlay paths
            // are built from it.
            if (suggestedLanguage(reply.Text) is { } lan && GameLanguageManager.CanBeChosen(lan))
                languages.setLan(lan);
            WWWLoader.Instance.dispose(url);
            loadLanguageData();
        }, error =>
        {
            LoggerHelper.Error(error);
            loadLanguageData();
        }, LanguageServiceTimeoutSeconds);
    }

    /// <summary>
    /// {"result":"ok","lan":5} gives 5, which is FR; a reply of another shape gives null, and the
    /// language stays as init chose it.
    /// </summary>
    private static int? suggestedLanguage(string reply) =>
        MiniJson.Deserialize(reply) is Dictionary<string, object?> members
        && members.GetValueOrDefault("result") is "ok"
        && members.GetValueOrDefault("lan") is { } value
        && int.TryParse(MiniJsonHelper.ToString(value), CultureInfo.InvariantCulture, out var lan)
            ? lan
            : null;

    private void loadLanguageData() => loadOverlays(TablesConfig.tableNames, Pace.Together);

    private void loadPreloadLanguageData()
    {
        GameLanguageManager.Instance.init();
        loadOverlays(preloadTables, Pace.Preload);
    }
}
