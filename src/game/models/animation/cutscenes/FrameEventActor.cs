namespace Module;

/// <summary>A state behaviour whose events are timed in frames, and that can report each frame of its state.</summary>
public abstract class FrameEventActor<TSelf> : StateBehaviour where TSelf : FrameEventActor<TSelf>
{
    [NotStored] public Action<StateInfo, TSelf>? p_onStateMove;

    public override void OnFrame(Animator animator, StateInfo state) => p_onStateMove?.Invoke(state, (TSelf)this);
}

/// <summary>Something that happens at one frame of a staged scene.</summary>
[Stored]
public abstract class FrameEvent
{
    public const float FramesPerSecond = 30;

    public int trigger_frame;
    public int action;
    public List<string> args = [];
}
