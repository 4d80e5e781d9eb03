namespace Purrlieu.Sandbox;

/// <summary>Puts players on maps, and keeps those who share an area in each other's view.</summary>
public sealed class MapFeature(Sessions sessions) : Feature
{
    private const int ElbowRoom = 900;

    /// <summary>A player has loaded a map and sees the others: the moment to send whatever else stands there.</summary>
    public event Action<Session>? Arrived;

    /// <summary>A player has loaded a map and is about to be told so: the moment to send what the map's scene is built from.</summary>
    public event Action<Session>? Completing;

    /// <summary>A player has loaded a map and sees nobody yet: the moment to say what the others will be doing there.</summary>
    public event Action<Session>? Loaded;

    /// <summary>A player who is in a map is about to leave it, or the game.</summary>
    public event Action<Session>? Leaving;

    public IEnumerable<Session> In(Area area) =>
        sessions.Playing.Where(session => session.Note<Presence>() is { IsInMap: true } presence && presence.Place.Area == area);

    /// <summary>Those who see a player; nobody while the player is between maps.</summary>
    public IEnumerable<Session> Around(Session session) =>
        session.Note<Presence>() is { IsInMap: true } presence ? In(presence.Place.Area).Where(other => other != session) : [];

    public void TellOthers(Session session, base_message message)
    {
        foreach (var other in Around(session))
            other.Send(message);
    }

    /// <summary>Sends a player to a place, or right beside it when someone stands there. The game loads the map anew.</summary>
    public void SendTo(Session session, Place place)
    {
        if (map_proto.Instance.Find(place.Area.MapId) == null)
        {
            session.Send(new join_map_failed_s2c(ErrorCode.NoSuchPlace));
            return;
        }

        Leave(session);
        place = FreeSpotNear(place, session);
        var presence = session.Note<Presence>();
        (presence.Place, presence.IsLoading, presence.IsInRound) = (place, true, false);
        session.Send(new role_join_map_s2c(place.Area.MapId, place.X, place.Y, place.Z, place.Yaw));
    }

    /// <summary>Takes a player out of sight of his map into an area that the game draws by itself, such as a mini game's board.</summary>
    public void Withdraw(Session session, Area area)
    {
        Leave(session);
        var presence = session.Note<Presence>();
        (presence.Place, presence.IsLoading, presence.IsInMap, presence.IsInRound) = (new(area, 0, 0, 0), false, true, true);
    }

    public override void OnEntered(Session session) => SendTo(session, Place.ArrivalIn(Place.Town));

    public override void OnLeft(Session session) => Leave(session);

    public override void OnPublicChange(Role role, kvobject[] changes) =>
        TellOthers(role.Session!, new object_update_s2c([], [new o(role.Id, changes)], []));

    // Objects are sent only now, since a game drops all it has when it switches scenes.
    public void Complete(Session session, map_complete_c2s _)
    {
        var presence = session.Note<Presence>();
        if (!presence.IsLoading)
            return;

        Completing?.Invoke(session);
        session.Send(new map_init_over_s2c());
        (presence.IsLoading, presence.IsInMap) = (false, true);
        Loaded?.Invoke(session);
        session.Send(new object_update_s2c([.. Around(session).Select(Describe)], [], []));
        TellOthers(session, new object_update_s2c([Describe(session)], [], []));
        Arrived?.Invoke(session);
    }

    private static o Describe(Session session) => new(
        session.Role.Id, [.. session.Note<Presence>().Place.Attributes.UnionBy(session.Role.Attributes.Public, attribute => attribute.key)]);

    private void Leave(Session session)
    {
        var presence = session.Note<Presence>();
        if (!presence.IsInMap)
            return;

        Leaving?.Invoke(session);
        TellOthers(session, new object_update_s2c([], [], [session.Role.Id]));
        presence.IsInMap = false;
        presence.Unrelayed.Clear();
    }

    private Place FreeSpotNear(Place wanted, Session newcomer)
    {
        var taken = sessions.Playing.Where(other => other != newcomer).Select(other => other.Note<Presence>().Place).ToList();
        return new[] { 0, ElbowRoom, -ElbowRoom }
            .Select(wanted.Aside)
            .FirstOrDefault(spot => !taken.Exists(other => other.Area == spot.Area && other.DistanceTo(spot) < ElbowRoom * 0.75), wanted);
    }
}
