namespace Module;

// A clip serves one play and is released, except for the few that nearly every click needs.
public partial class SoundManager
{
    private readonly Dictionary<string, CacheAudioClip> m_audioClipDict = [];
    private readonly Dictionary<string, int> m_skillAudioAndroidDict = [];
    // The scroll tick too, which a list plays at every line that it passes.
    private readonly List<string> cacheUIEffectSound = ["click", "back", "scroll"];

    /// <summary>Puts a loaded clip on the source of one channel.</summary>
    public delegate void AudioSourceEventEndCall(CacheAudioClip clip, bool isloop, bool iscross, Action? endcall, float endearlytime);

    public void preloadSkillSound(string soundFile) => preLoadSound(soundFile, Paths.getSkillSound(soundFile));

    public void preLoadSound(string soundFile, string LoaderPath) => Load(soundFile, LoaderPath, clip =>
    {
        if (clip != null && !m_audioClipDict.TryAdd(LoaderPath, clip))
            Release(clip);
    });

    public void onRealseAudioClip(CacheAudioClip? audioclip)
    {
        if (audioclip == null)
            return;

        var isWorthKeeping = audioclip.p_isformlocal && audioclip.p_clip != null && cacheUIEffectSound.Contains(audioclip.p_clip.Name);
        if (!isWorthKeeping || !m_audioClipDict.TryAdd(audioclip.p_loadpath, audioclip))
            Release(audioclip);
    }

    public void unloadSkillSoundCache()
    {
        foreach (var id in m_skillAudioAndroidDict.Values)
            AudioCenter.unloadSound(id);
        m_skillAudioAndroidDict.Clear();
    }

    private static void Load(string soundFile, string path, Action<CacheAudioClip?> loaded) => AssetManager.Instance.getResource(
        path,
        asset =>
        {
            if (asset is AudioClip clip)
            {
                loaded(new CacheAudioClip(clip, soundFile, path, true));
                return;
            }

            LoggerHelper.Error($"The sound {path} could not be loaded.");
            AssetManager.Instance.release(asset);
            loaded(null);
        },
        type: AssetType.NORMAL_ASSET);

    private static void Release(CacheAudioClip clip)
    {
        if (clip.p_isformlocal)
            AssetManager.Instance.release(clip.p_clip);
        else
            clip.p_clip.Destroy();
    }

    private void cacheAndPlay(
        string soundFile, string loaderPath, bool isLoop, bool iscross, Action? finendcall, float endearlytime,
        AudioSourceEventEndCall playAction)
    {
        if (m_audioClipDict.Remove(loaderPath, out var cached))
            playAction(cached, isLoop, iscross, finendcall, endearlytime);
        else
            LoadAndPlay(soundFile, loaderPath, isLoop, iscross, finendcall, endearlytime, playAction);
    }

    // Apart from the play above, so that a clip from the cache is played without making the closure.
    private static void LoadAndPlay(
        string soundFile, string loaderPath, bool isLoop, bool iscross, Action? finendcall, float endearlytime,
        AudioSourceEventEndCall playAction) => Load(soundFile, loaderPath, clip =>
        {
            if (clip != null)
                playAction(clip, isLoop, iscross, finendcall, endearlytime);
            else
                finendcall?.Invoke();
        });

    /// <summary>The play step for whichever source is picked once the clip is there.</summary>
    private AudioSourceEventEndCall Channel(Func<AudioSourceEvent?> pick, SoundType type) => (clip, isloop, iscross, endcall, early) =>
    {
        if (pick() is var source && source != null)
        {
            source.PlayAudio(clip, VolumeOf(type), isloop, endcall, iscross, early);
            return;
        }

        onRealseAudioClip(clip);
        endcall?.Invoke();
    };

    private void EmptyCache()
    {
        foreach (var clip in m_audioClipDict.Values)
            Release(clip);
        m_audioClipDict.Clear();
    }
}
