/// <summary>Reports events to the attribution plug-in. They are dropped until a script switches it on and initialises it.</summary>
[NoPatchSlots]
public static class AppsFlyerUtils
{
    public const string PhoneClass = "com.kovrel.plugin.PluginAppsFlyer";

    /// <summary>
    /// Each of these is both the event's name and, behind the prefix, its storage key, such as
    /// "af_log_saw first avg". Changing one makes installations that have reported it report it
    /// again.
    /// </summary>
    public const string SAW_FIRST_AVG = "saw first avg";
    public const string PASSED_GUIDE_FIGHT = "Pass guide fight";
    public const string SAW_ALL_AVG = "saw all avg";
    public const string FIRST_LAUNCH_KEY = "App First Launches";
    public const string DOWNLOAD_RES_KEY = "app_download_res";
    public const string DOWNLOAD_RES_COMPLETE_KEY = "app_download_res_complete";
    public const string UNZIP_RES_START_KEY = "app_unzip_res_start";
    public const string UNZIP_RES_COMPLETE_KEY = "app_unzip_res_complete";

    /// <summary>
    /// Must be true before android_init for the plug-in to load; PluginLoader sets it back to false
    /// if loading throws.
    /// </summary>
    public static bool android_open;

    private static readonly OnceOnlyEvents Once = new("af_log_", log);
    /// <summary>
    /// Null until getSdkInstance succeeds. The sending methods test this field and not the switch,
    /// and they never load the plug-in themselves.
    /// </summary>
    private static PhoneObject? sdkInstance;

    public static void log(string logevent) => android_log(logevent);

    /// <summary>
    /// Sends on every call, unlike log_once, which keeps a record.
    /// </summary>
    public static void log_repeate(string eventName) => log(eventName);

    /// <summary>Counts as reported even while the plug-in is off.</summary>
    public static void log_once(string eventName) => Once.Report(eventName);

    public static void log_first_launch() => log_once(FIRST_LAUNCH_KEY);

    public static void saw_first_avg() => log_once(SAW_FIRST_AVG);

    public static void Passed_guide_fight() => log_once(PASSED_GUIDE_FIGHT);

    public static void saw_all_avg() => log_once(SAW_ALL_AVG);

    public static void log_download_bundle() => log_once(DOWNLOAD_RES_KEY);

    public static void log_download_complete() => log_once(DOWNLOAD_RES_COMPLETE_KEY);

    public static void log_unzip_bundle_start() => log_once(UNZIP_RES_START_KEY);

    public static void log_unzip_bundle_end() => log_once(UNZIP_RES_COMPLETE_KEY);

    public static void log_game_start() { }

    /// <summary>
    /// Uses the plug-in's own level call, so the level is not sent as a named event.
    /// </summary>
    public static void log_level(string newLevel) => android_log_level(newLevel);

    public static void log_purchase(string chargeId, string price, string currency) => android_log_purchase(chargeId, price, currency);

    public static PhoneObject getActivity() => AndroidBridge.activityObj;

    /// <summary>
    /// Both fields go by reference, so the loader can keep the object it finds here and turn the
    /// switch off after a failure. Later calls reuse the kept object.
    /// </summary>
    public static PhoneObject? getSdkInstance() => PluginLoader.Get(PhoneClass, ref android_open, ref sdkInstance);

    public static void android_init() => getSdkInstance();

    /// <summary>
    /// While the plug-in is not loaded, the null-conditional call drops the event without queueing
    /// it or asking for the activity.
    /// </summary>
    public static void android_log(string logevent) => sdkInstance?.Call("log", getActivity(), logevent);

    public static void android_log_level(string newLevel) => sdkInstance?.Call("log_level", getActivity(), newLevel);

    public static void android_log_purchase(string chargeId, string price, string currency) =>
        sdkInstance?.Call("log_purchase", getActivity(), chargeId, price, currency);
}
