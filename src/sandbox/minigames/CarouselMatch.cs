namespace Purrlieu.Sandbox;

/// <summary>One carousel game, from the queue to the ranking: its seats, and when each seat fell off.</summary>
public sealed class CarouselMatch(long id, int seats)
{
    public long Id => id;

    public int Seats => seats;

    public List<Seat> Members { get; } = [];

    public CarouselStage Stage { get; set; } = CarouselStage.Queueing;

    public DateTimeOffset StartedAt { get; set; }

    public Area Area => new(CarouselFeature.MapId, id);

    public IEnumerable<Seat> Players => Members.Where(seat => seat.Session is { Peer: not Resident });

    public mini_game_member[] Wire => [.. Members.Select(seat => seat.Wire)];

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

        public int Progress { get; set; }

        /// <summary>Seconds of play when the cat fell off, or none while it stays on.</summary>
        public int? FellAt { get; set; }

        public bool IsBot => Session?.Peer is Resident;

        public mini_game_member Wire => new(RoleId, Name, petProtoId, grid);
    }
}

public enum CarouselStage { Queueing, Loading, Counting, Playing, Over }
