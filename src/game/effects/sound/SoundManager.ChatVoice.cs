/*
 * Loads a voice message from its saved file or its address and plays it on the chat source.
 * playChatVoice starts the load, KeepAndPlayVoice stores the bytes and starts the clip, and
 * onUpdate, which init registers with the scheduler, brings the music back once the source is
 * silent. m_voiceChat holds the latest request, so a load that ends after a newer request is
 * neither stored nor played.
 */
namespace Module;

// Voice messages are downloaded into a small folder of recent ones, and silence the music while they play.
public partial class SoundManager
{
    public const int MAX_SAVE_VOICE_FILE_NUM = 10;

    private const string VoiceFolder = "voicetemp/";
    private const float VoiceWaitSeconds = 10;

    private readonly List<string> m_recordSounds = [];
    private string m_voiceChat = "";
    private bool m_isChatPlaying;

    public static string getChatVoiceFilePath(string voiceurl) =>
        FileUtils.getSaveFilePath() + VoiceFolder + FileUtils.getFileName(voiceurl);

    public void playChatVoice(string voiceUrl, Action? loadFin = null)
    {
        if (voiceUrl == m_voiceChat)
            return;
        if (!IsSafeVoiceAddress(voiceUrl))
        {
            LoggerHelper.Info("A voice message was refused because of its address.");
            return;
        }

        m_voiceChat = voiceUrl;
        var path = getChatVoiceFilePath(voiceUrl);
        var isSaved = m_recordSounds.Contains(path);
        // The list runs from the oldest save to the newest, and playing a saved message again does
        // not move it, so with ten saved the next new address deletes the first.
        if (!isSaved && m_recordSounds.Count >= MAX_SAVE_VOICE_FILE_NUM)
        {
            FileUtils.delFile(m_recordSounds[0]);
            m_recordSounds.RemoveAt(0);
        }

        var url = isSaved ? "file:///" + path : voiceUrl;
        WWWLoader.Instance.load(url, request =>
        {
            var isWanted = m_voiceChat == voiceUrl;
            if (isWanted)
                KeepAndPlayVoice(path, request.Bytes);
            WWWLoader.Instance.dispose(url);
            if (isWanted)
                loadFin?.Invoke();
        }, null, VoiceWaitSeconds);
    }

    public void onUpdate(int interval, int time)
    {
        if (!m_isChatPlaying || m_chatSource is { isPlaying: true })
            return;

        // Cleared first, because ReplaySceneSound returns at once while it is set.
        m_isChatPlaying = false;
        ReplaySceneSound();
    }

    /// <summary>Another player chose the address, and its last piece names a file that we write and later delete.</summary>
    private static bool IsSafeVoiceAddress(string voiceUrl) =>
        Uri.TryCreate(voiceUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        && FileUtils.getFileName(voiceUrl) is var name && name.Trim('.', ' ').Length > 0 && name.IndexOfAny(['\\', ':', '\0']) < 0;

    private void KeepAndPlayVoice(string path, byte[] bytes)
    {
        // A path whose save fails stays out of the list, so a later load of it uses the address
        // again.
        if (!m_recordSounds.Contains(path) && FileUtils.saveFile(path, bytes))
            m_recordSounds.Add(path);
        if (AudioClip.FromBytes(path, bytes) is not { } clip)
            return;

        m_isChatPlaying = true;
        Channel(() => m_chatSource, SoundType.UIEffect)(new CacheAudioClip(clip, path, path, false), false, false, null, 0);
        // This also empties m_soundScene, so that the later replay sees the due track as new and
        // starts it.
        stopSceneSound();
    }
}
