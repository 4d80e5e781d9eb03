namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then joins in whatever it is asked to do.</summary>
public sealed class InteractionAnswers(SandboxClock clock) : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    /// <summary>
    /// One asked stops where it is for the moment it takes and a little after, or it would stroll out of the asker's reach
    /// before its answer came, and the asker's game would take the request back; once it agrees, the action holds it.
    /// </summary>
    private const long StandStillMilliseconds = 4000;

    public void Agree(Resident resident, role_interactive_receive_s2c request)
    {
        var pause = resident.Session.Note<Pause>();
        pause.Until = Math.Max(pause.Until, clock.UnixMilliseconds + StandStillMilliseconds);
        resident.Answer(new role_interactive_agree_c2s(request.inter_roleid, request.inter_id), Moment);
    }
}
