namespace Module;

/// <summary>The action that the legs or the upper body were last given, and who waits for its end.</summary>
internal sealed class ActionTrack
{
    private Action<string>? finished;
    private bool mustCall;
    private float endFraction = 1;
    private float duration = ActionController.NoDuration;
    private float runTime;

    public string Action { get; private set; } = "";

    public void Begin(string action, Action<string>? onFinished, bool isMustCall, float finishFraction, float finishSeconds)
    {
        if (mustCall)
            Finish();
        (Action, finished, mustCall) = (action, onFinished, isMustCall);
        (endFraction, duration, runTime) = (finishFraction, finishSeconds, 0);
    }

    /// <summary>Takes one frame's report of any playing state.</summary>
    public void Watch(StateInfo state)
    {
        if (!state.IsName(Action))
            return;

        runTime += Clock.Delta;
        if (duration > 0 ? runTime >= duration : state.NormalizedTime >= endFraction)
            Finish();
    }

    /// <summary>The callback is taken off first, since it may well begin the next action.</summary>
    public void Finish()
    {
        var call = finished;
        finished = null;
        call?.Invoke(Action);
    }

    public void DropCallback() => finished = null;
}
