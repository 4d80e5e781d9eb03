/*
 * Plays one clip at a time and can fade the previous one out on a second source. PlayAudio swaps
 * the clips and sets the time to the callback; OnUpdate then advances the fade and that time, and
 * onPlayEnd calls back. A clip passed in belongs to this object until HandBack returns it, when it
 * is replaced, faded out or declined, or when the object is destroyed.
 */
namespace Module;

/// <summary>A sound source that cross-fades, reports the end of its clip, and hands used clips back to the sound manager.</summary>
public class AudioSourceEvent : OskBehaviour
{
    private const float LongestFadeSeconds = 3;
    private const float LongestFadeShare = 0.1f;

    private AudioSource? m_audioSource;
    private CacheAudioClip? m_clip;
    private AudioSource? m_crossaudioSource;
    private CacheAudioClip? m_crossaudioClip;
    private bool m_playstatue;
    private bool m_isLoop;
    private float m_volume;
    private Action? m_endcall;
    private bool m_isinit;
    private float m_playingtime, m_totaltime;
    private bool m_isneedcrossed;
    private bool m_isplayingcrossing;
    private float m_playingcrosstime, m_playcrosstotaltime;
    private float m_crossvolume;
    private bool m_isnewaddaudio;
    private bool m_isdestroy;

    public bool isPlaying => m_audioSource != null && m_audioSource.IsPlaying;

    /// <summary>A finish callback is still to come by itself.</summary>
    public bool IsFinishDue => m_playstatue && !m_isLoop && m_endcall != null;

    public float volume
    {
        get => m_volume;
        // During a fade the next step sets the source to its share of this volume again.
        set => Source.Volume = m_volume = value;
    }

    /// <summary>Never below 1: slow motion does not drag the sound down.</summary>
    public float pitch
    {
        get => Source.Pitch;
        // A clock scale of 2 gives a pitch of 2, while 0.5 gives 1.
        set => Source.Pitch = Math.Max(1, value);
    }

    private AudioSource Source
    {
        get
        {
            if (!m_isinit)
                init(false);
            return m_audioSource!;
        }
    }

    public void init(bool newadd)
    {
        var existing = newadd ? null : Node.Get<AudioSource>();
        // True only for a source added here, which _OnDestroy then removes. A repeated init that
        // finds that same source keeps the mark.
        m_isnewaddaudio = existing == null || (m_isnewaddaudio && existing == m_audioSource);
        m_audioSource = existing != null ? existing : Node.Add<AudioSource>();
        m_audioSource.PlayOnEnable = false;
        m_isinit = true;
        onCrossEnd();
    }

    public void PlayAudioWithPitch(
        CacheAudioClip clip, float volume, bool isloop, bool fixpitch, Action? fincall = null, bool iscrossed = false)
    {
        // A refused clip is still handed back and its callback still runs, so that neither the
        // clip nor the caller is left waiting.
        if (m_isdestroy)
        {
            Decline(clip, fincall);
            return;
        }

        pitch = fixpitch ? 1 : Clock.Scale;
        PlayAudio(clip, volume, isloop, fincall, iscrossed);
    }

    /// <summary>Takes over the clip. The callback comes early by <paramref name="earlyendtime"/>, or by the length of the fade.</summary>
    public void PlayAudio(
        CacheAudioClip clip, float volume, bool isloop, Action? fincall = null, bool iscrossed = false, float earlyendtime = 0)
    {
        if (!Source.IsLive)
        {
            Decline(clip, fincall);
            return;
        }

        var length = clip.p_clip.Length;
        m_isneedcrossed = iscrossed;
        if (m_isneedcrossed)
        {
            // Must come before the fields take the new clip, since it moves the current source and
            // clip to the fading side.
            BeginCross(Math.Min(length * LongestFadeShare, LongestFadeSeconds));
        }
        else
        {
            Source.Clip = null;
            HandBack(ref m_clip);
        }

        (m_clip, m_isLoop, m_volume) = (clip, isloop, volume);
        (Source.Clip, Source.Loop, Source.Volume) = (clip.p_clip, isloop, iscrossed ? 0 : volume);
        m_playingtime = 0;
        // A crossed clip of 20 s fades for 2 s and calls back at 18 s; one of 60 s is held to a
        // fade of 3 s and calls back at 57 s. With a fade, earlyendtime has no effect.
        m_totaltime = Math.Max(0, length - (iscrossed ? m_playcrosstotaltime : earlyendtime));
        Source.Play();
        (m_playstatue, m_endcall) = (true, fincall);
    }

