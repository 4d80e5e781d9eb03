using System.Numerics;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>What stands between the camera and the player, close enough to the player that the camera passes it, fades.</summary>
public class CameraSightJourneys
{
    // The share of the player's own pixels that a faded thing before him may change, beyond what a frame changes: his edges.
    private const double VeiledAtMost = 0.03;

    // The share of the picture over which the words of a faded board seen from behind may show, and over which they show at the
    // least seen from before it.
    private const double MirroredWords = 0.001, WordsRead = 0.003;

    [Fact]
    public Task Posts_poles_legs_and_bunting_between_the_camera_and_the_player_fade_and_come_back() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var (wheel, slide) = (RideJourneys.Ride("big_wheel"), RideJourneys.Ride("slide"));
        var lamp = new Vector3(-3.4f, 0, -33);
        var problems = new List<string>();

        // Where the player stands, the headings from which the camera looks, how high it is, and what should hide him.
        (string Name, Vector3 Spot, float[] Yaws, float Elevation, string Thing)[] moments =
        [
            ("camera-lamp-post", lamp + new Vector3(0, 0, 0.8f), [0], 0.5f, "lamp"),
            ("camera-capsule-poles", new Vector3(-4.1f, 0, -26.6f), [270, 240, 300], 0.5f, "gateway"),
            ("camera-slide-posts", slide.ToWorldPoint(new Vector3(-2.7f, 0, 0)), [slide.Euler.Y + 270, slide.Euler.Y + 240, slide.Euler.Y + 300], 0.5f, "tower"),
            ("camera-wheel-legs", wheel.ToWorldPoint(new Vector3(1.3f, 0, 1.9f)), [.. Enumerable.Range(0, 12).Select(step => step * 30f)], 0.5f, "stand"),
            ("camera-bunting", new Vector3(10.2f, 0, 0), [270, 260, 280], 0.85f, "bunting"),
        ];
        foreach (var (name, spot, yaws, elevation, thing) in moments)
        {
            if (thing == "tower")
                game.WalkTo(new(20, 0, 0));
            game.WalkTo(spot);
            var hidden = Nearest(thing, spot);
            foreach (var yaw in yaws)
            {
                (rig.Elevation, rig.Yaw) = (elevation, yaw);
                game.Play(0.8);
                // What the swinging ship carries out of the way is left to come back, a frame at a time.
                var shown = Enumerable.Range(0, view.FadingCount).Select(view.FadingAt).ToDictionary(renderer => renderer, view.ShareShown);
                game.Frames(1);
                CheckOnlyWhatHides(view, camera.Position, $"at {spot} looking at {yaw} degrees", problems, shown);
                if (view.ShareShown(hidden) < 0.5f)
                    break;
            }

            if (view.ShareShown(hidden) < 0.5f)
            {
                game.Screenshot(name);
                CheckOnlyThePartInTheWay(view, camera.Position, PartsOf(thing, hidden), $"at {spot}", problems);
            }
            else
            {
                problems.Add($"at {spot} the {thing} never faded, looking from {string.Join(", ", yaws)} degrees");
            }

            var others = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Where(other => IsPartOf(other, thing) && other != hidden);
            if (others.FirstOrDefault(other => view.ShareShown(other) < 1 && !Crosses(view, camera.Position, other.Bounds)) is { } beside)
                problems.Add($"at {spot} another {thing} at {beside.Bounds.Center}, beside the line of sight, fades as the one in the way does");
        }

        // Once the player steps away from it, the lamp post comes back whole.
        game.WalkTo(lamp + new Vector3(0, 0, 0.8f));
        (rig.Elevation, rig.Yaw) = (0.5f, 0);
        game.Play(0.8);
        game.Me.SetInitPosition(lamp + new Vector3(4, 0, 0.8f), 0, true);
        game.Play(0.8);
        if (view.ShareShown(Nearest("lamp", lamp)) < 1)
            problems.Add("the lamp post stays faded once the player has stepped away from it");

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task A_lamp_post_that_fades_between_the_camera_and_the_player_is_drawn_beside_him_and_never_over_him() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The player just beyond a lamp post, the camera behind him: the post fades, and was laid over him as a see-through
        // band down his body, where he should be seen whole and the faded post beside him alone.
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var spot = new Vector3(-3.4f, 0, -32.2f);
        game.WalkTo(spot);
        (rig.Elevation, rig.Yaw) = (0.5f, 0);
        rig.CancelRecentring();
        game.Play(1);
        var lamp = Nearest("lamp", spot);
        Assert.True(view.ShareShown(lamp) < 1, "The lamp post between the camera and the player stays whole");
        var seen = game.Screenshot("faded-lamp-over-the-player");

