using System.Text.Json;

namespace Purrlieu.Sandbox;

/// <summary>
/// Hands out the signs for the game server that a proved login is answered with. A sign is made from the user id and the second
/// it is given in, and the game server takes each only once, so a user id is given at most one a second: a second login within
/// the same second waits for the next one. A player who is turned away and tries again at once would otherwise be sent the sign
/// that was just spent.
/// </summary>
[Service]
public sealed class LoginSigns(Signatures signatures, SandboxClock clock)
{
    private readonly Lock gate = new();

    // The second that each user id was last given a sign for, as long as that second has not passed.
    private readonly Dictionary<string, long> lastGiven = [];

    /// <summary>The answer's info: the user id, the time and sign for the game server, and a new token if one was issued.</summary>
    public async Task<string> SignedLogin(string uid, string? token)
    {
        var second = Reserve(uid);
        while (clock.UnixSeconds < second)
            await Task.Delay(TimeSpan.FromMilliseconds(1000 - clock.Now.Millisecond));

        var time = $"{second}";
        var login = new Dictionary<string, string> { ["uid"] = uid, ["time"] = time, ["sign"] = signatures.OfLogin(uid, time) };
        if (token != null)
            login["token"] = token;
        return JsonSerializer.Serialize(login);
    }

    private long Reserve(string uid)
    {
        lock (gate)
        {
            var now = clock.UnixSeconds;
            foreach (var (passed, _) in lastGiven.Where(entry => entry.Value < now).ToList())
                lastGiven.Remove(passed);

            var second = lastGiven.TryGetValue(uid, out var last) ? Math.Max(now, last + 1) : now;
            lastGiven[uid] = second;
            return second;
        }
    }
}
