using Module;

namespace Purrlieu.Desktop;

/// <summary>
/// The phone's speech recogniser. It records nothing: ending a talk leaves a short silent recording and recognises one fixed
/// sentence, answered to the voice input's object as the phone would.
/// </summary>
[StandIn(ChatDefine.FLYTEK_SDK_CLASS)]
public sealed class SpeechStandIn
{
    public const string Recognised = "Hello from the voice chat!";

    // The header of an MPEG audio frame and a few bytes of silence.
    private static readonly byte[] SilentRecording = [0xFF, 0xFB, 0x90, 0x64, 0, 0, 0, 0, 0, 0, 0, 0];

    private string mp3Path = "";
    private bool speaking;

    public void InitSDK(string pcmPath, string mp3Path)
    {
        this.mp3Path = mp3Path;
        Answer("onInit", "1");
    }

    public void StartSpeaking()
    {
        speaking = true;
        Answer("onBeginOfSpeech", "");
        Answer("onVolumeChanged", "12");
    }

    public void EndSpeaking()
    {
        if (!speaking)
        {
            Answer("onError", "not speaking");
            return;
        }

        speaking = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(mp3Path)!);
            File.WriteAllBytes(mp3Path, SilentRecording);
        }
        catch (IOException e)
        {
            Answer("onError", e.Message);
            return;
        }

        Answer("onEndOfSpeech", "");
        Answer("onResult", Recognised);
    }

    private static void Answer(string method, string text) => Loop.PostMessage(ChatDefine.VOICE_CHAT_RECEIVER, method, text);
}
