namespace Purrlieu.Sandbox;

/// <summary>On how many days a role has played, and the last of them.</summary>
public sealed class Visits
{
    public int Days { get; set; }
    public DateOnly Last { get; set; }
}
