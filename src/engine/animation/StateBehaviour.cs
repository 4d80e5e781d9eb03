namespace Purrlieu.Engine.Animation;

/// <summary>Authored data on a state, told when the state is entered, played and left. A callback may do anything.</summary>
[Stored]
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, StateInfo state)
    {
    }

    /// <summary>Once for each evaluation, the entering one included, after the pose is written.</summary>
    public virtual void OnFrame(Animator animator, StateInfo state)
    {
    }

    public virtual void OnExit(Animator animator, StateInfo state)
    {
    }

    /// <summary>Lists and records stay shared with the authored original.</summary>
    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
