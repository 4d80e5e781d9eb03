using System.Net;

namespace Purrlieu.Sandbox;

/// <summary>The server list, the servers on which an account has a role, and the one it entered last.</summary>
public sealed class ServerListEndpoints(Servers servers, Accounts accounts, Roles roles, Sessions sessions, Turns turns, Ports ports)
    : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/serverlist", List);
        routes.MapGet("/roles", ServersWithRole);
        routes.MapGet("/last-server", LastServer);
        routes.MapGet("/select-server", SelectServer);
    }

    private object List()
    {
        var serverlist = servers.All.Select(server => new
        {
            platform = "sandbox",
            domain = $"{IPAddress.Loopback}",
            server = server.Id,
            servername = server.Name,
            uniqueserverid = server.UniqueId,
            state = server.State,
            maintained_str = servers.MaintenanceNote ?? "",
            game_port = $"{ports.GamePort}",
        });
        return new { server = new[] { new { groupname = "At home", index = 1, serverlist } } };
    }

    // A choice belongs to the account, so only a game signed in to it may make it.
    private IResult SelectServer(string account, int last_server_id, string? session) => turns.Run(() =>
    {
        if (sessions.WithKey(session ?? "") is not { } signedIn || !accounts.Belongs(account, signedIn.Uid))
            return Results.StatusCode(StatusCodes.Status403Forbidden);

        accounts.SetLastServer(account, $"{last_server_id}");
        return Results.Ok();
    });

    private object ServersWithRole(string account) =>
        turns.Run(() => roles.OfAccount(account)) == null ? [] : servers.All.Select(server => new { server_id = server.Id });

    private object LastServer(string account) =>
        accounts.LastServerOf(account) is { } last_server ? new { last_server } : Array.Empty<object>();
}
