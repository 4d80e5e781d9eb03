namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then founds a family with whoever asks, and joins whichever family invites it.</summary>
public sealed class FamilyAnswers(SandboxClock clock) : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    /// <summary>
    /// One asked to found a family stops where it is for the moment it takes and the founders' scene after, or it would
    /// stroll out of the asker's reach, and the asker's game would take the question back before the answer came.
    /// </summary>
    private const long StandStillMilliseconds = 9000;

    public void Found(Resident resident, family_recv_create_invite_s2c _)
    {
        var pause = resident.Session.Note<Pause>();
        pause.Until = Math.Max(pause.Until, clock.UnixMilliseconds + StandStillMilliseconds);
        resident.Answer(new family_agree_create_invite_c2s(), Moment);
    }

    public void Join(Resident resident, family_recv_join_invite_s2c invitation) =>
        resident.Answer(new family_agree_join_invite_c2s(invitation.roleid), Moment);
}
