namespace Purrlieu.Sandbox;

/// <summary>The distribution platform's servers, as the executable's stand-ins ask them. Every purchase is free.</summary>
public sealed class PlatformEndpoints(Turns turns, Roles roles, Features features) : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var alwaysGranted in new[] { "init", "login", "advert" })
            routes.MapPost($"/platform/{alwaysGranted}", () => "ok");
        routes.MapPost("/platform/purchase", (string extra) => turns.Run(() => Purchase(extra)));
    }

    private IResult Purchase(string extra)
    {
        if (extra.Split(',') is not [_, var rowId, var roleText] || !long.TryParse(roleText, out var roleId)
            || roles.Find(roleId) is not { } role || recharge_proto.Instance.Find(rowId) is not { } goods)
        {
            return Results.NotFound();
        }

        features.Each(feature => feature.OnPurchase(role, goods));
        return Results.Ok();
    }
}
