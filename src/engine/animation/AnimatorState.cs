namespace Purrlieu.Engine.Animation;

/// <summary>A named motion of a layer. Without a motion it lasts a second and lets the earlier layers through.</summary>
[Stored]
public sealed class AnimatorState()
{
    public string Name = "";
    public Motion? Motion;
    public string Tag = "";

    /// <summary>A negative speed plays the motion from its end, while the state's own time still rises.</summary>
    public float Speed = 1;

    /// <summary>The state of the same layer that follows by itself; empty for none.</summary>
    public string Next = "";

    /// <summary>The normalised time at which <see cref="Next"/> starts.</summary>
    public float ExitTime = 1;

    /// <summary>How long <see cref="Next"/> takes to fade in.</summary>
    public float FadeSeconds;

    /// <summary>The authored behaviours; each animator works with copies of its own.</summary>
    public List<StateBehaviour> Behaviours = [];

    public AnimatorState(string name, Motion? motion = null) : this() => (Name, Motion) = (name, motion);
}
