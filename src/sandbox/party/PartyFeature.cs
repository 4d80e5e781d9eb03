namespace Purrlieu.Sandbox;

/// <summary>
/// Parties in the host's own room: everyone else online is invited and may like it once, and when it ends or is ended
/// the host hears how many likes it earned.
/// </summary>
public sealed class PartyFeature(
    Roles roles, Sessions sessions, Store store, SandboxClock clock, MapFeature maps, HouseFeature houses, MovementFeature movement,
    RoomFeature rooms)
    : Feature
{
    private const string FixedKind = "1", LikesPerStar = "1", MostADay = "2";
    private const int PartyBroadcast = 2, RoleParameter = 1, HouseParameter = 5;
    private const uint RoleIdKey = 4101, RoleNameKey = 5101, NumberKey = 3101;
    private const int RankedPlaces = 50;

    private const int MostStepsBehind = 10;

    private readonly GuestWalks walks = new();
    private long walkedUntil;

    public override void OnStart()
    {
        maps.Arrived += ComeIn;
        rooms.Refurnished += MakeWay;
    }

    public override void OnInit(Session session)
    {
        var parties = session.Role.State<Parties>();
        session.Send(new party_init_s2c(parties.HeldToday, parties.TotalLikes));
        if (parties.IsRunning)
            session.Send(Update(parties));
    }

    public override void OnNewDay(Role role)
    {
        var parties = role.State<Parties>();
        parties.HeldToday = 0;
        role.Session?.Send(new party_update_today_held_times_s2c(0));
    }

    // Parties end on the sandbox's clock, even one that was running when the sandbox stopped.
    public override void OnTick()
    {
        var running = store.Get<RunningParties>();
        foreach (var host in running.Hosts.ToList())
        {
            if (roles.Find(host) is not { } role || role.State<Parties>().EndsAt <= clock.UnixSeconds)
                End(host);
        }

        WalkGuests();
    }

    public void Hold(Session session, party_hold_c2s request)
    {
        var host = session.Role;
        var parties = host.State<Parties>();
        if (HouseFeature.MapTypeOf(session) != HouseFeature.RoomMapType || session.Note<Presence>().Place.Area.Owner != host.Id)
            throw Refuse(ErrorCode.NotInOwnRoom);
        if (parties.IsRunning)
            throw Refuse(ErrorCode.PartyRunning);
        if (parties.HeldToday >= party_com_proto.Instance.Get(MostADay).value)
            throw Refuse(ErrorCode.NoPartiesLeftToday);
        var kind = party_proto.Instance.Find(request.partyid) ?? party_proto.Instance.Get(FixedKind);
        var name = request.partyname.Trim();
        if (name.Length == 0)
            throw Refuse(ErrorCode.BadRequest);
        if (!host.TrySpend(Attr.Gold, kind.cost))
            throw Refuse(ErrorCode.PartyTooDear);

        parties.Kind = byte.Parse(kind.id, System.Globalization.CultureInfo.InvariantCulture);
        parties.Name = name;
        parties.EndsAt = clock.UnixSeconds + kind.duration_time;
        parties.Likers.Clear();
        parties.HeldToday++;
        store.Get<RunningParties>().Hosts.Add(host.Id);

        session.Send(new party_hold_suc_s2c());
        session.Send(Update(parties));
        Tag(host, parties.Tag);
        var slot = host.State<Houses>().Slot;
        var invitation = new party_receive_invite_s2c(host.Display, parties.TotalLikes, parties.Kind, parties.Name, slot);
        var broadcast = new system_broadcast_s2c(PartyBroadcast,
            [
                new rkv(RoleParameter, [new kvobject(RoleIdKey, host.Id), new kvobject(RoleNameKey, host.Name)]),
                new rkv(HouseParameter, [new kvobject(NumberKey, (int)slot)]),
            ], host.Display);
        foreach (var guest in sessions.Playing.Where(other => other != session))
        {
            guest.Send(invitation);
            guest.Send(broadcast);
        }
    }

    public void Like(Session session, party_like_c2s request)
    {
        var guest = session.Role;
        if (request.roleid == guest.Id)
            throw Refuse(ErrorCode.OwnParty);
        if (roles.Find(request.roleid) is not { } host || host.State<Parties>() is not { IsRunning: true } parties)
            throw Refuse(ErrorCode.PartyOver);
        if (session.Note<Presence>().Place.Area.Owner != host.Id)
            throw Refuse(ErrorCode.PartyOver);
        if (parties.Likers.Contains(guest.Id))
            throw Refuse(ErrorCode.LikedAlready);

        parties.Likers.Add(guest.Id);
        session.Send(new party_like_suc_s2c());
        host.Session?.Send(new party_sb_like_you_s2c());
    }

    public void Ask(Session session, party_query_cur_add_score_c2s _)
    {
        var parties = session.Role.State<Parties>();
        if (!parties.IsRunning)
            throw Refuse(ErrorCode.NoPartyRunning);
        session.Send(new party_cur_add_score_s2c(parties.Likers.Count));
    }

    public void Cancel(Session session, party_cancel_c2s _)
    {
        if (!session.Role.State<Parties>().IsRunning)
            throw Refuse(ErrorCode.NoPartyRunning);

        session.Send(new party_cancel_suc_s2c());
        End(session.Role.Id);
    }

    public void Rank(Session session, party_query_rank_c2s _) =>
        session.Send(new party_rank_info_s2c([.. roles.All
            .Select(role => (role, likes: role.State<Parties>().TotalLikes))
            .Where(entry => entry.likes > 0)
            .OrderByDescending(entry => entry.likes)
            .ThenBy(entry => entry.role.Id)
            .Take(RankedPlaces)
            .Select(entry => new party_rank(entry.role.Id, entry.role.Name, entry.likes))]));

    public void Go(Session session, party_teleport_to_c2s request)
    {
        if (roles.Find(request.roleid) is not { } host || !host.State<Parties>().IsRunning)
            throw Refuse(ErrorCode.PartyOver);
        if (HouseFeature.FirstMapOfType(HouseFeature.RoomMapType) is not (> 0 and var room))
            throw Refuse(ErrorCode.PartyOver);

        var door = GuestWalks.Door;
        walks.Stop(session.Role.Id);
        maps.SendTo(session, new Place(new(room, host.Id), (int)(door.X * 1000), 0, (int)(door.Z * 1000)));
    }

    // A resident who has come in at a party's door walks on to free floor; a player walks by himself.
    private void ComeIn(Session session)
    {
        var area = session.Note<Presence>().Place.Area;
        if (!ResidentFeature.IsResident(session) || HouseFeature.MapTypeOf(session) != HouseFeature.RoomMapType
            || roles.Find(area.Owner) is not { } host || !host.State<Parties>().IsRunning)
        {
            return;
        }

        var others = maps.In(area).Where(other => other != session).Select(At).ToList();
        walks.Start(session.Role.Id, At(session), host.State<Furnishing>().Pieces, others);
    }

    // A piece set down where a resident guest stands, or too close to stand by, sends the guest on to free floor; one on its
    // way plans its walk again round the pieces as they now stand.
    private void MakeWay(Role host)
    {
        if (!host.State<Parties>().IsRunning)
            return;

        var pieces = host.State<Furnishing>().Pieces;
        var inRoom = sessions.Playing.Where(session => session.Note<Presence>() is { IsInMap: true } presence
            && presence.Place.Area.Owner == host.Id && HouseFeature.MapTypeOf(session) == HouseFeature.RoomMapType).ToList();
        foreach (var guest in inRoom.Where(ResidentFeature.IsResident))
        {
            var place = At(guest);
            if (!walks.IsWalking(guest.Role.Id) && GuestWalks.IsClear(place, pieces))
                continue;

            var others = inRoom.Where(other => other != guest).Select(At).ToList();
            walks.Start(guest.Role.Id, place, pieces, others);
        }
    }

    private static System.Numerics.Vector3 At(Session session)
    {
        var place = session.Note<Presence>().Place;
        return new System.Numerics.Vector3(place.X, place.Y, place.Z) / 1000;
    }

    private void WalkGuests()
    {
        var now = clock.UnixMilliseconds;
        // Ticks come late and unevenly on a busy machine: the steps they missed are walked now, so that guests keep their pace,
        // though a stall of more than a second is not made up.
        walkedUntil = Math.Max(walkedUntil, now - MostStepsBehind * GuestWalks.StepMilliseconds);
        while (walkedUntil + GuestWalks.StepMilliseconds <= now)
        {
            walkedUntil += GuestWalks.StepMilliseconds;
            foreach (var session in sessions.Playing.Where(ResidentFeature.IsResident).ToList())
            {
                if (HouseFeature.MapTypeOf(session) != HouseFeature.RoomMapType)
                    continue;

                WalkRoundWhoeverStandsInTheWay(session);
                if (walks.Step(session.Role.Id) is { } state)
                    movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, state));
            }
        }
    }

    // One who has come to stand on a guest's way, the host walking about his room or another guest on its own way, is walked
    // round; a guest that finds no way round stands where it is, rather than walk into him.
    private void WalkRoundWhoeverStandsInTheWay(Session guest)
    {
        var id = guest.Role.Id;
        if (!walks.IsWalking(id))
            return;

        var area = guest.Note<Presence>().Place.Area;
        var others = maps.In(area).Where(other => other != guest)
            .Select(other => walks.At(other.Role.Id) ?? At(other)).ToList();
        if (!walks.IsBlockedAhead(id, others) || roles.Find(area.Owner) is not { } host)
            return;

        var at = walks.At(id)!.Value;
        if (!walks.Start(id, at, host.State<Furnishing>().Pieces, others) && walks.StandStill(id) is { } standing)
            movement.Heartbeat(guest, new role_move_heartbeat_c2s(walkedUntil, standing));
    }

    /// <summary>Ends a host's party: the likes go to the host's total, and residents who came go back to town.</summary>
    private void End(long hostId)
    {
        store.Get<RunningParties>().Hosts.Remove(hostId);
        if (roles.Find(hostId) is not { } host)
            return;

        var parties = host.State<Parties>();
        if (!parties.IsRunning)
            return;

        var likes = parties.Likers.Count;
        (parties.Kind, parties.EndsAt, parties.Name) = (0, 0, "");
        parties.Likers.Clear();
        parties.TotalLikes += likes;
        Tag(host, parties.Tag);
        if (host.Session is { } session)
        {
            session.Send(Update(parties));
            session.Send(new party_result_s2c(likes));
            session.Send(new party_update_total_score_s2c(parties.TotalLikes));
        }

        var room = HouseFeature.FirstMapOfType(HouseFeature.RoomMapType);
        foreach (var resident in maps.In(new Area(room, hostId)).Where(ResidentFeature.IsResident).ToList())
        {
            walks.Stop(resident.Role.Id);
            maps.SendTo(resident, Place.ArrivalIn(Place.Town));
        }
    }

    /// <summary>Lights or darkens the room for those inside, and the house for those on the street.</summary>
    private void Tag(Role host, byte tag)
    {
        var room = HouseFeature.FirstMapOfType(HouseFeature.RoomMapType);
        foreach (var visitor in maps.In(new Area(room, host.Id)))
            visitor.Send(new building_update_party_tag_s2c(tag));
        if (host.State<Houses>().Slot is > 0 and var slot)
            houses.TellStreet(new house_update_party_tag_s2c(slot, tag));
    }

    private static party_update_s2c Update(Parties parties) =>
        new(parties.Kind, (int)parties.EndsAt, parties.HeldToday);

    private static Refusal Refuse(int code) => new(new party_error_s2c(code));
}
