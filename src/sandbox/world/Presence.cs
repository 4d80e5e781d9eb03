namespace Purrlieu.Sandbox;

/// <summary>A session's whereabouts. They are not stored: every visit begins in town.</summary>
public sealed class Presence
{
    public Place Place { get; internal set; }

    /// <summary>The game has been sent to a map and has not reported it complete yet.</summary>
    public bool IsLoading { get; internal set; }

    /// <summary>The player sees the others in the area, and they see the player.</summary>
    public bool IsInMap { get; internal set; }

    /// <summary>The player plays a round on a board of its own, which only the round's way back leaves.</summary>
    public bool IsInRound { get; internal set; }

    /// <summary>The time given to the newest movement, in milliseconds.</summary>
    internal long LastStamp { get; set; }

    /// <summary>What a game sends in a second, with a little room for a late batch.</summary>
    internal Allowance Snapshots { get; } = new(perSecond: 10, most: 10);

    /// <summary>Heartbeats that wait for the next tick.</summary>
    internal List<role_time_statu> Unrelayed { get; } = [];
}
