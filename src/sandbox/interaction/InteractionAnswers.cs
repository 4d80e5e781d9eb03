namespace Purrlieu.Sandbox;

/// <summary>A resident takes a moment, then joins in whatever it is asked to do.</summary>
public sealed class InteractionAnswers : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2);

    public void Agree(Resident resident, role_interactive_receive_s2c request) =>
        resident.Answer(new role_interactive_agree_c2s(request.inter_roleid, request.inter_id), Moment);
}
