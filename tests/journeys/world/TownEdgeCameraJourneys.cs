using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>At the town's edge the camera looks over the hedge at the player, and never stands out among the trees beyond.</summary>
public class TownEdgeCameraJourneys
{
    // The far face of the unseen wall behind the east hedge, the most that the camera may look down there, the nearest that
    // it may come to the player's chest, and how far from it it stands once it has come to rest.
    private const float EdgeFarFace = 50.8f, Steepest = 36f, Nearest = 1.3f, StandsBack = 2.4f;

    [Fact]
    public Task By_the_big_wheel_with_his_back_to_the_east_hedge_the_camera_looks_over_the_hedge_from_within_the_town() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var trees = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Where(part => part.Node.Name.StartsWith("woodland")).ToList();
        var problems = new List<string>();
        void Check(string at, bool isSettled)
        {
            var (lens, focus) = (camera.Position, rig.Follow!.Position);
            var down = MathF.Asin(-camera.Forward.Y) * 180 / MathF.PI;
            if (lens.X > EdgeFarFace)
                problems.Add($"{at} the camera at {lens} stands beyond the town's edge");
            if (down > Steepest)
                problems.Add($"{at} the camera looks {down:F0} degrees down");
            if (Vector3.Distance(lens, focus) < Nearest)
                problems.Add($"{at} the camera comes within {Vector3.Distance(lens, focus):F1} m of the player");
            // A crown that overhangs the hedge may touch the lens for a moment as it comes in across the edge, but not once it is
            // still; one that comes up close beside the lens may fade all the same, as anything there does.
            if (isSettled && trees.FirstOrDefault(tree => IsInOrAgainst(tree, lens)) is { } met)
                problems.Add($"{at} the camera at {lens} stands in or against the {met.Node.Name} at {met.Bounds.Min}-{met.Bounds.Max}, which keeps {view.ShareShown(met):P0} of its colour");
        }

        // Between the wheel and the hedge, his back to it, the camera straight behind him and at a slant to either side.
        foreach (var spot in new[] { new Vector3(48.6f, 0, 0), new Vector3(48.6f, 0, 4), new Vector3(48.6f, 0, -4) })
        {
            game.WalkTo(spot);
            game.Me.SetPositionAndRotation(game.Me.GetLocation(), 270);
            foreach (var yaw in new[] { 270f, 240f, 300f, 210f, 330f })
            {
                (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                rig.CancelRecentring();
                // Left alone, it may come round to where it stands back from him, and then stays there.
                for (var frame = 0; frame < 50; frame++)
                {
                    game.Frames(3);
                    Check($"at {spot} turned to {yaw} degrees", frame > 40);
                }

                if (spot.Z == 0 && yaw == 270)
                    game.Screenshot("camera-east-hedge");
                if (Vector3.Distance(camera.Position, rig.Follow!.Position) < StandsBack)
                    problems.Add($"at {spot} turned to {yaw} degrees the camera stays {Vector3.Distance(camera.Position, rig.Follow!.Position):F1} m off the player");
            }
        }

        // Back from the hedge, and a step at a time nearer, until he stands with his back against it: the camera comes in with
        // him smoothly, without a jump.
        game.WalkTo(new Vector3(46.4f, 0, 0));
        (rig.Elevation, rig.Yaw) = (0.5f, 270);
        game.Play(1.2);
        var last = camera.Position;
        game.PushStickUntil(180, () =>
        {
            if (Vector3.Distance(camera.Position, last) > 0.3f)
                problems.Add($"walking back to the hedge the camera jumps from {last} to {camera.Position}");
            Check($"walking back to the hedge at {game.Me.GetLocation()}", false);
            last = camera.Position;
            return false;
        }, 1.5);
        for (var frame = 0; frame < 50; frame++)
        {
            game.Frames(3);
            Check($"with his back against the hedge at {game.Me.GetLocation()}", frame > 40);
        }

        game.Screenshot("camera-east-hedge-against");
        if (Vector3.Distance(camera.Position, rig.Follow!.Position) < StandsBack)
            problems.Add($"with his back against the hedge the camera stays {Vector3.Distance(camera.Position, rig.Follow!.Position):F1} m off the player");

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(8)));
    });

    /// <summary>
    /// Whether the lens stands inside a thing, where a line from it in most ways passes out through an odd number of its
    /// triangles, or within a lens's room of one of them.
    /// </summary>
    private static bool IsInOrAgainst(MeshRenderer thing, Vector3 lens)
    {
        const float Room = 0.2f, Far = 100f;
        var box = thing.Bounds;
        if (Vector3.Distance(lens, Vector3.Clamp(lens, box.Min, box.Max)) > Room || thing.Mesh is not { } mesh)
            return false;
        if (CameraSightJourneys.Reach(thing, lens) < Room)
            return true;

        Vector3[] ways = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 2, 3))];
        var corners = Enumerable.Range(0, mesh.SlotCount).SelectMany(mesh.GetTriangles).Select(corner => thing.Node.ToWorldPoint(mesh.Positions[corner])).ToArray();
        var odd = ways.Count(way => Enumerable.Range(0, corners.Length / 3)
            .Count(t => CameraSightJourneys.Crosses(corners[3 * t], corners[3 * t + 1], corners[3 * t + 2], lens, way * Far)) % 2 == 1);
        return odd * 2 > ways.Length;
    }
}