    public void SetPriority(int pritory) => Source.Priority = pritory;

    /// <summary>
    /// A clip that is still fading out counts as used too.
    /// </summary>
    public bool getIsUsedClip(AudioClip clip) => Source.Clip == clip || (m_crossaudioSource != null && m_crossaudioSource.Clip == clip);

    public void RePlay() => Source.Play();

    /// <summary>
    /// The callback runs here as well, at once. The clip itself stays held until the next PlayAudio
    /// or the destruction.
    /// </summary>
    public void Stop()
    {
        if (m_audioSource != null)
            m_audioSource.Clip = null;
        onCrossEnd();
        onPlayEnd(true);
    }

    /// <summary>
    /// Ends a running fade and calls back now, so no finish callback follows after UnPause.
    /// </summary>
    public void Pause()
    {
        Source.Pause();
        onCrossEnd();
        onPlayEnd(true);
    }

    public void UnPause() => Source.Resume();

    protected override void OnUpdate()
    {
        if (m_isplayingcrossing)
            AdvanceCross();
        // Loops and sounds without a callback need no timing.
        if (!IsFinishDue)
            return;

        m_playingtime += Clock.UnscaledDelta;
        if (m_playingtime >= m_totaltime)
            onPlayEnd(false);
    }

    protected override void _OnDestroy()
    {
        // Set before the callback, so that a sound it starts through PlayAudioWithPitch is
        // declined.
        m_isdestroy = true;
        if (IsFinishDue)
            onPlayEnd(true);
        onCrossEnd();
        if (m_audioSource != null)
        {
            m_audioSource.Clip = null;
            if (m_isnewaddaudio)
                m_audioSource.Destroy();
        }

        HandBack(ref m_clip);
        base._OnDestroy();
    }

    /// <summary>
    /// Clears the caller's field as well, so that the same field cannot return its clip twice.
    /// </summary>
    private static void HandBack(ref CacheAudioClip? clip)
    {
        if (clip != null)
            Global.soundMgr?.onRealseAudioClip(clip);
        clip = null;
    }

    private static void Decline(CacheAudioClip? clip, Action? fincall)
    {
        HandBack(ref clip);
        fincall?.Invoke();
    }

    private void BeginCross(float seconds)
    {
        // When a fade is cut short by another, the source that was fading out is emptied and
        // reused for the new clip. The one that was fading in now fades out from the volume it had
        // reached.
        var fresh = m_crossaudioSource != null ? m_crossaudioSource : Node.Add<AudioSource>();
        (fresh.Clip, fresh.Priority, fresh.Pitch) = (null, Source.Priority, Source.Pitch);
        HandBack(ref m_crossaudioClip);

        (m_crossaudioSource, m_crossaudioClip, m_crossvolume) = (Source, m_clip, Source.Volume);
        (m_audioSource, m_isnewaddaudio) = (fresh, true);
        (m_isplayingcrossing, m_playingcrosstime, m_playcrosstotaltime) = (true, 0, seconds);
    }

    private void AdvanceCross()
    {
        m_playingcrosstime += Clock.Delta;
        // Also catches a fade of no length, before the division below.
        if (m_playingcrosstime >= m_playcrosstotaltime)
        {
            onCrossEnd();
            return;
        }

        // After 0.5 s of a 2 s fade the share is 0.25: the new clip is at a quarter of its volume,
        // the old one at three quarters of the volume it started from.
        var share = m_playingcrosstime / m_playcrosstotaltime;
        Source.Volume = share * m_volume;
        if (m_crossaudioSource != null)
            m_crossaudioSource.Volume = (1 - share) * m_crossvolume;
    }

    private void onCrossEnd()
    {
        if (!m_isplayingcrossing)
            return;

        m_isplayingcrossing = false;
        // A fade cut short leaves the new clip at its full volume, not at the share it had
        // reached.
        Source.Volume = m_volume;
        if (m_crossaudioSource != null)
        {
            m_crossaudioSource.Stop();
            m_crossaudioSource.Destroy();
        }

        m_crossaudioSource = null;
        HandBack(ref m_crossaudioClip);
    }

    private void onPlayEnd(bool isinterrupt)
    {
        // Cleared before the call, so that the callback runs once and may start a new sound whose
        // own state is not wiped afterwards.
        var callback = m_endcall;
        (m_playstatue, m_endcall) = (false, null);
        callback?.Invoke();
    }
}
