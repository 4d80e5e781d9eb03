namespace Purrlieu.Sandbox;

/// <summary>Friend requests and their acceptance, kept for both sides.</summary>
public sealed class FriendFeature(Roles roles, SandboxClock clock) : Feature
{
    public const byte Friend = 1, Stranger = 2, Blocked = 3;

    private const byte AsksForFriendship = 1;
    private const int OnlyLine = 1;

    public override void OnInit(Session session)
    {
        var friends = session.Role.State<Friends>();
        session.Send(new init_friend_s2c(
            [.. friends.Relations.Select(relation => RecordOf(relation.Key, relation.Value))],
            [.. friends.Asked],
            [.. friends.AskedBy.Select(asker => RecordOf(asker, new Relation(Stranger, 0)))],
            [],
            []));
    }

    public void Ask(Session session, add_friend_c2s request)
    {
        // Private talks and blocking come with the rest of the social rules.
        if (request.type != AsksForFriendship)
            throw new Refusal(new friend_error_s2c(ErrorCode.BadRequest));

        var asker = session.Role;
        if (request.roleid == asker.Id || roles.Find(request.roleid) is not { } other)
            throw new Refusal(new friend_error_s2c(ErrorCode.NoSuchPlayer));

        var friends = asker.State<Friends>();
        if (friends.Relations.GetValueOrDefault(other.Id) is { Type: Friend })
            throw new Refusal(new friend_error_s2c(ErrorCode.AlreadyFriends));
        if (friends.Asked.Contains(other.Id))
            throw new Refusal(new friend_error_s2c(ErrorCode.AlreadyAsked));

        friends.Asked.Add(other.Id);
        other.State<Friends>().AskedBy.Add(asker.Id);
        session.Send(new friend_send_request_success_s2c());
        session.Send(new friend_add_apply_s2c(other.Id));
        other.Session?.Send(new friend_be_apply_s2c(RecordOf(asker.Id, new Relation(Stranger, clock.UnixSeconds))));
    }

    public void Agree(Session session, friend_agree_c2s request)
    {
        var role = session.Role;
        var friends = role.State<Friends>();
        if (!friends.AskedBy.Contains(request.roleid) || roles.Find(request.roleid) is not { } asker)
            throw new Refusal(new friend_error_s2c(ErrorCode.NoSuchRequest));

        var since = new Relation(Friend, clock.UnixSeconds);
        var theirs = asker.State<Friends>();
        friends.AskedBy.Remove(asker.Id);
        theirs.Asked.Remove(role.Id);

        // A request the other way is answered by this one too.
        friends.Asked.Remove(asker.Id);
        theirs.AskedBy.Remove(role.Id);
        friends.Relations[asker.Id] = theirs.Relations[role.Id] = since;

        session.Send(new friend_agree_success_s2c(asker.Id));
        session.Send(new friend_delete_be_apply_s2c(asker.Id));
        session.Send(new add_friend_s2c(RecordOf(asker.Id, since)));
        asker.Session?.Send(new friend_delete_apply_s2c(role.Id));
        asker.Session?.Send(new add_friend_s2c(RecordOf(role.Id, since)));
    }

    private f RecordOf(long roleId, Relation relation)
    {
        var other = roles.Find(roleId);
        var display = other?.Display ?? new display_role(roleId, 0, "", 0, 0);
        var online = other?.Session != null ? (byte)1 : (byte)0;
        return new f(roleId, display, relation.Type, online, OnlyLine, 0, 0, (int)relation.Since, 0);
    }
}
