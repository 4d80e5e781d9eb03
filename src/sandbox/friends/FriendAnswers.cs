namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then accepts whoever asks to be its friend.</summary>
public sealed class FriendAnswers : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    public void Agree(Resident resident, friend_be_apply_s2c request) =>
        resident.Answer(new friend_agree_c2s(request.relation.roleid), Moment);

    // Its answers wait on timers, which a restart loses, so it looks again at what is waiting whenever it comes in.
    public void AgreeToAll(Resident resident, init_friend_s2c friends)
    {
        foreach (var asker in friends.be_applied_list)
            resident.Answer(new friend_agree_c2s(asker.roleid), Moment);
    }
}
