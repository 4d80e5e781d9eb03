namespace Purrlieu.Sandbox;

/// <summary>The ways in which a test can make a service misbehave.</summary>
public enum FaultKind
{
    /// <summary>Answers with an error.</summary>
    Refuse,

    /// <summary>Holds the answer back until the fault is lifted.</summary>
    Stall,

    /// <summary>Drops the connection without an answer.</summary>
    Down,

    /// <summary>Drops the connection halfway through the answer.</summary>
    Cut,

    /// <summary>Answers in full, with the bytes in the middle changed.</summary>
    Corrupt,

    /// <summary>Sends the whole file when a range was asked for.</summary>
    IgnoreRange,

    /// <summary>Answers with the test's own bytes.</summary>
    Answer,
}

/// <summary>One injected fault.</summary>
public sealed record Fault(FaultKind Kind, byte[] Answer)
{
    internal TaskCompletionSource Lift { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task Lifted => Lift.Task;
}
