using System.Numerics;
using Purrlieu.Engine.Physics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>Every place that the main screen sends a player to sets them down on free ground.</summary>
public class ArrivalPlaceJourneys
{
    // The body as the walks take it: a foot over the ground to a head's height, and a little more than its width round it.
    private const float Foot = 0.15f, Head = 1.7f, Reach = 0.35f;

    [Fact]
    public Task Each_place_of_the_travel_panel_sets_the_player_down_clear_of_every_solid_and_in_view_of_the_capsule_machines() => Journey.Run(Start.InTown, game =>
    {
        Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
        var inside = new List<string>();
        foreach (var place in new[]
        {
            NavDefine.NAV_GO_TOWN, NavDefine.NAV_GO_SANDY, NavDefine.NAV_GO_PLAYGROUND, NavDefine.NAV_GO_MONT, NavDefine.NAV_GO_TOWN_MAP,
            NavDefine.NAV_GO_CREATE_FAMILY, 34, NavDefine.NAV_GO_COMUNITY, NavDefine.NAV_GO_HOME,
        })
        {
            game.Travel(() => Global.mainCharMgr.SetNavData(place, needdirtip: false));
            game.Play(1);
            var at = game.Me.GetLocation();
            var solids = Collisions.Overlapping(at + Vector3.UnitY * (Foot + Reach), at + Vector3.UnitY * (Head - Reach), Reach, triggers: false)
                .Where(collider => !collider.Node.IsWithin(game.Me.p_Model.p_ModelObject)).Select(collider => collider.Node.Name).ToList();
            if (place == 34)
            {
                game.Screenshot("arrival-capsules");
                inside.AddRange(HiddenMachines(game));
            }

            if (solids.Count > 0)
                inside.Add($"{place} at {at} in {string.Join(", ", solids)}");
        }

        Assert.True(inside.Count == 0, "Set down in a solid or before a machine: " + string.Join("; ", inside));
    });

    /// <summary>The machines that one who has just come to them sees through their own body.</summary>
    private static IEnumerable<string> HiddenMachines(Game game)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var body = game.Me.GetLocation();
        foreach (var machine in SceneObject.FindInScene("Machines")!.Children)
        {
            var middle = machine.Position + Vector3.UnitY;
            var ray = Vector3.Normalize(middle - eye);

            // The point of the sight line nearest to the upright through the body, at the body's height.
            var along = Vector3.Dot(body + Vector3.UnitY - eye, ray);
            var nearest = eye + ray * along;
            if (along > 0 && along < Vector3.Distance(eye, middle) && Vector2.Distance(nearest.XZ, body.XZ) < Reach)
                yield return $"{machine.Name} behind the player";
        }
    }
}
