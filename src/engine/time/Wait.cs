namespace Purrlieu.Engine;

/// <summary>Something that a routine can yield, to go on in the first later frame in which it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to pause; null waits for the next frame. A timed wait counts from its making.</summary>
public static class Wait
{
    /// <summary>Goes on at the end of the next fixed step, after physics.</summary>
    public static object FixedStep { get; } = new();

    /// <summary>Goes on once the frame has been drawn.</summary>
    public static object EndOfFrame { get; } = new();

    public static IWaitable Seconds(float seconds)
    {
        var due = Clock.ExactTime + seconds - Maths.Tiny;
        return Until(() => Clock.ExactTime >= due);
    }

    public static IWaitable RealSeconds(float seconds)
    {
        var due = Clock.ExactRealTime + seconds - Maths.Tiny;
        return Until(() => Clock.ExactRealTime >= due);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
