/*
 * Turns a normalized time and a weight into samples added to a Pose. ClipPlan is the leaf that
 * adds its channels; BlendPlan picks at most two neighbouring children with Choose and splits the
 * weight between them, recursing where a child is itself a blend.
 */
namespace Purrlieu.Engine.Animation;

/// <summary>A motion that is ready to be sampled into a pose.</summary>
internal abstract class MotionPlan
{
    public abstract bool Loops { get; }

    public abstract float Length(Dictionary<int, float> parameters);

    public abstract void AddTo(Pose pose, float normalizedTime, float weight, Dictionary<int, float> parameters);
}

/// <summary>A clip with the slot of each of its channels.</summary>
internal sealed class ClipPlan(AnimationClip clip, int[] slots) : MotionPlan
{
    public override bool Loops => clip.Loop;

    public override float Length(Dictionary<int, float> parameters) => clip.Length;

    public override void AddTo(Pose pose, float normalizedTime, float weight, Dictionary<int, float> parameters) =>
        pose.Add(clip.ChannelArray, slots, clip.SecondsAt(normalizedTime), weight);
}

/// <summary>A blend tree with its children in rising order.</summary>
internal sealed class BlendPlan(int parameter, (float At, MotionPlan Motion)[] children) : MotionPlan
{
    /// <summary>
    /// Taken from the lowest child, whatever the parameter's value; this relies on the tree having
    /// at least one child.
    /// </summary>
    public override bool Loops => children[0].Motion.Loops;

    /// <summary>
    /// Children lasting 1 and 2 seconds at mix 0.25 give 1.25 seconds. Both are sampled at the same
    /// normalized time, which keeps them in phase.
    /// </summary>
    public override float Length(Dictionary<int, float> parameters)
    {
        var (low, high, mix) = Choose(parameters);
        return mix > 0 ? float.Lerp(low.Length(parameters), high.Length(parameters), mix) : low.Length(parameters);
    }

    public override void AddTo(Pose pose, float normalizedTime, float weight, Dictionary<int, float> parameters)
    {
        var (low, high, mix) = Choose(parameters);
        low.AddTo(pose, normalizedTime, weight * (1 - mix), parameters);
        if (mix > 0)
            high.AddTo(pose, normalizedTime, weight * mix, parameters);
    }

    private (MotionPlan Low, MotionPlan High, float Mix) Choose(Dictionary<int, float> parameters)
    {
        // A parameter that is not set counts as 0.
        parameters.TryGetValue(parameter, out var value);
        var index = 0;
        while (index + 1 < children.Length && value >= children[index + 1].At)
            index++;

        var low = children[index];
        // Covers values at or below the first child, exact hits, values past the last child, and
        // NaN. Beyond it the divisor is positive: children at 0, 1 and 3 with value 2 give the
        // last two at mix 0.5.
        if (index + 1 == children.Length || !(value > low.At))
            return (low.Motion, low.Motion, 0);
        var high = children[index + 1];
        return (low.Motion, high.Motion, (value - low.At) / (high.At - low.At));
    }
}
