namespace Purrlieu.Sandbox;

/// <summary>The gallery's best score of each player who has played, best first.</summary>
public sealed class ShootingBoard
{
    public List<ShootingLine> Lines { get; set; } = [];

    /// <summary>A player's place from 1, or 0 when he has never played.</summary>
    public int Place(long roleId) => Lines.FindIndex(line => line.RoleId == roleId) + 1;
}

public sealed class ShootingLine
{
    public long RoleId { get; set; }
    public int Score { get; set; }
}
