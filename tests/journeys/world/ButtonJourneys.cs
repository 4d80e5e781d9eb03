using System.Numerics;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

/// <summary>Whatever one can sit on, work at or take from offers its button to a player who comes up to it from any side.</summary>
public class ButtonJourneys
{
    // How far from a thing's edge the player stops: less than a body length.
    private const float Near = 0.8f;

    private const float HeadHeight = 1.8f;

    // Time enough to walk up to a thing from where nothing of it is offered, and how near its place the walk must end.
    private const double WalkUpSeconds = 8;
    private const float BodyLength = 1.2f;

    // Over the ground, the height of the awning over a cart, which shows over the head of one who stands before it.
    private const float CartsAwning = 2.6f;

    private static readonly string[] Things =
    [
        "bench_playground", "swing", "slide", "pirate_ship", "see_saw", "rocking_horse", "big_wheel", "jetty", "oven", "topping_table",
        "farm", "gallery", "extinguisher_post", "bench_1", "bench_5", "bench_9", "jetty_pier",
    ];

    [Fact]
    public Task Every_seat_machine_and_stall_in_town_offers_its_button_from_each_side() => Journey.Run(Start.InTown, game =>
    {
        var missing = new List<string>();
        foreach (var name in Things)
        {
            var thing = Thing(name);

            // The swinging ship's ends reach out further on the ground than where its seats are offered, so it is measured level.
            if (thing.FindDescendant("boat") is { } boat)
                Assert.True(PlayUntilShipRests(game, () => boat.LocalRotation.IsNear(Quaternion.Identity, 2.5f)), "The ship never came level.");
            var sides = 0;
            foreach (var (bearing, place, away) in Sides(thing))
            {
                if (!CanStand(game, place, out var ground))
                    continue;

                // The player comes from further out, where nothing of the thing is offered.
                sides++;
                game.Me.SetPositionAndRotation(away, bearing + 180);
                game.Play(0.2);
                game.Me.SetPositionAndRotation(ground, bearing + 180);

                // The ship offers its seats only while it rests, which comes within half a minute.
                var shown = name == "pirate_ship"
                    ? PlayUntilShipRests(game, () => ButtonsOver(thing).Count > 0)
                    : PlayUntil(game, () => ButtonsOver(thing).Count > 0, 0.5);
                if (!shown)
                    missing.Add($"{name} from {bearing}° at {thing.ToLocalPoint(ground)}");
            }

            Assert.True(sides > 0, $"The player could come up to {name} from {sides} sides only");
        }

        Assert.True(missing.Count == 0, "No button: " + string.Join(", ", missing));
    });

    /// <summary>The same for one who walks up to it, whom its places see come in, rather than one set down there.</summary>
    [Theory]
    [InlineData("pirate_ship")]
    [InlineData("see_saw")]
    public Task One_who_walks_up_to_a_ride_from_any_side_sees_its_button(string name) => Journey.Run(Start.InTown, game =>
    {
        var missing = WalkUpFromEachSide(game, Thing(name), out var reached);
        Assert.True(reached > 4, $"The player walked up to {name} from {reached} sides only");
        Assert.True(missing.Count == 0, "No button: " + string.Join(", ", missing));
    });

    [Fact]
    public Task One_who_walks_up_to_any_bench_in_town_from_any_side_sees_its_button() => Journey.Run(Start.InTown, game =>
    {
        var missing = new List<string>();
        foreach (var bench in Thing("benches").Children)
        {
            missing.AddRange(WalkUpFromEachSide(game, bench, out var reached, bench.Parent!).Select(side => $"{bench.Name} {side}"));
            Assert.True(reached > 2, $"The player walked up to {bench.Name} from {reached} sides only");
        }

        Assert.True(missing.Count == 0, "No button: " + string.Join(", ", missing));
    });

