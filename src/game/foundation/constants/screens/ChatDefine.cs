/// <summary>Limits, voice-input names and templates of the chat.</summary>
public static class ChatDefine
{
    public const int MAX_INPUT_NUM = 100;
    public const int MAX_ENGINPUT_NUM = 300;
    public const int MAX_SHOW_NUM = 20;
    public const int MAX_ROLE_SHOW_NUM = 20;
    public const int MAX_ROLE_NAME = 20;
    public const int COMMON_CHAT_INTERVAL = 3;
    public const int MAINUI_MAX_SHOW_NUM = 3;
    public const int GM_CMD_SUCC = 10047;
    public const int VOICE_CHAT_MIN_TIME = 2;
    public const int VOICE_CHAT_MIN_PRESSED_TIME = 1;
    /// <summary>
    /// The compiler can't check these names against the speech side, so a change in spelling or
    /// case has to be made on both sides.
    /// </summary>
    public const string VOICE_CHAT_INITSDK = "InitSDK";
    public const string VOICE_CHAT_START_SPEAK = "StartSpeaking";
    public const string VOICE_CHAT_END_SPEAK = "EndSpeaking";
    public const string VOICE_CHAT_PCM_FILE = "temp.pcm";
    public const string VOICE_CHAT_MP3_FILE = "temp.mp3";
    /// <summary>
    /// The closing slash is part of the value, so a file name can be appended directly:
    /// "voicetemp/" and "temp.mp3" give "voicetemp/temp.mp3".
    /// </summary>
    public const string VOICE_CHAT_FILE_PATH = "voicetemp/";
    public const string FLYTEK_SDK_CLASS = "com.Pavrin.telkor2.IFlytekSdkCallback";

    /// <summary>The name of the object that holds the voice input, to which the speech side answers.</summary>
    public const string VOICE_CHAT_RECEIVER = "VoiceChatInput";
    public const string CHAT_INFO_CELL = "Chat/ChatCell";

    /// <summary>
    /// Position matters to code that picks by index: 0 is the face, 1 the label. The field is
    /// readonly, but the list's contents can still be changed by its users.
    /// </summary>
    public static readonly List<string> ItemTemplatePaths = ["Prefabs/UI/Chat/ChatFace.prefab", "Prefabs/UI/Chat/ChatLabel.prefab"];
}
