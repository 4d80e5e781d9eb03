/// <summary>Start-up switches, and the names used in the launcher's configuration.</summary>
[NoPatchSlots]
public static partial class AppConfig
{
    /// <summary>
    /// These switches are constants, compiled into the code that reads them, so a change takes
    /// effect only after that code is rebuilt; IS_NEED_UPDATE can be set while running.
    /// </summary>
    public const bool IS_DOWNLOAD_BUNDLE = false;
    public const bool IS_ASSERT_BUNDLE = true;
    public const bool IS_DATA_EYE_OPEN = false;
    public const bool IS_ENGLIST_VERSION = false;

    public const string CONFIG_PLATFORM_LOGO_FRONT_PATH = "img/platform/";
    public const string CONFIG_PLATFORM_LOGO_AFTER_PATH = "/start_page_logo.png";
    public const string CONFIG_ANNOUNCEMENT_PLATFORM_NAME = "platform=";
    public const string CONFIG_UPDATE_TMP_RECORD = "update.tmp";
    public const string CONGIF_OF_FILE_PATH = "config.ini";
    public const string DEBUG_CONGIF_OF_FILE_PATH = "debug_config.ini";
    /// <summary>
    /// {0} is a string.Format placeholder, to be filled in before the name is used as a file name.
    /// </summary>
    public const string CONGIF_EXTEND_OF_FILE_PATH = "config_extend_{0}.ini";
    public const string CONFIG_OF_SECTION_SETTING = "SETTING";
    public const string CONFIG_OF_SECTION_MESSAGE = "MESSAGE";
    public const string CONFIG_OF_SECTION_HOST = "HOST";
    public const string CONFIG_OF_IS_DEBUG = "IS_DEBUG";
    public const string CONFIG_OF_NOTICE_ADDR = "CONFIG_OF_ANNOUNCEMENT_REQUEST_URL";
    public const string CONFIG_OF_ZIP_UPDATE = "CONFIG_OF_ZIPUPDATE";
    public const string LOG_TYPE = "type=";
    public const string LOG_NICK_NAME = "nickname=";
    public const string LOG_CLICENT_VERSION = "version=";
    public const string LOG_SERVER_ID = "serverid=";
    public const string LOG_CHANNEL = "channel=";

    /// <summary>Whether the version service is asked; the packaged content is released either way.</summary>
    public static bool IS_NEED_UPDATE;

    /// <summary>
    /// ResourceManager puts this straight before the save folder's path to form the address of an
    /// updated file.
    /// </summary>
    public static string ASSET_FILE_HEAD = "file:///";
    /// <summary>
    /// The closing slash is needed, as AssetResouce appends the path directly: "ui/main.prefab" is
    /// looked up as "VarnResources/ui/main".
    /// </summary>
    public static string RESOURCE_FOLDER = "VarnResources/";
    /// <summary>
    /// Includes its dot, unlike the extensions that GetResType takes.
    /// </summary>
    public static string ASSET_FILE_EXTENSION = ".u";
    public static ELanguage Language = ELanguage.ZH_CN;
}
