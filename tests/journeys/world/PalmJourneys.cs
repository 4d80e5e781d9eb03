using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>A palm's trunk leans, and what is solid of it leans with it: the camera never stands in it, nor does one who walks into it.</summary>
public class PalmJourneys
{
    // The drawn trunk in the palm's own space: a tube through these points, of these radii, leaning along +x.
    private static readonly (Vector3 At, float Radius)[] Trunk = [(new(0, -0.2f, 0), 0.28f), (new(0.2f, 2.2f, 0), 0.19f), (new(0.9f, 4.6f, 0), 0.15f)];

    [Fact]
    public Task The_camera_never_stands_in_a_palms_leaning_trunk_under_its_crown() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var (palm, worst, at) = (NearestPalm(game), float.PositiveInfinity, "");
        // The crown, the widest of its two pieces, sits on top of the trunk.
        var crown = palm.Children.Select(piece => piece.Get<MeshRenderer>()).OfType<MeshRenderer>().MaxBy(piece => piece.Bounds.Size.X)!.Bounds;
        // Standing a little farther from the trunk than the camera stands behind him, on either side, with the camera looking from
        // beyond the palm a little higher than usual, so that it comes to stand where the trunk leans out over its post.
        var lean = Vector3.Normalize(palm.ToWorldPoint(Trunk[2].At).WithY(0) - palm.Position.WithY(0));
        foreach (var (bearing, away, elevation) in new[] { -20f, 0, 20 }.SelectMany(bearing => new[] { 4.2f, 4.8f, 5.4f }
            .SelectMany(away => new[] { 0.6f, 0.65f, 0.7f }.Select(elevation => (bearing, away, elevation)))))
        {
            var spot = palm.Position.WithY(0) - Quaternion.FromEuler(new Vector3(0, bearing, 0)) * lean * away;
            game.Me.SetInitPosition(spot, 0, true);
            game.Play(0.2);
            var sight = palm.ToWorldPoint(new Vector3(0.5f, 3.2f, 0));
            (rig.Elevation, rig.Yaw) = (elevation, rig.YawFor(sight with { Y = game.Me.GetLocation().Y }));
            game.Play(1.5);
            if (bearing == 0 && away == 4.2f && elevation == 0.7f)
                game.Screenshot("camera-by-palm-trunk");
            var gap = GapToTrunk(palm, camera.Position);
            if (gap < worst)
                (worst, at) = (gap, $"standing {away} m off towards {bearing} degrees from the lean, the view at {elevation}, the lens at {camera.Position}");
        }

        Assert.True(worst >= 0.1f && crown.Min.Y > palm.Position.Y + 3,
            $"The lens came within {worst:F2} m of the trunk of the palm at {palm.Position}, {at}; its crown hangs from {crown.Min.Y:F1} m up");
    });

    [Fact]
    public Task One_who_walks_into_a_palm_from_the_side_it_leans_to_keeps_his_body_out_of_its_trunk() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var palm = NearestPalm(game);
        var lean = Vector3.Normalize(palm.ToWorldPoint(Trunk[2].At).WithY(0) - palm.Position.WithY(0));
        var (deepest, at) = (0f, Vector3.Zero);
        foreach (var side in new[] { -25f, 0, 25 })
        {
            var spot = palm.Position.WithY(0) + Quaternion.FromEuler(new Vector3(0, side, 0)) * lean * 2.5f;
            game.WalkTo(spot);
            for (var held = 0.0; held < 2.5; held += 0.25)
            {
                game.PushStickTowards(palm.Position, 0.25);
                foreach (var point in BodyOverlap.Posed(game))
                {
                    if (-GapToTrunk(palm, point) is var depth && depth > deepest)
                        (deepest, at) = (depth, point - game.Me.GetLocation());
                }
            }

            if (side == 0)
                game.Screenshot("body-in-palm-trunk");
        }

        Assert.True(deepest <= 0.03f, $"Walking into the palm at {palm.Position} from the side it leans to, the figure came {deepest:F2} m into its trunk, at {at} from the feet");
    });

    /// <summary>The palm on the sands nearest the player, by the node that its trunk and crown are drawn below.</summary>
    private static SceneObject NearestPalm(Game game) => Scenes.Roots.SelectMany(root => root.Descendants())
        .Where(node => node.Name == "palm" && node.Children.Any(piece => piece.Name == "palm" && piece.Get<MeshRenderer>() != null))
        .MinBy(node => Vector3.Distance(node.Position.WithY(0), game.Me.GetLocation().WithY(0)))!;

    /// <summary>How far a point lies outside the drawn trunk of a palm; below zero, how deep inside it.</summary>
    private static float GapToTrunk(SceneObject palm, Vector3 point)
    {
        var (local, gap) = (palm.ToLocalPoint(point), float.PositiveInfinity);
        for (var i = 0; i + 1 < Trunk.Length; i++)
        {
            var ((from, r0), (to, r1)) = (Trunk[i], Trunk[i + 1]);
            var share = Math.Clamp(Vector3.Dot(local - from, to - from) / (to - from).LengthSquared(), 0, 1);
            gap = MathF.Min(gap, Vector3.Distance(local, Vector3.Lerp(from, to, share)) - (r0 + (r1 - r0) * share));
        }

        return gap * palm.WorldScale.X;
    }
}
