using System.Net;

namespace Purrlieu.Sandbox;

/// <summary>The server list, the servers on which an account has a role, and the one it entered last.</summary>
public sealed class ServerListEndpoints(Servers servers, Accounts accounts, Roles roles, Turns turns, Ports ports) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/serverlist", List);
        routes.MapGet("/roles", ServersWithRole);
        routes.MapGet("/last-server", LastServer);
        routes.MapGet("/select-server", (string account, int last_server_id) => accounts.SetLastServer(account, $"{last_server_id}"));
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

    private object ServersWithRole(string account) =>
        turns.Run(() => roles.OfAccount(account)) == null ? [] : servers.All.Select(server => new { server_id = server.Id });

    private object LastServer(string account) =>
        accounts.LastServerOf(account) is { } last_server ? new { last_server } : Array.Empty<object>();
}
