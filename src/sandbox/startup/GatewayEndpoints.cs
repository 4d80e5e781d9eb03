namespace Purrlieu.Sandbox;

/// <summary>The gateway list, whose only gate is the sandbox itself, and the probes.</summary>
public sealed class GatewayEndpoints(Ports ports) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/getgatev2", () => new { isopen = 1, gates = new[] { new { host = ports.HttpAddress } } });
        routes.MapGet("/checklink", () => "ok");
    }
}