    /// <summary>
    /// Walks up to each side of a thing where one can stand, and tells those where no button of it showed, or of those among
    /// which it stands, as a bench whose end is nearer the seat of the next bench round a court, which offers that one.
    /// </summary>
    private static List<string> WalkUpFromEachSide(Game game, SceneObject thing, out int reached, SceneObject? among = null)
    {
        var missing = new List<string>();
        reached = 0;
        // The sides are measured round the ship at rest, not round its hull swung out to one end.
        if (thing.FindDescendant("boat") is { } boat)
            Assert.True(PlayUntilShipRests(game, () => boat.LocalRotation.IsNear(Quaternion.Identity, 2.5f)), "The ship never came level.");
        foreach (var (bearing, place, away) in Sides(thing))
        {
            if (!CanStand(game, place, out var ground))
                continue;

            // Walked up to the place as a tap on the ground there walks him, which may stop short of it where the way is blocked.
            game.Me.SetPositionAndRotation(away, bearing + 180);
            game.Play(0.5);
            bool? hasArrived = null;
            game.Me.procMove(ground, arrived => hasArrived = arrived);
            PlayUntil(game, () => hasArrived != null, WalkUpSeconds);
            if (Vector2.Distance(game.Me.GetLocation().XZ, ground.XZ) > BodyLength)
                continue;

            reached++;
            var shown = thing.Name == "pirate_ship"
                ? PlayUntilShipRests(game, () => ButtonsOver(among ?? thing).Count > 0)
                : PlayUntil(game, () => ButtonsOver(among ?? thing).Count > 0, 0.5);
            if (!shown)
                missing.Add($"from {bearing}° at {thing.ToLocalPoint(game.Me.GetLocation())}");
        }

        return missing;
    }

