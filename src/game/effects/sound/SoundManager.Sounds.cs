/*
 * Turns a sound's name into a path and plays it in one of two ways: PlayShared uses an idle source
 * of the shared pool, and playObjectSound uses the source that the caller gives. Both go through
 * cacheAndPlay, which takes the clip out of the cache or loads it, and then runs a play step. On
 * the shared way that step picks its source and reads the volume only when the clip is there.
 */
using System.Runtime.InteropServices;

namespace Module;

// Short sounds and voice lines, on the shared effect sources or on a source of the caller's.
public partial class SoundManager
{
    private const string NoSound = "0";

    private readonly Dictionary<string, string> m_uiEffectPaths = [];
    private readonly Dictionary<SoundType, AudioSourceEventEndCall> m_sharedChannels = [];

    public void playUIEffectSound(string soundFile, bool isloop = false, Action? endcall = null)
    {
        if (Settings.getEffectSoundOpen())
            PlayShared(soundFile, UIEffectPathOf(soundFile), isloop, endcall);
    }

    /// <summary>
    /// Does not ask for the effect setting that playUIEffectSound checks, so only the effect volume
    /// can silence it.
    /// </summary>
    public void playSound(string soundFile, bool isloop = false, Action? endcall = null) =>
        PlayShared(soundFile, Paths.getSound(soundFile), isloop, endcall);

    public void playPathUIEffectSound(string soundFile, string path, bool isloop = false) => PlayShared(soundFile, path, isloop, null);

    public void playGuideSound(string soundFile) => PlayShared(soundFile, Paths.getGuideSound(soundFile), false, null);

    public void playRoleSound(string soundFile, Action? fincall = null, float earlyendtime = 0) =>
        PlayShared(soundFile, Paths.getRoleSound(soundFile), false, fincall, SoundType.Role, earlyendtime);

    /// <summary>
    /// Where there is no voice file, endcall runs at once, so that a sequence waiting for the line
    /// goes on.
    /// </summary>
    public void playRoleSoundByModelId(int modelid, string soundFile, Action? endcall = null, float earlyendtime = 0)
    {
        if (VoiceFileOf(modelid, soundFile) is { } file)
            playRoleSound(file, endcall, earlyendtime);
        else
            endcall?.Invoke();
    }

    public void playRoleSound(AudioSourceEvent source, string soundFile, Action? fincall = null) =>
        playObjectSound(source, Paths.getRoleSound(soundFile), false, SoundType.Role, true, fincall);

    public void playRoleSoundByModelIdUseAudioSocus(AudioSourceEvent source, int modelid, string soundFile, Action? endcall = null)
    {
        if (VoiceFileOf(modelid, soundFile) is { } file)
            playRoleSound(source, file, endcall);
        else
            endcall?.Invoke();
    }

    public void playUIEffectSelfControlSound(AudioSourceEvent source, string soundFile, bool isloop = false) =>
        playObjectSound(source, Paths.getUIEffectSound(soundFile), isloop, SoundType.UIEffect, true);

    /// <summary>
    /// Uses the same path as preloadSkillSound, and the path is the cache key, so a preloaded clip
    /// is found here and plays without a load.
    /// </summary>
    public void playSkillSound(AudioSourceEvent source, string soundFile, bool isLoop = false) =>
        playObjectSound(source, Paths.getSkillSound(soundFile), isLoop, SoundType.UIEffect, true);

    /// <summary>A hook for scripts: a skill sound stops with its own source.</summary>
    public void stopSkillSound(string soundFile) { }

    /// <summary>
    /// fincall is handed over twice but runs by one way only: cacheAndPlay calls it if the load
    /// fails, and otherwise the source receives it with the clip. Without a source the clip goes to
    /// onRealseAudioClip, since by then it is out of the cache and nothing else would release it.
    /// </summary>
    public void playObjectSound(
        AudioSourceEvent? source, string LoaderPath, bool isloop, SoundType soundtype, bool fixpitch, Action? fincall = null) =>
        cacheAndPlay(FileUtils.getFileName(LoaderPath), LoaderPath, isloop, false, fincall, 0, (clip, _, _, _, _) =>
        {
            if (source != null)
                source.PlayAudioWithPitch(clip, VolumeOf(soundtype), isloop, fixpitch, fincall);
            else
                onRealseAudioClip(clip);
        });

    private static string? VoiceFileOf(int modelid, string soundFile)
    {
        if (soundFile == NoSound)
            return null;
        // A row with the directory "hero" and the sound "hit" give "hero/hit.mp3". A missing row
        // is logged as an error, while the name "0" above is a normal way to say that there is no
        // line.
        if (model_sound_config.Instance.Find(modelid) is { } row)
            return $"{row.directory}/{soundFile}.mp3";

        LoggerHelper.Error($"Model {modelid} has no row in model_sound_config.");
        return null;
    }

    private void PlayShared(
        string soundFile, string path, bool isloop, Action? endcall, SoundType type = SoundType.UIEffect, float earlyendtime = 0)
    {
        // Before init there is no node for effect sources, so nothing is loaded and the end
        // callback runs at once.
        if (m_uieffectSourceGo != null)
            cacheAndPlay(soundFile, path, isloop, false, endcall, earlyendtime, SharedChannel(type));
        else
            endcall?.Invoke();
    }

    // A list ticks at every line that it scrolls past, so what each play of a short sound needs is made once.
    private string UIEffectPathOf(string soundFile)
    {
        // One lookup serves both the read and the insert. The reference points into the
        // dictionary's own storage, so nothing may add to the dictionary before path is assigned.
        ref var path = ref CollectionsMarshal.GetValueRefOrAddDefault(m_uiEffectPaths, soundFile, out var known);
        if (!known)
            path = Paths.getUIEffectSound(soundFile);
        return path!;
    }

    private AudioSourceEventEndCall SharedChannel(SoundType type)
    {
        ref var channel = ref CollectionsMarshal.GetValueRefOrAddDefault(m_sharedChannels, type, out var known);
        // Storing one delegate per type is enough, because it calls featchUIEffectAudio and
        // VolumeOf anew at each play.
        if (!known)
            channel = Channel(featchUIEffectAudio, type);
        return channel!;
    }
}
