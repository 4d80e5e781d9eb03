namespace Purrlieu.Engine.Animation;

/// <summary>How a value travels to a key from the key before it.</summary>
public enum Ease : byte
{
    Linear,

    /// <summary>Holds the earlier value, then jumps.</summary>
    Step,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    Back,
    Bounce,
    Elastic,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps even progress in 0..1 to eased progress.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Step => t < 1 ? 0 : 1,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.Bounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t * t * t) * (1 - t * 0.75f),
        Ease.Elastic => 1 - MathF.Cos(t * 4.5f * MathF.PI) * MathF.Exp(-5 * t),
        _ => t,
    };
}
