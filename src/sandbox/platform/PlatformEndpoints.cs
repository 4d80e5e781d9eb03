using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>
/// The distribution platform's servers, as the executable's stand-ins ask them. Every purchase is free. A platform user's first
/// login is granted and given a token; every later one must show it. The game server knows the user by the MD5 of the
/// platform's user id, which is what the answer's sign is for.
/// </summary>
public sealed class PlatformEndpoints(Turns turns, Roles roles, Features features, LoginTokens tokens, LoginSigns signs)
    : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var alwaysGranted in new[] { "init", "advert" })
            routes.MapPost($"/platform/{alwaysGranted}", () => "ok");
        routes.MapPost("/platform/login", (string uid, string? token) => LogIn(uid, token ?? ""));
        routes.MapPost("/platform/purchase", (string extra) => turns.Run(() => Purchase(extra)));
    }

    private async Task<IResult> LogIn(string platformUid, string token)
    {
        var uid = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(platformUid)));
        if (token.Length > 0 ? !tokens.Holds(uid, token) : tokens.Has(uid))
            return Results.StatusCode(StatusCodes.Status403Forbidden);

        var issued = token.Length == 0 ? tokens.Issue(uid) : null;
        return Results.Text(await signs.SignedLogin(uid, issued), "application/json");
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
