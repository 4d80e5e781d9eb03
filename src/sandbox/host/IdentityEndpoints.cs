namespace Purrlieu.Sandbox;

/// <summary>Lets a starting game tell a running sandbox from some other program on the port.</summary>
public sealed class IdentityEndpoints : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/sandbox", () => "Purrlieu sandbox");
}
