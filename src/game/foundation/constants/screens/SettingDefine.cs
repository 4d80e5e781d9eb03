/// <summary>Keys and defaults of the stored settings.</summary>
public static class SettingDefine
{
    /// <summary>
    /// Changing the text of a stored key cuts players off from the value saved under the old text,
    /// and the setting falls back to its default.
    /// </summary>
    public const string EFFECT_SOUND_KEY = "effectsoundkey";
    public const string PERFORMANCE_KEY = "performancekey";
    public const string BG_SOUND_KEY = "bgsoundkey";
    public const string PHYFILL_KEY = "phyfillkey";
    public const string PHYGET_KEY = "phygetkey";
    public const string SOUNDVOICE1 = "soundvoice1";
    public const string SOUNDVOICE2 = "soundvoice2";
    public const string SOUNDVOICE3 = "soundvoice3";
    public const string SOUNDLAN = "soundlan";
    public const string LOAD_KEY = "loadkey";
    public const string NOTICESHOW = "noticeshow";
    public const string NOTICESHOWTIME = "noticeshowtime";
    public const string ZOMBIEFRIEND = "zombiefriend";
    public const string FIRSTCARD_SHOW_STR = "firstchargedialog";
    public const string TERMTITLE = "TERMTITLE_PREFABS";
    /// <summary>
    /// A folder rather than a settings key; it ends in a slash so that a file name can follow
    /// directly.
    /// </summary>
    public const string LOAD_TEX_FILE_PATH = "texturetemp/";
    public const string HIDE_CHAT_HELP = "HIDE_CHAT_HELP";
    public const string CAMERA_FOLLOW_TYPE = "camerafollowtype";
    public const string FRIEND_WND_RED_TIPS = "friend_wnd_red_tips";
    public const string FRIEND_WND_TAB_INDEX = "friend_wnd_tab_index";
    public const float SettingSoundOpenValue = 0.01f;
    /// <summary>
    /// The three starting volumes are equal but independent, so changing the general one leaves
    /// voice and effects at 0.5.
    /// </summary>
    public const float SettingSoundOrigionValue = 0.5f;
    public const float SettingVioceSoundOrigionValue = 0.5f;
    public const float SettingEffectSoundOrigionValue = 0.5f;
    public const string OPENPATH = "sz_kaiguan_kaiqi";
    public const string CLOTHPATH = "sz_kaiguan_guanbi";
    /// <summary>
    /// Test for this value before comparing a count with a limit: a plain "count &gt;= limit" is
    /// already true at count 0 when the limit is -1.
    /// </summary>
    public const int NOLIMIT = -1;
    public const int LANGUAGE_ALL = 0;

    public enum NotifKey
    {
        API_PUSH = 0,
    }

    /// <summary>
    /// Closed is 0 here but 2 in SettingOpenTag, while open is 1 in both. A number stored for one
    /// enum must not be cast to the other.
    /// </summary>
    public enum SettingLanguageOpenTag
    {
        OPNE = 1,
        CLOSE = 0,
    }

    public enum SettingLoadState
    {
        LOADING = 1,
        NOLOADING = 2,
    }

    /// <summary>
    /// A stored 0 is neither open nor closed, so code that reads a missing key as 0 has to choose a
    /// default.
    /// </summary>
    public enum SettingOpenTag
    {
        OPEN = 1,
        CLOSE = 2,
    }

    public enum SystemSettingTag
    {
        Faimly_Carrier = 1,
        Faimly_Furniture = 2,
    }
}
