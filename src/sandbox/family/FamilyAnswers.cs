namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then founds a family with whoever asks, and joins whichever family invites it.</summary>
public sealed class FamilyAnswers : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    public void Found(Resident resident, family_recv_create_invite_s2c _) =>
        resident.Answer(new family_agree_create_invite_c2s(), Moment);

    public void Join(Resident resident, family_recv_join_invite_s2c invitation) =>
        resident.Answer(new family_agree_join_invite_c2s(invitation.roleid), Moment);
}
