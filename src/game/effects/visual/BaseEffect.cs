/*
 * Runs an effect as a state machine held in m_state. The constructor reads the config row and
 * requests the template; OnTemplateLoaded then plays it, caches it or waits, depending on what
 * play or directcache asked for meanwhile. initTemplate makes the copy and gathers its components,
 * and procPlayEffect places and starts it. The owner must keep calling update, which ends the
 * effect by time. dispose only marks it RUBBISH, and Remove is what frees the instance and the
 * template. A pooled effect skips the load: ReInit prepares it and play restarts the existing
 * copy.
 */
using static EffectDefine;

namespace Module;

/// <summary>One visual effect, from the load of its template to its end. It may be told to play before the template is there.</summary>
public partial class BaseEffect : BaseObjectNeedPool
{
    public const int END_2_DISPOSE_TIMEMS = 2000;
    public const float DefaultWidth = 0.5f;

    /// <summary>
    /// Loading alone reaches at most 90; the rest is reported when initTemplate makes the copy or
    /// the effect gives up.
    /// </summary>
    private const int PercentWhenLoaded = 90, PercentWhenDone = 100;
    private const string Silent = "0";

    public SceneObject? p_effect;
    public SceneObject? p_play, p_playParticle, p_end;
    public bool p_autoClearOnSceneLoad = true;
    public int p_loadPercent;
    public int p_effectId;
    public bool p_isCached;
    public bool p_isLoop;

    private readonly string m_path = "";
    private SceneObject? m_effectTemplate;
    private effect_display_protoItem? m_configItem;
    private int m_state;
    /// <summary>
    /// Milliseconds. The start and end times come from TimeUtils.GetTimeStampMS(false), so the
    /// curTime passed to update must come from the same clock.
    /// </summary>
    private int m_duration, m_starttime, m_endTime;
    private Action? m_showCall;
    private string m_soundFile = Silent;
    private AudioSourceEvent? soundSource;

    public BaseEffect(int effectID, SceneObject? parent, Vector3 position)
        : this(effectID, parent, position, Vector3.Zero, false, DefaultWidth)
    {
    }

    public BaseEffect(int effectID, SceneObject? parent, Vector3 position, Vector3 euler, bool isneedCache, float billboradwidth)
    {
        baseInit(effectID, parent, position, euler, billboradwidth);
        if (m_configItem == null)
        {
            // Without a row nothing is requested, and the effect leaves the constructor as RUBBISH
            // with its percentage at 100.
            GiveUp();
            return;
        }

        (p_isCached, m_path, m_state) = (isneedCache, PathManager.Instance.getEffectPath(m_configItem.model_res), LOADING);
        // The state is set to LOADING before the request, because OnTemplateLoaded decides by it.
        // Progress 0.5 reports 45, and Math.Max keeps the number from falling back.
        AssetManager.Instance.getResource(
            m_path, OnTemplateLoaded, progress => p_loadPercent = Math.Max(p_loadPercent, (int)(progress * PercentWhenLoaded)),
            type: AssetType.NORMAL_ASSET);
    }

    /// <summary>The template has arrived too late or not at all, so the show callback will never come.</summary>
    public event Action? GaveUp;

    public int state => m_state;

    public bool getIsRunning() => m_state == RUNNING && p_effect != null;

    public int GetEffectDisplayType() => m_configItem?.displaytype ?? 0;

    /// <summary>
    /// What happens depends on the state: a loaded or pooled effect starts now, a loading one
    /// starts on arrival. In other states no new start is made, but the arguments are still stored,
    /// so a second call during loading replaces the first one's callback, scale and speed.
    /// </summary>
    public void play(Action? showCall = null, float scale = 1, float speed = 1, bool ignoreinnerscale = false)
    {
        (m_speed, m_showCall, m_ignoreinnerscale) = (speed, showCall, ignoreinnerscale);
        WantScale(m_randomscale * scale);
        switch (m_state)
        {
            // A pooled effect whose instance is gone has nothing to show and is given up.
            case CACHED_WAITPLAY when p_effect == null:
                dispose();
                break;
            case CACHED_WAITPLAY:
                // Has to precede procPlayEffect, which multiplies the scale and would otherwise
                // build on that of the last use.
                RestoreTemplateScale();
                procPlayEffect();
                // Caching left m_isdiplay false, so procPlayEffect hides the instance again. This
                // call shows it and therefore comes last.
                setCachedOrReuse(true);
                break;
            case LOADED:
                loadToPlay();
                break;
            case LOADING:
                m_state = LOADED_TOPLAY;
                break;
        }
    }

