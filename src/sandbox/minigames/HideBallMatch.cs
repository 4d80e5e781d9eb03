namespace Purrlieu.Sandbox;

/// <summary>One hide-ball round, from the queue to the ranking: its seats, its coins and what each seat has collected.</summary>
public sealed class HideBallMatch(long id, int seats) : MiniGameMatch<HideBallMatch.Seat>(id, seats, HideBallFeature.MapId)
{
    public Dictionary<int, ushort> Coins { get; } = [];

    public int NextStone { get; set; } = 1;

    public int NextCoin { get; set; } = 1;

    public DateTimeOffset EndsAt { get; set; }

    public hide_ball_member[] Wire => [.. Members.Select(seat => seat.Wire)];

    public sealed class Seat(Session session, ushort grid, int petProtoId) : MiniGameSeat(session, grid, petProtoId)
    {
        public int Gold { get; set; }

        public hide_ball_member Wire => new(RoleId, Name, PetProtoId, Grid);
    }
}
