namespace Purrlieu.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend tree of motions along one parameter.</summary>
[Stored]
public sealed class Motion
{
    public AnimationClip? Clip;
    public string Parameter = "";
    public List<Motion> Children = [];

    /// <summary>The value of the parent's parameter at which this motion plays alone.</summary>
    public float At;

    public static implicit operator Motion(AnimationClip clip) => new() { Clip = clip };

    /// <summary>Mixes the two motions whose places lie either side of the parameter's value, keeping them in step.</summary>
    public static Motion Blend(string parameter, params (float At, Motion Motion)[] children) => new()
    {
        Parameter = parameter,
        Children = [.. children.Select(child => child.Motion.PlacedAt(child.At))],
    };

    private Motion PlacedAt(float at) => new() { At = at, Clip = Clip, Parameter = Parameter, Children = Children };
}
