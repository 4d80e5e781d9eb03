namespace Purrlieu.Sandbox;

/// <summary>The actions a role has unlocked by watching an advert.</summary>
public sealed class Moves
{
    public List<UnlockedMove> Unlocked { get; set; } = [];
}

/// <summary>One unlocked action: its kind (1 alone, 2 together) and its row.</summary>
public sealed record UnlockedMove(byte Type, int Id);
