/*
 * Checks the town scene as a player meets it: which places can be walked to, and what is lit at a
 * given hour. The first journey only asks the navigation for paths from where the player stands
 * and walks none of them. The second moves the clock on at the login window, then enters the town
 * and reads its lights and materials.
 */
using System.Numerics;
using Proto;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

public class TownJourneys
{
    [Fact]
    public Task Every_destination_and_marker_in_town_can_be_reached_on_foot() => Journey.Run(Start.InTown, game =>
    {
        // Table positions are in thousandths of a world unit, so 12500 becomes 12.5.
        var destinations = nav_proto.Instance._table
            .Where(row => row is { mapid: SceneDefine.SCENE_ID_TOWN, targetpos.Count: 3 })
            .Select(row => (Name: row.tip, At: new Vector3(row.targetpos[0], row.targetpos[1], row.targetpos[2]) / 1000));
        // Only nodes without children count as markers; those that group others are passed over.
        var markers = Global.sceneMgr.p_templateRoot!.Find("GameDesigner")!.Descendants()
            .Where(node => node.Children.Count == 0).Select(node => (node.Name, At: node.Position));

        var path = new NavPath();
        foreach (var (name, place) in destinations.Concat(markers))
        {
            // A site that a ride now stands on or beside is reached at the ride's side, where a body has room.
            var isTaken = Collisions.Overlapping(place + Vector3.UnitY, place + Vector3.UnitY * 1.5f, 0.6f, triggers: false).Count > 0;
            path.Find(game.Me.GetLocation(), place);
            // A complete path must also end near the place itself, within 0.2, or 1.5 where
            // something solid fills it.
            Assert.True(path.Result == PathResult.Complete && path.Corners[^1].Point.IsNear(place, isTaken ? 1.5f : 0.2f), $"No way to {name} at {place}: the nearest is {path.Corners.LastOrDefault().Point}");
        }
    });

    [Theory]
    [InlineData(14, false)]
    [InlineData(20, true)]
    public Task Lamps_and_windows_are_lit_in_the_evening(int hour, bool areLit) => Journey.Run(Start.WithRole, game =>
    {
        game.WaitForWindow("Login");
        // The added day keeps the skip positive: at 15:30, hour 14 gives 38 - 15.5 = 22.5 hours,
        // to 14:00 tomorrow.
        game.Skip(TimeSpan.FromHours(24 + hour) - ServerTimeOfDay());
        game.Travel(game.EnterGame);
        game.Play(2);
        game.Screenshot($"town-at-{hour}");

        var town = Global.sceneMgr.p_root!;
        var panes = town.GetAllBelow<MeshRenderer>().SelectMany(renderer => renderer.Materials).Distinct()
            .Where(material => material!.Has("_WindowLightPower"));
        Assert.Equal(areLit, town.GetAllBelow<Light>().Exists(light => light is { Kind: LightKind.Point, Enabled: true }));
        // Single also demands that all panes share one material.
        Assert.Equal(areLit, Assert.Single(panes)!.GetFloat("_WindowLightPower") > 0);
    });

    /// <summary>The sandbox keeps the machine's time zone, in whole hours.</summary>
    private static TimeSpan ServerTimeOfDay() => Device.UtcNow.AddHours(TimeZoneInfo.Local.GetUtcOffset(Device.UtcNow).Hours).TimeOfDay;
}
