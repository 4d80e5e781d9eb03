/*
 * Plays a composite's sounds over two kinds of source. VoiceSource carries one spoken line at a
 * time and is set up by PrepareVoice whenever the root is reset, while other sounds take an idle
 * source from m_audioSources, which grows when all are busy. m_LastSoundFile holds the full path
 * of the line last started, for comparing and stopping.
 */
namespace Module;

public partial class BaseModel
{
    private const string NoVoice = "0";

    private readonly List<AudioSourceEvent> m_audioSources = [];
    private string? m_LastSoundFile;

    public AudioSourceEvent? VoiceSource { get; private set; }

    /// <summary>An idle sound source on the root; null while there is no root.</summary>
    public AudioSourceEvent? featchOtherAudio() => p_ModelObject == null ? null : SoundSources.TakeIdle(m_audioSources, p_ModelObject);

    public void playSkillSound(string soundFile, bool isLoop = false)
    {
        if (featchOtherAudio() is { } source)
            SoundManager.Instance.playSkillSound(source, soundFile, isLoop);
    }

    public void playOtherSound(string soundFile) => playSkillSound(soundFile, false);

    public void playSound(string soundFile)
    {
        if (featchOtherAudio() is { } source)
            SoundSources.PlayOnce(source, soundFile, fixpitch: false);
    }

    public string GetSoundPath(string soundFile) => $"{model_sound_config.Instance.Get(p_modelId).directory}/{soundFile}.mp3";

    public void playRoleSoundByModelId(string soundFile, Action? endcall = null)
    {
        // This value plays nothing, and endcall runs before the method returns.
        if (soundFile == NoVoice)
            endcall?.Invoke();
        else
            playRoleSound(GetSoundPath(soundFile), endcall);
    }

    public void playRoleSound(string soundPath, Action? endcall = null)
    {
        // Without a source the callback still runs, so that a caller waiting for the end of the
        // line can go on.
        if (VoiceSource == null)
        {
            endcall?.Invoke();
            return;
        }

        SoundManager.Instance.playRoleSound(VoiceSource, soundPath, endcall);
        m_LastSoundFile = soundPath;
    }

    public void playRoleSoundByModelIdGoWhenIsNotPlaying(string soundFile)
    {
        // The same line is not started over while it plays, but a different one is. Both sides of
        // the comparison are full paths.
        if (VoiceSource != null && !(VoiceSource.isPlaying && m_LastSoundFile == GetSoundPath(soundFile)))
            playRoleSoundByModelId(soundFile);
    }

    public void stopSound()
    {
        if (VoiceSource == null)
            return;

        if (!string.IsNullOrEmpty(m_LastSoundFile))
            SoundManager.Instance.stopSkillSound(m_LastSoundFile);
        m_LastSoundFile = null;
        VoiceSource.Stop();
    }

    private void PrepareVoice()
    {
        // cleanToReuse clears VoiceSource, so a parked composite gets a new source here; one that
        // was not parked keeps its own, silenced.
        if (VoiceSource == null)
            VoiceSource = SoundSources.Add(p_ModelObject, ownOutput: false);
        else
            VoiceSource.Stop();
    }
}
