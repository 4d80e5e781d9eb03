/*
 * Owns the audio sources and the volumes that music, effects and voices share. init finds the
 * listener in the scene, puts one source on each of its three child nodes and registers onUpdate;
 * before that the sources are null and play requests end without sound. The volumes are 0 until
 * InitSoundVolumAfterData or a change handler reads them from the settings. During a scene
 * featchUIEffectAudio adds effect sources as needed, and onSceneClear cuts them back to the first
 * and empties the caches.
 */
namespace Module;

/// <summary>Plays all music, sounds and voices, at the player's three volumes.</summary>
public partial class SoundManager : BaseManager<SoundManager>, IBaseSoundManager
{
    public const string SCENE_SOUND_SOURCE_NAME = "SceneSoundSource";
    public const string EFFECT_SOUND_SOURCE_NAME = "EffectSoundSource";
    public const string CHAT_SOUND_SOURCE_NAME = "ChatSoundSource";

    private const string ListenerPath = "AudioLoad/Audio";
    private const int HighestPriority = 0;

    /// <summary>
    /// The first entry comes from init and outlives scene changes; those after it were added when
    /// the others were busy.
    /// </summary>
    private readonly List<AudioSourceEvent> m_uieffectSources = [];
    private SceneObject? m_audiolistenerGo;
    private AudioListenerFollow? m_audiolisternerfollow;
    private SceneObject? m_uieffectSourceGo;
    private AudioSourceEvent? m_sceneSource;
    private AudioSourceEvent? m_chatSource;
    private float m_sceneVolume, m_effectVolume, m_heroVolume;
    private int m_SchedulerHandler;

    public SoundManager() => GameInterface.p_soundmgr = this;

    /// <summary>Which of the player's volumes a sound takes.</summary>
    public enum SoundType
    {
        Scene = 1,
        Role = 2,
        UIEffect = 3,
    }

    private static PathManager Paths => PathManager.Instance;

    private static SettingManager Settings => SettingManager.Instance;

    public void init()
    {
        // A repeated init starts from an empty list, so that sources of an earlier listener are
        // not handed out again.
        m_uieffectSources.Clear();
        m_audiolistenerGo = SceneObject.FindInScene(ListenerPath);
        if (m_audiolistenerGo == null)
        {
            LoggerHelper.Error($"There is no {ListenerPath}, so nothing will be heard.");
            return;
        }

        m_audiolisternerfollow = m_audiolistenerGo.GetOrAdd<AudioListenerFollow>();
        m_uieffectSourceGo = m_audiolistenerGo.Child(EFFECT_SOUND_SOURCE_NAME);
        m_uieffectSources.Add(SourceOn(m_uieffectSourceGo));
        m_sceneSource = SourceOn(m_audiolistenerGo.Child(SCENE_SOUND_SOURCE_NAME));
        m_sceneSource.SetPriority(HighestPriority);
        m_chatSource = SourceOn(m_audiolistenerGo.Child(CHAT_SOUND_SOURCE_NAME));
        m_SchedulerHandler = Global.schedulerMgr.register(onUpdate, 0, true);
    }

    /// <summary>
    /// A call before init finds no follower and is dropped, not remembered, so the target has to be
    /// set again afterwards.
    /// </summary>
    public void SetAudioListenerFollow(SceneObject? followtarget)
    {
        if (m_audiolisternerfollow != null)
            m_audiolisternerfollow.SetFollow(followtarget);
    }

    public void InitSoundVolumAfterData() =>
        (m_sceneVolume, m_effectVolume, m_heroVolume) = (Settings.getSoundMusic(), Settings.getSoundEffect(), Settings.getSoundVoice());

    public void onSoundBgSoundVolumChane()
    {
        m_sceneVolume = Settings.getSoundMusic();
        // Music that is playing follows the slider at once. With music switched off only the
        // stored volume changes, and the next track takes it through VolumeOf.
        if (m_sceneSource != null && Settings.getBgSoundOpen())
            m_sceneSource.volume = m_sceneVolume;
    }

    /// <summary>
    /// Sources that are already playing are not touched; the next effect reads the new value.
    /// </summary>
    public void onSoundEffectSoundVolumChane() => m_effectVolume = Settings.getSoundEffect();

    public void onSoundRoleSoundVolumChane() => m_heroVolume = Settings.getSoundVoice();

    /// <summary>A silent effect source, which is a new one when all are busy.</summary>
    public AudioSourceEvent? featchUIEffectAudio()
    {
        // On null, Channel releases the clip and runs the end callback.
        if (m_uieffectSourceGo == null)
            return null;

        // The device runs a little ahead of the frames, so a source can fall silent before its callback has come.
        if (m_uieffectSources.Find(source => !source.isPlaying && !source.IsFinishDue) is { } idle)
            return idle;

        // If three sources are all busy, this makes a fourth, which stays in the list for reuse
        // until onSceneClear.
        var added = m_uieffectSourceGo.Add<AudioSourceEvent>();
        added.init(true);
        m_uieffectSources.Add(added);
        return added;
    }

    public void onSceneClear()
    {
        // Works from the end so that the first source stays: a list of four loses three, and a
        // list of one or none is left alone.
        while (m_uieffectSources.Count > 1)
        {
            var extra = m_uieffectSources[^1];
            m_uieffectSources.RemoveAt(m_uieffectSources.Count - 1);
            extra.Destroy();
        }

        // Preloaded sounds and kept clicks go too, so their next play loads them again.
        EmptyCache();
        unloadSkillSoundCache();
    }

    private static AudioSourceEvent SourceOn(SceneObject node)
    {
        var source = UIUtils.addCompOrCreate<AudioSourceEvent>(node);
        source.init(false);
        return source;
    }

    /// <summary>
    /// Role sounds take the voice volume, and a type without an arm of its own, such as UIEffect,
    /// takes the effect volume.
    /// </summary>
    private float VolumeOf(SoundType type) => type switch
    {
        SoundType.Scene => m_sceneVolume,
        SoundType.Role => m_heroVolume,
        _ => m_effectVolume,
    };
}
