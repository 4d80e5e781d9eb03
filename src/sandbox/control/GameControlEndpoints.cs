/*
 * Gives tests routes to prepare accounts and roles, read or set attributes, push messages and
 * disturb links, if the control option is on. Work on roles and sessions goes through turns.Run,
 * while registering an account and reading a body are awaited outside it. ForSessionsOf is the
 * shared path from an account name to its sessions, used to cut, kick and push.
 */
namespace Purrlieu.Sandbox;

/// <summary>What tests steer the game server with. Players are named by their account.</summary>
public sealed class GameControlEndpoints(
    SandboxOptions options, Turns turns, Sessions sessions, Accounts accounts, Roles roles, Servers servers, GameFaults faults,
    WelcomeControlEndpoints welcome)
    : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        if (!options.Control)
            return;

        var control = routes.MapGroup(ControlEndpoints.Root);
        control.MapPost("/account", ProvideAccount);
        control.MapPost("/role", ProvideRole);
        control.MapPost("/attribute", Attribute);
        control.MapPost("/push", Push);
        control.MapPost("/compress", () => faults.CompressesEverything = true);
        control.MapPost("/idle-limit", (double seconds) => faults.IdleLimit = TimeSpan.FromSeconds(seconds));
        control.MapPost("/cut", (string account) => ForSessionsOf(account, sessions.Close));
        control.MapPost("/kick", (string account) => ForSessionsOf(account, session => sessions.Kick(session, ExitCode.Kicked)));
        // Null stands for off, so switching on without a note passes an empty text instead.
        control.MapPost("/maintenance", (bool on, string? note) => turns.Run(() => servers.SetMaintenance(on ? note ?? "" : null)));
    }

    private async Task<string> ProvideAccount(string account, string password, bool withRole)
    {
        // An account that exists keeps its password; the one given here counts only when
        // registering.
        var uid = accounts.UidOf(account) ?? (await accounts.Register(account, password, guest: false))!;
        if (withRole)
            ProvideRole(uid, account);
        return uid;
    }

    private void ProvideRole(string uid, string name) => turns.Run(() =>
    {
        // A role that exists is left as it is, so a test may repeat the call.
        if (roles.OfAccount(uid) != null)
            return;

        var role = GuideFeature.SkipAll(roles.Create(uid, name));
        welcome.PutAway(role);
    });

    private string Attribute(string account, uint key, string? value) => turns.Run(() =>
    {
        var attributes = roles.OfAccount(accounts.UidOf(account)!)!.Attributes;
        // The text takes on the type of the attribute's present value: "7" becomes the number 7
        // where an int is stored. Without a value the route only reads.
        if (value != null)
            attributes.Set(new kvobject(key, Convert.ChangeType(value, attributes[key].GetType())));
        return $"{attributes[key]}";
    });

    private async Task Push(string account, Stream body)
    {
        using var frame = new MemoryStream();
        await body.CopyToAsync(frame);
        // The body is a whole frame, length prefix included; Unpack wants only what follows the
        // prefix.
        var message = Frame.Unpack(frame.ToArray()[Frame.LengthSize..], MessageTable.GetDecoder)!;
        ForSessionsOf(account, session => session.Send(message));
    }

    private void ForSessionsOf(string account, Action<Session> act) => turns.Run(() =>
    {
        var uid = accounts.UidOf(account);
        foreach (var session in sessions.All.Where(session => session.Uid == uid))
            act(session);
    });
}
