using System.Globalization;
using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>A new player who drives the kart out of the bag about the town, parks it and gets out.</summary>
public class KartRoadJourneys
{
    private const string Annie = "annie", Bobby = "bobby", Hug = "act_hug", GetOut = "icon_likai";
    private const int Poppy = 2;

    // In metres: the kart's body from its middle to its sides, its nose and its tail; a body's round, which a person keeps
    // from it; and how far ahead of its middle the driver sits.
    private static readonly (float HalfWidth, float Nose, float Tail) Body = (0.74f, 1.45f, 1.3f);
    private const float Round = 0.25f, SeatAhead = 0.08f;

    [Fact]
    public Task One_who_hugs_another_across_his_parked_kart_stands_on_the_ground_beside_it_throughout() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            // In metres: how far over the paving her feet may come, as on a kerb, short of the kart's seat or its top.
            const float OnTheGround = 0.2f;

            // Out of the bag into the kart where she arrived, and out of it; Bobby comes round to stand on its other side, and she
            // asks him across it for a hug, which would step her up to him through its body.
            game.WaitForText(Bobby);
            DriveTheKartOut(game);
            var (ahead, right) = (game.Me.GetForward().WithY(0).Normalized, game.Me.GetRight().WithY(0).Normalized);
            var kart = game.Me.GetLocation().WithY(0) - ahead * SeatAhead;
            game.ClickPicture(GetOut);
            game.WaitFor(() => !game.SeesPicture(GetOut), "her to get out of the kart");
            game.Play(0.5);
            var away = Vector3.Dot(game.Me.GetLocation() - kart, right) > 0 ? -right : right;
            game.Signal("parked", FormattableString.Invariant($"{kart.X} {kart.Z} {away.X} {away.Z} {ahead.X} {ahead.Z}"));
            game.WaitForSignal("across");
            var ground = game.Me.GetLocation().Y;
            game.Screenshot("hug-across-the-kart-asked");

            PlayTogetherJourneys.TapPerson(game, Bobby, until: () => game.SeesLabel("Play"));
            game.ClickText("Play");
            game.ClickPicture("together_hug");
            game.WaitFor(() => game.Me.GetAction() == Hug, "the hug to begin");
            var (highest, deepest, at) = (float.NegativeInfinity, float.NegativeInfinity, (Up: 0.0, Into: 0.0));
            for (var seconds = 0.0; seconds < 4; seconds += game.FrameSeconds)
            {
                var feet = game.Me.GetLocation();
                if (feet.Y - ground is var up && up > highest)
                    (highest, at.Up) = (up, seconds);
                var into = Into(feet.WithY(0) - kart, ahead, right, Round);
                if (into > deepest)
                    (deepest, at.Into) = (into, seconds);
                if (Math.Abs(seconds - 3) < game.FrameSeconds / 2)
                    game.Screenshot("hug-across-the-kart");
                game.Frames(1);
            }

