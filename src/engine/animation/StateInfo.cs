namespace Purrlieu.Engine.Animation;

/// <summary>A snapshot of a playing state; the default value stands for no state.</summary>
public readonly struct StateInfo
{
    private readonly StatePlan? plan;

    internal StateInfo(StatePlan state, float normalizedTime, float length) =>
        (plan, NormalizedTime, Length) = (state, normalizedTime, length);

    public string Name => plan?.Source.Name ?? "";
    public int NameHash => plan?.NameHash ?? 0;

    /// <summary>The hash of "layer.state".</summary>
    public int FullPathHash => plan?.FullPathHash ?? 0;
    public int Layer => plan?.Layer ?? 0;
    public string Tag => plan?.Source.Tag ?? "";
    public float Speed => plan?.Source.Speed ?? 0;
    public bool Loop => plan?.Motion?.Loops ?? false;

    /// <summary>0 at the start and 1 after one play. It keeps growing, also when the state does not loop.</summary>
    public float NormalizedTime { get; }

    /// <summary>The seconds of one play at the state's own speed.</summary>
    public float Length { get; }

    public bool IsName(string name) => plan != null && plan.Source.Name == name;
}
