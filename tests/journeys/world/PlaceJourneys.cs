/*
 * Checks where travel leaves the player and what stops him there: the way he faces on arrival,
 * that a new destination ends a walk already under way, and that the sandcastle blocks him. Each
 * journey starts in town and travels through the same navigation call, then lets game time pass or
 * steers before it asserts.
 */
using System.Numerics;

namespace Purrlieu.Journeys;

public class PlaceJourneys
{
    [Theory]
    [InlineData(NavDefine.NAV_GO_TOWN, "park", -1, 0)]
    [InlineData(NavDefine.NAV_GO_SANDY, "beach", 0, -1)]
    [InlineData(NavDefine.NAV_GO_PLAYGROUND, "playground", 1, 0)]
    [InlineData(NavDefine.NAV_GO_MONT, "hill", 0, -1)]
    public Task Each_place_of_the_travel_panel_faces_its_view(int place, string name, float x, float z) => Journey.Run(Start.InTown, game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(place, needdirtip: false));
        game.Play(2);
        // Each row gives a unit direction on the ground, so the product is the cosine of the angle
        // off it: above 0.9 allows about 25 degrees either way.
        Assert.True(Vector3.Dot(game.Me.GetForward(), new Vector3(x, 0, z)) > 0.9f, $"The {name} is not in view");
        game.Screenshot($"place-{name}");
    });

    /// <summary>A place of the travel panel chosen on the way elsewhere is where one arrives, and stays: the walk before it is over.</summary>
    [Fact]
    public Task The_playground_chosen_on_the_way_to_the_farm_stall_is_where_one_stays() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.mainCharMgr.SetNavFuncBuilding((int)FuncInteractive.FuncType.Farm);
        game.Play(1);
        // The walk must be under way first, or its absence at the end would prove nothing.
        Assert.True(Global.mainCharMgr.IsWalkedThere);

        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_PLAYGROUND, needdirtip: false));
        // Long enough for a walk that was not cancelled to carry him more than a metre from the
        // arrival point.
        game.Play(3);
        game.Screenshot("playground-chosen-on-the-way");
        Assert.True(game.Me.GetLocation().IsNear(new(29, 0, 0), 1), $"The player is at {game.Me.GetLocation()}, not at the playground.");
        Assert.False(Global.mainCharMgr.IsWalkedThere, "The player is still on his way to the farm stall.");
    });

    [Fact]
    public Task The_sandcastle_on_the_beach_cannot_be_walked_through() => Journey.Run(Start.InTown, game =>
    {
        var castle = new Vector3(-2, 0, -39);
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        var (closest, started) = (float.MaxValue, Clock.Time);
        game.SteerUntil(
            () =>
            {
                var way = (castle - game.Me.GetLocation()).WithY(0);
                closest = MathF.Min(closest, way.Length());
                var ahead = Global.cameraMgr.GetWorldCamera().Node.Forward.WithY(0).Normalized;
                // The stick is read relative to the camera, so the way to the castle is split into
                // right and ahead. With the camera looking along -Z, right comes out as +X, and a
                // castle straight ahead gives (0, 1).
                var right = Vector3.Cross(ahead, Vector3.UnitY);
                return Vector2.Normalize(new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, ahead)));
            },
            () => closest < 0.5f || Clock.Time > started + 6);
        // Coming within 0.5 ends the steering early and fails here; a run that passes pushes
        // against the castle for the full six seconds.
        Assert.True(closest > 1.1f, $"The player walked into the sandcastle, to {closest:F2} m of its middle");
    });
}
