/// <summary>Reports events to the analytics plug-in. They are dropped until a script switches it on and initialises it.</summary>
[NoPatchSlots]
public static class FireBaseUtils
{
    public const string PhoneClass = "com.tolmey.plugin.PluginFirebase";

    public const string JOIN_GUILD = "join_guild";
    public const string LEVEL_UP = "level_up";
    public const string SELECT_SEX = "select_sex";
    public const string TUTORIAL_COMPLETE = "tutorial_complete";
    public const string MAGE_ADVANCE = "mage_advance";
    public const string DRAW_10 = "draw_10";

    /// <summary>
    /// Read by getSdkInstance alone: turning it on loads nothing until android_init is called, and
    /// a failed load turns it off again.
    /// </summary>
    public static bool android_open;

    /// <summary>
    /// Filled by the loader through getSdkInstance. Events sent while it is null are lost, not held
    /// back for later.
    /// </summary>
    private static PhoneObject? sdkInstance;

    /// <summary>
    /// All the named events below come through here with one text parameter, which is empty when
    /// there is nothing to add.
    /// </summary>
    public static void log(string logevent, string logparam) => android_log(logevent, logparam);

    public static void join_guild() => log(JOIN_GUILD, "");

    public static void tutorial_complete() => log(TUTORIAL_COMPLETE, "");

    public static void draw_10() => log(DRAW_10, "");

    /// <summary>
    /// The number travels as text: level 10 is sent as "level_up" with the parameter "10".
    /// </summary>
    public static void level_up(int level) => log(LEVEL_UP, $"{level}");

    public static void select_sex(int sex) => log(SELECT_SEX, $"{sex}");

    public static void mage_advance(int level) => log(MAGE_ADVANCE, $"{level}");

    public static PhoneObject? getSdkInstance() => PluginLoader.Get(PhoneClass, ref android_open, ref sdkInstance);

    public static void android_init() => getSdkInstance();

    public static void android_log(string logevent) => android_log(logevent, "");

    public static void android_log(string logevent, string logparam) => sdkInstance?.Call("log", logevent, logparam);
}
