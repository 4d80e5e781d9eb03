using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>One hide-ball round, from the queue to the ranking: its seats, its coins and stones, and what each seat has collected.</summary>
public sealed class HideBallMatch(long id, int seats, HideBallBoard board) : MiniGameMatch<HideBallMatch.Seat>(id, seats, HideBallFeature.MapId)
{
    public HideBallBoard Board => board;

    public Dictionary<int, ushort> Coins { get; } = [];

    /// <summary>The stones that roll, and when each came.</summary>
    public List<(hb_stone Stone, DateTimeOffset Since)> Stones { get; } = [];

    public int NextStone { get; set; } = 1;

    public int NextCoin { get; set; } = 1;

    public DateTimeOffset EndsAt { get; set; }

    /// <summary>When the bots last took a step.</summary>
    public DateTimeOffset Stepped { get; set; }

    public hide_ball_member[] Wire => [.. Members.Select(seat => seat.Wire)];

    public sealed class Seat(Session session, ushort grid, int petProtoId, Vector2 at) : MiniGameSeat(session, grid, petProtoId)
    {
        public int Gold { get; set; }

        /// <summary>A player who has left the round, and seen the ranking as it stood then.</summary>
        public bool Left { get; set; }

        /// <summary>
        /// Where the seat's cat stands on the board, a player's as his game last told, and for a bot which way it looks in
        /// degrees and how fast it runs.
        /// </summary>
        public Vector2 At { get; set; } = at;

        public float Heading { get; set; }

        public float Pace { get; set; }

        public DateTimeOffset DizzyUntil { get; set; }

        public DateTimeOffset LooksRoundUntil { get; set; }

        /// <summary>The coin that a bot stands on, and when it has it.</summary>
        public (int Coin, DateTimeOffset Until)? Stooping { get; set; }

        /// <summary>The stones that a bot does not see coming.</summary>
        public HashSet<int> Overlooked { get; } = [];

        public hide_ball_member Wire => new(RoleId, Name, PetProtoId, Grid);
    }
}
