namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then accepts whoever asks to be its friend.</summary>
public sealed class FriendAnswers : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    public void Agree(Resident resident, friend_be_apply_s2c request) =>
        resident.Answer(new friend_agree_c2s(request.relation.roleid), Moment);
}
