using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>Between the big wheel and the east hedge the camera keeps off the player's head and looks at him, not down on his hair.</summary>
public class WheelHedgeCameraJourneys
{
    // The nearest that the camera may come to the player's chest there, and the most that it may look down.
    private const float Nearest = 1.6f, Steepest = 40f;

    [Fact]
    public Task Walking_along_the_east_hedge_beside_the_big_wheel_the_camera_keeps_off_the_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var problems = new List<string>();
        var nearest = float.MaxValue;
        bool Check(string at)
        {
            var (lens, focus) = (camera.Position, rig.Follow!.Position);
            var down = MathF.Asin(-camera.Forward.Y) * 180 / MathF.PI;
            var off = Vector3.Distance(lens, focus);
            if (off < nearest)
            {
                nearest = off;
                game.Screenshot("camera-wheel-hedge");
            }

            if (down > Steepest)
                problems.Add($"{at} the camera at {lens} looks {down:F0} degrees down");
            if (off < Nearest)
                problems.Add($"{at} the camera at {lens} comes within {off:F1} m of the player");
            return false;
        }

        // Facing the hedge with the wheel behind him, then walking along the hedge either way, and back with it behind him.
        foreach (var (x, yaw) in new[] { (47.6f, 90f), (48.6f, 90f), (48.6f, 60f), (48.6f, 120f) })
        {
            game.WalkTo(new Vector3(x, 0, -6));
            game.Me.SetPositionAndRotation(game.Me.GetLocation(), 90);
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            rig.CancelRecentring();
            game.Play(1.5);
            foreach (var stick in new[] { 90f, 270f, 0f, 180f })
            {
                // Only while he is between the wheel and the hedge.
                game.PushStickUntil(stick, () => Check($"from {x} turned to {yaw} with the stick at {stick} by {game.Me.GetLocation()}")
                    || game.Me.GetLocation() is var at && (MathF.Abs(at.Z) > 6.5f || at.X < 44f), 2.5);
            }
        }

        Assert.True(problems.Count == 0, $"nearest {nearest:F1}: " + string.Join("; ", problems.Distinct().Take(8)));
    });
}
