/*
 * Places the player around beach parasols, turns the camera so that the pole lies behind him, and
 * checks that the lens neither closes in on him nor ends up inside something solid. One journey
 * does it all: travel to the sands, pick the parasols, then try eight spots round each. The shots
 * share one rig and one player, so each spot sets both anew and lets time pass before measuring.
 * Faults are gathered and asserted once at the end, so a failure names every bad spot.
 */
using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

public class ParasolCameraJourneys
{
    [Fact]
    public Task Standing_still_before_a_parasols_pole_the_camera_stays_back_rather_than_come_in_to_the_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var pad = SpotJourneys.Spot("fireworks");
        var solid = Layers.Mask("Default", "Camera", "SlightScenery", "CameraSlight");
        // The two parasols nearest the firework pad, where one who walks up to the pad stops with a pole between him and the camera.
        var parasols = Scenes.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.Name == "sun spot" && node.GetAllBelow<MeshRenderer>().Any())
            .OrderBy(node => Vector3.Distance(node.Position, pad.Position)).Take(2).ToList();
        var problems = new List<string>();
        foreach (var parasol in parasols)
        {
            // Height is dropped here so that the spots built from it, and the distance check after
            // the move, are measured along the ground alone.
            var foot = parasol.Position.WithY(0);
            foreach (var (away, bearing) in new[] { 1.7f, 2.4f }.SelectMany(away => new[] { 0f, 90, 180, 270 }.Select(bearing => (away, bearing))))
            {
                var spot = foot + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * new Vector3(0, 0, away);
                game.Me.SetInitPosition(spot, 0, true);
                game.Play(0.2);
                // A spot where the player does not stay within 0.3 of where he was put is passed
                // over, since the view from elsewhere would not test this pole.
                if (Vector3.Distance(game.Me.GetLocation().WithY(0), spot) > 0.3f)
                    continue;
                // The camera behind him on the pole's side, and a while for it to settle there.
                (rig.Elevation, rig.Yaw) = (0.5f, rig.YawFor(foot with { Y = game.Me.GetLocation().Y }));
                game.Play(2);
                if (parasol == parasols[0] && away == 2.4f && bearing == 270)
                    game.Screenshot("camera-parasol-pole");
                var near = Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
                // The lens position is given as both points with a margin of 0.05, so this asks
                // what the lens itself touches, triggers left out.
                var inside = Collisions.Overlapping(camera.Position, camera.Position, 0.05f, solid, triggers: false);
                if (near < 2f || inside.Count > 0)
                {
                    problems.Add($"{away} m from the pole at {foot} towards {bearing} degrees the camera stands {near:F1} m from the head"
                        + string.Concat(inside.Select(thing => $", inside {thing.Node.Name}")));
                }
            }
        }

        Assert.True(problems.Count == 0, "By the parasols " + string.Join("; ", problems));
    });
}
