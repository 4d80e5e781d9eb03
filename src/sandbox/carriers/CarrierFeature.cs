namespace Purrlieu.Sandbox;

/// <summary>Keeps the carriers on the maps and their riders, and relays how they move.</summary>
public sealed class CarrierFeature : Feature
{
    private readonly MapFeature maps;
    private readonly MovementFeature movement;
    private readonly Store store;
    private readonly SandboxClock clock;
    private readonly Dictionary<long, Carrier> carriers = [];

    public CarrierFeature(MapFeature maps, MovementFeature movement, Store store, SandboxClock clock)
    {
        (this.maps, this.movement, this.store, this.clock) = (maps, movement, store, clock);
        maps.Arrived += ShowAll;
        maps.Leaving += LeaveBehind;
    }

    public Carrier? Find(long id) => carriers.GetValueOrDefault(id);

    public IEnumerable<Carrier> In(Area area) => carriers.Values.Where(carrier => carrier.Place.Area == area);

    /// <summary>Puts the carrier of an item's row on a map. An owned one goes when its owner does.</summary>
    public Carrier Add(int protoId, Place place, long owner = 0)
    {
        var carrier = new Carrier(store.NextId(), protoId, owner) { Place = place };
        carriers.Add(carrier.Id, carrier);
        Tell(carrier, new object_update_s2c([carrier.PublicObject], [], []));
        return carrier;
    }

    public void Remove(Carrier carrier)
    {
        foreach (var rider in carrier.Riders.Values.ToList())
            Unseat(rider);
        carriers.Remove(carrier.Id);
        Tell(carrier, new object_update_s2c([], [], [carrier.Id]));
    }

    /// <summary>False when the seat is taken, or the player is elsewhere or held already.</summary>
    public bool Seat(Session rider, Carrier carrier, int seat)
    {
        if (!maps.In(carrier.Place.Area).Contains(rider) || rider.Role.Get(Attr.HeldBy) != 0 || !carrier.Riders.TryAdd(seat, rider))
            return false;

        // A rider is where the carrier stands, until it moves.
        rider.Role.Set(Attr.HeldBy, carrier.Id);
        rider.Note<Presence>().Place = carrier.Place;
        TellSeating(carrier);
        return true;
    }

    public bool Unseat(Session rider)
    {
        if (Find(rider.Role.Get(Attr.HeldBy)) is not { } carrier)
            return false;

        // The rider's own attribute goes first: a game counts its player as held for as long as that says so.
        rider.Role.Set(Attr.HeldBy, 0);
        carrier.Riders.Remove(carrier.Riders.First(seat => seat.Value == rider).Key);
        TellSeating(carrier);
        return true;
    }

    public void GetOut(Session session, carrier_get_out_c2s _)
    {
        if (Unseat(session))
            session.Send(new carrier_get_out_suc_s2c());
    }

    // The sender is left out, since its game would play back its own past.
    public void Move(Session session, carrier_move_c2s request)
    {
        if (Find(request.carrier_id) is not { } carrier || !carrier.IsMovedBy(session))
            return;

        var state = request.syn_statu;
        carrier.Place = new(carrier.Place.Area, state.posx, state.posy, state.posz, state.diry);
        foreach (var rider in carrier.Riders.Values)
            rider.Note<Presence>().Place = carrier.Place;

        carrier.LastStamp = movement.Stamp(request.server_time, after: carrier.LastStamp);
        maps.TellOthers(session, new carrier_move_s2c(clock.UnixMilliseconds, [new(carrier.LastStamp, carrier.Id, state)]));
    }

    private void ShowAll(Session newcomer)
    {
        var area = newcomer.Note<Presence>().Place.Area;
        o[] present = [.. carriers.Values.Where(carrier => carrier.Place.Area == area).Select(carrier => carrier.PublicObject)];
        if (present.Length > 0)
            newcomer.Send(new object_update_s2c(present, [], []));
    }

    private void LeaveBehind(Session session)
    {
        Unseat(session);
        carriers.Values.Where(carrier => carrier.Owner == session.Role.Id).ToList().ForEach(Remove);
    }

    private void TellSeating(Carrier carrier) => Tell(carrier, new object_update_s2c([], [new o(carrier.Id, [carrier.Seating])], []));

    private void Tell(Carrier carrier, base_message message)
    {
        foreach (var session in maps.In(carrier.Place.Area))
            session.Send(message);
    }
}
