/*
 * Keeps the houses each role owns, and the one street they share. Settle gives a role its first
 * house and, if it can, a slot; it runs at start, at a role's creation and at each init.
 * Throughout, the owner of slot n stands at index n - 1 of Street.Owners, so Houses.Slot and that
 * list must change together. Requests about an owned house find it through Owned, which refuses
 * ids the role does not hold, and the street is told whenever the house it shows may look
 * different. Enter and Leave move players between the street and a room, and the owner's id in the
 * place tells whose room it is.
 */
namespace Purrlieu.Sandbox;

/// <summary>Gives each role a house on the street, and lets it buy, paint, name, switch, sell, lock and visit houses.</summary>
public sealed class HouseFeature(Roles roles, Store store, Sessions sessions, MapFeature maps, ResidentFeature residents) : Feature
{
    public const int StreetMapType = 2, RoomMapType = 3;
    /// <summary>
    /// Parts is the highest index Paint accepts; StarterKind is both the first house given and the
    /// kind Outer shows when the current house is not found.
    /// </summary>
    private const int StarterKind = 1, Parts = 3, LongestName = 16;
    private const string StreetSlotsKey = "street_slots";

    public override void OnStart()
    {
        maps.Completing += session =>
        {
            // Runs for each map that completes, so other map types are passed over. Roles without
            // a slot are left out of the list.
            if (MapTypeOf(session) == StreetMapType)
                session.Send(new house_init_s2c([.. roles.All.Where(HasHouse).OrderBy(role => role.State<Houses>().Slot).Select(Outer)]));
        };

        // The second resident keeps its door locked, so that a neighbour who refuses visitors can be tried alone.
        if (residents.All.Skip(1).FirstOrDefault()?.Session.Role is { } shy)
            Settle(shy).Locked = true;
    }

    public override void OnRoleCreated(Role role) => Settle(role);

    public override void OnInit(Session session)
    {
        // Settling again here lets a role that found the street full try once more; one that has a
        // house and a slot is returned unchanged.
        var houses = Settle(session.Role);
        session.Send(new house_init_owned_s2c([.. houses.Owned.Select(house => house.Wire)], houses.Current, houses.Locked ? (byte)1 : (byte)0));
    }

    /// <summary>The house as the street shows it: the current one, with its garden.</summary>
    public static house_outer Outer(Role role)
    {
        var (houses, garden) = (role.State<Houses>(), role.State<Garden>());
        // The fallback house is made for this message only and is not added to what the role owns.
        var house = houses.Find(houses.Current) ?? new OwnedHouse { ProtoId = StarterKind };
        return new(role.Id, (ushort)house.ProtoId, houses.Slot, role.Name, house.Name, house.Wire.colors, houses.Locked ? (byte)1 : (byte)0,
            [.. garden.Plots.Select(plot => plot.Outer)], [.. garden.Unlocked], role.State<Parties>().Tag, 0);
    }

    /// <summary>Tells everyone who may be looking at the street.</summary>
    public void TellStreet(base_message message)
    {
        // Goes to all who are playing, whatever map they are on; GardenFeature sends its plot
        // changes this way too.
        foreach (var session in sessions.Playing)
            session.Send(message);
    }

    /// <summary>
    /// A map missing from the table gives type 0, which matches neither the street nor a room.
    /// </summary>
    public static int MapTypeOf(Session session) => map_proto.Instance.Find(session.Note<Presence>().Place.Area.MapId)?.maptype ?? 0;

    /// <summary>The map of a type with the lowest number, so that a pack's own comes before those added for tests.</summary>
    public static int FirstMapOfType(int type) =>
        map_proto.Instance._table.Where(map => map.maptype == type).Select(map => int.Parse(map.id)).DefaultIfEmpty(0).Min();

    public void Buy(Session session, house_buy_c2s request)
    {
        if (house_proto.Instance.Find(request.protoid) is not { } kind)
            throw Refuse(ErrorCode.NoSuchHouseKind);
        // Payment comes after the kind is known, so a request for an unknown kind costs nothing.
        if (!session.Role.TrySpend(Attr.Gold, kind.price))
            throw Refuse(ErrorCode.NotEnoughGold);

        // The new house is only added to those owned; the street keeps showing the old one until
        // MakeCurrent.
        var house = AddHouse(session.Role, request.protoid);
        session.Send(new house_owned_add_s2c(house.Wire));
        session.Send(new house_buy_suc_s2c(request.protoid));
    }

