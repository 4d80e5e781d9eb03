namespace Purrlieu.Sandbox;

/// <summary>The charge server and the device register, which only scripts ask. With no store behind it, no receipt is accepted.</summary>
public sealed class StoreEndpoints : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/charge/record", () => new { result = "ok", contents = Guid.NewGuid().ToString("N") });
        routes.MapPost("/charge/submit", () => new { result = "error", reason = "no_store" });
        routes.MapGet("/charge/record-update", () => new { result = "ok" });
        routes.MapGet("/device", () => "ok");
    }
}
