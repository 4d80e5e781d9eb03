using System.Security.Cryptography;

namespace Purrlieu.Sandbox;

/// <summary>Lets in whoever shows a user id with its sign; a channel's ids need no account here.</summary>
public sealed class AuthenticationFeature(Signatures signatures, Servers servers, Sessions sessions, Roles roles) : Feature
{
    private const uint UidKey = 5001;
    private const uint TimeKey = 5023;
    private const uint SignKey = 5024;
    private const int SessionKeyLength = 32;

    [FromStage(SessionStage.Connected)]
    public void Authenticate(Session session, user_auth_c2s request)
    {
        string Field(uint key) => Array.Find(request.elems, element => element.key == key)?.value as string ?? "";

        // The time is not checked: a game that comes back after a lost link shows its old sign.
        var uid = Field(UidKey);
        if (uid.Length == 0 || !signatures.MatchesLogin(Field(SignKey), uid, Field(TimeKey)))
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.BadSign));
        if (servers.MaintenanceNote != null)
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.Maintenance));
        if (session.Stage > SessionStage.Authenticated)
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.BadRequest));

        foreach (var earlier in sessions.All.Where(other => other != session && other.Uid == uid))
            sessions.Kick(earlier, ExitCode.SignedInElsewhere);

        session.Authenticate(uid, RandomNumberGenerator.GetHexString(SessionKeyLength, lowercase: true));
        session.Send(new user_auth_succese_s2c("", uid, session.Key));
        session.Send(new player_role_list_s2c(
            roles.OfAccount(uid) is { } role ? [new r(role.Id, role.Name, role.ProtoId, role.Level, 0)] : []));
    }
}