    public void Paint(Session session, house_owned_change_colors_c2s request)
    {
        var house = Owned(session, request.houseid);
        // Colour 0 needs no row in the colour table, and indexes run from 1 to 3: index 2 with
        // colour 0 passes, index 4 is refused.
        if (request.index is < 1 or > Parts || (request.color_value != 0 && house_color_proto.Instance.Find(request.color_value) == null))
            throw Refuse(ErrorCode.NoSuchColor);

        house.Colors[request.index] = request.color_value;
        Changed(session, house);
        session.Send(new house_owned_change_colors_suc_s2c(request.houseid, request.index, request.color_value));
    }

    public void Rename(Session session, house_owned_change_name_c2s request)
    {
        var house = Owned(session, request.houseid);
        // Spaces at the ends go before the length is measured, so a name of spaces alone is
        // refused, and one of 16 characters with spaces round it passes.
        var name = request.name.Trim();
        if (name.Length == 0 || name.Length > LongestName)
            throw Refuse(ErrorCode.BadHouseName);

        house.Name = name;
        Changed(session, house);
        session.Send(new house_owned_change_name_suc_s2c(request.houseid, name));
    }

    public void MakeCurrent(Session session, house_change_cur_house_c2s request)
    {
        // Called only for its refusal: without it, Current could point at a house the role does
        // not own.
        Owned(session, request.houseid);
        session.Role.State<Houses>().Current = request.houseid;
        TellStreet(new house_update_s2c(Outer(session.Role)));
        session.Send(new house_change_cur_house_suc_s2c(request.houseid));
    }

    /// <summary>
    /// Uses the same PriceOf as Sell, so the quote matches what a sale pays while the price table
    /// stays the same.
    /// </summary>
    public void QuotePrice(Session session, house_query_sell_price_c2s request) =>
        session.Send(new house_sell_price_s2c(request.houseid, PriceOf(Owned(session, request.houseid))));

    public void Sell(Session session, house_sell_c2s request)
    {
        var house = Owned(session, request.houseid);
        var houses = session.Role.State<Houses>();
        // Keeping the current house out of sales means that Outer still finds it, and that a role
        // never sells its last house.
        if (houses.Current == house.Id)
            throw Refuse(ErrorCode.CannotSellCurrentHouse);

        houses.Owned.Remove(house);
        session.Role.Earn(Attr.Gold, PriceOf(house));
        session.Send(new house_owned_delete_s2c(house.Id));
        session.Send(new house_sell_suc_s2c(house.Id));
    }

    public void Lock(Session session, house_lock_door_c2s _)
    {
        SetLock(session, true);
        session.Send(new house_lock_door_suc_s2c());
    }

    public void Unlock(Session session, house_unlock_door_c2s _)
    {
        SetLock(session, false);
        session.Send(new house_unlock_door_suc_s2c());
    }

    public void Enter(Session session, house_into_house_c2s request)
    {
        if (roles.Find(request.ownerid) is not { } owner || !HasHouse(owner))
            throw Refuse(ErrorCode.NoSuchHouse);
        // The lock holds off visitors only; owners can always pass their own door.
        if (owner != session.Role && owner.State<Houses>().Locked)
            throw Refuse(ErrorCode.HouseLocked);
        // FirstMapOfType gives 0 when there is no room map, which this pattern turns into a
        // refusal.
        if (FirstMapOfType(RoomMapType) is not (> 0 and var room))
            throw Refuse(ErrorCode.NoSuchPlace);

        // All rooms use the same map; the owner's id in the area is what keeps one home apart from
        // another, and RoomFeature reads it to know whose furniture to show.
        maps.SendTo(session, Place.ArrivalIn(room) with { Area = new(room, owner.Id) });
    }

    public void Leave(Session session, house_out_of_house_c2s _)
    {
        if (MapTypeOf(session) != RoomMapType)
            return;

        // The owner of the room, not the one leaving: a visitor comes out at the host's slot.
        var owner = roles.Find(session.Note<Presence>().Place.Area.Owner);
        var street = FirstMapOfType(StreetMapType);
        // An owner who is not found gives slot 0, and without a street map the player goes to the
        // town instead.
        maps.SendTo(session, street > 0 ? Place.ArrivalIn(street, owner?.State<Houses>().Slot ?? 0) : Place.ArrivalIn(Place.Town));
    }