    public void update(int duration, int curTime)
    {
        if (m_state == RUNNING)
        {
            // A lost instance ends the effect as well. With a duration of 2000 it ends on the
            // first update more than 2000 ms after the start; a looping effect has no such limit.
            if (p_effect == null || (!p_isLoop && curTime - m_starttime > m_duration))
                dispose();
            else
                updateTargetPos();
        }
        else if (m_state == END && curTime - m_endTime > END_2_DISPOSE_TIMEMS)
        {
            dispose();
        }
    }

    /// <summary>Ends the effect, after its last particles and its end part unless <paramref name="immediately"/>.</summary>
    public void endAndDispose(bool immediately = false)
    {
        // A call during END changes nothing, even with immediately set; the waiting time in update
        // runs on.
        if (m_state is END or RUBBISH)
            return;

        if (!immediately)
        {
            Show(p_play, false);
            if (p_playParticle != null)
                p_playParticle.GetAllBelow<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        }

        // With neither an end part nor "playp" particles there is nothing to wait for. The same
        // holds before the instance exists, so ending a loading effect makes it RUBBISH and
        // OnTemplateLoaded then releases the template.
        if (immediately || (p_end == null && p_playParticle == null))
        {
            dispose();
            return;
        }

        (m_state, m_endTime) = (END, TimeUtils.GetTimeStampMS(false));
        Show(p_end, true);
    }

    /// <summary>
    /// Stops the sound and marks the effect, but keeps the instance and the template until
    /// RemoveFromParent.
    /// </summary>
    public void dispose()
    {
        stopSound();
        m_state = RUBBISH;
    }

    public void Remove()
    {
        dispose();
        RemoveFromParent();
    }

    /// <summary>
    /// Destroys the copy and gives back the template obtained by the constructor's request. The
    /// fields are cleared, so a second call finds nothing to release.
    /// </summary>
    public void RemoveFromParent()
    {
        if (p_effect != null)
            p_effect.Destroy();
        if (m_effectTemplate != null)
            AssetManager.Instance.release(m_effectTemplate);
        (p_effect, m_effectTemplate, m_showCall) = (null, null, null);
    }

    /// <summary>
    /// Neither loads nor copies anything: the existing instance is used again, so effectID must
    /// belong to the same template.
    /// </summary>
    public void ReInit(int effectID, SceneObject? parent, Vector3 position, Vector3 euler, float billboradwidth)
    {
        baseInit(effectID, parent, position, euler, billboradwidth);
        m_state = CACHED_WAITPLAY;
    }

    /// <summary>
    /// A loaded template is cached at once. During loading only the wish is noted, for
    /// OnTemplateLoaded to carry out.
    /// </summary>
    public void directcache()
    {
        if (m_state == LOADED)
            firstcache();
        else if (m_state != RUBBISH)
            m_state = LOADED_TOCACHE;
    }

    /// <summary>
    /// Prepares a copy without playing it and hands it to the pool under p_effectId.
    /// </summary>
    public void firstcache()
    {
        if (m_effectTemplate == null)
            return;

        initTemplate();
        EffectManager.Instance.p_effectPool.cache(p_effectId, this);
    }

    public void setCachedOrReuse(bool isReuse)
    {
        // Comes before the state changes to CACHED, because pause works only while the effect is
        // RUNNING.
        setDisplay(isReuse);
        if (isReuse || p_effect == null)
            return;

        m_state = CACHED;
        p_effect.SetParent(null);
    }

    private static void Show(SceneObject? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }

    private void baseInit(int effectID, SceneObject? parent, Vector3 position, Vector3 euler, float billboradwidth)
    {
        p_effectId = effectID;
        m_configItem = effect_display_proto.Instance.Find(effectID);
        if (m_configItem is not { } row)
        {
            LoggerHelper.Error($"配置表中没有特效id：{effectID}");
            return;
        }

        (m_soundFile, m_duration, p_isLoop, m_origionparent) = (row.music, row.duration, row.duration == 0, parent);
        // Reads the row and m_origionparent, so both are set before it. The position is taken from
        // the caller further down, hence false.
        ResetOrigionPos(false);
        DrawRandomOffsetAndScale(row);
        if (Placement == EffectPosType.UI)
            m_effectLayer = UILayer;
        (m_billboradwidth, m_ishadtarget, m_position, m_euler) = (billboradwidth, false, position, euler);
    }