    [Fact]
    public Task The_ovens_button_stands_on_the_oven_rather_than_float_over_it() => Journey.Run(Start.InTown, game =>
    {
        Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
        var oven = Thing("oven");
        var anchor = oven.Get<ProduceInteractive>()!.interactivePoses[0].headNode!.Position;

        // The top of what is drawn of the oven round the button.
        var top = oven.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null)
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))
            .Where(point => Vector2.Distance(point.XZ, anchor.XZ) < 0.45f).Max(point => point.Y);

        // Where a player who walked up to the baker's stand sees it from.
        game.Me.SetPositionAndRotation(oven.ToWorldPoint(new Vector3(0.9f, 0, 1.3f)), oven.Euler.Y + 180);
        game.Play(1);
        game.Screenshot("oven-button");
        Assert.True(anchor.Y < top + 0.25f, $"The oven's button floats {anchor.Y - top:0.00} m over the oven.");
    });

    [Fact]
    public Task A_tap_on_the_farms_cart_from_down_the_path_walks_up_to_it_and_opens_its_stall() => Journey.Run(Start.InTown, game =>
    {
        var farm = Thing("farm");
        Assert.True(CanStand(game, farm.ToWorldPoint(new Vector3(0, 0, 5)), out var downThePath), "There is no path before the farm's stall");
        // The middle of the cart, which stands behind the stall's mark, at the height of its awning, ahead in the view.
        var cart = farm.ToWorldPoint(new Vector3(0, 0, -0.8f)) with { Y = downThePath.Y + CartsAwning };
        game.Me.SetPositionAndRotation(downThePath, game.Me.CaclLookDirAngleY(cart - downThePath));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Play(0.2);
        rig.Yaw = rig.YawFor(downThePath * 2 - cart);
        game.Play(1.5);
        game.Screenshot("farm-cart-tap-from-the-path");
        game.Click(game.PointOf(cart));
        game.WaitForWindow(WndNameDefine.MATERIAL_RECYCLING_WND);
        game.Screenshot("farm-cart-tapped");
    });

    /// <summary>The buttons on screen that act on something of a thing.</summary>
    internal static List<OskBehaviour> ButtonsOver(SceneObject thing)
    {
        var layers = new[] { Global.uiMgr.mainUIHeadLayer, Global.uiMgr.mainUILayer };
        return [.. layers.SelectMany(layer => layer.GetAllBelow<OskBehaviour>()).Where(ui => ui.Node.ActiveInTree && AnchorOf(ui)?.IsWithin(thing) == true)];
    }

    private static SceneObject? AnchorOf(OskBehaviour ui) => ui switch
    {
        WorldBuildingInterActiveHeadUI seat => seat.Data.p_headPos,
        WorldProduceInterActiveHeadUI machine => machine.Data.GetHeadPos(),
        WorldFuncInteractiveHeadUI stall => stall.Data.Node,
        WorldItemInteractiveHeadUI pickup => pickup.Data.Node,
        _ => null,
    };

    internal static SceneObject Thing(string name) => Scenes.Roots.Select(root => root.FindDescendant(name)).First(found => found != null)!;

    /// <summary>A place just off each of eight sides of a thing, on the ground, and its bearing from the thing.</summary>
    private static IEnumerable<(int Bearing, Vector3 Place, Vector3 Away)> Sides(SceneObject thing)
    {
        var (min, max) = Footprint(thing);
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        for (var bearing = 0; bearing < 360; bearing += 45)
        {
            var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
            var edge = MathF.Min(MathF.Abs(way.X) > 1e-3f ? half.X / MathF.Abs(way.X) : float.MaxValue,
                MathF.Abs(way.Y) > 1e-3f ? half.Y / MathF.Abs(way.Y) : float.MaxValue);
            var (at, away) = (centre + way * (edge + Near), centre + way * (edge + Near + 6));
            yield return (bearing, thing.ToWorldPoint(new(at.X, 0, at.Y)), thing.ToWorldPoint(new(away.X, 0, away.Y)));
        }
    }

    /// <summary>What a thing covers on the ground in its own space: its own look and solids, or else the solids that stand where it is.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(SceneObject thing)
    {
        // What is over a head, such as the rim of the big wheel, leaves room to stand below it.
        var corners = thing.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Mesh != null)
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))
            .Where(point => point.Y < thing.Position.Y + HeadHeight)
            .Concat(thing.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger).SelectMany(CornersOf))
            .ToList();
        if (corners.Count == 0)
        {
            corners = [.. Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>())
                .Where(collider => !collider.IsTrigger && Vector2.Distance(collider.Bounds.Center.XZ, thing.Position.XZ) < 1.6f)
                .SelectMany(CornersOf)];
        }

        Assert.NotEmpty(corners);
        var local = corners.Select(corner => thing.ToLocalPoint(corner).XZ).ToList();
        return (new(local.Min(point => point.X), local.Min(point => point.Y)), new(local.Max(point => point.X), local.Max(point => point.Y)));
    }

    /// <summary>The corners of a solid: a turned box's own, which lie well inside the box that its bounds make.</summary>
    private static IEnumerable<Vector3> CornersOf(Collider collider) => collider is BoxCollider box
        ? CornersOf(Bounds.FromCorners(box.Center - box.Size / 2, box.Center + box.Size / 2)).Select(box.Node.ToWorldPoint)
        : CornersOf(collider.Bounds);

    private static IEnumerable<Vector3> CornersOf(Bounds box) =>
        Enumerable.Range(0, 8).Select(i => new Vector3(i % 2 == 0 ? box.Min.X : box.Max.X, i / 2 % 2 == 0 ? box.Min.Y : box.Max.Y, i < 4 ? box.Min.Z : box.Max.Z));

    /// <summary>Plays until something holds, or for at most some seconds of game time; tells whether it came to hold.</summary>
    /// <summary>
    /// Plays until the condition holds while the pirate ship comes to rest, which it does within half a minute: by the game's
    /// time and by the server's clock alike, which runs in real time however much faster or slower the frames come.
    /// </summary>
    private static bool PlayUntilShipRests(Game game, Func<bool> holds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = (int)Math.Ceiling(ShipRestsWithin.TotalSeconds / Clock.FixedStep); !holds(); frames--)
        {
            if (frames <= 0 && waited.Elapsed > ShipRestsWithin)
                return false;
            game.Frames();
        }

        return true;
    }

    private static readonly TimeSpan ShipRestsWithin = TimeSpan.FromSeconds(32);

    private static bool PlayUntil(Game game, Func<bool> holds, double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / Clock.FixedStep); !holds(); frames--)
        {
            if (frames <= 0)
                return false;
            game.Frames();
        }

        return true;
    }

    /// <summary>Whether there is ground at a place and room for the player to stand on it.</summary>
    private static bool CanStand(Game game, Vector3 place, out Vector3 ground)
    {
        var path = new NavPath();
        ground = place;
        if (!path.Find(place, place) || path.Result != PathResult.Complete || !path.Corners[^1].Point.XZ.IsNear(place.XZ, 0.3f))
            return false;

        // Far below the thing's foot is the bottom of the water, where one swims.
        ground = path.Corners[^1].Point;
        if (ground.Y < place.Y - 0.5f)
            return false;

        return !Collisions.Overlapping(ground + new Vector3(0, 0.5f, 0), ground + new Vector3(0, 1.5f, 0), 0.3f, triggers: false)
            .Exists(collider => !collider.Node.IsWithin(game.Me.p_Model.p_ModelObject));
    }
}
