namespace Purrlieu.Sandbox;

/// <summary>One carousel game, from the queue to the ranking: its seats, and when each seat fell off.</summary>
public sealed class CarouselMatch(long id, int seats) : MiniGameMatch<CarouselMatch.Seat>(id, seats, CarouselFeature.MapId)
{
    public DateTimeOffset StartedAt { get; set; }

    public mini_game_member[] Wire => [.. Members.Select(seat => seat.Wire)];

    public sealed class Seat(Session session, ushort grid, int petProtoId) : MiniGameSeat(session, grid, petProtoId)
    {
        /// <summary>Seconds of play when the cat fell off, or none while it stays on.</summary>
        public int? FellAt { get; set; }

        public mini_game_member Wire => new(RoleId, Name, PetProtoId, Grid);
    }
}
