namespace Purrlieu.Sandbox;

/// <summary>Lets a test have a role that, unlike the ones it is usually given, has not seen the tutorial.</summary>
public sealed class GuideControlEndpoints(SandboxOptions options, Turns turns, Roles roles) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        if (options.Control)
        {
            routes.MapGroup(ControlEndpoints.Root).MapPost("/new-role", (string uid, string name) =>
                turns.Run(() => (roles.OfAccount(uid) ?? roles.Create(uid, name)).Id));
        }
    }
}
