using Purrlieu.Engine.Animation;

namespace Purrlieu.Engine.UI;

/// <summary>The pace of a tween; the numbers are stored in templates and tables.</summary>
public enum TweenMethod
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,

    /// <summary>Rattles before it leaves the start.</summary>
    BounceIn = 4,

    /// <summary>Bounces on arriving at the end.</summary>
    BounceOut = 5,
}

/// <summary>The curves behind <see cref="TweenMethod"/>.</summary>
public static class TweenCurves
{
    /// <summary>Maps even progress in 0..1 to eased progress.</summary>
    public static float Apply(this TweenMethod method, float t) => t is <= 0 or >= 1 ? Math.Clamp(t, 0, 1) : method switch
    {
        TweenMethod.EaseIn => Ease.In.Apply(t),
        TweenMethod.EaseOut => Ease.Out.Apply(t),
        TweenMethod.EaseInOut => Ease.InOut.Apply(t),
        TweenMethod.BounceIn => 1 - Ease.Bounce.Apply(1 - t),
        TweenMethod.BounceOut => Ease.Bounce.Apply(t),
        _ => t,
    };
}