    /// <summary>
    /// Goes by the slot and not by the houses owned, so a role whose house found no plot is not
    /// listed on the street and cannot be visited.
    /// </summary>
    private static bool HasHouse(Role role) => role.State<Houses>().Slot > 0;

    /// <summary>Gives a role without a house its first one and a slot on the street.</summary>
    private Houses Settle(Role role)
    {
        var houses = role.State<Houses>();
        if (houses.Owned.Count == 0)
            houses.Current = AddHouse(role, StarterKind).Id;
        var street = store.Get<Street>();
        // A slot is given once, so settling again does not add the role to the street twice.
        if (houses.Slot != 0)
            return houses;

        // Without a street_slots row the limit is 255, the highest slot a byte can hold.
        if (street.Owners.Count < SlotsOnTheStreet())
        {
            street.Owners.Add(role.Id);
            // The count after adding is the slot: with three owners, the fourth goes to index 3
            // and gets slot 4.
            houses.Slot = (byte)street.Owners.Count;
        }
        else if (!ResidentFeature.IsResident(role) && LastResidentOnTheStreet(street) is { } leaving)
        {
            // Only a player can push out a resident. With no resident left on the street, the slot
            // stays 0 until a later init.
            Move(leaving, role, street);
        }

        return houses;
    }

    /// <summary>The townsperson who came last to the street, whose plot goes to a player when no other is free.</summary>
    private Role? LastResidentOnTheStreet(Street street) => street.Owners
        .Select(roles.Find).OfType<Role>().Where(ResidentFeature.IsResident)
        .MaxBy(owner => owner.State<Houses>().Slot);

    /// <summary>Hands a townsperson's plot to a newcomer, and tells those on the street.</summary>
    private void Move(Role leaving, Role newcomer, Street street)
    {
        // Read before it is cleared on the next line, as the newcomer takes over this very number.
        var slot = leaving.State<Houses>().Slot;
        leaving.State<Houses>().Slot = 0;
        newcomer.State<Houses>().Slot = slot;
        // Replaces the entry in place, so the other owners keep their positions and slots.
        street.Owners[slot - 1] = newcomer.Id;
        TellStreet(new house_delete_s2c(leaving.Id));
        // Comes after the slot is set, because Outer reads it.
        TellStreet(new house_add_s2c(Outer(newcomer)));
    }

    /// <summary>Once the street's plots are taken, a newcomer's house stands nowhere until there is room.</summary>
    private static int SlotsOnTheStreet() => common_data_proto.Instance.Find(StreetSlotsKey)?.value is [var slots, ..] ? slots : byte.MaxValue;

    /// <summary>
    /// Does not touch Current: Settle sets it for the first house, and Buy leaves it alone.
    /// </summary>
    private OwnedHouse AddHouse(Role role, int kind)
    {
        var house = new OwnedHouse { Id = store.NextId(), ProtoId = kind };
        role.State<Houses>().Owned.Add(house);
        return house;
    }

    private static OwnedHouse Owned(Session session, long houseid) =>
        session.Role.State<Houses>().Find(houseid) ?? throw Refuse(ErrorCode.NoSuchHouse);

    /// <summary>
    /// Half the buying price, rounded down: 301 gives 150. A kind no longer in the table is worth
    /// 0.
    /// </summary>
    private static int PriceOf(OwnedHouse house) => (house_proto.Instance.Find(house.ProtoId)?.price ?? 0) / 2;

    private void Changed(Session session, OwnedHouse house)
    {
        session.Send(new house_owned_update_s2c(house.Wire));
        // Other houses are not shown on the street, so only their owner hears of a change to them.
        if (session.Role.State<Houses>().Current == house.Id)
            TellStreet(new house_update_s2c(Outer(session.Role)));
    }

    private void SetLock(Session session, bool locked)
    {
        // The lock belongs to the role and not to one house, so it stays as it is when the current
        // house changes.
        session.Role.State<Houses>().Locked = locked;
        session.Send(new house_update_lock_tag_s2c(locked ? (byte)1 : (byte)0));
        TellStreet(new house_update_s2c(Outer(session.Role)));
    }

    private static Refusal Refuse(int code) => new(new house_error_s2c(code));
}
