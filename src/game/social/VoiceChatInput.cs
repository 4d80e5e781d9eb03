/*
 * Carries one spoken line from the held control to the chat server. start and stop bracket the
 * recording, the speech side answers through the on... callbacks, and onResult reads the recorded
 * file, uploads it and only then sends the recognised text. The channel, the text and the validity
 * flag are fields because they must outlive these asynchronous steps. stop has to run before
 * onResult, since nothing else marks a recording as valid.
 */
using System.Globalization;

namespace Module;

/// <summary>
/// Press-to-talk chat: the phone's speech side records and recognises while a control is held, and a long enough recording
/// is uploaded and then sent as a line on the channel chosen when talking started.
/// </summary>
public class VoiceChatInput : OskBehaviour
{
    private static VoiceChatInput? m_instance;

    public float m_startTime;
    public bool m_inited;
    public bool m_isTalking;
    public bool m_isValid;
    public ChatChannelType m_currChannel;
    public string m_chatContent = "";
    public PhoneObject? m_flytedSdk;

    public static VoiceChatInput? Instance => m_instance;

    public ChatChannelType currentChannel => m_currChannel;

    private static string Mp3Path => FileUtils.getSaveFilePath() + ChatDefine.VOICE_CHAT_MP3_FILE;

    public void start(ChatChannelType channel)
    {
        m_currChannel = channel;
        m_startTime = Clock.Time;
        CallSdk(ChatDefine.VOICE_CHAT_START_SPEAK);
    }

    public void stop()
    {
        // Decided before the speech side is told to end, because the result that depends on it may
        // follow that call. A recording of exactly the minimum time counts.
        m_isValid = Clock.Time - m_startTime >= ChatDefine.VOICE_CHAT_MIN_TIME;
        CallSdk(ChatDefine.VOICE_CHAT_END_SPEAK);
    }

    public void onInit(string text) => m_inited = true;

    public void onBeginOfSpeech(string text) => m_isTalking = true;

    public void onEndOfSpeech(string text) => m_isTalking = false;

    public void onVolumeChanged(string volume) => _ = float.TryParse(volume, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public void onError(string error) { }

    /// <summary>Only the first result after a long enough recording is sent.</summary>
    public void onResult(string text)
    {
        if (!m_isValid)
            return;

        // Cleared at once, so a second result for the same recording is dropped until stop marks a
        // new one.
        m_isValid = false;
        m_chatContent = text;
        var file = "file:///" + Mp3Path;
        WWWLoader.Instance.load(file, loaded =>
        {
            // The bytes are taken out before the load is disposed of under the same address.
            var sound = loaded.Bytes;
            WWWLoader.Instance.dispose(file);
            Upload(sound);
        }, error => LoggerHelper.Warning($"The recording could not be read: {error}"));
    }

    protected override void _Awake()
    {
        m_instance = this;
        base._Awake();
        try
        {
            m_flytedSdk = Phone.Class(ChatDefine.FLYTEK_SDK_CLASS);
            var folder = FileUtils.getSaveFilePath();
            // The second path must stay equal to Mp3Path, from which onResult reads the recording
            // back.
            m_flytedSdk.Call(ChatDefine.VOICE_CHAT_INITSDK, folder + ChatDefine.VOICE_CHAT_PCM_FILE, folder + ChatDefine.VOICE_CHAT_MP3_FILE);
        }
        catch (PhoneException e)
        {
            // With null here CallSdk does nothing, so start and stop can still be called on a
            // device without the service.
            m_flytedSdk = null;
            LoggerHelper.Warning($"Voice chat has no speech service: {e.Message}");
        }
    }

    protected override void _OnDestroy()
    {
        m_flytedSdk = null;
        // A newer instance may have taken the place already, and it must not be cleared by the old
        // one going away.
        if (m_instance == this)
            m_instance = null;
        base._OnDestroy();
    }

    private void CallSdk(string method)
    {
        try
        {
            m_flytedSdk?.Call(method);
        }
        catch (PhoneException e)
        {
            LoggerHelper.Warning($"The speech service refused {method}: {e.Message}");
        }
    }

    private void Upload(byte[] sound)
    {
        var address = BuildSettings.Read(AppConfig.CONFIG_OF_CHAT_VOICE_URL) + string.Create(CultureInfo.InvariantCulture,
            $"server={ChatPacket.ServerNumber()}&roleid={MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID)}");
        // The answer's text is only logged; a successful post is what releases the chat line, and
        // after a failed one no line is sent.
        WWWLoader.Instance.post(address, sound, answer =>
        {
            LoggerHelper.Info("postData success " + answer.Text);
            WWWLoader.Instance.dispose(address);
            SendLine();
        }, error => LoggerHelper.Error(string.Format(CultureInfo.InvariantCulture, "postData {0} error:{1}", address, error)));
    }

    private void SendLine()
    {
        var vo = new ChatVo { content = m_chatContent, type = m_currChannel };
        if (m_currChannel == ChatChannelType.PRIVATE)
        {
            // A private line is addressed by name, so without one the player gets a tip and
            // nothing is sent.
            var name = ChatManager.Instance.data.rolename;
            if (string.IsNullOrEmpty(name))
            {
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("Chat_0010");
                return;
            }

            vo.to_rolename = name;
        }

        ChatManager.Instance.send_chat_c2s(vo);
    }
}
