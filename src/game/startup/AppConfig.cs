/// <summary>Start-up switches, and the keys of the launcher's configuration.</summary>
[NoPatchSlots]
public static class AppConfig // TODO(startup): the other keys
{
    public const string CONGIF_OF_FILE_PATH = "config.ini";
    public const string CONGIF_EXTEND_OF_FILE_PATH = "config_extend_{0}.ini";
    public const string CONFIG_OF_SECTION_SETTING = "SETTING";
    public const string CONFIG_OF_IS_DEBUG = "IS_DEBUG";

    public static bool IS_NEED_UPDATE;
    public static string ASSET_FILE_HEAD = "file:///";
    public static string RESOURCE_FOLDER = "VarnResources/";
    public static string ASSET_FILE_EXTENSION = ".u";
    public static ELanguage Language = ELanguage.ZH_CN;
}
