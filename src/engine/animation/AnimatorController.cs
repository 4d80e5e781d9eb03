namespace Purrlieu.Engine.Animation;

/// <summary>The layers, states and parameters that an animator plays. It must not change once an animator has used it.</summary>
public sealed class AnimatorController : Asset
{
    private ControllerPlan? plan;

    /// <summary>Later layers override earlier ones.</summary>
    public List<AnimatorLayer> Layers = [];

    /// <summary>Starting values; any other parameter starts at 0.</summary>
    [Stored]
    public Dictionary<string, float> Parameters = [];

    /// <summary>Every clip that some state plays.</summary>
    public IReadOnlyCollection<AnimationClip> Clips => Plan.Clips;

    internal ControllerPlan Plan => plan ??= new ControllerPlan(this);

    /// <summary>One layer with a state named after each clip, starting in the first.</summary>
    public static AnimatorController Of(params IEnumerable<AnimationClip> clips) => new()
    {
        Layers = [new AnimatorLayer { States = [.. clips.Select(clip => new AnimatorState(clip.Name, clip))] }],
    };
}