    /// <summary>Ends an effect that can never play, so that no one waits for it.</summary>
    private void GiveUp()
    {
        (m_state, p_loadPercent) = (RUBBISH, PercentWhenDone);
        GaveUp?.Invoke();
    }

    private void OnTemplateLoaded(EngineObject? asset)
    {
        // RUBBISH here means that the effect was ended during the load. The asset is given back in
        // either case, but only a failed load is logged.
        if (asset is not SceneObject template || m_state == RUBBISH)
        {
            if (asset is not SceneObject)
                LoggerHelper.Error($"The template {m_path} of effect {p_effectId} could not be loaded.");
            AssetManager.Instance.release(asset);
            GiveUp();
            return;
        }

        m_effectTemplate = template;
        if (m_state == LOADED_TOPLAY)
            loadToPlay();
        else if (m_state == LOADED_TOCACHE)
            firstcache();
        else
            m_state = LOADED;
    }

    private void loadToPlay()
    {
        initTemplate();
        procPlayEffect();
    }

    private void initTemplate()
    {
        p_loadPercent = PercentWhenDone;
        var instance = p_effect = m_effectTemplate!.Copy();
        // setLayer must have chosen the UI layer before this point for the sorting to be added; a
        // UI placement does so in baseInit.
        if (m_effectLayer == UILayer)
        {
            var sorting = instance.Add<UISortBehaviour>();
            if (UIManager.Instance.uiEffectVector.Get<Widget>() is { } holder)
                sorting.init(holder, 1);
        }

        soundSource = instance.Get<AudioSourceEvent>();
        // The template's own sound source is preferred; one is added only if the row names a
        // sound.
        if (soundSource == null && m_soundFile != Silent)
            soundSource = SoundSources.Add(instance, ownOutput: false);

        // Inactive nodes are included because parts such as "end" may be hidden now and shown
        // later.
        m_animators = instance.GetAllBelow<Animator>(includeInactive: true);
        m_particles = instance.GetAllBelow<ParticleEmitter>(includeInactive: true);
        m_trailRenders = instance.GetAllBelow<TrailRenderer>(includeInactive: true);
        GamePerformance.restrictParticles(instance);
        _baseInitDisplayType(instance);
    }

    /// <summary>
    /// Needs the copy from initTemplate. The state becomes RUNNING first, since pause, reached
    /// through setDisplay below, does nothing in other states.
    /// </summary>
    private void procPlayEffect()
    {
        var instance = p_effect!;
        (m_state, m_starttime) = (RUNNING, TimeUtils.GetTimeStampMS(false));
        Attach(instance);
        setLayer(m_effectLayer);
        SetPosition();
        setSpeed();

        (p_play, p_end, p_playParticle) = (instance.Find("play"), instance.Find("end"), instance.Find("playp"));
        Show(p_play, true);
        Show(p_end, false);
        // Done after placing, so that no trail is drawn from the former position to the new one.
        m_trailRenders.ForEach(trail => trail.Clear());
        // Follows Attach, which may assign the node's scale outright and would wipe out the
        // factor.
        procSetParticleScale(false);

        // An effect taken again from the cache plays its moving parts from the start, as its particles do.
        foreach (var tween in instance.GetAllBelow<Tween>(includeInactive: true))
            tween.Restart();

        if (m_soundFile != Silent && soundSource != null)
        {
            soundSource.Enabled = true;
            SoundManager.Instance.playSkillSound(soundSource, m_soundFile, false);
        }

        if (m_color.A != 0)
            setColor(m_color);
        _updateLevelShow();
        // Carries out a setDisplay(false) that came before there was an instance to hide.
        if (!m_isdiplay)
            setDisplay(false);
        // Called last, so the callback finds the effect placed, scaled and running.
        m_showCall?.Invoke();
    }

    private void stopSound()
    {
        if (soundSource != null)
            soundSource.Stop();
    }
}
