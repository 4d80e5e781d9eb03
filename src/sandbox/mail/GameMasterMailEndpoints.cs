namespace Purrlieu.Sandbox;

/// <summary>Takes a message to the game masters and forgets it: the game only looks at whether the request went through.</summary>
public sealed class GameMasterMailEndpoints : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/gm-mail", () => "ok");
}
