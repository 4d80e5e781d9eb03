using System.Globalization;
using System.Security.Cryptography;

namespace Purrlieu.Sandbox;

/// <summary>Lets in whoever shows a user id with its sign; a channel's ids need no account here.</summary>
public sealed class AuthenticationFeature(Signatures signatures, Servers servers, Sessions sessions, Roles roles, SandboxClock clock, Turns turns)
    : Feature
{
    private const uint UidKey = 5001;
    private const uint TimeKey = 5023;
    private const uint SignKey = 5024;
    private const int SessionKeyLength = 32;

    /// <summary>How far the time of a sign may be from the sandbox's, either way: room for a slow start and a clock that is off.</summary>
    private static readonly TimeSpan Freshness = TimeSpan.FromMinutes(5);

    /// <summary>The signs taken so far, with their times; one older than <see cref="Freshness"/> is refused anyway.</summary>
    private readonly Dictionary<string, long> taken = [];

    [FromStage(SessionStage.Connected)]
    public void Authenticate(Session session, user_auth_c2s request)
    {
        string Field(uint key) => Array.Find(request.elems, element => element.key == key)?.value as string ?? "";

        // A sign is good once, and only near its time, so that one that was overheard or rebuilt from a stolen uid is worth nothing.
        var (uid, time, sign) = (Field(UidKey), Field(TimeKey), Field(SignKey));
        if (uid.Length == 0 || !signatures.MatchesLogin(sign, uid, time) || !IsFresh(time) || taken.ContainsKey(sign))
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.BadSign));
        if (servers.MaintenanceNote != null)
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.Maintenance));
        if (session.Stage > SessionStage.Authenticated)
            throw new Refusal(new user_auth_fail_s2c(ErrorCode.BadRequest));

        foreach (var earlier in sessions.All.Where(other => other != session && other.Uid == uid))
            sessions.Kick(earlier, ExitCode.SignedInElsewhere);

        Take(sign, long.Parse(time, CultureInfo.InvariantCulture));
        session.Authenticate(uid, RandomNumberGenerator.GetHexString(SessionKeyLength, lowercase: true));
        session.Send(new user_auth_succese_s2c("", uid, session.Key));
        session.Send(new player_role_list_s2c(
            roles.OfAccount(uid) is { } role ? [new r(role.Id, role.Name, role.ProtoId, role.Level, 0)] : []));
    }

    private bool IsFresh(string time) =>
        long.TryParse(time, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
        && Math.Abs(clock.UnixSeconds - seconds) <= Freshness.TotalSeconds;

    private void Take(string sign, long seconds)
    {
        foreach (var old in taken.Where(entry => clock.UnixSeconds - entry.Value > Freshness.TotalSeconds).ToList())
            taken.Remove(old.Key);
        taken[sign] = seconds;
        turns.OnRollback(() => taken.Remove(sign));
    }
}
