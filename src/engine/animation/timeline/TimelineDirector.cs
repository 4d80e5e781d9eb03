/*
 * Runs a list of timed clips by calling their behaviours as time passes. Play wraps each clip in
 * an Entry, OnUpdate moves the time on, and each Entry works out from the absolute time which
 * callbacks are due. Stop closes the play, whether it ran out, was interrupted or the component
 * was disabled.
 */
namespace Purrlieu.Engine.Animation;

/// <summary>Plays clips that are laid out in time, in scaled time, once.</summary>
public sealed class TimelineDirector : Component
{
    public List<TimelineClip> Clips = [];
    public bool PlayOnEnable;

    /// <summary>
    /// Replaced as a whole and not edited in place, so comparing references tells whether a
    /// callback has stopped or restarted the play.
    /// </summary>
    private Entry[] running = [];

    /// <summary>The end of the last clip, in seconds.</summary>
    public float Duration => Clips.Count > 0 ? Clips.Max(static clip => clip.Start + clip.Duration) : 0;
    public float Time { get; private set; }
    public bool IsPlaying => running.Length > 0;

    /// <summary>Plays from the start, with a new behaviour for each clip.</summary>
    public void Play()
    {
        Stop();
        Time = 0;
        var entries = running = [.. Clips.Select(clip => new Entry(clip, clip.CreateBehaviour()))];
        foreach (var entry in entries)
            entry.Behaviour.OnTimelineStarted();
        // Starts clips placed at 0 within this call instead of at the next update.
        Advance(0);
    }

    public void Stop()
    {
        var entries = running;
        // Emptied before the callbacks, so a Stop made from one of them finds nothing to end
        // again.
        running = [];
        foreach (var entry in entries)
        {
            if (entry is { HasStarted: true, HasEnded: false })
                entry.Behaviour.OnClipEnded();
            entry.Behaviour.OnTimelineStopped();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate() => Advance(Clock.Delta);

    private void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        Time += seconds;
        var entries = running;
        var isOver = true;
        foreach (var entry in entries)
        {
            entry.Advance(Time);
            isOver &= entry.HasEnded;

            // A clip may have stopped or restarted the timeline.
            if (entries != running)
                return;
        }

        if (isOver)
            Stop();
    }

    private sealed class Entry(TimelineClip clip, TimelineBehaviour behaviour)
    {
        private float played;

        public TimelineBehaviour Behaviour => behaviour;
        public bool HasStarted { get; private set; }
        public bool HasEnded { get; private set; }

        /// <summary>
        /// A clip at 1 lasting 0.5, when time jumps from 0.9 to 1.6, is started, gets OnFrame(0.5,
        /// 0.5) and ends in this one call.
        /// </summary>
        public void Advance(float time)
        {
            if (HasEnded || time < clip.Start)
                return;
            if (!HasStarted)
            {
                HasStarted = true;
                behaviour.OnClipStarted(clip.Duration);
            }

            var before = played;
            played = Math.Min(time - clip.Start, clip.Duration);
            behaviour.OnFrame(played, played - before);
            // Set before the callback, so that a Stop made inside OnClipEnded does not end the
            // clip a second time.
            HasEnded = played >= clip.Duration;
            if (HasEnded)
                behaviour.OnClipEnded();
        }
    }
}
