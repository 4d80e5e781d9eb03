/*
 * Maps its route only when options.Control is set, and moves the player inside a turn; the account
 * must have a role with a session.
 */
namespace Purrlieu.Sandbox;

/// <summary>Lets a test send a player to any map.</summary>
public sealed class MapControlEndpoints(SandboxOptions options, Turns turns, Accounts accounts, Roles roles, MapFeature maps) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        if (options.Control)
        {
            routes.MapGroup(ControlEndpoints.Root).MapPost("/send", (string account, int map) =>
                turns.Run(() => maps.SendTo(roles.OfAccount(accounts.UidOf(account)!)!.Session!, Place.ArrivalIn(map))));
        }
    }
}
