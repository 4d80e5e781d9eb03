namespace Purrlieu.Sandbox;

/// <summary>A role's parties: how many today, the likes of all of them, and the one running now, if any.</summary>
public sealed class Parties
{
    public byte HeldToday { get; set; }
    public int TotalLikes { get; set; }
    public byte Kind { get; set; }
    public string Name { get; set; } = "";
    public long EndsAt { get; set; }
    public List<long> Likers { get; set; } = [];

    public bool IsRunning => Kind != 0;

    /// <summary>As houses and rooms tell it: 1 while a party runs.</summary>
    public byte Tag => IsRunning ? (byte)1 : (byte)0;
}

/// <summary>The hosts whose parties are running, so that their ends are found without reading every role.</summary>
public sealed class RunningParties
{
    public List<long> Hosts { get; set; } = [];
}
