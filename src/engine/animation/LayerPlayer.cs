using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Animation;

/// <summary>The states that one layer of one animator is playing: the newest last, those fading out before it.</summary>
internal sealed class LayerPlayer(Dictionary<int, float> parameters, StatePlan? first, float weight)
{
    private const int MostPlaying = 4;

    private readonly List<Playing> states = new(MostPlaying);
    private readonly Queue<(StatePlan State, StateInfo Info)> exits = new(MostPlaying);
    private float fadeLength;
    private float fadeTime;

    public float Weight { get; set; } = weight;
    public bool[]? Mask { get; set; }
    public bool IsFading => states.Count > 1;
    public StateInfo Current => states.Count > 0 ? InfoOf(states[^1]) : default;

    private Span<Playing> All => CollectionsMarshal.AsSpan(states);

    /// <summary>Back to the first state, with no word to any behaviour.</summary>
    public void Rewind()
    {
        states.Clear();
        exits.Clear();
        if (first != null)
            Start(first, 0, 0);
    }

    public void Start(StatePlan state, float normalizedTime, float fadeSeconds)
    {
        var fades = fadeSeconds > 0 && states.Count > 0;
        if (fades)
            FadeOutAll(state);
        else
            DropOldest(states.Count);

        (fadeLength, fadeTime) = (fadeSeconds, 0);
        states.Add(new Playing { State = state, Time = normalizedTime, IsHeld = !fades, Stage = Stage.Starting });
    }

    public void Advance(float seconds)
    {
        if (states.Count == 0)
            return;

        var before = (float)states[^1].Time;
        foreach (ref var playing in All)
        {
            if (!playing.IsHeld)
                playing.Time += seconds / playing.State.Length(parameters);
            playing.IsHeld = false;
        }

        fadeTime += Math.Abs(seconds);
        if (fadeTime >= fadeLength)
            DropOldest(states.Count - 1);
        FollowTransition(before);
    }

    public void MixInto(Pose pose)
    {
        if (Weight <= 0)
            return;

        var any = false;
        for (var i = 0; i < states.Count; i++)
        {
            var playing = states[i];
            var share = ShareOf(i) * Weight;
            if (playing.State.Motion is not { } motion || share <= 0)
                continue;
            motion.AddTo(pose, (float)(playing.State.Source.Speed < 0 ? 1 - playing.Time : playing.Time), share, parameters);
            any = true;
        }

        if (any)
            pose.CloseLayer(Mask);
    }

    /// <summary>Marks the states that owe a frame callback for this evaluation.</summary>
    public void BeginReports()
    {
        foreach (ref var playing in All)
            playing.OwesFrame = playing.Stage != Stage.Left;
    }

    /// <summary>The next callback that is due. Asked afresh after each one, because callbacks start other states.</summary>
    public bool TryTakeReport(out StateReport report, out StatePlan state, out StateInfo info)
    {
        report = StateReport.Exit;
        if (exits.TryDequeue(out var exit))
        {
            (state, info) = exit;
            return true;
        }

        foreach (ref var playing in All)
        {
            if (!playing.OwesFrame || playing.Stage == Stage.Left)
                continue;
            report = playing.Stage == Stage.Starting ? StateReport.Enter : StateReport.Frame;
            playing.OwesFrame = report == StateReport.Enter;
            playing.Stage = Stage.Entered;
            (state, info) = (playing.State, InfoOf(playing));
            return true;
        }

        (state, info) = (null!, default);
        return false;
    }

    private void FollowTransition(float before)
    {
        var current = states[^1];
        if (current.State is not { Next: { } next, Source: var source } || current.Time < source.ExitTime)
            return;

        // The state first gets one evaluation at its exit time, so that whoever waits for its end hears of it.
        if (before >= source.ExitTime && current.Stage == Stage.Entered)
            Start(next, 0, source.FadeSeconds);
    }

    private float ShareOf(int index)
    {
        var faded = IsFading ? Ease.Out.Apply(fadeTime / fadeLength) : 1;
        return index == states.Count - 1 ? faded : states[index].Share * (1 - faded);
    }

    /// <summary>Freezes the present mix as the thing to fade from, so that interrupting a fade does not jump.</summary>
    private void FadeOutAll(StatePlan coming)
    {
        for (var i = 0; i < states.Count; i++)
        {
            All[i].Share = ShareOf(i);
            if (i < states.Count - 1 || states[i].State == coming)
                Leave(ref All[i]);
        }

        if (states.Count < MostPlaying)
            return;
        All[1].Share += All[0].Share;
        DropOldest(1);
    }

    private void DropOldest(int count)
    {
        foreach (ref var playing in All[..count])
            Leave(ref playing);
        states.RemoveRange(0, count);
    }

    private void Leave(ref Playing playing)
    {
        if (playing.Stage == Stage.Entered)
            exits.Enqueue((playing.State, InfoOf(playing)));
        playing.Stage = Stage.Left;
    }

    private StateInfo InfoOf(in Playing playing) => new(playing.State, (float)playing.Time, playing.State.Length(parameters));

    private enum Stage : byte
    {
        Starting,
        Entered,

        /// <summary>Done with as far as behaviours know, though it may still show in a fade.</summary>
        Left,
    }

    private struct Playing
    {
        public StatePlan State;

        // A double, or a loop would stutter after some hours.
        public double Time;
        public float Share;
        public Stage Stage;
        public bool IsHeld, OwesFrame;
    }
}

/// <summary>The callbacks of a state behaviour.</summary>
internal enum StateReport
{
    Enter,
    Frame,
    Exit,
}
