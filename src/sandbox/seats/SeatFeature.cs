/*
 * Keeps a list of the taken seats of each area in memory and announces changes to it. Join and
 * Leave answer a player's requests: CreatureOf tells whether he means himself or his pet, and
 * SeatsIn gives the list to change. Events of the map feature drive the rest, with Loaded sending
 * a player the seats taken in his area and Leaving freeing his own. Within an area a creature
 * holds at most one seat, and a seat at most one creature.
 */
namespace Purrlieu.Sandbox;

/// <summary>Who sits on which seat of the rides and benches of each map, for as long as they stay there.</summary>
public sealed class SeatFeature : Feature
{
    private const int Player = 1, Pet = 2;

    private readonly MapFeature maps;
    private readonly Dictionary<Area, List<Seat>> seats = [];

    public SeatFeature(MapFeature maps)
    {
        this.maps = maps;
        maps.Loaded += Tell;
        maps.Leaving += GetUp;
    }

    public void Join(Session session, building_interactive_join_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence || CreatureOf(session, request.creature_type) is not { } creature)
            throw new Refusal(new building_interactive_error_s2c(ErrorCode.NoSeat));

        var here = SeatsIn(presence.Place.Area);
        // This comes before the test of the seat, so a creature that asks again for its own seat
        // hears AlreadySeated, not SeatTaken. Both tests precede the first change, so a refusal
        // leaves the list as it was.
        if (here.Exists(seat => seat.Creature == creature))
            throw new Refusal(new building_interactive_error_s2c(ErrorCode.AlreadySeated));
        if (here.Exists(seat => seat.Building == request.buildingid && seat.Index == request.index))
            throw new Refusal(new building_interactive_error_s2c(ErrorCode.SeatTaken));

        here.Add(new(request.buildingid, request.index, creature));
        var added = new building_interactive_add_role_s2c(request.buildingid, new(request.index, creature));
        session.Send(added);
        maps.TellOthers(session, added);
    }

    /// <summary>Someone who sits nowhere has nothing to leave, and hears nothing back.</summary>
    public void Leave(Session session, building_interactive_leave_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence || CreatureOf(session, request.creature_type) is not { } creature)
            return;

        var here = SeatsIn(presence.Place.Area);
        if (here.Find(seat => seat.Creature == creature) is not { } seat)
            return;

        here.Remove(seat);
        var removed = new building_interactive_remove_role_s2c(seat.Building, new(seat.Index, creature));
        session.Send(removed);
        maps.TellOthers(session, removed);
    }

    /// <summary>The building whose seat the player himself sits on in his area, if any.</summary>
    public long? BuildingOf(Session session) =>
        session.Note<Presence>() is { IsInMap: true } presence && SeatsIn(presence.Place.Area).Find(seat => seat.Creature == session.Role.Id) is { } seat
            ? seat.Building
            : null;

    /// <summary>
    /// A pet id of 0 means that no pet follows, which gives null like an unknown type: Join then
    /// refuses with NoSeat, and Leave does nothing.
    /// </summary>
    private static long? CreatureOf(Session session, byte type) => type switch
    {
        Player => session.Role.Id,
        Pet when session.Role.Get(Attr.FollowPetId) is var pet and not 0 => pet,
        _ => null,
    };

    /// <summary>
    /// Stores the new list on first use, so what callers add to it or remove from it stays.
    /// </summary>
    private List<Seat> SeatsIn(Area area) => seats.TryGetValue(area, out var list) ? list : seats[area] = [];

    private void Tell(Session session)
    {
        var here = SeatsIn(session.Note<Presence>().Place.Area);
        // Seats 0 and 1 of building 7 and seat 0 of building 9 become two entries, with two
        // sitters and one; free seats are not mentioned.
        session.Send(new building_interactive_init_s2c([.. here.GroupBy(seat => seat.Building)
            .Select(building => new building_interactive(building.Key, [.. building.Select(seat => new building_interactive_role(seat.Index, seat.Creature))]))]));
    }

    /// <summary>A player who leaves the map takes his cat along, so both seats are freed for those who stay.</summary>
    private void GetUp(Session session)
    {
        // The presence must still name the area being left, or the seats would be sought in the
        // wrong list.
        var here = SeatsIn(session.Note<Presence>().Place.Area);
        var pet = session.Role.Get(Attr.FollowPetId);
        // FindAll returns a list of its own, so removing from the area's list does not disturb the
        // loop.
        foreach (var seat in here.FindAll(seat => seat.Creature == session.Role.Id || (pet != 0 && seat.Creature == pet)))
        {
            here.Remove(seat);
            maps.TellOthers(session, new building_interactive_remove_role_s2c(seat.Building, new(seat.Index, seat.Creature)));
        }
    }

    private sealed record Seat(long Building, byte Index, long Creature);
}
