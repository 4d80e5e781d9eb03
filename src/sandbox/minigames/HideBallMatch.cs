namespace Purrlieu.Sandbox;

/// <summary>One hide-ball round, from the queue to the ranking: its seats, its coins and what each seat has collected.</summary>
public sealed class HideBallMatch(long id, int seats)
{
    public long Id => id;

    public int Seats => seats;

    public List<Seat> Members { get; } = [];

    public HideBallStage Stage { get; set; } = HideBallStage.Queueing;

    public Dictionary<int, ushort> Coins { get; } = [];

    public int NextStone { get; set; } = 1;

    public int NextCoin { get; set; } = 1;

    public DateTimeOffset EndsAt { get; set; }

    public Area Area => new(HideBallFeature.MapId, id);

    public IEnumerable<Seat> Players => Members.Where(seat => seat.Session is { Peer: not Resident });

    public hide_ball_member[] Wire => [.. Members.Select(seat => seat.Wire)];

    public void Tell(base_message message, Session? except = null)
    {
        foreach (var seat in Players)
        {
            if (seat.Session != except)
                seat.Session!.Send(message);
        }
    }

    public sealed class Seat(Session session, ushort grid, int petProtoId)
    {
        public Session? Session { get; set; } = session;

        public long RoleId { get; } = session.Role.Id;

        public string Name { get; } = session.Role.Name;

        public ushort Grid => grid;

        public int Gold { get; set; }

        public int Progress { get; set; }

        public bool IsBot => Session?.Peer is Resident;

        public hide_ball_member Wire => new(RoleId, Name, petProtoId, grid);
    }
}

public enum HideBallStage { Queueing, Loading, Counting, Playing, Over }
