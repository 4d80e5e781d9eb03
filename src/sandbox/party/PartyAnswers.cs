namespace Purrlieu.Sandbox;

/// <summary>The first two residents go to every party they are asked to, and like it once they are there.</summary>
public sealed class PartyAnswers : ResidentAnswers
{
    private const int Guests = 2;
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(2), Look = TimeSpan.FromSeconds(4);

    public void Go(Resident resident, party_receive_invite_s2c invitation)
    {
        if (resident.Number >= Guests)
            return;

        resident.Answer(new party_teleport_to_c2s(invitation.invite_role.roleid), Moment);
        resident.Answer(new party_like_c2s(invitation.invite_role.roleid), Moment + Look);
    }

    // A resident sent somewhere loads the map at once.
    public void Arrive(Resident resident, role_join_map_s2c _) => resident.Answer(new map_complete_c2s());
}
