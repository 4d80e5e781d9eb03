/*
 * Keeps a role's relations and waiting requests in its Friends state, and carries changes over to
 * the other role whether or not that one is online. Client messages enter through the public
 * methods, which check first, then change the state, then send the session what to add or drop;
 * the other role is told through its own Session if it has one. A refusal is thrown before
 * anything has changed. A waiting request stands in two lists, Asked on one role and AskedBy on
 * the other, and code that touches one must touch both. Places go out apart from the lists, in
 * update_friend_s2c.
 */
namespace Purrlieu.Sandbox;

/// <summary>Friends, strangers and blocked players, and the requests between them, kept for both sides.</summary>
public sealed class FriendFeature(Roles roles, MapFeature maps, SandboxClock clock) : Feature
{
    /// <summary>
    /// The same numbers are the type in requests and in stored relations, so changing one breaks
    /// saved roles as well as the client. Search results and players nearby carry 0 instead.
    /// </summary>
    public const byte Friend = 1, Stranger = 2, Blocked = 3;

    /// <summary>Where a friend is: the map, and the owner of its copy (a home), or 0 on a map that all share.</summary>
    public const uint PlaceMapKey = 3009, PlaceOwnerKey = 4001;

    /// <summary>
    /// The op of a friend_transport_c2s: the first only reports where the friend is, the second
    /// moves the player.
    /// </summary>
    private const byte Check = 1, Travel = 2;
    private const int OnlyLine = 1, MostFound = 20;

    /// <summary>
    /// Friends learn a place from the arrival itself, as TellPlace stays silent while a player is
    /// not in a map.
    /// </summary>
    public override void OnStart() => maps.Arrived += TellFriendsWhere;

    public override void OnInit(Session session)
    {
        var (relations, asked, askedBy, together) = ListsOf(session);
        // The lists go before the places, since a place names its friend by id only.
        session.Send(new init_friend_s2c(relations, asked, askedBy, together, []));
        TellWhereFriendsAre(session);
    }

    /// <summary>
    /// One message starts all three kinds of relation, chosen by its type. Asking oneself is
    /// refused with the same code as asking an unknown player.
    /// </summary>
    public void Ask(Session session, add_friend_c2s request)
    {
        var asker = session.Role;
        if (request.roleid == asker.Id || roles.Find(request.roleid) is not { } other)
            throw Refuse(ErrorCode.NoSuchPlayer);

        switch (request.type)
        {
            case Friend:
                AskForFriendship(session, asker, other);
                break;
            case Stranger:
                Talk(session, asker, other);
                break;
            case Blocked:
                Block(session, asker, other);
                break;
            default:
                throw Refuse(ErrorCode.BadRequest);
        }
    }

    public void Agree(Session session, friend_agree_c2s request)
    {
        var role = session.Role;
        // Only an id in AskedBy counts, so a client cannot befriend someone who never asked.
        if (!role.State<Friends>().AskedBy.Contains(request.roleid) || roles.Find(request.roleid) is not { } asker)
            throw Refuse(ErrorCode.NoSuchRequest);

        Befriend(session, role, asker);
    }

    public void TurnDown(Session session, friend_refuse_c2s request)
    {
        var role = session.Role;
        if (!role.State<Friends>().AskedBy.Contains(request.roleid))
            throw Refuse(ErrorCode.NoSuchRequest);

        // Unlike Agree, this needs no role behind the id, so a request whose asker can no longer
        // be found can still be cleared.
        Decline(session, role, request.roleid);
        session.Send(new friend_refuse_success_s2c(request.roleid));
    }

    public void AgreeToAll(Session session, friend_agree_all_c2s _)
    {
        var role = session.Role;
        // Befriend removes from AskedBy, so the loop runs over a copy; changing the list under
        // foreach would throw. Askers that cannot be found are skipped and stay in the list.
        foreach (var asker in role.State<Friends>().AskedBy.ToList().Select(roles.Find).OfType<Role>())
            Befriend(session, role, asker);
        session.Send(new friend_agree_all_success_s2c());
    }

