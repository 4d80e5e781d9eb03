namespace Purrlieu.Sandbox;

/// <summary>Now and then a resident asks a player who has come in to be its friend; a player who blocked it is not asked.</summary>
public sealed class ResidentFriendRequests(ResidentFeature residents) : Feature
{
    private static readonly TimeSpan AfterEntering = TimeSpan.FromMinutes(5);

    public override void OnEntered(Session session)
    {
        var role = session.Role;
        if (ResidentFeature.IsResident(session))
            return;

        var known = role.State<Friends>();
        var strangers = residents.All
            .Where(resident => !known.Relations.ContainsKey(resident.Role.Id) && !known.AskedBy.Contains(resident.Role.Id))
            .ToList();
        if (strangers.Count == 0)
            return;

        var asker = strangers[(int)(role.Id % strangers.Count)];
        asker.Answer(new add_friend_c2s(FriendFeature.Friend, role.Id), AfterEntering);
    }
}
