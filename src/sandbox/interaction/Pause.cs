namespace Purrlieu.Sandbox;

/// <summary>Until when a resident stands still for something it does with a player, in the sandbox's milliseconds.</summary>
public sealed class Pause
{
    public long Until { get; set; }

    /// <summary>
    /// Until when it does something close beside a player, as a hug, where the games place the two; only after that does it
    /// step back from one who stands too near.
    /// </summary>
    public long TogetherUntil { get; set; }

    /// <summary>How often the resident has told the games that it stands, since it stopped.</summary>
    public int StandingSaid { get; set; }
}