        // His own pixels: where the picture differs with his body hidden. Of these, the share that the post changes.
        var body = game.Me.p_Model.p_mainModel!.Renderers.Where(renderer => renderer.Enabled).ToList();
        body.ForEach(renderer => renderer.Enabled = false);
        var hidden = game.Look();
        body.ForEach(renderer => renderer.Enabled = true);
        lamp.Node.Active = false;
        var unveiled = game.Look();
        lamp.Node.Active = true;
        var again = game.Look();
        var (veiled, still) = (seen.DifferenceFrom(unveiled, seen, hidden), seen.DifferenceFrom(again, seen, hidden));
        Assert.True(veiled <= still + VeiledAtMost, $"The faded lamp post changes {veiled:P1} of the player's own pixels, where a frame changes {still:P1}");
    });

    [Fact]
    public Task The_words_of_a_board_faded_before_the_lens_read_from_before_it_and_never_show_mirrored_from_behind_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The player just beyond the playground's board, the camera looking at him through it, which fades: from behind it, its
        // words showed through it mirrored, drawn before the board's own surfaces were; from before it they still read.
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var board = Nearest("sign", new(31.6f, 0, -3.4f));
        var words = board.Node.Parent!.Find("Canvas")!;
        var problems = new List<string>();
        game.WalkTo(new(20, 0, 0));
        foreach (var (side, spot, yaw) in new[] { ("behind", new Vector3(31.1f, 0, -3.2f), 270f), ("before", new Vector3(32.1f, 0, -3.2f), 90f) })
        {
            game.WalkTo(spot);
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            rig.CancelRecentring();
            game.Play(1);
            if (view.ShareShown(board) >= 1)
            {
                problems.Add($"from {side} the board between the camera and the player stays whole");
                continue;
            }

            var with = game.Screenshot($"faded-board-words-{side}");
            words.Active = false;
            var without = game.Look();
            words.Active = true;
            var again = game.Look();
            // The share of the picture that the words change and that the next frame, as the big wheel turns, leaves alone.
            var shown = with.DifferenceFrom(without) * (1 - again.DifferenceFrom(with, with, without));
            if (side == "behind" && shown > MirroredWords)
                problems.Add($"from behind the faded board its words show over {shown:P2} of the picture");
            if (side == "before" && shown < WordsRead)
                problems.Add($"from before the faded board its words show over no more than {shown:P2} of the picture");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task A_lamp_post_a_palm_balloons_and_bunting_close_before_the_lens_fade_though_they_stand_beside_the_way_to_the_player() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var problems = new List<string>();
        // Where the player stands and the heading from which the camera looks: two steps beyond a lamp on the beach, which stands
        // beside him in the middle of the picture; by a palm's trunk that stands at the picture's edge; before the baker's stall
        // with a bunch of balloons by the lens; and on the playground's path south, under the bunting by the lens.
        (string Name, Vector3 Spot, float Yaw, string Thing)[] moments =
        [
            ("camera-lens-lamp", new(-22, 0, -37), 195, "lamp"),
            ("camera-lens-palm", new(-11, 0, -36), 175, "palm"),
            ("camera-lens-balloons", new(-5.71f, 0, 8.11f), 205, "balloons"),
            ("camera-lens-bunting", new(32.6f, 0, -8.4f), 180, "bunting"),
        ];
        foreach (var (name, spot, yaw, thing) in moments)
        {
            game.Me.SetInitPosition(spot, yaw, true);
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            game.Play(1);
            game.Screenshot(name);
            var lens = camera.Position;
            // Of a thing drawn in pieces, as a palm's trunk and crown, the piece by the lens fades, and the rest may stay.
            var near = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>())
                .Where(part => IsPartOf(part, thing) && part.Mesh != null && IsInThePicture(part, lens)).ToList();
            if (near.Count == 0)
                problems.Add($"at {spot} no {thing} is in the picture");
            else if (near.All(part => view.ShareShown(part) >= 1))
                problems.Add($"at {spot} the {thing} {near.Min(part => Reach(part, lens)):F2} m from the lens stays whole");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));

        bool IsInThePicture(MeshRenderer part, Vector3 lens) => Global.cameraMgr.GetWorldCamera().WorldToViewport(part.Bounds.Center) is var seen
            && seen.Z > 0 && Reach(part, lens) < 3.5f && part.Mesh!.Positions.Select(point => Global.cameraMgr.GetWorldCamera().WorldToViewport(part.Node.ToWorldPoint(point)))
                .Any(point => point.Z > 0 && point.X is > 0 and < 1 && point.Y is > 0 and < 1);
    });

    /// <summary>
    /// The playground's notice board, seen edge on close before the lens at the picture's edge, fades as a post there does,
    /// where it stood whole as a band down the side of the picture.
    /// </summary>
    [Fact]
    public Task The_playgrounds_board_seen_edge_on_close_before_the_lens_fades() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var view = camera.Node.Get<ClearView>()!;
        var board = Nearest("sign", new(31.6f, 0, -3.4f));
        var problems = new List<string>();
        // On the playground's path south, some steps before the board, the camera looking past it on either side.
        game.Me.SetInitPosition(new(32.6f, 0, -8.4f), 180, true);
        foreach (var yaw in new[] { 155f, 160, 175, 180 })
        {
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            game.Play(1);
            if (yaw == 180)
                game.Screenshot("camera-lens-board");
            var lens = camera.Node.Position;
            var inThePicture = board.Mesh!.Positions.Select(point => camera.WorldToViewport(board.Node.ToWorldPoint(point)))
                .Any(point => point.Z > 0 && point.X is > 0 and < 1 && point.Y is > 0 and < 1);
            if (!inThePicture)
                problems.Add($"looking at {yaw} degrees the board is out of the picture");
            else if (view.ShareShown(board) >= 1)
                problems.Add($"looking at {yaw} degrees the board {Reach(board, lens):F2} m from the lens stays whole");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task In_a_room_the_walls_round_the_camera_never_fade() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var problems = new List<string>();
        // In the middle, by the side wall, and in the corner by the floor lamp.
        foreach (var spot in new[] { Vector3.Zero, new Vector3(2.8f, 0, 0), new Vector3(2.8f, 0, 2.3f) })
        {
            game.WalkTo(spot);
            for (var yaw = 0f; yaw < 360; yaw += 45)
            {
                (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                game.Play(1);
                var at = $"at {game.Me.GetLocation()} looking at {yaw} degrees";
                CheckOnlyWhatHides(view, camera.Position, at, problems);
                for (var i = 0; i < view.FadingCount; i++)
                {
                    if (view.FadingAt(i).Bounds.Grown(0.05f).Contains(camera.Position))
                        problems.Add($"{at} the {view.FadingAt(i).Node.Name} round the camera fades");
                }
            }
        }

        Assert.True(problems.Count == 0, "In the room " + string.Join("; ", problems));
    });

    [Fact]
    public Task After_a_walk_up_to_the_baker_or_the_trainer_the_view_shows_him_past_the_player() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var people = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById).OfType<WorldNpcCreature>()
            .Where(npc => npc.SiteId is Baker or Trainer).ToList();
        Assert.Equal(2, people.Count);
        var problems = new List<string>();
        foreach (var npc in people)
        {
            // From a few steps off before him, and from off his side, the camera behind the player who looks at him.
            foreach (var bearing in new[] { 0f, 50f, -50f })
            {
                var at = npc.GetLocation();
                var start = at + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * npc.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * 7;
                game.WalkTo(start);
                var toHim = (at - start).WithY(0);
                game.Me.SetInitPosition(game.Me.GetLocation(), toHim.Yaw, true);
                (rig.Elevation, rig.Yaw) = (0.5f, toHim.Yaw);
                game.Play(0.6);
                npc.OnBeClick();
                game.WaitFor(() => game.Me.GetIsInNpcArea(npc.SiteId) && !game.Me.GetIsInMovingState(), "the walk up to the townsperson");
                game.Play(1.5);
                if (bearing == 50)
                    game.Screenshot($"camera-talk-{(npc.SiteId == Baker ? "baker" : "trainer")}");
                var where = $"after a walk up to townsperson {npc.SiteId} from {bearing} degrees off his front, the camera at {camera.Node.Position}";
                var him = Body(npc);
                var mine = Body(game.Me).Grown(-0.08f);
                foreach (var point in new[] { him.Center, him.Center with { Y = him.Max.Y - 0.25f } })
                {
                    var seen = camera.WorldToViewport(point);
                    var lens = camera.Node.Position;
                    if (seen.Z <= 0 || seen.X is < 0.05f or > 0.95f || seen.Y is < 0.05f or > 0.95f)
                        problems.Add($"{where} he is out of the picture");
                    else if (new Ray(lens, Vector3.Normalize(point - lens)).Hits(mine, out var distance) && distance < Vector3.Distance(lens, point))
                        problems.Add($"{where} the player stands before him");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Someone_who_stands_between_the_camera_and_the_player_fades_and_comes_back_once_aside() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (camera, view, mayor) = InThePlazaWithTheMayor(game);
        var figure = mayor.p_Model.p_mainModel!.Renderers;
        var problems = new List<string>();
        // A little way before the lens, midway, and near the player.
        foreach (var share in new[] { 0.35f, 0.5f, 0.7f })
        {
            var (lens, feet) = (camera.Position, game.Me.GetLocation());
            mayor.SetPositionAndRotation(Vector3.Lerp(lens, feet, share).WithY(feet.Y), 180);
            game.Play(0.6);
            if (share == 0.5f)
                game.Screenshot("camera-someone-between");
            if (figure.Where(renderer => renderer.Enabled).All(renderer => view.ShareShown(renderer) >= 1))
                problems.Add($"the mayor {share:P0} of the way from the lens to the player stays whole");
            mayor.SetPositionAndRotation(feet + camera.Right * 3, 180);
            game.Play(0.6);
            if (figure.Any(renderer => view.ShareShown(renderer) < 1))
                problems.Add($"the mayor stays faded once he stands aside, after {share:P0} of the way");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Someone_between_the_camera_and_the_player_whose_face_changes_stays_faded_as_one() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The mayor stands between, faded, drawn as one joined mesh; as his face changes he is joined anew, and goes on showing
        // what lies beyond him by as much as the view leaves out, where he stood whole with his hair's fine edges faded about
        // him until the new mesh had faded too.
        var (camera, view, mayor) = InThePlazaWithTheMayor(game);
        var (lens, feet) = (camera.Position, game.Me.GetLocation());
        var (between, aside) = (Vector3.Lerp(lens, feet, 0.6f).WithY(feet.Y), feet + camera.Right * 3);
        mayor.SetPositionAndRotation(aside, 180);
        game.Play(1);
        mayor.SetPositionAndRotation(between, 180);
        var whole = game.Screenshot("someone-between-whole");
        var middle = Body(mayor).Center;
        // Over his middle and beside it: where the player stands beyond him nothing faded is drawn over the player, so his
        // sides, which stand out past the player's figure as he is nearer the lens, show the fade over the plaza.
        var spots = (from up in new[] { -0.15f, 0f, 0.15f, 0.3f }
                     from side in new[] { -0.2f, 0f, 0.2f }
                     select game.PointOf(middle + Vector3.UnitY * up + camera.Right * side)).ToList();
        game.Play(2);
        var model = mayor.p_Model.p_mainModel!;
        Assert.Contains(model.p_Object!.GetAllBelow<SkinnedMeshRenderer>(), part => part.Node.Name == CombinedSkin.NodeName && part.Enabled);
        model.BakeSkin();
        var faded = game.Screenshot("someone-between-face-changed");
        mayor.SetPositionAndRotation(aside, 180);
        game.Play(1);
        var beyond = game.Look();

        // Of each spot over his body, the share of his own colour kept over what lies beyond, by the channel that differs most.
        var kept = spots.Select(spot => (Whole: whole[spot].ToVector(), Faded: faded[spot].ToVector(), Beyond: beyond[spot].ToVector()))
            .Select(seen => (Range: seen.Whole - seen.Beyond, Over: seen.Faded - seen.Beyond))
            .Select(seen => Enumerable.Range(0, 3).MaxBy(channel => MathF.Abs(seen.Range[channel])) is var channel && MathF.Abs(seen.Range[channel]) > 0.15f
                ? seen.Over[channel] / seen.Range[channel] : float.NaN)
            .Where(share => !float.IsNaN(share)).ToList();
        Assert.True(kept.Count > 0, "Nothing lay beyond the mayor that differs from him");
        Assert.True(kept.Max() < 0.6f, $"As his face changed between the camera and the player, the mayor kept {string.Join(", ", kept.Select(share => share.ToString("P0")))} of his colour over what lies beyond");
    });

    [Fact]
    public Task Someone_who_stands_before_the_player_in_the_picture_a_little_aside_of_the_middle_fades() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (camera, view, mayor) = InThePlazaWithTheMayor(game);
        var figure = mayor.p_Model.p_mainModel!.Renderers;
        var problems = new List<string>();
        // Beyond halfway to the player, a little to either side of the way, where his body covers the player's chest.
        foreach (var (share, aside) in new[] { 0.6f, 0.8f }.SelectMany(share => new[] { 0.2f, -0.2f, 0.3f }.Select(aside => (share, aside))))
        {
            var (lens, feet) = (camera.Position, game.Me.GetLocation());
            mayor.SetPositionAndRotation((Vector3.Lerp(lens, feet, share) + camera.Right.WithY(0).Normalized * aside).WithY(feet.Y), 180);
            game.Play(0.6);
            // Each body a chest's breadth across on the screen: the mayor's covers a third of the player's or more.
            float Breadth(Vector3 at) => MathF.Abs(game.PointOf(at + (Vector3.UnitY * 1.5f)).Y - game.PointOf(at).Y) / 1.5f * 0.2f;
            var (player, his) = (game.PointOf(feet).X, game.PointOf(mayor.GetLocation()).X);
            var (half, hisHalf) = (Breadth(feet), Breadth(mayor.GetLocation()));
            var covers = MathF.Min(player + half, his + hisHalf) - MathF.Max(player - half, his - hisHalf) > half * 2 / 3;
            if (share == 0.8f && aside == 0.2f)
                game.Screenshot("camera-someone-before-aside");
            if (covers && figure.Where(renderer => renderer.Enabled).All(renderer => view.ShareShown(renderer) >= 1))
                problems.Add($"the mayor {share:P0} of the way from the lens to the player and {aside} m aside stands whole before the player's chest");
            mayor.SetPositionAndRotation(feet + camera.Right * 3, 180);
            game.Play(0.6);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Someone_in_the_picture_close_before_the_lens_beside_the_way_to_the_player_fades_and_one_farther_off_stays_whole() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (camera, view, mayor) = InThePlazaWithTheMayor(game);
        var figure = mayor.p_Model.p_mainModel!.Renderers;
        var problems = new List<string>();
        // Down at the picture's lower corners, where the main screen's buttons stand, some metres before the lens and well off
        // the way to the player; and as far off to the side by the player, where he stands beside him.
        foreach (var (ahead, side, fades) in new[] { (1.6f, 0.9f, true), (2.2f, 1.1f, true), (2.2f, -1.1f, true), (0.85f, 1.4f, false) })
        {
            var (lens, feet) = (camera.Position, game.Me.GetLocation());
            var along = (feet - lens).WithY(0);
            var spot = lens.WithY(feet.Y) + along.Normalized * (ahead < 1 ? ahead * along.Length() : ahead) + camera.Right.WithY(0).Normalized * side;
            mayor.SetPositionAndRotation(spot, 180);
            game.Play(0.6);
            if (ahead == 1.6f)
                game.Screenshot("camera-someone-at-lens");
            var body = Body(mayor);
            var seen = camera.Get<Camera>()!.WorldToViewport(body.Center with { Y = body.Max.Y - 0.2f });
            var at = $"the mayor's head, {ahead} {(ahead < 1 ? "of the way" : "m")} before the lens and {side} m aside, seen at {seen.X:F2}, {seen.Y:F2}";
            if (seen.Z <= 0 || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                problems.Add($"{at} is out of the picture");
            else if (fades && figure.Where(renderer => renderer.Enabled).All(renderer => view.ShareShown(renderer) >= 1))
                problems.Add($"{at} stays whole");
            else if (!fades && figure.Any(renderer => view.ShareShown(renderer) < 1))
                problems.Add($"{at} fades");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Someone_beside_the_lens_cut_off_by_the_pictures_edge_and_far_bigger_than_the_player_fades_out_and_one_beside_the_player_stays_whole() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (camera, view, mayor) = InThePlazaWithTheMayor(game);
        var (lens, forward, feet) = (camera.Position, camera.Forward, game.Me.GetLocation());
        var eye = Global.cameraMgr.GetWorldCamera();
        var figure = mayor.p_Model.p_mainModel!.Renderers;
        var problems = new List<string>();
        var far = Vector3.Dot(view.Target!.Position - lens, forward);
        // At either side of the picture, half, three fifths and nine tenths of the way from the lens to the player, and below him
        // left of the middle, two fifths of the way, where the picture's bottom cuts off his legs.
        var spots = new[] { 0.97f, 0.03f }.SelectMany(side => new[] { 0.5f, 0.6f, 0.9f }.Select(share => (side, share))).Append((0.3f, 0.4f));
        foreach (var (side, share) in spots)
        {
            mayor.SetPositionAndRotation(eye.ViewportToWorld(new Vector3(side, 0.5f, far * share)).WithY(feet.Y), 180);
            game.Play(0.6);
            if (side > 0.5f && share == 0.5f)
                game.Screenshot("near-lens-resident");
            var body = Body(mayor);
            var corners = Corners(body).Select(eye.WorldToViewport).ToList();
            var (left, right) = (Math.Clamp(corners.Min(point => point.X), 0, 1), Math.Clamp(corners.Max(point => point.X), 0, 1));
            var (bottom, top) = (Math.Clamp(corners.Min(point => point.Y), 0, 1), Math.Clamp(corners.Max(point => point.Y), 0, 1));
            var isCut = corners.Any(point => point.Z <= 0 || point.X is < 0 or > 1 || point.Y is < 0 or > 1);
            var bigger = far / Vector3.Dot(body.Center - lens, forward);
            var shown = figure.Where(renderer => renderer.Enabled).Max(view.ShareShown);
            var at = $"the mayor {share:P0} of the way to the player at {side:P0} across the picture, {bigger:F2} times as big as by him, "
                + $"{(isCut ? "cut by its edge" : "inside it")}, covering {(right - left) * (top - bottom):P0} of it";
            if (isCut && bigger >= 1.85f && shown > 0.05f)
                problems.Add($"{at}, keeps {shown:P0} of his colour");
            else if (isCut && bigger >= 1.5f && shown > 0.3f)
                problems.Add($"{at}, keeps {shown:P0} of his colour");
            else if (bigger < 1.25f && shown < 1)
                problems.Add($"{at}, fades");
        }

        // A third and a quarter of the way nearer the lens than the player, to either side of him, a third of the picture apart,
        // where the picture's bottom cuts off no more than his feet.
        foreach (var (side, share) in new[] { 0.3f, 0.7f }.SelectMany(side => new[] { 0.67f, 0.75f }.Select(share => (side, share))))
        {
            mayor.SetPositionAndRotation(eye.ViewportToWorld(new Vector3(side, 0.5f, far * share)).WithY(feet.Y), 180);
            game.Play(0.6);
            if (side < 0.5f && share == 0.67f)
                game.Screenshot("resident-beside-the-player");
            var corners = Corners(Body(mayor)).Select(eye.WorldToViewport).ToList();
            var (left, right, bottom, top) = (corners.Min(point => point.X), corners.Max(point => point.X), corners.Min(point => point.Y), corners.Max(point => point.Y));
            var inside = (Math.Clamp(right, 0, 1) - Math.Clamp(left, 0, 1)) * (Math.Clamp(top, 0, 1) - Math.Clamp(bottom, 0, 1));
            var cutOff = 1 - inside / ((right - left) * (top - bottom));
            var shown = figure.Where(renderer => renderer.Enabled).Min(view.ShareShown);
            if (cutOff < 0.3f && shown < 1)
                problems.Add($"the mayor {share:P0} of the way to the player at {side:P0} across the picture, {cutOff:P0} of him cut off by its edge, keeps {shown:P0} of his colour");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task Seated_on_the_swinging_ship_what_of_it_fades_stays_faded_rather_than_flicker() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new(20, 0, 0));
        game.WalkTo(new Vector3(41.8f, 0, 0.5f));
        RideJourneys.TakeSeat(game, "pirate_ship", "camera-ship-seat-button");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var ship = RideJourneys.Ride("pirate_ship").GetAllBelow<MeshRenderer>().ToList();
        var problems = new List<string>();
        var heading = rig.Yaw;
        // From behind the rider, and from either side of the ship.
        foreach (var turn in new[] { 0f, 60f, -60f })
        {
            rig.Yaw = heading + turn;
            game.Play(0.6);
            var (faded, cameBack) = (new HashSet<MeshRenderer>(), new HashSet<MeshRenderer>());
            for (var step = 0; step < 60 && game.Me.GetIsInBuildingInteractive(); step++)
            {
                game.Play(0.1);
                if (turn == 0 && step == 30)
                    game.Screenshot("camera-ship-seated");
                foreach (var part in ship)
                {
                    var isFaded = view.ShareShown(part) < 1;
                    if (isFaded && cameBack.Contains(part))
                        problems.Add($"turned {turn} degrees, the {part.Node.Name} faded again {step / 10f:F1} s on");
                    if (isFaded)
                        faded.Add(part);
                    else if (faded.Contains(part))
                        cameBack.Add(part);
                }
            }
        }

        Assert.True(game.Me.GetIsInBuildingInteractive(), "The player was put off the ship.");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(8)));
    });

    [Fact]
    public Task By_the_swing_the_lens_never_stands_in_what_is_drawn_and_by_the_big_wheels_legs_what_it_stands_against_fades() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var problems = new List<string>();
        game.WalkTo(new(20, 0, 0));
        foreach (var (name, elevations) in new[] { ("swing", new[] { 0.5f }), ("big_wheel", new[] { 0.3f, 0.5f, 0.7f }) })
        {
            var ride = RideJourneys.Ride(name);
            var parts = ride.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null).ToList();
            foreach (var (reach, bearing) in new[] { 2f, 3.2f }.SelectMany(reach => Enumerable.Range(0, 8).Select(step => (reach, step * 45f))))
            {
                var spot = ride.Position.WithY(0) + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * new Vector3(0, 0, reach);
                if (name == "swing" && reach > 2)
                    continue;
                game.WalkTo(spot);
                foreach (var elevation in elevations)
                {
                    for (var yaw = 0f; yaw < 360; yaw += 45)
                    {
                        (rig.Elevation, rig.Yaw) = (elevation, yaw);
                        game.Play(0.4);
                        if (name == "swing" && bearing == 180 && yaw == 180)
                            game.Screenshot("camera-swing-board");
                        var lens = camera.Position;
                        // By the wheel, a leg or a cabin that stands right against the lens may fade instead.
                        foreach (var part in parts.Where(part => part.Bounds.Grown(0.2f).Contains(lens) && Reach(part, lens) < 0.12f
                            && (name == "swing" || view.ShareShown(part) >= 1)))
                        {
                            problems.Add($"by the {name} at {spot}, looking at {yaw} degrees from {elevation} up, the lens at {lens} stands in its {part.Node.Name}");
                            game.Screenshot($"camera-in-{name}");
                        }
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task A_palm_between_the_camera_and_the_player_fades_or_the_camera_comes_before_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var feet = Scenes.Roots.SelectMany(root => root.GetAllBelow<BoxCollider>())
            .Where(foot => foot.Node.Name == "palm" && foot.Size.X is > 0.5f and < 0.7f).Take(3).ToList();
        Assert.NotEmpty(feet);
        var problems = new List<string>();
        game.WalkTo(feet[0].Node.Position.WithY(0) + new Vector3(0, 0, 3));
        foreach (var foot in feet)
        {
            var ground = foot.Node.Position.WithY(0);
            var palm = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>())
                .Where(renderer => IsPartOf(renderer, "palm") && Vector3.Distance(renderer.Bounds.Center.WithY(0), ground) < 2).ToList();
            // Two steps past the trunk, the camera behind it, looking from each side and from low and high.
            foreach (var bearing in new[] { 0f, 90, 180, 270 })
            {
                var spot = ground + Quaternion.FromEuler(new Vector3(0, bearing, 0)) * new Vector3(0, 0, 2);
                game.Me.SetInitPosition(spot, bearing, true);
                foreach (var elevation in new[] { 0.5f, 0.8f })
                {
                    (rig.Elevation, rig.Yaw) = (elevation, bearing);
                    game.Play(0.8);
                    if (foot == feet[0] && bearing == 0 && elevation == 0.8f)
                        game.Screenshot("camera-palm-between");
                    var lens = camera.Position;
                    foreach (var part in palm.Where(part => view.ShareShown(part) >= 1 && Hides(view, lens, part)))
                        problems.Add($"by the palm at {ground} looking at {bearing} degrees from {elevation} up, its {part.Node.Name} hides the player from the camera at {lens}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task With_his_back_to_the_board_on_the_sands_the_camera_looks_through_it_and_its_words_at_the_player_rather_than_down_on_his_hair() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var stop = Scenes.Roots.SelectMany(root => root.GetAllBelow<BoxCollider>()).Single(box => box.Node.Name == "camera_stop" && box.Node.Parent?.Name == "board_beach");
        var board = stop.Node.Parent!.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null).ToList();
        var words = stop.Node.Parent!.GetBelow<Panel>()!;
        var problems = new List<string>();
        // Half a step before its face on the sea's side, his back to it, the camera behind the board and to either side of
        // straight behind; put there, as a walk up to a spot so near the solid board ends where it may.
        game.Me.SetPositionAndRotation(new Vector3(stop.Bounds.Center.X, 0, stop.Bounds.Min.Z - 0.55f), 180);
        game.Play(0.5);
        foreach (var yaw in new[] { 180f, 135, 225 })
        {
            // Just turned there by a drag, so that it has had no time to come round of itself.
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            rig.CancelRecentring();
            for (var frame = 0; frame < 8; frame++)
            {
                game.Frames(3);
                var (lens, head) = (camera.Position, rig.Follow!.Position);
                var down = MathF.Asin(-camera.Forward.Y) * 180 / MathF.PI;
                if (down > 50 || Vector3.Distance(lens, head) < 1.4f)
                    problems.Add($"looking at {yaw} degrees the camera at {lens} looks {down:F0} degrees down from {Vector3.Distance(lens, head):F1} m off the head");
            }

            if (yaw == 180)
                game.Screenshot("camera-beach-board");
            foreach (var part in board.Where(part => Crosses(view, camera.Position, part.Bounds) && view.ShareShown(part) >= 1))
                problems.Add($"looking at {yaw} degrees the board's {part.Node.Name} stands whole between the camera and the player");
            if (board.Any(part => view.ShareShown(part) < 1) && view.ShareShown(words) >= 1)
                problems.Add($"looking at {yaw} degrees the board's words stay whole as the board fades");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
    });

    [Fact]
    public Task With_his_back_to_the_farm_cart_the_camera_comes_round_rather_than_stay_in_his_head() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var cart = SceneObject.FindInScene("farm")!.FindDescendant("cart")!.Get<BoxCollider>()!;
        var problems = new List<string>();
        // Half a step before the cart's front on the path, under the hem of its awning, the camera turned by a drag to stand
        // behind the cart, and to either side of straight behind.
        var front = cart.Node.ToWorldPoint(new Vector3(0, 0, cart.Size.Z / 2 + 0.5f)).WithY(0);
        game.WalkTo(front);
        var behind = (front - cart.Node.Position.WithY(0)).Yaw;
        foreach (var yaw in new[] { behind, behind - 45, behind + 45 })
        {
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            rig.CancelRecentring();
            game.Frames(3);
            if (yaw == behind)
                game.Screenshot("camera-farm-cart-turned");
            // Left alone, it comes round to where it stands back from him within a couple of seconds, and stays there.
            var at = $"turned to {yaw:F0} degrees";
            game.WaitFor(() => Vector3.Distance(camera.Position, rig.Follow!.Position) >= 1.4f, TimeSpan.FromSeconds(2.5), $"the camera to stand back, {at}");
            for (var frame = 0; frame < 10; frame++)
            {
                game.Frames(3);
                var (lens, chest) = (camera.Position, rig.Follow!.Position);
                var down = MathF.Asin(-camera.Forward.Y) * 180 / MathF.PI;
                if (down > 50 || Vector3.Distance(lens, chest) < 1.4f)
                    problems.Add($"{at} the camera at {lens} looks {down:F0} degrees down from {Vector3.Distance(lens, chest):F1} m off the chest");
            }

            if (yaw == behind)
                game.Screenshot("camera-farm-cart");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
    });

    [Fact]
    public Task Walking_past_the_lamp_on_the_pier_the_camera_keeps_back_from_the_head_as_the_post_fades() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var lamp = Nearest("lamp", new Vector3(13.1f, 0, -42));
        var problems = new List<string>();
        // Off the rods' stools, by the pier's middle near its end, the camera behind the player on the shore's side.
        game.WalkTo(new Vector3(12.1f, 0, -44.4f));
        (rig.Elevation, rig.Yaw) = (0.5f, 180);
        game.Play(1);
        var (between, faded, frame) = (0, false, 0);
        // Across the pier towards the stools, which brings the lamp between the camera and the player.
        game.PushStickUntil(270, () =>
        {
            var (lens, head) = (camera.Position, rig.Follow!.Position);
            if (Vector3.Distance(lens, head) < 2)
                problems.Add($"the camera at {lens} comes within {Vector3.Distance(lens, head):F1} m of the head at {head}");
            if (++frame == 6)
                game.Screenshot("camera-pier-lamp");
            between += Crosses(view, lens, lamp.Bounds) ? 1 : 0;
            faded |= view.ShareShown(lamp) < 1;
            return false;
        }, 1.2);
        if (between > 10 && !faded)
            problems.Add("the lamp stood between the camera and the player and never faded");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
    });

    [Fact]
    public Task Out_along_the_pier_the_lamp_post_beside_the_lens_cut_off_by_the_pictures_bottom_fades() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // Walking out to the rods at the pier's end, the pier's lamp stands some four metres before the lens at the left, taller
        // than the picture, where it stood whole, a band down its side a third bigger than by the player.
        var lamp = new Vector3(13.1f, 0, -42);
        game.WalkTo(lamp + new Vector3(-1.45f, 0, -1.4f));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        (rig.Elevation, rig.Yaw) = (0.5f, 180);
        rig.CancelRecentring();
        game.Play(1);
        game.Screenshot("lamp-beside-the-pier-walk");
        var post = Nearest("lamp", lamp);
        var eye = Global.cameraMgr.GetWorldCamera();
        var corners = Corners(post.Bounds).Select(eye.WorldToViewport).ToList();
        Assert.True(corners.Any(point => point.Y is < 0 or > 1) && corners.Any(point => point.X is > 0 and < 0.5f), "The pier's lamp does not stand at the picture's left, cut by its edge");
        Assert.True(view.ShareShown(post) < 1, $"The pier's lamp, {Vector3.Distance(eye.Node.Position, Vector3.Clamp(eye.Node.Position, post.Bounds.Min, post.Bounds.Max)):F1} m before the lens, stands whole");
    });

    [Fact]
    public Task With_the_camera_by_the_fountain_its_jets_beside_the_lens_fade_rather_than_fill_the_picture() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The player some steps off the fountain, the camera behind him by its basin: a jet right beside the lens, cut by the
        // picture's edge, fades the more the nearer it stands, where it filled a corner of the picture with great drops.
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera();
        var view = camera.Node.Get<ClearView>()!;
        var jets = Scenes.Roots.SelectMany(root => root.GetAllBelow<ParticleEmitter>()).Where(jet => jet.Node.Name.StartsWith("jet", StringComparison.Ordinal)).ToList();
        var fountain = jets[0].Node.Parent!;
        // Beside the basin, the camera looking past it with the jets on that side at the picture's lower left.
        var spot = fountain.Position.WithY(0) + new Vector3(2.3f, 0, -4.3f);
        game.WalkTo(spot);
        game.Me.SetPositionAndRotation(spot, 180);
        (rig.Elevation, rig.Yaw) = (0.5f, 180);
        rig.CancelRecentring();
        game.Play(1);
        game.Screenshot("fountain-jet-by-the-lens");
        var lens = camera.Node.Position;
        var beside = jets.Where(jet => Vector3.Distance(lens, Vector3.Clamp(lens, jet.Bounds.Min, jet.Bounds.Max)) < 2.5f
            && Corners(jet.Bounds).Select(camera.WorldToViewport).Any(point => point.Z > 0 && point.X is > 0 and < 1 && point.Y is > 0 and < 1)).ToList();
        Assert.True(beside.Count > 0, $"No jet stands in the picture beside the lens at {lens}, the fountain at {fountain.Position}");
        var whole = beside.Where(jet => view.ShareShown(jet) >= 1).Select(jet => $"{jet.Node.Name} {Vector3.Distance(lens, Vector3.Clamp(lens, jet.Bounds.Min, jet.Bounds.Max)):F1} m off").ToList();
        Assert.True(whole.Count == 0, "Jets beside the lens stand whole: " + string.Join(", ", whole));
    });

    [Fact]
    public Task On_the_playgrounds_path_the_bunting_right_over_the_lens_is_left_out_rather_than_hang_as_great_see_through_flags() =>
        Journey.Run(Start.InTown.AtLowQuality().AtHour(22), game =>
    {
        // Under the bunting on the playground's path south, its pennants right over the lens hung from the top of the picture
        // as great see-through triangles, as if from the sky.
        game.WalkTo(new(20, 0, 0));
        var spot = new Vector3(32.6f, 0, -8.4f);
        game.WalkTo(spot);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        (rig.Elevation, rig.Yaw) = (0.5f, 180);
        rig.CancelRecentring();
        game.Play(1);
        game.Screenshot("bunting-over-the-lens");
        var bunting = Nearest("bunting", spot);
        Assert.True(view.ShareShown(bunting) < 0.2f, $"The bunting right over the lens keeps {view.ShareShown(bunting):P0} of its colour");
    });

    [Fact]
    public Task A_lamp_post_close_before_the_lens_fades_rather_than_stand_as_a_band_down_the_picture() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var problems = new List<string>();
        // With his back to the farm cart the camera comes round him, past the orchard's lamp, and comes to rest with it before the lens.
        var cart = SceneObject.FindInScene("farm")!.FindDescendant("cart")!.Get<BoxCollider>()!;
        var front = cart.Node.ToWorldPoint(new Vector3(0, 0, cart.Size.Z / 2 + 0.5f)).WithY(0);
        game.WalkTo(front);
        // Turned a little towards the orchard, so that it comes round on that side whichever spot by the cart the walk ends on:
        // straight behind, the two sides are so near a tie that a hand's breadth along the cart settles which it takes.
        (rig.Elevation, rig.Yaw) = (0.5f, (front - cart.Node.Position.WithY(0)).Yaw - 30);
        rig.CancelRecentring();
        var (whole, near) = (0, 0);
        for (var frame = 0; frame < 180; frame++)
        {
            game.Frames(1);
            var posts = PostsBeforeTheLens(camera, rig.Follow!.Position).ToList();
            near += posts.Count > 0 ? 1 : 0;
            // A frame or two may pass before what has come close begins to fade.
            var post = posts.FirstOrDefault(post => view.ShareShown(post) >= 1);
            whole = post == null ? 0 : whole + 1;
            if (whole > 2)
                problems.Add($"the {post!.Node.Name} at {post.Bounds.Center} stands whole {Vector3.Distance(camera.Position, Vector3.Clamp(camera.Position, post.Bounds.Min, post.Bounds.Max)):F1} m before the lens at {camera.Position}");
        }

        game.Screenshot("camera-near-post-cart");
        Assert.True(near > 0, "By the farm cart no post came before the lens");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
    });

    /// <summary>
    /// The lamp posts and the pillars of arches that stand in the picture within two metres of the lens, nearer it than the
    /// player's middle.
    /// </summary>
    private static IEnumerable<MeshRenderer> PostsBeforeTheLens(SceneObject camera, Vector3 middle)
    {
        const float Near = 2f, HalfWidth = 38f;
        var (lens, sight) = (camera.Position, middle - camera.Position);
        return Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Where(part =>
        {
            var box = part.Bounds;
            if (!IsPartOf(part, "lamp") && !IsPartOf(part, "gateway") || MathF.Max(box.Size.X, box.Size.Z) > 1 || box.Size.Y < 2.5f)
                return false;
            var axis = box.Center with { Y = Math.Clamp(lens.Y, box.Min.Y, box.Max.Y) };
            var toward = axis - lens;
            var across = MathF.Atan2(Vector3.Dot(toward, camera.Right), Vector3.Dot(toward, camera.Forward)) * 180 / MathF.PI;
            return Vector3.Distance(lens, Vector3.Clamp(lens, box.Min, box.Max)) < Near && Vector3.Dot(toward, sight) < sight.LengthSquared()
                && Vector3.Dot(toward, camera.Forward) > 0 && MathF.Abs(across) < HalfWidth;
        });
    }

    /// <summary>The player in the plaza, the camera behind him looking north, and the mayor, whom a journey moves about.</summary>
    private static (SceneObject Camera, ClearView View, WorldNpcCreature Mayor) InThePlazaWithTheMayor(Game game)
    {
        game.WalkTo(new Vector3(0, 0, -12));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var mayor = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById).OfType<WorldNpcCreature>()
            .First(npc => npc.SiteId == Mayor);
        (rig.Elevation, rig.Yaw) = (0.5f, 0);
        game.Play(1);
        return (camera, camera.Get<ClearView>()!, mayor);
    }

    /// <summary>Whether a drawn thing's triangles cross a line of sight from the lens to the target's body.</summary>
    private static bool Hides(ClearView view, Vector3 lens, MeshRenderer part)
    {
        var mesh = part.Mesh!;
        var corners = Enumerable.Range(0, mesh.SlotCount).SelectMany(mesh.GetTriangles).Select(corner => part.Node.ToWorldPoint(mesh.Positions[corner])).ToArray();
        foreach (var end in view.Heights.Select(height => view.Target!.Position + Vector3.UnitY * height))
        {
            var way = (end - lens) * (1 - 0.25f / Vector3.Distance(lens, end));
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                if (Crosses(corners[i], corners[i + 1], corners[i + 2], lens, way))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a segment from a point along a way passes through a triangle.</summary>
    internal static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 way)
    {
        var (side, other) = (b - a, c - a);
        var across = Vector3.Cross(way, other);
        var determinant = Vector3.Dot(side, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var offset = from - a;
        var u = Vector3.Dot(offset, across) / determinant;
        var up = Vector3.Cross(offset, side);
        var v = Vector3.Dot(way, up) / determinant;
        var t = Vector3.Dot(other, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < 1;
    }

    /// <summary>How near a drawn thing comes to a point.</summary>
    internal static float Reach(MeshRenderer part, Vector3 point)
    {
        var (mesh, nearest) = (part.Mesh!, float.PositiveInfinity);
        var corners = Enumerable.Range(0, mesh.SlotCount).SelectMany(mesh.GetTriangles).Select(corner => part.Node.ToWorldPoint(mesh.Positions[corner])).ToArray();
        for (var i = 0; i + 2 < corners.Length; i += 3)
            nearest = MathF.Min(nearest, TriangleDistance(point, corners[i], corners[i + 1], corners[i + 2]));
        return nearest;
    }

    private const int Mayor = 1, Baker = 2, Trainer = 4;

    private static Bounds Body(WorldBaseCreature creature) =>
        creature.p_Model.p_mainModel!.Renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));

    /// <summary>The parts of a thing, each from end to end in the world, of which only one in the way should fade.</summary>
    private static (string Name, Vector3 From, Vector3 To)[] PartsOf(string thing, MeshRenderer hidden)
    {
        if (thing == "stand")
        {
            // The big wheel's four legs lean in from their feet to the hub.
            var wheel = RideJourneys.Ride("big_wheel");
            return [.. new[] { -1f, 1f }.SelectMany(side => new[] { -1f, 1f }.Select(end =>
                ($"leg at {end}, {side}", wheel.ToWorldPoint(new Vector3(end * 2.1f, 0, side * 1.25f)), wheel.ToWorldPoint(new Vector3(0, 6.4f, side)))))];
        }

        if (thing != "gateway")
            return [];

        // An arch's two pillars, the bow between them and the name board under it.
        var gate = hidden.Node.Parent is { Name: "gateway" } whole ? whole : hidden.Node;
        return
        [
            ("left pillar", gate.ToWorldPoint(new Vector3(-2.7f, 0, 0)), gate.ToWorldPoint(new Vector3(-2.7f, 3.5f, 0))),
            ("right pillar", gate.ToWorldPoint(new Vector3(2.7f, 0, 0)), gate.ToWorldPoint(new Vector3(2.7f, 3.5f, 0))),
            ("bow", gate.ToWorldPoint(new Vector3(-1.5f, 3.9f, 0)), gate.ToWorldPoint(new Vector3(1.5f, 3.9f, 0))),
            ("board", gate.ToWorldPoint(new Vector3(-1.6f, 4.15f, 0.1f)), gate.ToWorldPoint(new Vector3(1.6f, 4.15f, 0.1f))),
        ];
    }

    /// <summary>Nothing that fades draws a part of a thing that stands well clear of every line of sight.</summary>
    private static void CheckOnlyThePartInTheWay(ClearView view, Vector3 lens, (string Name, Vector3 From, Vector3 To)[] parts, string at, List<string> problems)
    {
        var ends = view.Heights.Select(height => view.Target!.Position + Vector3.UnitY * height).ToArray();
        var clear = parts.Where(part => ends.All(end => Gap(lens, end, part.From, part.To) > 0.6f)).ToList();
        for (var i = 0; i < view.FadingCount; i++)
        {
            if (view.FadingAt(i) is not MeshRenderer { Mesh: { } mesh } renderer || view.ShareShown(renderer) >= 0.9f)
                continue;

            var corners = Enumerable.Range(0, mesh.SlotCount).SelectMany(mesh.GetTriangles).Select(corner => renderer.Node.ToWorldPoint(mesh.Positions[corner])).ToArray();
            // Along its middle, since parts meet at their ends.
            foreach (var part in clear.Where(part => new[] { 0.3f, 0.5f, 0.7f }.Any(share =>
                Enumerable.Range(0, corners.Length / 3).Any(t => TriangleDistance(Vector3.Lerp(part.From, part.To, share), corners[3 * t], corners[3 * t + 1], corners[3 * t + 2]) < 0.3f))))
            {
                problems.Add($"{at} {renderer.Node.Name} fades as a whole, with its {part.Name}, which stands clear of the line of sight");
            }
        }
    }

    /// <summary>How far a point lies from a triangle.</summary>
    private static float TriangleDistance(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            var onPlane = point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());
            bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0;
            if (Inside(a, b) && Inside(b, c) && Inside(c, a))
                return Vector3.Distance(point, onPlane);
        }

        return MathF.Min(Distance(point, a, b), MathF.Min(Distance(point, b, c), Distance(point, c, a)));
    }

    /// <summary>How far a point lies from a line between two others.</summary>
    private static float Distance(Vector3 point, Vector3 start, Vector3 end)
    {
        if (Vector3.DistanceSquared(start, end) < 1e-12f)
            return Vector3.Distance(point, start);

        var share = Math.Clamp(Vector3.Dot(point - start, end - start) / (end - start).LengthSquared(), 0, 1);
        return Vector3.Distance(point, Vector3.Lerp(start, end, share));
    }

    /// <summary>About how near two lines from point to point come, to a hundredth of the first.</summary>
    private static float Gap(Vector3 from, Vector3 to, Vector3 start, Vector3 end) =>
        Enumerable.Range(0, 101).Min(step => Distance(Vector3.Lerp(from, to, step / 100f), start, end));

    /// <summary>Whether a renderer draws a thing, or one of the parts of it that are drawn apart, as a leg of the wheel's stand.</summary>
    private static bool IsPartOf(Renderer renderer, string thing) => renderer.Node.Name == thing || renderer.Node.Name.StartsWith(thing + "_");

    private static MeshRenderer Nearest(string name, Vector3 place) => Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>())
        .Where(renderer => IsPartOf(renderer, name)).MinBy(renderer => Vector3.Distance(renderer.Bounds.Center with { Y = 0 }, place with { Y = 0 }))!;

    /// <summary>Whether a line from the lens to the player's body passes through a box.</summary>
    private static bool Crosses(ClearView view, Vector3 lens, Bounds box) => view.Heights.Any(height =>
    {
        var end = view.Target!.Position + Vector3.UnitY * height;
        return new Ray(lens, Vector3.Normalize(end - lens)).Hits(box.Grown(0.05f), out var distance) && distance < Vector3.Distance(lens, end);
    });

    /// <summary>Nothing beside the lines of sight fades, nor the player and his cat.</summary>
    /// <summary>
    /// Whether a box reaches the picture's edge, or behind the lens, and stands nearer the lens than the player, so that it is
    /// drawn bigger than by him, as a resident beside the lens; or is as small as a bench and stands so near, as part of a
    /// ride that swings in and out at the edge and is still coming back from having faded there.
    /// </summary>
    private static bool IsHugeAtTheEdge(ClearView view, Bounds box)
    {
        const float Small = 2.5f;
        var camera = Global.cameraMgr.GetWorldCamera();
        var (lens, forward) = (camera.Node.Position, camera.Node.Forward);
        var (far, depth) = (Vector3.Dot(view.Target!.Position - lens, forward), Vector3.Dot(box.Center - lens, forward));
        var isCut = Corners(box).Select(camera.WorldToViewport).Any(point => point.Z <= 0 || point.X is < 0 or > 1 || point.Y is < 0 or > 1);
        return (isCut || MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z)) <= Small) && (depth <= camera.Near || far / depth >= 1.25f);
    }

    /// <summary>The eight corners of a box.</summary>
    internal static IEnumerable<Vector3> Corners(Bounds box) => Enumerable.Range(0, 8).Select(corner => new Vector3(
        (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z));

    /// <param name="before">What was shown of each faded thing a frame before: one that shows more now is coming back.</param>
    private static void CheckOnlyWhatHides(ClearView view, Vector3 lens, string at, List<string> problems, Dictionary<Renderer, float>? before = null)
    {
        for (var i = 0; i < view.FadingCount; i++)
        {
            var renderer = view.FadingAt(i);
            var isComingBack = before != null && before.TryGetValue(renderer, out var was) && view.ShareShown(renderer) > was;
            if (view.ShareShown(renderer) < 0.9f && !isComingBack && !Crosses(view, lens, renderer.Bounds) && !IsHugeAtTheEdge(view, renderer.Bounds))
                problems.Add($"{at} {renderer.Node.Name} at {renderer.Bounds.Center} fades, though it stands beside the line of sight");
        }

        foreach (var own in new[] { Global.worldObjectMgr.MainPlayer as WorldBaseCreature, Global.worldObjectMgr.MainPlayer?.GetPetCreature() })
        {
            if (own?.p_Model.p_ModelObject is { } model && model.GetAllBelow<Renderer>().Any(renderer => view.ShareShown(renderer) < 1))
                problems.Add($"{at} {own.GetType().Name} fades");
        }
    }
}
