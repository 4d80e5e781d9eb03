namespace Purrlieu.Sandbox;

/// <summary>One mini game from the queue to the ranking: its seats, players and bots alike, in the area of its own map.</summary>
public abstract class MiniGameMatch<TSeat>(long id, int seats, int mapId)
    where TSeat : MiniGameSeat
{
    public long Id => id;

    public int Seats => seats;

    public List<TSeat> Members { get; } = [];

    public MiniGameStage Stage { get; set; } = MiniGameStage.Queueing;

    public Area Area => new(mapId, id);

    public IEnumerable<TSeat> Players => Members.Where(seat => seat.Session is { Peer: not Resident });

    /// <summary>Tells every player but the one named; bots hear nothing.</summary>
    public void Tell(base_message message, Session? except = null)
    {
        foreach (var seat in Players)
        {
            if (seat.Session != except)
                seat.Session!.Send(message);
        }
    }
}

/// <summary>A seat of a mini game: who sits there with which pet, where he starts and how far his game has loaded.</summary>
public abstract class MiniGameSeat(Session session, ushort grid, int petProtoId)
{
    public Session? Session { get; set; } = session;

    public long RoleId { get; } = session.Role.Id;

    public string Name { get; } = session.Role.Name;

    public ushort Grid => grid;

    public int PetProtoId => petProtoId;

    public int Progress { get; set; }

    /// <summary>Where the player stood as the round took him off his map, to go back to when he leaves it.</summary>
    public Place? CameFrom { get; set; }

    /// <summary>What the round has paid the player, once his place was known.</summary>
    public rw[]? Paid { get; set; }

    public bool IsBot => Session?.Peer is Resident;

    /// <summary>The role's cat, or the first of the table for a role that has none.</summary>
    public static int PetOf(Session session)
    {
        var pet = session.Role.Get(Attr.PetProtoId);
        return pet == 0 && pet_proto.Instance._table is [var first, ..] ? int.Parse(first.id, System.Globalization.CultureInfo.InvariantCulture) : pet;
    }
}

/// <summary>How many rounds of each mini game, by its row, have paid a role today.</summary>
public sealed class MiniGameRewards
{
    public Dictionary<int, int> Today { get; set; } = [];
}

public enum MiniGameStage { Queueing, Loading, Counting, Playing, Over }