    public void RefuseAll(Session session, friend_refuse_all_c2s _)
    {
        var role = session.Role;
        // A copy again, as Decline removes from the list. It goes by id, so askers that cannot be
        // found are cleared too.
        foreach (var asker in role.State<Friends>().AskedBy.ToList())
            Decline(session, role, asker);
        session.Send(new friend_refuse_all_success_s2c());
    }

    /// <summary>Ending a friendship ends it for both; releasing a blocked player or forgetting a stranger is one side's own.</summary>
    public void Remove(Session session, delete_friend_c2s request)
    {
        var role = session.Role;
        var relations = role.State<Friends>().Relations;
        // The type must match too: a request to delete a stranger (2) does not end a friendship
        // (1), but is refused as NotFriends.
        if (relations.GetValueOrDefault(request.roleid) is not { } relation || relation.Type != request.type)
            throw Refuse(ErrorCode.NotFriends);

        relations.Remove(request.roleid);
        session.Send(new delete_friend_s2c(request.roleid, request.type));
        session.Send(new friend_delete_success_s2c(request.roleid, request.type));
        if (request.type == Friend && roles.Find(request.roleid) is { } other)
            Forget(other, role.Id, Friend);
    }

    /// <summary>By name, whatever its case; the player itself may be among them.</summary>
    public void Search(Session session, friend_search_player_c2s request)
    {
        var name = request.name.Trim();
        // Every name contains the empty string, so a blank search has to be cut off here or it
        // would return the first 20 roles. False sorts before true, which puts exact matches
        // first: "mia" finds "Mia" ahead of "Miabella", and the limit cannot push the exact one
        // out.
        var found = name == "" ? [] : roles.All
            .Where(role => role.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .OrderBy(role => !role.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Take(MostFound)
            .Select(role => RecordOf(role.Id, new Relation(0, 0)));
        session.Send(new friend_search_player_result_s2c([.. found]));
    }

    public void Refresh(Session session, friend_list_update_c2s _)
    {
        var (relations, asked, askedBy, together) = ListsOf(session);
        session.Send(new friend_list_update_s2c(relations, asked, askedBy, together));
        TellWhereFriendsAre(session);
    }

    public void CheckBlocked(Session session, friend_check_black_c2s request)
    {
        // Looks in the other role's relations for this player, not the other way round. An unknown
        // role counts as not blocking.
        var blocked = roles.Find(request.roleid)?.State<Friends>().Relations.GetValueOrDefault(session.Role.Id) is { Type: Blocked };
        session.Send(new friend_check_black_s2c(request.roleid, blocked ? (byte)1 : (byte)0));
    }

    /// <summary>Only to a friend who is out on a map.</summary>
    public void TravelTo(Session session, friend_transport_c2s request)
    {
        if (session.Role.State<Friends>().Relations.GetValueOrDefault(request.roleid) is not { Type: Friend })
            throw Refuse(ErrorCode.NotFriends);
        // A friend who is offline and one who is between maps are refused alike, since neither has
        // a place to go to.
        if (roles.Find(request.roleid)?.Session?.Note<Presence>() is not { IsInMap: true } other)
            throw Refuse(ErrorCode.PlayerOffline);

        if (request.op == Check)
        {
            // The place goes first, so the client already has it when the check succeeds.
            session.Send(new update_friend_s2c([PlaceOf(other, request.roleid)]));
            session.Send(new friend_transport_check_suc_s2c(request.roleid));
        }
        else if (request.op == Travel && session.Note<Presence>().IsInMap)
        {
            maps.SendTo(session, other.Place);
        }
    }

    /// <summary>
    /// All checks come before the first change. They ask whether the other side has blocked the
    /// asker; a block the asker has set itself does not stop the request.
    /// </summary>
    private void AskForFriendship(Session session, Role asker, Role other)
    {
        var friends = asker.State<Friends>();
        var theirs = other.State<Friends>();
        if (friends.Relations.GetValueOrDefault(other.Id) is { Type: Friend })
            throw Refuse(ErrorCode.AlreadyFriends);
        if (friends.Asked.Contains(other.Id))
            throw Refuse(ErrorCode.AlreadyAsked);
        if (theirs.Relations.GetValueOrDefault(asker.Id) is { Type: Blocked })
            throw Refuse(ErrorCode.Blocked);

        // Asking one who has asked already is agreeing.
        if (friends.AskedBy.Contains(other.Id))
        {
            Befriend(session, asker, other);
            return;
        }

        // Both lists are needed: AskedBy is what Agree looks in, Asked is what stops a second
        // request. Kept in state, the request also reaches a player who is offline now, through
        // the lists sent in OnInit.
        friends.Asked.Add(other.Id);
        theirs.AskedBy.Add(asker.Id);
        session.Send(new friend_send_request_success_s2c());
        session.Send(new friend_add_apply_s2c(other.Id));
        other.Session?.Send(new friend_be_apply_s2c(RecordOf(asker.Id, new Relation(Stranger, clock.UnixSeconds))));
    }

    /// <summary>A private talk needs a relation; a friend or a blocked player keeps the one there is.</summary>
    private void Talk(Session session, Role asker, Role other)
    {
        var relations = asker.State<Friends>().Relations;
        if (relations.GetValueOrDefault(other.Id) is { } relation)
        {
            // A stranger is sent again with its first time, so asking twice changes nothing
            // stored. For the other kinds nothing is sent.
            if (relation.Type == Stranger)
                session.Send(new add_friend_s2c(RecordOf(other.Id, relation)));
            return;
        }

        var since = new Relation(Stranger, clock.UnixSeconds);
        relations[other.Id] = since;
        session.Send(new add_friend_s2c(RecordOf(other.Id, since)));
    }

    /// <summary>
    /// Clears whatever stands between the two before setting the block: a friendship on both sides,
    /// then requests in either direction. The other player hears of the lost friendship or request,
    /// but is sent nothing about the block itself. Blocking twice keeps the first time.
    /// </summary>
    private void Block(Session session, Role asker, Role other)
    {
        var friends = asker.State<Friends>();
        if (friends.Relations.GetValueOrDefault(other.Id) is { } relation)
        {
            if (relation.Type == Blocked)
                return;
            // The client drops the old record under its old type; the stored one needs no removal,
            // as it is overwritten below.
            session.Send(new delete_friend_s2c(other.Id, relation.Type));
            if (relation.Type == Friend)
                Forget(other, asker.Id, Friend);
        }

        if (friends.AskedBy.Contains(other.Id))
            Decline(session, asker, other.Id);
        // Takes back the asker's own request, the mirror image of Decline: here the session's side
        // is the one that asked.
        if (friends.Asked.Remove(other.Id))
        {
            session.Send(new friend_delete_apply_s2c(other.Id));
            other.State<Friends>().AskedBy.Remove(asker.Id);
            other.Session?.Send(new friend_delete_be_apply_s2c(asker.Id));
        }

        var since = new Relation(Blocked, clock.UnixSeconds);
        friends.Relations[other.Id] = since;
        session.Send(new add_friend_s2c(RecordOf(other.Id, since)));
    }

    /// <summary>
    /// The session belongs to role, the side whose message completes the friendship. When two
    /// players ask each other, the second to ask is role and the first is asker. An asker who is
    /// offline gets the state change only.
    /// </summary>
    private void Befriend(Session session, Role role, Role asker)
    {
        var since = new Relation(Friend, clock.UnixSeconds);
        var friends = role.State<Friends>();
        var theirs = asker.State<Friends>();
        friends.AskedBy.Remove(asker.Id);
        theirs.Asked.Remove(role.Id);

        // A request the other way is answered by this one too.
        var askedBack = friends.Asked.Remove(asker.Id);
        theirs.AskedBy.Remove(role.Id);
        // Replaces any relation either side had. Both share one Relation, which works because the
        // record is not changed after it is made.
        friends.Relations[asker.Id] = theirs.Relations[role.Id] = since;

        session.Send(new friend_agree_success_s2c(asker.Id));
        session.Send(new friend_delete_be_apply_s2c(asker.Id));
        if (askedBack)
            session.Send(new friend_delete_apply_s2c(asker.Id));
        session.Send(new add_friend_s2c(RecordOf(asker.Id, since)));
        asker.Session?.Send(new friend_delete_apply_s2c(role.Id));
        if (askedBack)
            asker.Session?.Send(new friend_delete_be_apply_s2c(role.Id));
        asker.Session?.Send(new add_friend_s2c(RecordOf(role.Id, since)));
        // Places follow add_friend_s2c, so each side knows the friend before hearing where it is.
        TellPlace(session, asker);
        TellPlace(asker.Session, role);
    }

    /// <summary>
    /// friend_delete_be_apply_s2c goes to the side that was asked, friend_delete_apply_s2c to the
    /// side that asked.
    /// </summary>
    private void Decline(Session session, Role role, long askerId)
    {
        role.State<Friends>().AskedBy.Remove(askerId);
        session.Send(new friend_delete_be_apply_s2c(askerId));
        if (roles.Find(askerId) is { } asker)
        {
            asker.State<Friends>().Asked.Remove(role.Id);
            asker.Session?.Send(new friend_delete_apply_s2c(role.Id));
        }
    }

    /// <summary>
    /// Removes the relation only if it is of the given type, so a block that the other side has set
    /// stays.
    /// </summary>
    private static void Forget(Role other, long roleId, byte type)
    {
        if (other.State<Friends>().Relations.GetValueOrDefault(roleId) is { } theirs && theirs.Type == type)
        {
            other.State<Friends>().Relations.Remove(roleId);
            other.Session?.Send(new delete_friend_s2c(roleId, type));
        }
    }

    /// <summary>Those playing alongside the player are the others in the area it stands in, none while it is between maps.</summary>
    private (f[] Relations, long[] Asked, f[] AskedBy, f[] Together) ListsOf(Session session)
    {
        // Requests are stored as ids without a time, so their records here carry 0, while a live
        // friend_be_apply_s2c carries the current time.
        var friends = session.Role.State<Friends>();
        return (
            [.. friends.Relations.Select(relation => RecordOf(relation.Key, relation.Value))],
            [.. friends.Asked],
            [.. friends.AskedBy.Select(asker => RecordOf(asker, new Relation(Stranger, 0)))],
            [.. maps.Around(session).Select(other => RecordOf(other.Role.Id, new Relation(0, 0)))]);
    }

    private static Refusal Refuse(int code) => new(new friend_error_s2c(code));

    /// <summary>Those online who count the arrival as a friend hear where it is now.</summary>
    private void TellFriendsWhere(Session arrival)
    {
        foreach (var (id, relation) in arrival.Role.State<Friends>().Relations)
        {
            if (relation.Type == Friend && roles.Find(id)?.Session is { } friend
                && friend.Role.State<Friends>().Relations.GetValueOrDefault(arrival.Role.Id) is { Type: Friend })
            {
                TellPlace(friend, arrival.Role);
            }
        }
    }

    /// <summary>
    /// Does nothing if either side is offline or the friend is between maps, so callers need not
    /// check.
    /// </summary>
    private static void TellPlace(Session? to, Role friend)
    {
        if (to != null && friend.Session?.Note<Presence>() is { IsInMap: true } presence)
            to.Send(new update_friend_s2c([PlaceOf(presence, friend.Id)]));
    }

    private void TellWhereFriendsAre(Session session)
    {
        o[] places = [.. session.Role.State<Friends>().Relations
            .Where(relation => relation.Value.Type == Friend)
            .Select(relation => (relation.Key, Presence: roles.Find(relation.Key)?.Session?.Note<Presence>()))
            .Where(friend => friend.Presence is { IsInMap: true })
            .Select(friend => PlaceOf(friend.Presence!, friend.Key))];
        if (places.Length > 0)
            session.Send(new update_friend_s2c(places));
    }

    /// <summary>
    /// Reads Place unchecked, so callers pass only a presence whose IsInMap is true.
    /// </summary>
    private static o PlaceOf(Presence presence, long roleId) =>
        new(roleId, [new kvobject(PlaceMapKey, presence.Place.Area.MapId), new kvobject(PlaceOwnerKey, presence.Place.Area.Owner)]);

    private f RecordOf(long roleId, Relation relation)
    {
        var other = roles.Find(roleId);
        // An id without a role still gives a record, with a blank display, so one lost role does
        // not break a whole list.
        var display = other?.Display ?? new display_role(roleId, 0, "", 0, 0);
        var online = other?.Session != null ? (byte)1 : (byte)0;
        return new f(roleId, display, relation.Type, online, OnlyLine, 0, 0, (int)relation.Since, 0);
    }
}
