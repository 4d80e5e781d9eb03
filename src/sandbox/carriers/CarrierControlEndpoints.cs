/*
 * Maps test routes under the control root, only when the control option is on. Each names its
 * player by account and works inside turns.Run. A test creates a carrier first, then passes the id
 * it gets back to the seat route. Seating or carrying that is turned down answers 409 and changes
 * nothing.
 */
namespace Purrlieu.Sandbox;

/// <summary>Lets a test hand out carriers and items and seat players, as the bag and the seat buttons would.</summary>
public sealed class CarrierControlEndpoints(SandboxOptions options, Turns turns, Accounts accounts, Roles roles, CarrierFeature carriers)
    : IEndpoints
{
    private const int ParkingDistance = 2000;

    public void Map(IEndpointRouteBuilder routes)
    {
        if (!options.Control)
            return;

        var control = routes.MapGroup(ControlEndpoints.Root);
        control.MapPost("/carrier", (string account, int item) => turns.Run(() =>
        {
            var owner = RoleOf(account);
            // The owner must have a session, since the spot is reckoned from that player's
            // presence. Passing the owner's id makes CarrierFeature remove the carrier when the
            // owner leaves the map.
            return carriers.Add(item, owner.Session!.Note<Presence>().Place.Aside(-ParkingDistance), owner.Id).Id;
        }));
        control.MapPost("/seat", (string account, long carrier, int seat) =>
            turns.Run(() => Done(carriers.Seat(RoleOf(account).Session!, carriers.Find(carrier)!, seat))));
        control.MapPost("/carry", (string account, long role) =>
            turns.Run(() => Done(HoldingFeature.Carry(RoleOf(account), roles.Find(role)!))));
        control.MapPost("/equip", (string account, int item) => turns.Run(() => HoldingFeature.Equip(RoleOf(account), item)));
        control.MapPost("/use", (string account) => turns.Run(() => HoldingFeature.Use(RoleOf(account))));
    }

    private static IResult Done(bool succeeded) => succeeded ? Results.Ok() : Results.Conflict();

    private Role RoleOf(string account) => roles.OfAccount(accounts.UidOf(account)!)!;
}
