using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

public class CameraJourneys
{
    [Fact]
    public Task Someone_who_steps_right_up_to_the_camera_is_passed_through() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        var someone = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById)
            .OfType<WorldBaseCreature>().First(creature => creature is not WorldMainPlayerCreature && creature.p_Model.p_mainModel != null);
        var model = someone.p_Model.p_mainModel;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var away = someone.GetLocation();

        someone.SetPositionAndRotation(camera.Position + camera.Forward * 0.3f - Vector3.UnitY * 1.2f, 0);
        game.Play(0.3);
        game.Screenshot("camera-through");
        Assert.All(model.Renderers, renderer => Assert.False(renderer.Enabled));

        someone.SetPositionAndRotation(away, 0);
        game.Play(0.3);
        Assert.Contains(model.Renderers, renderer => renderer.Enabled);
    });

    [Fact]
    public Task By_the_capsule_machines_the_camera_never_looks_at_the_player_through_one_drawn_whole() => Journey.Run(Start.InTown, game =>
    {
        game.WalkTo(new Vector3(-4.6f, 0, -22.5f));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var machines = SceneObject.FindInScene("Machines")!.Children
            .Select(machine => (Parts: machine.GetAllBelow<Renderer>().ToList(), Box: machine.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b))))
            .ToList();
        for (var yaw = 0f; yaw < 360; yaw += 15)
        {
            rig.Yaw = yaw;
            game.Play(0.6);
            if (yaw == 90)
                game.Screenshot("camera-machines");
            var chest = game.Me.GetLocation() + Vector3.UnitY;
            var sight = new Ray(camera.Position, Vector3.Normalize(chest - camera.Position));
            // One that the camera looks through, with the player's back to it, fades out of the way.
            var blocked = machines.Any(machine => sight.Hits(machine.Box, out var distance) && distance < Vector3.Distance(camera.Position, chest) - 0.3f
                && machine.Parts.All(part => view.ShareShown(part) > 0.5f));
            Assert.False(blocked, $"A machine stands whole between the camera and the player, looking at {yaw} degrees.");
        }
    });

    [Fact]
    public Task From_the_big_wheel_the_pirate_ships_hull_never_stands_between_the_camera_and_the_player() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new Vector3(41.8f, 0, 0.5f));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var boat = SceneObject.FindInScene("pirate_ship")!.FindDescendant("boat")!;
        // The hull below its rim, in the boat's own frame as it swings, a little inside its box where it rounds off.
        var shape = boat.Get<MeshRenderer>()!.Mesh!.Bounds;
        var hull = Bounds.FromCorners(shape.Min, shape.Max with { Y = shape.Min.Y + 0.7f }).Grown(-0.1f);
        foreach (var elevation in new[] { 0.5f, 0.4f })
        {
            rig.Elevation = elevation;
            for (var yaw = 60f; yaw <= 120; yaw += 15)
            {
                rig.Yaw = yaw;
                game.Play(0.6);
                if (yaw == 75 && elevation == 0.5f)
                    game.Screenshot("camera-ship");
                var (lens, chest) = (boat.ToLocalPoint(camera.Position), boat.ToLocalPoint(game.Me.GetLocation() + Vector3.UnitY));
                var sight = new Ray(lens, Vector3.Normalize(chest - lens));
                var blocked = hull.Contains(lens) || (sight.Hits(hull, out var distance) && distance < Vector3.Distance(lens, chest) - 0.3f);
                Assert.False(blocked, $"The ship's hull stands round or before the camera, looking at {yaw} degrees from {elevation} up, from {camera.Position} at {game.Me.GetLocation()}, hull {hull.Min}-{hull.Max}.");
            }
        }
    });

    [Fact]
    public Task On_the_bridge_no_corner_of_the_picture_reaches_into_its_railing() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Maths.ToRadians);
        var corner = camera.Near * MathF.Sqrt(1 + halfHeight * halfHeight * (1 + camera.Aspect * camera.Aspect));
        var worst = (Depth: 0f, At: "");
        var cut = new List<string>();
        var drawn = Scenes.Roots.Select(root => root.FindDescendant("still")).First(found => found != null)!;
        // Along the middle of the deck, and by one side of it near its end.
        foreach (var spot in new[] { new Vector3(-32, 0, 0), new Vector3(-36.5f, 0, 0.7f) })
        {
            game.WalkTo(spot);
            Assert.True(Picking.CastRay(drawn, new Ray(spot + (Vector3.UnitY * 3), -Vector3.UnitY), out _, 4), "The deck is not drawn under the player.");
            foreach (var elevation in new[] { 0.5f, 0.3f, 0.15f })
            {
                for (var yaw = 0f; yaw < 360; yaw += 15)
                {
                    (rig.Elevation, rig.Yaw) = (elevation, yaw);
                    game.Play(0.4);
                    if (spot.Z > 0 && yaw == 300 && elevation == 0.15f)
                        game.Screenshot("camera-railing");
                    var lens = camera.Node.Position;
                    foreach (var railing in Collisions.Overlapping(lens, lens, corner, Layers.All, triggers: false).Where(found => found.Node.Name == "bridge"))
                    {
                        var depth = corner - Vector3.Distance(lens, railing.ClosestPoint(lens));
                        if (depth > worst.Depth)
                            worst = (depth, $"looking at {yaw} degrees from {elevation} up by {spot}, the camera at {lens}");
                    }

                    // Nor does any corner reach into the railing as drawn, whatever its colliders say: nothing drawn lies within
                    // the corners' reach of the lens, the way the picture turns with the camera.
                    if (Around.Any(way => Picking.CastRay(drawn, new Ray(lens, way), out _, corner, camera)))
                        cut.Add($"{yaw} degrees from {elevation} up by {spot}, the camera at {lens}");
                }
            }
        }

        Assert.True(cut.Count == 0, $"The picture cuts into what is drawn looking at {string.Join(", ", cut)}.");
        Assert.True(worst.Depth < 0.02f, $"The picture reaches {worst.Depth:F2} m into the railing, {worst.At}.");
    });

    [Fact]
    public Task By_the_beachs_palms_the_camera_never_stands_among_a_palms_fronds() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        // A palm's crown stands over where its trunk leans to, 0.9 m out and 4.6 m up as drawn, by the size and facing of its foot.
        var palms = Scenes.Roots.SelectMany(root => root.GetAllBelow<BoxCollider>())
            .Where(foot => foot.Node.Name == "palm" && foot.Size.X is > 0.5f and < 0.7f).Take(3).ToList();
        Assert.NotEmpty(palms);
        var problems = new List<string>();
        foreach (var foot in palms)
        {
            var (scale, turn) = (foot.Size.X / 0.5f, foot.Node.Rotation);
            var ground = foot.Node.Position.WithY(foot.Bounds.Min.Y);
            var crown = Bounds.FromCorners(ground + turn * (new Vector3(0.9f, 4.0f, 0) * scale) - new Vector3(2, 0, 2) * scale,
                ground + turn * (new Vector3(0.9f, 4.9f, 0) * scale) + new Vector3(2, 0, 2) * scale);
            // Beside the trunk, and under the crown.
            foreach (var off in new[] { new Vector3(1.5f, 0, 1.5f), turn * new Vector3(0.9f * scale, 0, 0) + new Vector3(0.6f, 0, -0.8f) })
            {
                game.WalkTo((ground + off).WithY(0));
                foreach (var elevation in new[] { 0.5f, 0.7f, 0.85f })
                {
                    for (var yaw = 0f; yaw < 360; yaw += 30)
                    {
                        (rig.Elevation, rig.Yaw) = (elevation, yaw);
                        game.Play(0.4);
                        if (foot == palms[0] && off.Z < 0 && elevation == 0.85f && yaw == 0)
                            game.Screenshot("camera-palm");
                        if (crown.Contains(camera.Position))
                            problems.Add($"by the palm at {ground}, looking at {yaw} degrees from {elevation} up, the camera at {camera.Position}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, "The camera stands among a palm's fronds " + string.Join("; ", problems));
    });

    [Fact]
    public Task With_its_back_to_the_house_in_the_garden_the_camera_comes_closer_rather_than_looking_down_on_the_head() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var house = game.ToOwnHouse();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var problems = new List<string>();
        // In the garden a metre or two from the house's side wall, before it and by its front corner.
        foreach (var spot in new[] { new Vector3(1, 0, -2.3f), new Vector3(0.6f, 0, 1.5f) })
        {
            game.WalkTo(game.OnPlot(house, spot));
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                game.Play(0.6);
                if (spot.Z < 0 && yaw == 90)
                    game.Screenshot("camera-wall");
                var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                var near = Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
                if (down > 52 || near < 1.2f || HeadHidesTheWayAhead(game))
                    problems.Add($"by {spot} looking at {yaw} degrees the camera looks {down:F0} degrees down from {near:F1} m, or the head hides the way ahead");
            }
        }

        Assert.True(problems.Count == 0, "With its back to the house " + string.Join("; ", problems));
    });

    /// <summary>
    /// Where the kart is got out of by the capsule machines, between the signpost and the flower cart whose awning reaches to
    /// his shoulder, the camera behind him keeps its height and looks across the plaza as ever, where with the signpost before
    /// the lens it climbed over the awning to look 40 degrees down onto his head, his feet under the chat strip.
    /// </summary>
    [Fact]
    public Task By_the_flower_carts_awning_at_the_signpost_the_camera_never_climbs_to_look_down_on_the_head() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        const float Usual = 6, Steeper = 15;
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var problems = new List<string>();
        game.WalkTo(new Vector3(-5.7f, 0, -10.05f));
        game.Play(1);
        for (var yaw = 330f; yaw <= 360; yaw += 5)
        {
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            var steepest = float.NegativeInfinity;
            for (var waited = 0.0; waited < 2.5; waited += game.FrameSeconds)
            {
                game.Frames(1);
                steepest = MathF.Max(steepest, MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees);
            }

            if (yaw == 345)
                game.Screenshot("camera-by-the-flower-carts-awning");
            if (steepest > Usual + Steeper)
                problems.Add($"from {yaw} degrees it came round to {rig.Yaw:F0} and looked {steepest:F0} degrees down from {camera.Position}");
        }

        Assert.True(problems.Count == 0, "By the flower cart's awning " + string.Join("; ", problems));
    });

    [Fact]
    public Task A_lamp_post_between_the_camera_and_the_player_never_splits_the_player() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var lamp = new Vector3(-3.4f, 0, -33);
        var problems = new List<string>();
        // The player has walked on some way past the lamp from the beach, and the camera looks past the post from behind it,
        // the way the player goes.
        foreach (var (off, yaw) in new[] { (new Vector3(0, 0, 2.6f), 0f), (new Vector3(2.2f, 0, 1.2f), 60f), (new Vector3(-2.2f, 0, 1.2f), 300f) })
        {
            game.WalkTo(lamp + off);
            game.Me.SetInitPosition(lamp + off, yaw, true);
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            game.Play(0.6);
            if (yaw == 0)
                game.Screenshot("camera-lamp");
            var chest = game.Me.GetLocation() + Vector3.UnitY;
            var way = chest - camera.Position;
            if (Collisions.CastRay(new Ray(camera.Position, Vector3.Normalize(way)), out var hit, way.Length() - 0.3f, Layers.Mask("SlightScenery"), triggers: false))
                problems.Add($"from {yaw} degrees {hit.Collider!.Node.Name} stands between the camera at {camera.Position} and the player at {chest}");
            if (HeadHidesTheWayAhead(game))
                problems.Add($"from {yaw} degrees the player's head hides the way ahead");
        }

        Assert.True(problems.Count == 0, "The post splits the player, or the camera comes so near that the head hides all: " + string.Join("; ", problems));
    });

    [Fact]
    public Task Walking_forward_at_a_slant_keeps_the_cameras_heading_so_that_the_view_stays_put() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.WalkTo(new Vector3(0, 0, -14));
        game.Play(1);
        var heading = rig.Yaw;
        var until = Clock.Time + 1.6;
        game.WalkUntil(Vector2.Normalize(new Vector2(1, 1)), () => Clock.Time > until);
        game.Screenshot("camera-slant-walk");
        Assert.True(MathF.Abs(Maths.AngleBetween(heading, rig.Yaw)) < 2, $"The camera turned by {Maths.AngleBetween(heading, rig.Yaw):F1} degrees.");
    });

    [Fact]
    public Task Walking_sideways_with_the_stick_held_keeps_the_cameras_heading() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.WalkTo(new Vector3(0, 0, -14));
        game.Play(1);
        var problems = new List<string>();
        // The stick held right on the screen, then left, as one does to step along a bench or the jetty.
        foreach (var side in new[] { 1f, -1f })
        {
            var (heading, until) = (rig.Yaw, Clock.Time + 2.5);
            game.SteerUntil(() => new Vector2(side, 0), () => Clock.Time > until);
            if (side > 0)
                game.Screenshot("camera-sideways-walk");
            var turned = Maths.AngleBetween(heading, rig.Yaw);
            if (MathF.Abs(turned) > 3)
                problems.Add($"with the stick held {(side > 0 ? "right" : "left")} the view turned by {turned:F1} degrees");
            game.Play(0.5);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Beside_the_bakerys_oven_the_camera_never_looks_down_on_the_head() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var oven = SpotJourneys.Spot("oven");
        var problems = new List<string>();
        game.WalkTo(oven.ToWorldPoint(new(0, 0, 1.3f)));
        // Its box reaches 0.8 m to either side and 0.7 m before and behind: at its mouth, against each side and by its corners.
        foreach (var spot in new[] { new Vector3(0, 0, 1.05f), new Vector3(1.1f, 0, 0.2f), new Vector3(-1.1f, 0, 0), new Vector3(0, 0, -1.05f),
            new Vector3(-1.05f, 0, 0.95f), new Vector3(1.05f, 0, -0.95f) })
        {
            game.Me.SetInitPosition(oven.ToWorldPoint(spot).WithY(game.Me.GetLocation().Y), 0, true);
            game.Play(0.3);
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, oven.Euler.Y + yaw);
                game.Play(0.6);
                if (spot.X == 0 && spot.Z > 1 && yaw == 0)
                    game.Screenshot("camera-oven");
                var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                var near = Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
                if (down > 52 || near < 1.2f)
                    problems.Add($"by {spot} looking at {yaw} degrees round, the camera looks {down:F0} degrees down from {near:F1} m");
            }
        }

        Assert.True(problems.Count == 0, "By the oven " + string.Join("; ", problems));
    });

    [Fact]
    public Task In_the_pond_by_the_jetty_the_camera_stays_above_the_water() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var reach = NearCorner(camera);
        var jetty = SpotJourneys.Spot("jetty");
        var waters = Scenes.Roots.SelectMany(root => root.GetAllBelow<WaterVolume>()).ToList();
        var problems = new List<string>();
        game.WalkTo(jetty.ToWorldPoint(new(0, 0, -1.5f)));
        // Wading beside the jetty's deck and out by its end, the view dragged low and level.
        foreach (var spot in new[] { new Vector3(1.8f, 0, 1.6f), new Vector3(-1.8f, 0, 2.6f), new Vector3(0, 0, 5) })
        {
            game.Me.SetInitPosition(jetty.ToWorldPoint(spot), 0, true);
            game.Play(1);
            foreach (var elevation in new[] { 0f, 0.25f, 0.5f })
            {
                for (var yaw = 0f; yaw < 360; yaw += 45)
                {
                    (rig.Elevation, rig.Yaw) = (elevation, yaw);
                    game.Play(0.5);
                    if (spot.Z > 4 && elevation == 0 && yaw == 180)
                        game.Screenshot("camera-pond");
                    var lens = camera.Node.Position;
                    foreach (var water in waters.Where(water => water.Box.Bounds is var box && lens.X > box.Min.X && lens.X < box.Max.X
                        && lens.Z > box.Min.Z && lens.Z < box.Max.Z && lens.Y < water.SurfaceHeight + reach && lens.Y > box.Min.Y - 1))
                    {
                        problems.Add($"by {spot} looking at {yaw} degrees from {elevation} up, the lens at {lens} stands {water.SurfaceHeight - lens.Y:F2} m under {water.Node.Name}'s surface");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, "In the pond " + string.Join("; ", problems));
    });

    [Fact]
    public Task After_the_quests_go_to_the_baker_the_camera_stands_back_from_the_head_with_her_in_view() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Daily");
        game.ClickText("Weekly");
        game.ClickText("Go", inRowOf: "Buy five things at the bakery");
        game.WaitForText(NewPlayerSteps.Arrived);
        var camera = Global.cameraMgr.GetWorldCamera();
        var baker = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById).OfType<WorldNpcCreature>()
            .First(npc => npc.SiteId == 2);
        var problems = new List<string>();
        // Once the view has turned to show her, and a while on.
        foreach (var wait in new[] { 1, 1.5 })
        {
            game.Play(wait);
            var near = Vector3.Distance(camera.Node.Position, game.Me.GetLocation() + Vector3.UnitY);
            var seen = camera.WorldToViewport(baker.GetLocation() + Vector3.UnitY);
            var at = $"{wait} s on, the camera at {camera.Node.Position}, the player at {game.Me.GetLocation()}";
            if (near < 1.5f || HeadHidesTheWayAhead(game))
                problems.Add($"{at} stands {near:F1} m from the head");
            if (seen.Z <= 0 || seen.X is < 0.05f or > 0.95f || seen.Y is < 0.05f or > 0.95f)
                problems.Add($"{at} leaves the baker out of the picture");
        }

        game.Screenshot("camera-go-to-baker");
        Assert.True(problems.Count == 0, "After the walk to the baker " + string.Join("; ", problems));
    });

    [Fact]
    public Task On_the_quests_go_from_the_street_of_houses_round_the_cat_cafe_the_camera_never_looks_down_on_the_head() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // From the gateway the walk to the baker goes along the cat cafe's back and round its corner, where the camera's arm,
        // left behind him, runs into the cafe's wall.
        game.GoTo("Houses");
        game.CloseWhatPoppedUp();
        game.ClickText("Daily");
        game.WaitForText("Buy something at the bakery");
        game.Play(1);
        game.ClickText("Go", inRowOf: "Buy something at the bakery");
        var (worst, taken, inTown) = ((Down: 0f, Near: float.PositiveInfinity, At: ""), false, false);
        game.WaitFor(() =>
        {
            if (game.SeesText(NewPlayerSteps.Arrived))
                return true;
            if (Global.cameraMgr.GetWorldCamera() is not { } lens || lens == null || game.Me == null)
                return false;
            var (camera, me) = (lens.Node, game.Me.GetLocation());
            var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
            var near = Vector3.Distance(camera.Position, me + Vector3.UnitY);
            // In town from the gateway, at the east end of the lane.
            inTown |= me.X > 40;
            if (inTown && (down > worst.Down || near < worst.Near))
                worst = (MathF.Max(down, worst.Down), MathF.Min(near, worst.Near), $"the camera at {camera.Position}, the player at {me}");
            if (!taken && me.X < 5.9f && me.Z > 19 && me.Z < 22)
            {
                taken = true;
                game.Screenshot("camera-go-top");
            }
            return false;
        }, "the walk to the baker to end");

        Assert.True(taken, "The walk did not go round the cat cafe's corner");
        Assert.True(worst.Down <= 52 && worst.Near >= 1.2f,
            $"On the walk the camera looked {worst.Down:F0} degrees down, and came within {worst.Near:F1} m of the head, {worst.At}");
    });

    [Fact]
    public Task At_the_shooting_gallery_after_the_walk_from_the_beach_the_view_turned_round_never_settles_over_the_head() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // From where Go to leaves him on the sands he walks by the stick to the gallery's front and on to its side, by its
        // parasol, and turns the view round him there, an eighth at a time, rolling the wheel out and back at each.
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.Play(1);
        var gallery = SpotJourneys.Spot("gallery");
        foreach (var (spot, within) in new[] { (gallery.ToWorldPoint(new(0, 0, 3.5f)).WithY(0), 1.2f), (gallery.ToWorldPoint(new(2.5f, 0, 0)).WithY(0), 0.6f) })
        {
            for (var held = 0.0; held < 40 && (game.Me.GetLocation() - spot).WithY(0).Length() > within; held += 0.25)
                game.PushStickTowards(spot, 0.25);
        }
        var side = gallery.ToWorldPoint(new(2.5f, 0, 0)).WithY(0);
        Assert.True((game.Me.GetLocation() - side).WithY(0).Length() < 1.5f, $"The walk ended at {game.Me.GetLocation()}, short of the gallery's side");
        var openGround = new Vector2(Screen.Width * 0.6f, Screen.Height * 0.55f);
        var problems = new List<string>();
        (float Down, float Near) Camera()
        {
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            return (MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees, Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY));
        }

        for (var turn = 45; turn <= 360; turn += 45)
        {
            game.TurnView(45);
            game.Play(1.5);
            // Turned into the stall's side, the view first climbs over it and then comes round to where it has room.
            if (turn == 225)
                game.Screenshot("camera-gallery-top");
            var settled = Camera();
            game.Wheel(openGround, -3);
            game.Play(1.5);
            var wheeled = Camera();
            game.Wheel(openGround, 3);
            game.Play(1.5);
            if (MathF.Max(settled.Down, wheeled.Down) > 30 || MathF.Min(settled.Near, wheeled.Near) < 2.5f)
            {
                problems.Add($"turned {turn} degrees the camera settled {settled.Near:F1} m off looking {settled.Down:F0} degrees down, "
                    + $"and wheeled out {wheeled.Near:F1} m off looking {wheeled.Down:F0} down");
            }
        }

        Assert.True(problems.Count == 0, "Beside the gallery " + string.Join("; ", problems));
    });

    [Fact]
    public Task By_the_playgrounds_board_the_camera_never_looks_through_it_nor_stands_inside_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var sign = SceneObject.FindInScene("board_playground")!;
        // Its board in its own space, which faces +z, between its two posts.
        var board = Bounds.FromCorners(new Vector3(-0.9f, 0.45f, -0.05f), new Vector3(0.9f, 2.65f, 0.05f));
        var problems = new List<string>();
        foreach (var spot in new[] { new Vector3(0.3f, 0, 1.4f), new Vector3(-0.3f, 0, -1.4f) })
        {
            game.WalkTo(sign.ToWorldPoint(spot).WithY(0));
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                game.Play(0.6);
                if (spot.Z > 0 && yaw == 270)
                    game.Screenshot("camera-board");
                var (lens, chest) = (sign.ToLocalPoint(camera.Position), sign.ToLocalPoint(game.Me.GetLocation() + Vector3.UnitY));
                var sight = new Ray(lens, Vector3.Normalize(chest - lens));
                if (board.Grown(0.2f).Contains(lens) || (sight.Hits(board, out var distance) && distance < Vector3.Distance(lens, chest)))
                    problems.Add($"by {spot} looking at {yaw} degrees, the camera at {lens}");
                if (HeadHidesTheWayAhead(game))
                    problems.Add($"by {spot} looking at {yaw} degrees, the player's head hides the way ahead");
            }
        }

        Assert.True(problems.Count == 0, "The board stands round or before the camera, or the camera so near that the head hides all: " + string.Join("; ", problems));
    });

    [Fact]
    public Task By_the_parasol_at_the_beachs_extinguisher_post_the_camera_never_stands_in_its_canopy() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var reach = NearCorner(camera);
        var post = SpotJourneys.Spot("extinguisher_post");
        var parasol = Scenes.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.Name == "sun spot" && node.GetAllBelow<MeshRenderer>().Any())
            .MinBy(node => Vector3.Distance(node.Position, post.Position))!;
        // The canopy is a shell drawn round the parasol's upright by this outline (out, up), then leant 8 degrees about its own
        // z and set 0.1 m higher. The lens may stand under it, but neither in its hollow nor with a corner of the picture in it.
        Vector2[] outline = [new(1.45f, 2.05f), new(1.42f, 2.2f), new(0.8f, 2.55f), new(0, 2.72f)];
        var (ground, turn, lean) = (parasol.Position, parasol.Rotation, Quaternion.FromEuler(new Vector3(0, 0, -8)));
        bool InCanopy(Vector3 lens)
        {
            var local = lean.Inverted * (turn.Inverted * (lens - ground) - Vector3.UnitY * 0.1f);
            var at = new Vector2(local.WithY(0).Length(), local.Y);
            var gap = outline.Zip(outline.Skip(1)).Min(edge =>
            {
                var along = edge.Second - edge.First;
                var share = Math.Clamp(Vector2.Dot(at - edge.First, along) / along.LengthSquared(), 0, 1);
                return Vector2.Distance(at, edge.First + along * share);
            });
            var isInHollow = at.X < 1.45f && at.Y > 2.05f && at.Y < (at.X < 0.8f ? 2.72f - 0.17f * at.X / 0.8f : 2.55f - 0.35f * (at.X - 0.8f) / 0.62f);
            return gap < reach || isInHollow;
        }

        var problems = new List<string>();
        // Where one takes the extinguisher, the camera to the east, where it trails one who comes along the sands from the board.
        var atPost = post.ToWorldPoint(new(0, 0, 0.6f)).WithY(0);
        game.Me.SetInitPosition(atPost, -90, true);
        foreach (var elevation in new[] { 0.45f, 0.5f, 0.55f })
        {
            for (var yaw = 240f; yaw <= 300; yaw += 10)
            {
                (rig.Elevation, rig.Yaw) = (elevation, yaw);
                game.Play(1);
                if (elevation == 0.5f && yaw == 270)
                    game.Screenshot("camera-parasol");
                if (InCanopy(camera.Node.Position))
                    problems.Add($"at the post looking at {yaw} degrees from {elevation} up, the camera at {camera.Node.Position}");
            }
        }

        // Under its rim all round.
        var axis = ground.WithY(0);
        foreach (var spot in new[] { 0f, 120, 240 }.Select(bearing => axis + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * new Vector3(0, 0, 1.1f)))
        {
            game.Me.SetInitPosition(spot, 0, true);
            foreach (var elevation in new[] { 0.5f, 0.7f })
            {
                for (var yaw = 0f; yaw < 360; yaw += 30)
                {
                    (rig.Elevation, rig.Yaw) = (elevation, yaw);
                    game.Play(0.4);
                    if (InCanopy(camera.Node.Position))
                        problems.Add($"by {spot} looking at {yaw} degrees from {elevation} up, the camera at {camera.Node.Position}");
                }
            }
        }

        Assert.True(problems.Count == 0, $"The camera stands in the parasol at {ground}: " + string.Join("; ", problems));
    });

    [Fact]
    public Task Walking_round_the_shooting_gallery_the_camera_never_stands_inside_its_stall() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var gallery = SpotJourneys.Spot("gallery");
        // The stall in its own space, open to +z: from its back wall to its counter, between its sides, up to its gold sign.
        var stall = Bounds.FromCorners(new Vector3(-1.87f, 0, -2.45f), new Vector3(1.87f, 3.5f, 1.15f));
        var problems = new List<string>();
        // Beside it, behind it and by the front corners; from before the counter it may look out from within, over the counter.
        Vector3[] spots = [new(-2.5f, 0, 0), new(2.5f, 0, 0), new(-2.5f, 0, -1.5f), new(2.5f, 0, -1.5f),
            new(0.8f, 0, -3.2f), new(-2.4f, 0, 1.2f), new(2.4f, 0, 1.2f)];
        foreach (var spot in spots)
        {
            game.WalkTo(gallery.ToWorldPoint(spot).WithY(0));
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                game.Play(0.6);
                // By its side, with his back to it, once the view has settled.
                if (spot == spots[0] && yaw == 270)
                {
                    game.Play(1.5);
                    game.Screenshot("camera-gallery-side");
                }
                if (gallery.ToLocalPoint(camera.Position) is var lens && stall.Contains(lens))
                    problems.Add($"by {spot} looking at {yaw} degrees, the camera at {lens}");
            }
        }

        Assert.True(problems.Count == 0, "The camera stands inside the gallery's stall: " + string.Join("; ", problems));
    });

    [Fact]
    public Task Beside_the_shooting_gallery_under_a_parasol_the_camera_comes_round_rather_than_stay_in_the_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var gallery = SpotJourneys.Spot("gallery");
        var problems = new List<string>();
        // By the stall's side, where a parasol's pole and canopy stand right beside the head, the view turned all round.
        game.WalkTo(gallery.ToWorldPoint(new(2.5f, 0, 0)).WithY(0));
        for (var yaw = 0f; yaw < 360; yaw += 30)
        {
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            game.Play(2.5);
            var near = Vector3.Distance(camera.Position, rig.Follow!.Position);
            if (yaw == 90)
                game.Screenshot("camera-gallery-parasol");
            if (near < 1.5f)
                problems.Add($"turned to {yaw} degrees the camera stays {near:F2} m from the middle of the head");
        }

        Assert.True(problems.Count == 0, "By the gallery " + string.Join("; ", problems));
    });

    [Fact]
    public Task By_the_house_number_sign_the_camera_never_stands_in_its_board_nor_climbs_over_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var house = game.ToOwnHouse();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var reach = NearCorner(camera);
        var problems = new List<string>();
        // The board on its post by the path, in the space of its writing, which faces the house.
        var plot = Global.housecityMgr.GetBuildingPos(house.GetHouseIndex())!;
        var sign = Scenes.Roots.SelectMany(root => root.GetAllBelow<Panel>()).Select(panel => panel.Node).Where(node => node.Name == "sign")
            .MinBy(node => Vector3.Distance(node.Position, plot.Position))!;
        var board = Bounds.FromCorners(new Vector3(-0.75f, -0.4f, -0.1f), new Vector3(0.75f, 0.4f, 0.1f));
        Vector3 OnBoard(Vector3 point) => sign.ToLocalPoint(point) * sign.WorldScale.X;
        // On the path before it, farther out, and beside each end of the board.
        foreach (var spot in new[] { new Vector3(-0.6f, 0, 2.8f), new Vector3(-0.3f, 0, 3.8f), new Vector3(-2.1f, 0, 1.9f), new Vector3(0.9f, 0, 1.9f) })
        {
            game.Me.SetInitPosition(plot.ToWorldPoint(spot), 0, true);
            game.Play(0.5);
            foreach (var elevation in new[] { 0.4f, 0.5f, 0.6f })
            {
                for (var yaw = 0f; yaw < 360; yaw += 30)
                {
                    (rig.Elevation, rig.Yaw) = (elevation, yaw);
                    game.Play(0.6);
                    if (spot.Z > 3 && elevation == 0.5f && yaw == 0)
                        game.Screenshot("camera-house-sign");
                    var (lens, chest) = (OnBoard(camera.Node.Position), OnBoard(game.Me.GetLocation() + Vector3.UnitY));
                    var sight = new Ray(lens, Vector3.Normalize(chest - lens));
                    var down = MathF.Asin(-camera.Node.Forward.Y) * Maths.ToDegrees;
                    // A board just before the player, closer than the camera comes with room for its lens, is passed as a post is.
                    var isBefore = sight.Hits(board, out var distance) && distance < Vector3.Distance(lens, chest) - 1.7f;
                    if (board.Grown(reach).Contains(lens) || isBefore || down > 52)
                        problems.Add($"by {spot} looking at {yaw} degrees from {elevation} up, the camera at {lens} looks {down:F0} degrees down");
                }
            }
        }

        Assert.True(problems.Count == 0, "By the house's sign, the board stands round or before the camera or it climbs: " + string.Join("; ", problems));
    });

    [Fact]
    public Task On_a_walk_past_the_plazas_shops_the_camera_keeps_its_distance_and_out_of_their_roofs() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var problems = new List<string>();
        // The shops stand round the plaza 15.5 m out, facing its middle, with their awnings and eaves over the way before them.
        static Vector3 Around(float bearing, float distance) =>
            new(distance * MathF.Sin(bearing * Maths.ToRadians), 0, distance * MathF.Cos(bearing * Maths.ToRadians));
        var nearest = float.PositiveInfinity;
        string[] names = ["books", "fish", "flowers", "bakery", "cat cafe", "boutique", "toys", "sweets"];
        // The solid of a shop's walls and roof, which reaches 0.5 m before its front, in its own space, which faces +z; the
        // awning hangs before the front from 3.15 m up to 2.55 m, 1.3 m out.
        var shops = Scenes.Roots.SelectMany(root => root.GetAllBelow<BoxCollider>())
            .Where(solid => names.Contains(solid.Node.Name) && solid.Node.Layer == Layers.Default).ToList();
        Assert.Equal(names.Length, shops.Count);
        Bounds Awning(BoxCollider shop) => Bounds.FromCorners(
            new(-2.75f, 2.55f - shop.Size.Y / 2, shop.Size.Z / 2 - 0.5f), new(2.75f, 3.15f - shop.Size.Y / 2, shop.Size.Z / 2 + 0.8f));
        foreach (var (from, to) in new[] { (-80f, 30f), (30f, -80f), (60f, 120f) })
        {
            game.WalkTo(Around(from, 12.6f));
            game.Play(1);
            bool? hasArrived = null;
            var steps = Enumerable.Range(1, 6).Select(step => Around(from + (to - from) * step / 6, step % 2 == 0 ? 12.6f : 13.4f)).ToList();
            foreach (var step in steps)
            {
                hasArrived = null;
                game.Me.procMove(step, arrived => hasArrived = arrived);
                game.WaitFor(() =>
                {
                    var chest = game.Me.GetLocation() + Vector3.UnitY;
                    var near = Vector3.Distance(camera.Position, chest);
                    if (near < nearest)
                    {
                        nearest = near;
                        if (near < 1.2f)
                        {
                            problems.Add($"walking from {from} to {to} degrees round, the camera came {near:F2} m from the chest at {chest}");
                            game.Screenshot("camera-shops-near");
                        }
                    }

                    foreach (var shop in shops.Where(shop => Awning(shop).Contains(shop.Node.ToLocalPoint(camera.Position))))
                        problems.Add($"walking from {from} to {to} degrees round, the camera stood in the awning of the {shop.Node.Name} shop at {camera.Position}");
                    return hasArrived != null;
                }, "the walk along the shops");
                if (from < 0 && step == steps[2])
                    game.Screenshot("camera-shops");
            }
        }

        Assert.True(problems.Count == 0, "Past the shops " + string.Join("; ", problems));
    });

    /// <summary>
    /// Looks all round, high and low, for as long as the wheel takes to turn once, so that cabins come by every view; in frames
    /// of one fixed step and of several, as on a slow machine, where a cabin moves farther between the camera's looks.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public Task Off_the_big_wheel_the_camera_never_stands_in_its_frame_nor_in_a_cabin(int stepsAFrame) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        const float Turn = 60, Look = 0.5f;
        const int Yaws = 12;
        game.WalkTo(new(20, 0, 0));
        RideJourneys.TakeSeat(game, "big_wheel", "camera-wheel-button");
        game.Play(2);
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        game.FrameSeconds = stepsAFrame * Clock.FixedStep;
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var reach = NearCorner(camera);
        var wheel = RideJourneys.Ride("big_wheel");
        var hub = wheel.FindDescendant("wheel")!;
        var cabins = Enumerable.Range(0, 6).Select(i => wheel.FindDescendant($"cabin_{i}")!).ToList();
        var problems = new List<string>();
        void Check(string at)
        {
            // The rims run 3.6 m round the hub, 0.8 m to each side of its middle, with the spokes between them.
            var lens = hub.ToLocalPoint(camera.Node.Position);
            if (MathF.Abs(lens.Z) < 0.88f + reach && lens.WithZ(0).Length() < 3.68f + reach)
                problems.Add($"in the wheel's frame {at}, the camera at {camera.Node.Position}, the player at {game.Me.GetLocation()}");
            // A cabin hangs under its hanger, from its roof down to its tub. The camera may pass under or beside one as close as
            // it likes, so long as the picture's nearest slice keeps out of it, so that it never shows a cabin cut open.
            foreach (var cabin in cabins)
            {
                var bounds = cabin.Get<MeshRenderer>()!.Mesh!.Bounds;
                if (NearSlice(camera).Any(point => bounds.Contains(cabin.ToLocalPoint(point))))
                    problems.Add($"in {cabin.Name} {at}, the camera at {camera.Node.Position}");
            }
        }

        for (var i = 0; i < 10; i++)
        {
            game.Play(0.2);
            Check($"{i * 0.2 + 0.2:F1} s after getting off");
        }

        var elevations = new[] { 0.5f, 0.7f };
        var rounds = (int)MathF.Ceiling(Turn / (elevations.Length * Yaws * Look));
        for (var round = 0; round < rounds; round++)
        {
            foreach (var elevation in elevations)
            {
                for (var yaw = 0f; yaw < 360; yaw += 360f / Yaws)
                {
                    (rig.Elevation, rig.Yaw) = (elevation, yaw);
                    game.Play(Look);
                    if (round == 0 && elevation == 0.5f && yaw == 60 && stepsAFrame == 1)
                        game.Screenshot("camera-wheel-by-ship");
                    WaitUntilAtRest(game, camera);
                    if (round == 0 && elevation == 0.5f && yaw == 300)
                        game.Screenshot("camera-wheel");
                    Check($"looking at {yaw} degrees from {elevation} up in round {round + 1}");
                }
            }
        }

        Assert.True(problems.Count == 0, "By the big wheel the camera stands " + string.Join("; ", problems));
    });

    [Fact]
    public Task At_the_foot_of_the_slides_ladder_the_camera_keeps_a_view_of_the_player_from_behind() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new(20, 0, 0));
        var slide = RideJourneys.Ride("slide");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var problems = new List<string>();
        // Where the seat is taken, facing the ladder, and a little to each side of it.
        foreach (var spot in new[] { new Vector3(-2.7f, 0, 0), new Vector3(-2.6f, 0, 0.8f), new Vector3(-2.6f, 0, -0.8f) })
        {
            game.WalkTo(slide.ToWorldPoint(spot));
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, slide.Euler.Y + 90 + yaw);
                game.Play(0.6);
                if (spot.Z == 0 && yaw == 180)
                    game.Screenshot("camera-slide-ladder");
                var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                var height = camera.Position.Y - game.Me.GetLocation().Y;
                if (down > 52 || height > 4)
                    problems.Add($"by {spot} looking at {yaw} degrees round from the ladder, the camera {height:F1} m up looks {down:F0} degrees down");
            }
        }

        Assert.True(problems.Count == 0, "At the ladder " + string.Join("; ", problems));
    });

    [Fact]
    public Task The_wheel_brings_the_camera_closer_and_farther_at_the_slope_it_looks_down_at_and_never_tips_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var openGround = new Vector2(Screen.Width * 0.6f, Screen.Height * 0.55f);
        float Down() => MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
        float Slope() => MathF.Atan2(camera.Position.Y - game.Me.GetLocation().Y - 1, (camera.Position - game.Me.GetLocation()).WithY(0).Length()) * Maths.ToDegrees;
        float Near() => Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
        game.Screenshot("camera-beach");
        var (down, slope, near) = (Down(), Slope(), Near());
        var problems = new List<string>();
        foreach (var (notches, picture) in new[] { (6, "camera-zoom-in"), (-12, "camera-zoom-out") })
        {
            for (var i = 0; i < Math.Abs(notches); i++)
                game.Wheel(openGround, Math.Sign(notches));
            game.Play(1.5);
            game.Screenshot(picture);
            var at = $"after {notches} notches the camera {Near():F1} m off, {Slope():F0} degrees up, looks {Down():F0} degrees down";
            if (notches > 0 ? Near() > near - 1 : Near() < near + 1)
                problems.Add($"it did not come {(notches > 0 ? "closer" : "farther")} than {near:F1} m, {at}");
            // Closer in it may look down a little more, over the head at the way ahead, but neither from above nor up from the sand.
            if (MathF.Abs(Down() - down) > 15 || MathF.Abs(Slope() - slope) > 15 || Down() < 0)
                problems.Add($"it tipped from {slope:F0} degrees up looking {down:F0} down, {at}");
        }

        Assert.True(problems.Count == 0, "At the beach " + string.Join("; ", problems));
    });

    [Fact]
    public Task A_rider_of_the_big_wheel_is_seen_past_its_rims_and_legs_rather_than_through_their_spokes() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new(20, 0, 0));
        RideJourneys.TakeSeat(game, "big_wheel", "camera-wheel-ride-button");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var wheel = RideJourneys.Ride("big_wheel");
        var hub = wheel.FindDescendant("wheel")!;
        var cabins = Enumerable.Range(0, 6).Select(i => wheel.FindDescendant($"cabin_{i}")!).ToList();
        var reach = NearCorner(Global.cameraMgr.GetWorldCamera());
        // The spoked rims, 3.6 m round, 0.8 m to each side of the wheel's middle; the legs, from their feet up to the hub.
        var legs = new[] { -1f, 1f }.SelectMany(side => new[] { -1f, 1f }.Select(end => (Foot: new Vector3(end * 2.1f, 0, side * 1.25f), Top: new Vector3(0, 6.4f, side))));
        var problems = new List<string>();
        var (start, shots, turned, spoke) = (Clock.Time, 0, 0f, hub.Up);
        // Once round, wherever the cabin was when the player got in.
        while (turned < 370 && game.Me.GetIsInBuildingInteractive())
        {
            game.Play(0.5);
            (turned, spoke) = (turned + MathF.Acos(Math.Clamp(Vector3.Dot(spoke, hub.Up), -1, 1)) * Maths.ToDegrees, hub.Up);
            Assert.True(Clock.Time < start + 300, $"The wheel turned only {turned:F0} degrees in five minutes.");
            var (lens, aim) = (hub.ToLocalPoint(camera.Position), hub.ToLocalPoint(rig.Follow!.Position));
            var at = $"{Clock.Time - start:F1} s into the ride, the camera at {camera.Position}, the rider at {rig.Follow.Position}";
            if (MathF.Abs(lens.Z) < 0.88f + reach && lens.WithZ(0).Length() < 3.68f + reach)
                problems.Add($"from inside the wheel, {at}");
            var own = cabins.MinBy(cabin => Vector3.Distance(cabin.Position, rig.Follow.Position))!;
            foreach (var cabin in cabins.Where(cabin => cabin != own))
            {
                var (from, to) = (cabin.ToLocalPoint(camera.Position), cabin.ToLocalPoint(rig.Follow.Position));
                if (new Ray(from, Vector3.Normalize(to - from)).Hits(cabin.Get<MeshRenderer>()!.Mesh!.Bounds, out var distance) && distance < Vector3.Distance(from, to))
                    problems.Add($"through {cabin.Name}, {at}");
            }

            foreach (var rim in new[] { -0.8f, 0.8f })
            {
                var share = (rim - lens.Z) / (aim.Z - lens.Z);
                if (share is > 0 and < 1 && Vector3.Lerp(lens, aim, share).WithZ(0).Length() < 3.7f)
                    problems.Add($"through the rim at {rim}, {at}");
            }

            var (lensOnFrame, aimOnFrame) = (wheel.ToLocalPoint(camera.Position), wheel.ToLocalPoint(rig.Follow.Position));
            if (legs.Any(leg => Gap(lensOnFrame, aimOnFrame, leg.Foot, leg.Top) < 0.15f))
                problems.Add($"through a leg, {at}");
            if (turned > shots * 72)
                game.Screenshot($"camera-wheel-ride-{shots++}");
        }

        Assert.True(game.Me.GetIsInBuildingInteractive(), "The player was put off the wheel.");
        Assert.True(problems.Count == 0, "On the big wheel the camera looks " + string.Join("; ", problems));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task On_either_seat_of_the_swing_the_camera_follows_the_rider_steadily_from_behind_or_before_him(int seat) =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
        {
            var swing = RideJourneys.Ride("swing");
            var board = swing.FindDescendant($"seat_{seat}")!.Parent!;
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            float Down() => MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
            float Tipped() => MathF.Atan2(Vector3.Dot(board.Up, swing.Forward), Vector3.Dot(board.Up, swing.Up)) * Maths.ToDegrees;
            game.WalkTo(swing.FindDescendant($"standon_{seat}")!.Position);
            var button = game.WaitFor(() => RideJourneys.SeatButtonOf("swing"), "the seat's button");
            game.Play(0.3);
            game.Click(button.Node.Find("node/bgsp")!);
            game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
            var problems = new List<string>();
            // From behind the rider, through the frame, and from before him, straight on and at a slant.
            foreach (var (side, turn) in new[] { -1f, 1f }.SelectMany(side => new[] { 0f, 20f, -20f, 40f, -40f }.Select(turn => (side, turn))))
            {
                var from = (Quaternion.FromEuler(new Vector3(0, turn, 0)) * swing.Forward.WithY(0).Normalized) * (side * 6);
                rig.Yaw = rig.YawFor(rig.Follow!.Position + from);
                game.Play(1.5);
                var at = $"on seat {seat}, the camera {(side < 0 ? "behind" : "before")} the swing turned {turn} degrees";
                var (lowest, highest, last, jump) = (Down(), Down(), Down(), 0f);
                // Pushed on with each swing, as a player works the stick, until the seat swings well up.
                var (angle, widest, start) = (Tipped(), 0f, Clock.Time);
                game.SteerUntil(() =>
                {
                    var (was, now) = (angle, angle = Tipped());
                    return widest > 45 ? Vector2.Zero : Vector2.UnitY * (now >= was ? -1 : 1);
                }, () =>
                {
                    widest = MathF.Max(widest, MathF.Abs(angle));
                    (lowest, highest) = (MathF.Min(lowest, Down()), MathF.Max(highest, Down()));
                    (jump, last) = (MathF.Max(jump, MathF.Abs(Down() - last)), Down());
                    return Clock.Time > start + 6;
                });
                if (turn == -40)
                    game.Screenshot($"camera-swing-seat-{seat}-{(side < 0 ? "behind" : "before")}");
                at += $", the seat swinging up to {widest:F0} degrees,";
                if (highest > 50)
                    problems.Add($"{at} it looked {highest:F0} degrees down onto the head");
                if (highest - lowest > 20)
                    problems.Add($"{at} it tipped from {lowest:F0} to {highest:F0} degrees down with the seat");
                if (jump > 8)
                    problems.Add($"{at} its look tipped by {jump:F0} degrees in a frame");
                game.Play(4);
            }

            Assert.True(problems.Count == 0, "On the swing " + string.Join("; ", problems));
        });

    [Fact]
    public Task Seated_on_the_swinging_ship_the_camera_follows_the_rider_steadily_from_either_side_past_its_frame() =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
        {
            var (ship, rig, camera) = SeatedOnTheShip(game, "camera-ship-ride-seat");
            var boat = ship.FindDescendant("boat")!;
            float Down() => MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
            var problems = new List<string>();
            // From across the ship on either side, where the frame's legs stand between, and at a slant along it.
            foreach (var turn in new[] { 90f, -90f, 45f, -45f })
            {
                var from = Quaternion.FromEuler(new Vector3(0, turn, 0)) * ship.Forward.WithY(0).Normalized * -6;
                rig.Yaw = rig.YawFor(rig.Follow!.Position + from);
                game.Play(0.6);
                // Through three seconds of the ship's swinging well out, whenever that comes.
                var (highest, nearest, swung, until) = (0f, float.MaxValue, 0f, Clock.Time + 20);
                while (swung < 3 && Clock.Time < until && game.Me.GetIsInBuildingInteractive())
                {
                    game.Play(0.1);
                    if (MathF.Abs(Maths.AngleBetween(0, boat.LocalEuler.X)) < 10)
                        continue;

                    swung += 0.1f;
                    (highest, nearest) = (MathF.Max(highest, Down()), MathF.Min(nearest, Vector3.Distance(camera.Position, rig.Follow.Position)));
                    if (turn == 90 && swung is > 1.5f and < 1.61f)
                        game.Screenshot("camera-ship-ride-across");
                }

                var at = $"turned {turn} degrees off the ship's length, through {swung:F1} s of its swinging";
                if (highest > 35)
                    problems.Add($"{at} the camera looked {highest:F0} degrees down onto the head");
                if (nearest < 2.5f)
                    problems.Add($"{at} the camera came in to {nearest:F1} m of the rider");
            }

            Assert.True(game.Me.GetIsInBuildingInteractive(), "The player was put off the ship.");
            Assert.True(problems.Count == 0, "On the ship " + string.Join("; ", problems));
        });

    [Fact]
    public Task Off_the_swinging_ship_the_camera_comes_round_behind_the_player_at_its_usual_height() =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
        {
            var (ship, rig, camera) = SeatedOnTheShip(game, "camera-ship-off-seat");
            // Looking at the rider from across the ship, beyond it from where he gets off, so that the ship stands between.
            rig.Yaw = rig.YawFor(rig.Follow!.Position - ship.Right.WithY(0).Normalized * 6);
            game.Play(1);
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            game.Play(2);
            game.Screenshot("camera-ship-off");
            var (down, near) = (MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees, Vector3.Distance(camera.Position, rig.Follow.Position));
            var aside = MathF.Abs(Maths.AngleBetween(game.Me.GetForward().Yaw, camera.Forward.Yaw));
            Assert.True(down < 20 && near > 4 && aside < 20,
                $"Off the ship the camera {near:F1} m off looks {down:F0} degrees down, {aside:F0} degrees off the way the player faces.");
        });

    /// <summary>Takes a seat on the swinging ship, and gives the ship, the rig and the camera.</summary>
    private static (SceneObject Ship, OrbitRig Rig, SceneObject Camera) SeatedOnTheShip(Game game, string picture)
    {
        game.WalkTo(new Vector3(41.8f, 0, 0.5f));
        RideJourneys.TakeSeat(game, "pirate_ship", picture);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        return (RideJourneys.Ride("pirate_ship"), rig, Global.cameraMgr.GetWorldCamera().Node);
    }

    /// <summary>
    /// Whether the player's head, where the camera has come so close that it fills a third of the picture's height, covers the
    /// middle of the picture a little below its centre, where the ground ahead of the player shows.
    /// </summary>
    private static bool HeadHidesTheWayAhead(Game game)
    {
        const float HeadRadius = 0.3f;
        var camera = Global.cameraMgr.GetWorldCamera();
        var body = game.Me.p_Model.p_mainModel!.Renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));
        var head = body.Center with { Y = body.Max.Y - HeadRadius };
        var (middle, top) = (camera.WorldToViewport(head), camera.WorldToViewport(head + camera.Node.Up * HeadRadius));
        if (middle.Z <= 0)
            return false;

        // In heights of the picture, from its bottom left.
        var aspect = camera.Aspect;
        var (at, ahead) = (new Vector2(middle.X * aspect, middle.Y), new Vector2(0.5f * aspect, 0.3f));
        var radius = top.Y - middle.Y;
        return radius > 0.15f && Vector2.Distance(at, ahead) < radius;
    }

    /// <summary>About how near two lines from point to point come, to a hundredth of the first.</summary>
    private static float Gap(Vector3 from, Vector3 to, Vector3 start, Vector3 end) => Enumerable.Range(0, 101).Min(step =>
    {
        var point = Vector3.Lerp(from, to, step / 100f);
        var share = Math.Clamp(Vector3.Dot(point - start, end - start) / (end - start).LengthSquared(), 0, 1);
        return Vector3.Distance(point, Vector3.Lerp(start, end, share));
    });

    /// <summary>
    /// Plays until the camera, which jumps in at once before what comes in its way and eases back out past what it may pass
    /// through, has come to rest where it stands.
    /// </summary>
    private static void WaitUntilAtRest(Game game, Camera camera)
    {
        const float Resting = 0.2f;
        var last = new Vector3(float.PositiveInfinity);
        game.WaitFor(() =>
        {
            var moved = Vector3.Distance(last, camera.Node.Position);
            last = camera.Node.Position;
            return moved < Resting * game.FrameSeconds;
        }, "the camera to come to rest");
    }

    /// <summary>
    /// Points of the slice of space that the picture shows nearest, between the lens and its near plane, and the near plane
    /// itself, corners and all: what one of them lies in shows cut open, or from inside.
    /// </summary>
    private static IEnumerable<Vector3> NearSlice(Camera camera)
    {
        const int Steps = 2;
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Maths.ToRadians) * camera.Near;
        var (lens, halfWidth) = (camera.Node, halfHeight * camera.Aspect);
        yield return lens.Position;
        for (var depth = 1; depth <= Steps; depth++)
        {
            for (var x = -Steps; x <= Steps; x++)
            {
                for (var y = -Steps; y <= Steps; y++)
                {
                    var onPlane = new Vector3(halfWidth * x / Steps, halfHeight * y / Steps, camera.Near);
                    yield return lens.Position + lens.Rotation * (onPlane * depth / Steps);
                }
            }
        }
    }

    // Ways out from a point to the corners, edges and faces of a cube round it.
    private static readonly Vector3[] Around = [.. Enumerable.Range(0, 27).Select(i => new Vector3((i % 3) - 1, (i / 3 % 3) - 1, (i / 9) - 1))
        .Where(way => way != Vector3.Zero).Select(Vector3.Normalize)];

    /// <summary>How far the corners of the picture's near plane stand from the lens.</summary>
    private static float NearCorner(Camera camera)
    {
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Maths.ToRadians);
        return camera.Near * MathF.Sqrt(1 + halfHeight * halfHeight * (1 + camera.Aspect * camera.Aspect));
    }
}
