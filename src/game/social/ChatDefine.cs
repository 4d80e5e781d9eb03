namespace Module;

/// <summary>Fixed numbers and names of chat.</summary>
public static class ChatDefine
{
    public const int MAX_INPUT_NUM = 100;
    public const int MAX_ENGINPUT_NUM = 300;
    public const int MAX_SHOW_NUM = 20;
    public const int MAX_ROLE_SHOW_NUM = 20;
    public const int MAX_ROLE_NAME = 20;
    public const int COMMON_CHAT_INTERVAL = 3;
    public const int MAINUI_MAX_SHOW_NUM = 3;

    /// <summary>The error code with which the server confirms a game-master command.</summary>
    public const int GM_CMD_SUCC = 10047;

    public const float VOICE_CHAT_MIN_TIME = 2.0f;
    public const float VOICE_CHAT_MIN_PRESSED_TIME = 1.0f;
    public const string VOICE_CHAT_INITSDK = "InitSDK";
    public const string VOICE_CHAT_START_SPEAK = "StartSpeaking";
    public const string VOICE_CHAT_END_SPEAK = "EndSpeaking";
    public const string VOICE_CHAT_PCM_FILE = "temp.pcm";
    public const string VOICE_CHAT_MP3_FILE = "temp.mp3";
    public const string VOICE_CHAT_FILE_PATH = "voicetemp/";
    public const string FLYTEK_SDK_CLASS = "com.Pavrin.telkor2.IFlytekSdkCallback";
    public const string CHAT_INFO_CELL = "Chat/ChatCell";
}

/// <summary>The colours of chat, as hex RGB.</summary>
public static class ChatColor
{
    public const string CHAT_GUILD_CHANNEL = "e5b14c";
    public const string CHAT_WORLD_CHANNEL = "85bb5a";
    public const string CHAT_PRIVATE_CHANNEL = "b277e3";
    public const string CHAT_TEAM_CHANNEL = "ebd57b";
    public const string CHAT_ROLE_NAME = "3F383B";
    public const string CHAT_ROLE_CONTENT = "F5EFFF";
    public const string CHAT_NORMALTALK = "F5EFFF";
}

/// <summary>How a private line concerns the player.</summary>
public enum PrivateFlag : byte
{
    UNKOWN = 0,
    I_SAY_TO_ROLE = 1,
    FROM_ROLE_SAY_TO_I = 2,
    ONLINE = 3,
    FRIEND_APPLY = 4,
}

/// <summary>Whose line it is; a line that was never decided keeps 0.</summary>
public enum ChatMySendType
{
    YES = 1,
    NO = 2,
    UNKOWN = 3,
}
