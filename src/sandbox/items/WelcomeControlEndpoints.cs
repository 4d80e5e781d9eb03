namespace Purrlieu.Sandbox;

/// <summary>Lets tests give a role the check-in and the sign-ins of a player who comes back after a while.</summary>
public sealed class WelcomeControlEndpoints(SandboxOptions options, Turns turns, Accounts accounts, Roles roles, MonthSignFeature signs)
    : IEndpoints
{
    public void Map(IEndpointRouteBuilder routes)
    {
        if (options.Control)
            routes.MapGroup(ControlEndpoints.Root).MapPost("/welcome", Welcome);
    }

    /// <summary>Puts the check-in and every month's sign-in behind a role, as journeys' returning players have them.</summary>
    public void PutAway(Role role)
    {
        CheckinFeature.TakeAll(role);
        signs.SignEveryDay(role);
    }

    /// <summary>Nothing of the check-in taken, and of this month only the days given signed.</summary>
    private void Welcome(string account, string? signed) => turns.Run(() =>
    {
        var role = roles.OfAccount(accounts.UidOf(account)!)!;
        CheckinFeature.Reset(role);
        signs.SetSigned(role, (signed ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(byte.Parse));
    });
}