            game.Signal("hugged");
            Assert.True(highest <= OnTheGround && deepest <= 0,
                $"Hugging Bobby, {at.Up:0.00} s on her feet stood {highest:0.00} m over the paving, and {at.Into:0.00} s on she came {deepest:0.00} m into the kart");
        }),
        stage.Play(Bobby, game =>
        {
            // In metres: from the kart's middle line to where he stands, a step beyond its side.
            const float Beyond = 1.1f;
            game.WaitForText(Annie);
            var parked = game.WaitForSignal("parked").Split(' ').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
            var (kart, away, ahead) = (new Vector3(parked[0], 0, parked[1]), new Vector3(parked[2], 0, parked[3]), new Vector3(parked[4], 0, parked[5]));

            // Round the kart's tail to its far side, where he turns to face across it, a short push at a time, aimed anew as
            // the view swings round behind him.
            foreach (var point in new[] { kart - ahead * 2.4f - away * 1.6f, kart - ahead * 2.4f + away * Beyond, kart + away * Beyond })
                WalkOnTo(game, point, 20);
            game.PushStick((kart - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw, 0.1);
            game.Play(1);
            game.Signal("across");

            game.WaitForText("asks you for a hug!");
            game.ClickText("Join");
            game.WaitForSignal("hugged");
        }, Start.NewPlayerAs(Poppy))));

    /// <summary>
    /// In the playground with his cat at his side, one who faces the view drives the kart out of the bag towards the lens: he sits
    /// in it drawn whole, its nose before him never faded away round his legs, and his cat steps out of its body to stand beside it.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_out_beside_his_cat_sits_in_it_drawn_whole_with_the_cat_beside_it() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // The round of a cat's body about its middle, in metres.
            const float CatRound = 0.15f;

            game.GoTo("Playground");
            game.CloseWhatPoppedUp();
            game.TakeTheCatAlong();
            game.PushStick(180, 0.4);
            game.Play(0.5);
            DriveTheKartOut(game);

            var kart = (WorldBaseVehicle)game.Me.GetBeHoldAndHadObject()!;
            var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
            var parts = kart.p_Model.p_ModelObject.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null && !part.Node.IsWithin(game.Me.p_Model.p_ModelObject)).ToList();
            var faded = new Dictionary<string, float>();
            for (var seconds = 0.0; seconds < 1; seconds += game.FrameSeconds)
            {
                foreach (var part in parts.Where(part => view.ShareShown(part) < 0.99f))
                    faded[part.Node.Name] = MathF.Min(faded.GetValueOrDefault(part.Node.Name, 1f), view.ShareShown(part));
                game.Frames(1);
            }

            game.Screenshot("kart-driven-out-beside-the-cat");
            var (middle, ahead, right) = (kart.GetLocation().WithY(0), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
            var into = Into(game.Me.GetPetCreature()!.GetLocation().WithY(0) - middle, ahead, right, CatRound);
            Assert.True(faded.Count == 0 && into <= 0,
                $"Of the kart he sat in, these faded: {string.Join("; ", faded.Select(pair => $"{pair.Key} to {pair.Value:F2}"))}; his cat stood {into:0.00} m into its body");
        });

    /// <summary>
    /// On the hill a new player with his cat at his side drives the kart out of the bag, pulls the stick down to turn it round
    /// towards the lens, drives it up, over to the right and down again and turns it to the left: the cat's figure keeps out of
    /// the kart's body throughout, measured in every frame, and out of its nose where it comes out of the bag.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_out_and_about_with_his_cat_along_never_has_the_cat_in_its_body() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // The stick's direction, for how long, and what the drive is; and a while after each, as the kart rolls on and stops.
            (float Towards, double Seconds, string Drive)[] drives = [(180, 1.5, "round towards the lens"), (0, 1.5, "up"), (90, 1.5, "right"), (180, 2, "down"), (270, 1.5, "left")];
            const int After = 60;

            game.TakeTheCatAlong();
            game.GoTo("Hill");
            game.CloseWhatPoppedUp();
            game.PushStick(0, 1);
            game.Play(2);
            DriveTheKartOut(game);
            var (deepest, where) = (float.MinValue, "");

            void Watch(string drive)
            {
                var kart = (WorldBaseVehicle)game.Me.GetBeHoldAndHadObject()!;
                var (middle, ahead, right) = (kart.GetLocation().WithY(0), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
                var into = BodyOverlap.Posed(game.Me.GetPetCreature()!).Max(point => Into(point.WithY(0) - middle, ahead, right, 0));
                if (into > deepest)
                    (deepest, where) = (into, drive);
            }

            Watch("out of the bag");
            foreach (var (towards, seconds, drive) in drives)
            {
                var frames = 0;
                game.PushStick(towards, seconds, () =>
                {
                    Watch(drive);
                    // As the kart has turned half round towards the lens, where it ran over the cat.
                    if (drive == drives[0].Drive && ++frames == 30)
                        game.Screenshot("cat-by-the-kart-as-it-turns");
                });
                for (var frame = 0; frame < After; frame++)
                {
                    game.Frames(1);
                    Watch(drive);
                }
            }

            Assert.True(deepest <= 0, $"The cat's figure came {deepest:0.00} m into the kart's body as it drove {where}.");
        });

    /// <summary>
    /// Driving on, a second of the stick pushed over to the right turns the kart as much as one sees at a glance: all the way
    /// over, or up and over, nearly a quarter turn, and halfway over a good part of one.
    /// </summary>
    [Theory]
    [InlineData(90, 1, 80, "kart-stick-over-a-second")]
    [InlineData(90, 0.5f, 30, "kart-stick-halfway-over-a-second")]
    [InlineData(45, 1, 60, "kart-stick-up-and-over-a-second")]
    public Task A_second_of_the_stick_pushed_over_turns_the_kart_as_one_sees_at_a_glance(float stick, float reach, float atLeast, string picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            DriveTheKartOut(game);
            game.PushStick(0, 0.5);
            var heading = game.Me.GetRoationY();
            game.PushStick(stick, 1, reach);
            game.Screenshot(picture);

            // A heading grows as one turns to the right.
            var turned = (float)Math.IEEERemainder(game.Me.GetRoationY() - heading, 360);
            Assert.True(turned >= atLeast, $"A second of the stick pushed to {stick}°, {reach:P0} of the way out, turned the kart {turned:0}° to the right");
        });

    /// <summary>
    /// One who has turned to face the view gets into the kart, which faces the way he does, towards the lens, and holds the
    /// stick straight up: the camera comes round behind the kart within the first seconds, and the kart drives on away from it.
    /// </summary>
    [Fact]
    public Task Driving_the_kart_the_camera_comes_round_behind_it_and_the_stick_up_drives_it_away() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // In degrees: how far the view may look off the kart's heading once it has come round, and off the way it drives.
            const float Behind = 25f, AwayWithin = 30f;

            game.PushStick(180, 0.4);
            game.Play(0.5);
            DriveTheKartOut(game);
            game.Screenshot("kart-driven-out-facing-the-lens");

            // Held up for 2.5 s, over whose last second the view looks as the kart drives, sampled a tenth of a second apart.
            var (held, worst, from, trace) = (0.0, 0f, game.Me.GetLocation(), "");
            game.PushStickUntil(0, () =>
            {
                if (Math.Round((held += game.FrameSeconds) / game.FrameSeconds) % Math.Round(0.1 / game.FrameSeconds) != 0)
                    return false;

                var (at, look) = (game.Me.GetLocation(), Camera.Main!.Node.Forward.WithY(0).Normalized);
                var drove = (at - from).WithY(0);
                from = at;
                if (held < 1.55 || drove.Length() < 0.01f)
                    return false;

                var off = MathF.Acos(Math.Clamp(Vector3.Dot(drove.Normalized, look), -1f, 1f)) * 180f / MathF.PI;
                (worst, trace) = (MathF.Max(worst, off), trace + $" {off:0}");
                return false;
            }, 2.5);

            game.Screenshot("kart-driven-with-the-stick-up");
            var behind = Math.Abs((float)Math.IEEERemainder(Camera.Main!.Node.Forward.Yaw - game.Me.GetForward().Yaw, 360));
            Assert.True(behind <= Behind && worst <= AwayWithin,
                $"After 2.5 s of the stick up the view looked {behind:0}° off the kart's heading, and in the last second the kart drove {worst:0}° off the way the view looks ({trace} )");
        });

    /// <summary>
    /// From where he arrives, round the fountain to a few steps short of the planter beside the Cat Cafe's door, coming up to it
    /// slantwise past its lamp, then on into it: the figure never comes into the pot, measured in every frame against the
    /// round of its sides as drawn.
    /// </summary>
    [Fact]
    public Task One_who_walks_into_a_planter_stops_at_its_pot() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In metres: the pot's sides as drawn, from its foot up to its rim, as [height, round] of their eight corners; how far a
        // point may lie inside them, as hair or a sleeve that brushes them; and where the planter stands on the plaza.
        (float Height, float Round)[] pot = [(0, 0.28f), (0.48f, 0.4f), (0.5f, 0.46f), (0.62f, 0.46f)];
        const float Brushes = 0.03f;
        var planter = new Vector3(3.35f, 0, 14.52f);

        // Slantwise from the Cat Cafe's side, which passes the lamp before the planter a body's width aside.
        var way = new Vector3(-0.53f, 0, 0.848f);
        foreach (var point in new[] { new Vector3(6.5f, 0, 0), planter - way * 10, planter - way * 7 })
            WalkOnTo(game, point, 60);

        // How far inside the pot's sides a point lies, by the flats between their corners.
        float Into(Vector3 point)
        {
            var up = point.Y - game.Me.GetLocation().Y;
            if (up < 0 || up > pot[^1].Height)
                return float.NegativeInfinity;

            var below = pot.Last(corner => corner.Height <= up);
            var above = pot.FirstOrDefault(corner => corner.Height > up, below);
            var share = above.Height > below.Height ? (up - below.Height) / (above.Height - below.Height) : 0;
            var round = (below.Round + (above.Round - below.Round) * share) * MathF.Cos(MathF.PI / 8);
            return round - (point - planter).WithY(0).Length();
        }

        var (deepest, nearest) = (float.NegativeInfinity, float.PositiveInfinity);
        game.PushStickUntil((planter - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw, () =>
        {
            var into = BodyOverlap.Posed(game).Max(Into);
            (deepest, nearest) = (MathF.Max(deepest, into), MathF.Min(nearest, -into));
            return false;
        }, 4);
        game.Play(0.3);
        game.Screenshot("walked-into-a-planter");

        Assert.True(nearest < 0.2f, $"The walk never came up to the planter, but {nearest:0.00} m short of its pot.");
        Assert.True(deepest <= Brushes, $"The figure came {deepest:0.00} m into the planter's pot.");
    });

    /// <summary>
    /// Drives the kart out on the far side of the playground's path, facing along it past the bench at its side, and holds the
    /// stick up, then up and over towards the bench, and gets out: the kart comes round to the bench's end and stops there with
    /// none of itself in it, measured in every frame of the drive by the corners of its body against the bench's block, and the
    /// kart he leaves stands clear of it.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_at_a_bench_stops_at_it_and_leaves_the_kart_clear_of_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In metres: the bench's block as it stands beside the path, its middle, its half length along the path, and from its
        // front edge to its back across it; how far the kart's corners may come into it, as paint brushing it, and how near
        // it they come where the kart stops at it.
        var bench = (Middle: new Vector3(29.6f, 0, -13), HalfLength: 0.95f, Front: 0.35f, Back: 0.42f);
        const float Brushes = 0.03f, ComesUpTo = 0.1f;

        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        foreach (var point in new[] { new Vector3(32, 0, 0), new Vector3(32, 0, -15.3f), new Vector3(37, 0, -15.3f) })
            WalkOnTo(game, point, 60);
        game.PushStick((new Vector3(32, 0, -15.3f) - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw, 0.12);
        game.Play(0.5);
        DriveTheKartOut(game);

        // The bench faces the path, along x: its length runs along z.
        var kart = game.Me.GetBeHoldAndHadObject()!;
        float Into()
        {
            var (middle, ahead, right) = (kart.GetLocation().WithY(0), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
            var deepest = float.NegativeInfinity;
            for (var along = -Body.Tail; along <= Body.Nose + 1e-3f; along += (Body.Nose + Body.Tail) / 16)
            {
                for (var aside = -Body.HalfWidth; aside <= Body.HalfWidth + 1e-3f; aside += Body.HalfWidth / 4)
                {
                    var from = middle + ahead * along + right * aside - bench.Middle;
                    deepest = MathF.Max(deepest, MathF.Min(MathF.Min(bench.HalfLength - MathF.Abs(from.Z), bench.Front - from.X), bench.Back + from.X));
                }
            }
            return deepest;
        }

        var (worst, trace) = (float.NegativeInfinity, "");
        bool Watch()
        {
            var into = Into();
            if (into > worst)
                (worst, trace) = (into, $" at {kart.GetLocation().X:0.00}, {kart.GetLocation().Z:0.00}");
            return false;
        }
        game.PushStickUntil(0, Watch, 0.3);
        game.PushStickUntil(30, Watch, 2);
        game.Screenshot("kart-driven-at-a-bench");
        game.ClickPicture(GetOut);
        game.WaitFor(() => !game.SeesPicture(GetOut), "him to get out of the kart");
        game.Play(1);
        game.Screenshot("kart-left-at-a-bench");
        Assert.True(worst > -ComesUpTo, $"The kart never came up to the bench, but {-worst:0.00} m short of it{trace}");
        Assert.True(worst <= Brushes && Into() <= Brushes,
            $"The kart he drove came {worst:0.00} m into the bench{trace}, and the kart he left stands {Into():0.00} m in it");
    });

    /// <summary>
    /// He drives the kart out of the bag where he arrives, gets out, walks round behind it and on into its tail, which curls up
    /// behind its tub: he stops with his figure out of it, measured in every frame against what is drawn of the tail.
    /// </summary>
    [Fact]
    public Task One_who_walks_into_the_tail_of_his_parked_kart_stops_at_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In metres: how far behind the kart's middle he sets off, and how far to the side of the tail's curl; how far a point
        // of his figure may come into the tail, as a sleeve brushing it, and how near he comes for the walk to have reached it.
        const float Behind = 3.4f, Aside = 0.35f, Brushes = 0.03f, Touches = 0.2f;

        DriveTheKartOut(game);
        var kart = (WorldBaseVehicle)game.Me.GetBeHoldAndHadObject()!;
        game.ClickPicture(GetOut);
        game.WaitFor(() => !game.SeesPicture(GetOut), "him to get out of the kart");
        game.Play(1);

        var (middle, ahead, right) = (kart.GetLocation().WithY(0), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
        var start = middle - ahead * Behind + right * Aside;
        foreach (var point in new[] { middle + right * 2.2f, middle + right * 2.2f - ahead * Behind, start })
            WalkOnTo(game, point, 60);
        var tail = BodyOverlap.LumpsOf(kart.p_Model.p_ModelObject.FindDescendant("kart_tail")!);
        var (deepest, at, nearest) = (0f, Vector3.Zero, float.PositiveInfinity);
        game.PushStickUntil(ahead.Yaw - Camera.Main!.Node.Forward.Yaw, () =>
        {
            var figure = BodyOverlap.Posed(game);
            if (BodyOverlap.Deepest(figure, tail) is var (depth, point, _) && depth > deepest)
                (deepest, at) = (depth, point - game.Me.GetLocation());
            nearest = MathF.Min(nearest, BodyOverlap.Gap(figure, tail));
            return false;
        }, 2.5);
        game.Screenshot("walked-into-the-kart-s-tail");

        Assert.True(nearest < Touches, $"The walk never came up to the kart's tail, but {nearest:0.00} m short of it.");
        Assert.True(deepest <= Brushes, $"Walking on into the kart's tail the figure came {deepest:0.00} m into it, at {at} from the feet.");
    });

    /// <summary>
    /// From the capsule machines, pushed towards the middle one, he goes round behind the first into the narrow gap between it and
    /// the boardwalk's fence, and drives the kart out of the bag there: it comes out on open ground beside the machine, with none
    /// of its body in it, measured over the whole of the body.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_out_behind_a_capsule_machine_finds_it_standing_clear_of_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In metres: the first machine's middle and the half side of the square it stands solid on, up over the kart's body, and
        // the middle one's; how far the kart may come into the first, as paint brushing it.
        var (machine, middleOne) = (new Vector3(-6.6f, 0, -24.1f), new Vector3(-6.6f, 0, -22.9f));
        const float Half = 0.46f, Brushes = 0.03f;

        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.PushStick((middleOne - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw, 2);
        game.Play(0.5);
        DriveTheKartOut(game);
        game.Screenshot("kart-out-behind-a-capsule-machine");

        var kart = game.Me.GetBeHoldAndHadObject()!;
        var (middle, ahead, right) = (kart.GetLocation().WithY(0), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
        var deepest = float.NegativeInfinity;
        for (var along = -Body.Tail; along <= Body.Nose + 1e-3f; along += (Body.Nose + Body.Tail) / 16)
        {
            for (var aside = -Body.HalfWidth; aside <= Body.HalfWidth + 1e-3f; aside += Body.HalfWidth / 4)
            {
                var from = middle + ahead * along + right * aside - machine;
                deepest = MathF.Max(deepest, MathF.Min(Half - MathF.Abs(from.X), Half - MathF.Abs(from.Z)));
            }
        }

        Assert.True(deepest <= Brushes, $"The kart came out {deepest:0.00} m into the capsule machine, at {middle.X:0.00}, {middle.Z:0.00}");
    });

    /// <summary>
    /// From where he arrives across the plaza to the flower bed on the fish shop's side of it, and into its rim, he drives the kart
    /// out of the bag: it comes out on the paving, with none of its body in the bed, measured over the whole of the body. He comes
    /// up to the bed from the fountain's side, or from the side of the bench beside it, into the narrow gap between the two.
    /// </summary>
    [Theory]
    [InlineData(90, "kart-out-against-a-flower-bed")]
    [InlineData(45, "kart-out-between-a-flower-bed-and-a-bench")]
    public Task One_who_drives_the_kart_out_against_a_flower_bed_finds_it_on_the_paving_clear_of_the_bed(float from, string picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // In metres: the bed's middle and the round of its walls as solid, to the middle of each of their flats; how far he
            // sets out from it; how far the kart may come into it, as paint brushing it, and how high over the paving its wheels
            // may stand. The way he comes up to it is a bearing from its middle, in degrees.
            var bed = new Vector3(-7.29f, 0, -5.1f);
            const float Walls = 1.45f, SetsOut = 3.5f, Brushes = 0.03f, OnThePaving = 0.05f;

            var way = new Vector3(MathF.Sin(from * MathF.PI / 180), 0, MathF.Cos(from * MathF.PI / 180));
            WalkOnTo(game, bed + way * SetsOut, 40);
            game.PushStick((bed - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw, 2);
            game.Play(0.5);
            DriveTheKartOut(game);
            game.Screenshot(picture);

            var kart = game.Me.GetBeHoldAndHadObject()!;
            var (middle, ahead, right) = (kart.GetLocation(), kart.GetForward().WithY(0).Normalized, kart.GetRight().WithY(0).Normalized);
            var into = Into(bed - middle.WithY(0), ahead, right, Walls);
            Assert.True(into <= Brushes && middle.Y <= OnThePaving,
                $"The kart came out {into:0.00} m into the flower bed, its wheels {middle.Y:0.00} m over the paving, at {middle.X:0.00}, {middle.Z:0.00}");
        });

    /// <summary>
    /// At the capsule machines he taps the first one, which walks him up to it, closes its window there and drives the kart out of
    /// the bag: it comes out beside him facing along the machines, and the stick held up drives it on behind the prize machine,
    /// up against the trunk of the tree there, where it stops. The stick then pushed over to the right turns it away from the
    /// trunk and drives it on, where neither the stick up nor over moved it at all.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_up_against_a_tree_turns_away_from_it_at_the_stick() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In degrees and metres: how far it turns away, and how far it drives on, in a push of a second and a half.
        const float TurnsAway = 30, DrivesOn = 1;

        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.ClickScreen(0.36f, 0.62f);
        game.WaitForText("Every capsule holds a cat to take home.");
        game.CloseWhatPoppedUp();
        DriveTheKartOut(game);
        var kart = game.Me.GetBeHoldAndHadObject()!;
        var stood = kart.GetLocation();
        game.PushStickUntil(0, () => false, 1.5);
        game.PushStickUntil(0, () => false, 1);
        var (stopped, heading) = (kart.GetLocation(), kart.GetRoationY());
        Assert.True(Vector3.Distance(stood, stopped) > DrivesOn, $"The stick up never drove the kart on from {stood}");

        game.PushStick(90, 1.5);
        game.Play(0.3);
        game.Screenshot("kart-turned-away-from-a-tree");
        var turned = (float)Math.IEEERemainder(kart.GetRoationY() - heading, 360);
        var drove = Vector3.Distance(stopped.WithY(0), kart.GetLocation().WithY(0));
        Assert.True(turned >= TurnsAway && drove >= DrivesOn,
            $"Stopped by the tree at {stopped.X:0.00}, {stopped.Z:0.00}, the kart turned {turned:0}° to the right and drove {drove:0.00} m on at the stick");
    });

    /// <summary>Walks to a point on the ground a short push of the stick at a time, each aimed anew as the view swings round.</summary>
    private static void WalkOnTo(Game game, Vector3 point, int pushes)
    {
        for (var push = 0; push < pushes && Vector3.Distance(point, game.Me.GetLocation().WithY(0)) >= 0.25f; push++)
        {
            var towards = (point - game.Me.GetLocation()).Yaw - Camera.Main!.Node.Forward.Yaw;
            game.PushStickUntil(towards, () => Vector3.Distance(point, game.Me.GetLocation().WithY(0)) < 0.25f, 0.2);
        }
    }

    /// <summary>How far into the kart's body a round as big as given comes, its middle that far from the kart's middle on the ground.</summary>
    private static float Into(Vector3 from, Vector3 ahead, Vector3 right, float round)
    {
        var (aside, beyond) = (MathF.Abs(Vector3.Dot(from, right)) - Body.HalfWidth, MathF.Max(Vector3.Dot(from, ahead) - Body.Nose, -Body.Tail - Vector3.Dot(from, ahead)));
        return round - (aside > 0 || beyond > 0 ? new Vector2(MathF.Max(aside, 0), MathF.Max(beyond, 0)).Length() : MathF.Max(aside, beyond));
    }

    /// <summary>
    /// One who drives the kart out of the bag and away shows from behind from his shoulders down to the tub's rim, where the backs
    /// of its two seats stood up to his neck, and its tail in the middle of his back, so that only his head showed over the seat.
    /// </summary>
    [Fact]
    public Task One_who_drives_the_kart_away_shows_over_its_seats_from_his_shoulders_down() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        DriveTheKartOut(game);
        game.PushStick(0, 1.5);
        game.Play(0.5);
        game.Screenshot("kart-driver-from-behind");

        // What of the kart stands behind the driver, within his width, rises no more than a hand over the tub's rim.
        var kart = ((WorldBaseVehicle)game.Me.GetBeHoldAndHadObject()!).p_Model.p_ModelObject;
        var behind = kart.GetAllBelow<MeshRenderer>()
            .Where(part => part.Mesh != null && part.Node.ActiveInTree && !part.Node.IsWithin(game.Me.p_Model.p_ModelObject))
            .SelectMany(part => part.Mesh!.Positions.Select(point => (Part: part.Node.Name, At: kart.ToLocalPoint(part.Node.ToWorldPoint(point)))))
            .Where(point => point.At.Z < SeatAhead - BehindTheSeat && MathF.Abs(point.At.X) < DriverHalfWidth)
            .MaxBy(point => point.At.Y);
        Assert.True(behind.At.Y <= RimTop + Hand, $"Behind the driver the kart's {behind.Part} rises {behind.At.Y:0.00} m, over the rim's {RimTop} m.");
    });

    // In metres: how far behind where the driver sits his back is, half his width, the top of the tub's rim and a hand's breadth.
    private const float BehindTheSeat = 0.2f, DriverHalfWidth = 0.2f, RimTop = 0.86f, Hand = 0.1f;

    /// <summary>Opens the bag at its rides and drives the kart out of it, where the player stands.</summary>
    internal static void DriveTheKartOut(Game game)
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickText("Rides");
        game.ClickPicture("item_kitty_kart");
        game.ClickText("Drive");
        game.WaitFor(() => !game.SeesText("My Bag"), "the bag to close");
        game.Play(2);
    }
}
