using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class RideJourneys
{
    private const int Kart = 600001;

    // Game seconds that the step from beside the ship up to its seat and the look round there take, with room to spare.
    private const float WalkUpAndLook = 6;

    // Half the width of the slide's chute to the outside of its rails, and about half a body's, in metres.
    private const float ChuteHalfWidth = 0.53f, BodyRadius = 0.3f;

    // Game seconds that a ride down the slide lasts at the least, so that one sees it.
    private const float WatchableRide = 3.5f;

    internal static Start InThePlayground => Start.InTown.Then(game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        game.WalkTo(new(20, 0, 0));
    });

    // The cat follows its owner up to the rocking horse; as he rides it, sitting a metre up out of its reach, the cat comes up
    // beside the horse and waits there, where it ran round and round the horse for a place nearer him.
    [Fact]
    public Task The_cat_waits_beside_the_rocking_horse_while_its_owner_rides() => Journey.Run(InThePlayground.AtLowQuality(), game =>
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
        TakeSeat(game, "rocking_horse", "cat-by-the-ridden-horse-button");
        game.Play(3);
        var (moved, from) = (0, cat.GetLocation());
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            moved += Vector3.Distance(cat.GetLocation(), from) > 0.01f ? 1 : 0;
            from = cat.GetLocation();
        }

        game.Screenshot("cat-waits-by-the-ridden-horse");
        var apart = Vector3.Distance(cat.GetLocation().WithY(0), game.Me.GetLocation().WithY(0));
        Assert.True(moved == 0, $"The cat ran about by the rocking horse in {moved} of 120 frames while its owner rode it");
        Assert.True(apart < 1.5f, $"The cat waited {apart:F1} m from its owner on the rocking horse");
    });

    [Fact]
    public Task The_player_sits_on_a_bench_and_jumps_off() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "bench_playground", "ride-bench-button");
        Assert.Equal("sit", game.Me.GetAction());
        Assert.Null(game.Me.GetPetCreature());
        Look(game, "ride-bench-seated");

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        Assert.False(Global.buildingInterMgr.GetSelfIsInBuildingInteractive());
    });

    [Fact]
    public Task By_a_bench_one_button_shows_that_of_the_seat_the_player_walks_up_to() => Journey.Run(InThePlayground, game =>
    {
        var bench = Ride("bench_playground");
        foreach (var seat in (int[])[0, 1, 0])
        {
            game.WalkTo(bench.FindDescendant($"standon_{seat}")!.Position);
            game.WaitFor(() => SeatButtonsOf("bench_playground").Select(button => button.Data.p_buildingIndex).SequenceEqual([seat]),
                $"only the button of seat {seat}");
            game.Play(0.5);
            Assert.Equal([seat], SeatButtonsOf("bench_playground").Select(button => button.Data.p_buildingIndex));
        }

        game.Screenshot("ride-bench-one-button");
    });

    [Fact]
    public Task Seated_on_the_see_saw_by_the_rocking_horse_the_player_sees_no_seats_button() => Journey.Run(InThePlayground, game =>
    {
        // The see-saw's near seat lies in the rocking horse's place, which the player stands in or is tipped through.
        TakeSeat(game, "see_saw", "ride-see-saw-button");
        game.Play(1);
        game.Screenshot("seated-leftover");
        Assert.DoesNotContain(Global.uiMgr.mainUIHeadLayer.GetAllBelow<WorldBuildingInterActiveHeadUI>(), seat => seat.Node.ActiveInTree);
    });

    [Fact]
    public Task The_player_seats_the_cat_on_the_bench_and_sits_beside_it() => Journey.Run(InThePlayground, game =>
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        var cat = game.WaitFor(() => game.Me.GetPetCreature(), "the cat to come");
        var bench = Ride("bench_playground");
        game.WalkTo(bench.FindDescendant("standon_0")!.Position);
        game.Click(game.WaitFor(() => SeatButtonOf("bench_playground"), "the seat's button").Node.Find("node/bgsp")!);
        var choice = game.WaitFor(() => Global.uiMgr.mainUIUpHeadLayer.GetBelow<WorldBuildingInterChooseHeadUI>(), "the choice");
        game.Play(0.3);
        game.Screenshot("ride-bench-choice");
        game.Click(choice.Node.Find("node/petBtn")!);
        game.WaitFor(cat.GetIsInBuildingInteractive, "the cat to sit");
        Assert.Null(Global.uiMgr.mainUIUpHeadLayer.GetBelow<WorldBuildingInterChooseHeadUI>());

        // Standing where the two seats' places overlap, the player is offered the seat left free, and that one only.
        game.WaitFor(() => SeatButtonsOf("bench_playground").Select(button => button.Data.p_buildingIndex).SequenceEqual([1]),
            "only the free seat's button");
        game.Play(0.3);
        game.Screenshot("ride-bench-cat-seated-button");

        game.WalkTo(bench.FindDescendant("standon_1")!.Position + new Vector3(1, 0, 0));
        game.WalkTo(bench.FindDescendant("standon_1")!.Position);
        game.Click(game.WaitFor(() => SeatButtonOf("bench_playground"), "the other seat's button").Node.Find("node/bgsp")!);
        choice = game.WaitFor(() => Global.uiMgr.mainUIUpHeadLayer.GetBelow<WorldBuildingInterChooseHeadUI>(), "the choice");
        game.Click(choice.Node.Find("node/roleBtn")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to sit");
        game.Play(0.5);
        LookFrom(game, bench.Position + new Vector3(4, 0, 0), "ride-bench-with-cat");
    });

    [Fact]
    public Task A_cat_left_on_a_plaza_bench_gets_down_in_front_of_it_and_follows_out_of_the_lap_of_one_who_sits_there() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        var cat = game.WaitFor(() => game.Me.GetPetCreature(), "the cat to come");
        var bench = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name.StartsWith("bench_") && node.Get<BuildingInteractive>() != null)
            .MinBy(node => node.Position.XZ.Length())!;
        game.WalkTo(bench.FindDescendant("standon_0")!.Position);
        game.Click(game.WaitFor(() => SeatButtonsOf(bench.Name).FirstOrDefault(), "the seat's button").Node.Find("node/bgsp")!);
        game.Click(game.WaitFor(() => Global.uiMgr.mainUIUpHeadLayer.GetBelow<WorldBuildingInterChooseHeadUI>(), "the choice").Node.Find("node/petBtn")!);
        game.WaitFor(cat.GetIsInBuildingInteractive, "the cat to sit");

        // The owner walks off, so the cat gets up; then he comes back and sits on the other seat.
        game.WalkTo(bench.ToWorldPoint(new Vector3(3, 0, 3)));
        game.WaitFor(() => !cat.GetIsInBuildingInteractive(), "the cat to get up");
        game.Play(1);
        var gotDown = bench.ToLocalPoint(cat.GetLocation());
        game.WalkTo(bench.FindDescendant("standon_1")!.Position);
        game.Click(game.WaitFor(() => SeatButtonsOf(bench.Name).FirstOrDefault(), "the other seat's button").Node.Find("node/bgsp")!);
        game.Click(game.WaitFor(() => Global.uiMgr.mainUIUpHeadLayer.GetBelow<WorldBuildingInterChooseHeadUI>(), "the choice").Node.Find("node/roleBtn")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to sit");
        game.Play(1);
        var lap = Vector3.Distance(cat.GetLocation(), bench.FindDescendant("seat_1")!.Position);
        LookFrom(game, bench.ToWorldPoint(new Vector3(0, 0, 4)), "bench-cat-lap");
        Assert.True(gotDown.Y < 0.05f && gotDown.Z > 0.5f, $"The cat got up onto {gotDown:0.00} in the bench's space, not in front of it.");
        Assert.True(lap > 0.6f, $"The cat stood {lap:0.00} m from the seat of the player who sat down.");
    });

    [Fact]
    public Task Another_player_who_gets_off_the_rocking_horse_stands_beside_it_and_not_in_its_saddle() => Journey.Direct(InThePlayground.AtLowQuality(), stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            game.Signal("in-the-playground");
            game.WaitForSignal("watching");
            TakeSeat(game, "rocking_horse", "ride-horse-ann-button");
            game.WaitForSignal("seen-seated");
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            game.WaitForSignal("done");
        }),
        // Bob goes straight to where he watches from once Ann stands in the playground, lest both walk to one spot and he
        // push against her there until he gives up.
        stage.Play("bob", game =>
        {
            game.WaitForSignal("in-the-playground");
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "ann");
            var horse = Ride("rocking_horse");
            game.WalkTo(horse.ToWorldPoint(new Vector3(3, 0, 3)));
            game.Signal("watching");
            game.WaitFor(ann.GetIsInBuildingInteractive, "ann to ride the horse");
            game.Play(0.5);
            LookFrom(game, horse.ToWorldPoint(new Vector3(6, 0, 6)), "ride-horse-ann-on");
            game.Signal("seen-seated");

            // As her seat is freed, she stands where the horse puts its rider down.
            game.WaitFor(() => !ann.GetIsInBuildingInteractive(), "ann to get off");
            var stood = horse.ToLocalPoint(ann.GetLocation());
            game.Screenshot("ride-horse-ann-off");
            game.Signal("done");
            Assert.True(Vector3.Distance(stood, horse.FindDescendant("standon_0")!.LocalPosition) < 0.3f, $"Ann got off at {stood} in the horse's space.");
        }, Start.InTown.AtLowQuality())));

    [Fact]
    public Task The_player_swings_with_the_stick_then_rides_the_horse_and_the_wheel() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "swing", "ride-swing-button");
        var board = Ride("swing").FindDescendant("board")!;
        game.SteerUntil(() => Vector2.UnitY, () => MathF.Abs(board.LocalEuler.X) > 8);
        Look(game, "ride-swing");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);

        TakeSeat(game, "rocking_horse", "ride-horse-button");
        game.Play(0.7);
        Look(game, "ride-horse");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);

        TakeSeat(game, "big_wheel", "ride-wheel-button");
        var seat = game.Me.GetLocation();
        game.Play(3);
        Assert.True(Vector3.Distance(seat, game.Me.GetLocation()) > 0.5f, "The wheel did not carry the player round");
        LookFrom(game, Ride("big_wheel").Position - Ride("big_wheel").Forward * 8, "ride-wheel");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Fact]
    public Task The_ship_rests_a_few_seconds_between_its_runs_and_swings_out_at_once() => Journey.Run(InThePlayground, game =>
    {
        // Watched through more than a whole run and rest, the ship hangs still for no longer than it takes to climb aboard.
        var boat = Ride("pirate_ship").FindDescendant("boat")!;
        var (still, longest, until) = (0f, 0f, Clock.Time + 30);
        while (Clock.Time < until)
        {
            game.Play(0.1);
            still = MathF.Abs(Maths.AngleBetween(0, boat.LocalEuler.X)) < 3 ? still + 0.1f : 0;
            longest = MathF.Max(longest, still);
        }

        Assert.True(longest < 5, $"The ship hung still for {longest:F1} s on end.");
    });

    [Fact]
    public Task The_empty_seat_beside_the_swinging_one_hangs_still() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "swing", "ride-swing-pair-button");
        var swing = Ride("swing");
        var (ridden, empty) = (swing.FindDescendant("seat_0")!.Parent!, swing.FindDescendant("seat_1")!.Parent!);
        game.SteerUntil(() => Vector2.UnitY, () => MathF.Abs(Maths.AngleBetween(0, ridden.LocalEuler.X)) > 15);
        var (high, beside) = (ridden.LocalEuler.X, empty.LocalEuler.X);
        LookFrom(game, swing.Position + swing.Forward * 4 + Vector3.UnitY, "ride-swing-pair");
        Assert.True(MathF.Abs(Maths.AngleBetween(0, beside)) < 3, $"The empty seat swung to {beside:F0} degrees with the one ridden, at {high:F0}.");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task The_seat_of_one_who_swings_stays_under_him_in_sight_and_the_other_rests(int index) => Journey.Run(InThePlayground, game =>
    {
        // Seen from the side, where the seat that he swings on comes between the camera and him, it is drawn as he is.
        var swing = Ride("swing");
        game.WalkTo(swing.FindDescendant($"standon_{index}")!.Position);
        game.Click(game.WaitFor(() => SeatButtonOf("swing"), "the seat's button").Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(swing.Position + swing.Right * 4);
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var (board, other) = (swing.FindDescendant($"seat_{index}")!.Parent!, swing.FindDescendant($"seat_{1 - index}")!.Parent!);
        var drawn = board.Get<MeshRenderer>()!;
        var (hips, collider) = (game.Me.p_Model!.p_ModelObject, board.Get<BoxCollider>()!);
        var (frames, highest, apart, shown, stirred) = (0, 0f, 0f, 1f, 0f);
        game.SteerUntil(() => frames / 60 % 2 == 0 ? Vector2.UnitY : -Vector2.UnitY, () =>
        {
            var top = board.ToWorldPoint(collider.Center + collider.Size.Y / 2 * Vector3.UnitY);
            (highest, apart) = (MathF.Max(highest, MathF.Abs(Maths.AngleBetween(0, board.LocalEuler.X))), MathF.Max(apart, Vector3.Distance(hips.Position, top)));
            (shown, stirred) = (MathF.Min(shown, view.ShareShown(drawn)), MathF.Max(stirred, MathF.Abs(Maths.AngleBetween(0, other.LocalEuler.X))));
            if (frames == 90)
                game.Screenshot($"ride-swing-seat-{index}");
            return ++frames > 300;
        });
        Assert.True(highest > 30, $"The seat swung only {highest:F0} degrees.");
        Assert.True(apart < 0.05f, $"The rider's hips came {apart:F2} m from his seat's board.");
        Assert.True(shown > 0.99f, $"The seat he swings on faded to {shown:F2}.");
        Assert.True(stirred < 3, $"The other seat swung {stirred:F0} degrees.");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    /// <summary>
    /// However far the wheel has turned when the player comes up to it, the seat he is offered is in the cabin that hangs at
    /// the bottom, no more than a twelfth of a turn from it, which he gets into from the ground in front of the wheel.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public Task One_who_gets_into_the_big_wheel_gets_into_the_cabin_at_the_bottom(int secondsLater) => Journey.Run(InThePlayground.AtLowQuality(), game =>
    {
        // The rider's hips rest this far below the bar that his cabin hangs from, which goes round the hub this far off.
        const float Hanging = 1.89f, Round = 3.6f;
        game.Play(secondsLater);
        TakeSeat(game, "big_wheel", $"ride-wheel-bottom-{secondsLater}-button");
        var hub = Ride("big_wheel").FindDescendant("wheel")!;
        var hanger = game.Me.p_Model!.p_ModelObject.Position + Vector3.UnitY * Hanging - hub.Position;
        var fromTheBottom = MathF.Atan2(new Vector2(hanger.X, hanger.Z).Length(), -hanger.Y) * Maths.ToDegrees;
        game.Play(1);
        game.Screenshot($"ride-wheel-bottom-{secondsLater}");
        Assert.True(MathF.Abs(hanger.Length() - Round) < 0.05f, $"The rider sits {hanger.Length():F2} m from the hub, in no cabin.");
        Assert.True(fromTheBottom < 32, $"The rider got into a cabin {fromTheBottom:F0} degrees round from the bottom.");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Fact]
    public Task A_rider_of_the_big_wheel_goes_round_in_his_own_cabin_drawn_about_him() => Journey.Run(InThePlayground.AtLowQuality(), game =>
    {
        // From the bottom up the side, the camera looks at him across the wheel, where his cabin's tub stands before his legs and
        // the cabins on the far side stand behind him: his own stays drawn, so that he is seen in it and not in one of those.
        TakeSeat(game, "big_wheel", "ride-wheel-cabin-button");
        var wheel = Ride("big_wheel");
        var hips = game.Me.p_Model!.p_ModelObject;
        var (seat, hub) = (hips.Parent!, wheel.FindDescendant("wheel")!);
        var cabin = seat.Parent!.Get<MeshRenderer>()!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;

        // His cabin may have faded as it came down before him while he stood at the bottom; it comes back within a moment of
        // his sitting down in it, as anything of a ride that its rider sits in does, and the ride is judged from then on.
        var seated = Clock.Time;
        game.WaitFor(() => view.ShareShown(cabin) > 0.99f, "his cabin to come back whole about him");
        Assert.True(Clock.Time - seated < 0.5f, $"His cabin came back whole only {Clock.Time - seated:F2} s after he sat down in it.");
        var (frames, shown, apart, lowest, highest) = (0, 1f, 0f, float.PositiveInfinity, float.NegativeInfinity);
        var until = Clock.Time + 24;
        while (Clock.Time < until)
        {
            game.Frames(1);
            var height = hips.Position.Y - hub.Position.Y;
            (shown, apart) = (MathF.Min(shown, view.ShareShown(cabin)), MathF.Max(apart, Vector3.Distance(hips.Position, seat.Position)));
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
            if (++frames % 150 == 0)
                game.Screenshot($"ride-wheel-cabin-{frames / 150}");
        }

        Assert.True(highest - lowest > 2, $"The rider went only from {lowest:F1} to {highest:F1} m about the hub.");
        Assert.True(apart < 0.05f, $"The rider's hips came {apart:F2} m from his cabin's seat.");
        Assert.True(shown > 0.99f, $"The cabin he rides in faded to {shown:F2}.");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Fact]
    public Task A_walk_from_the_swing_to_beyond_its_frame_ends_and_leaves_the_player_free_to_walk() => Journey.Run(InThePlayground, game =>
    {
        // Got off, the player stands before the swing; a tap on a thing behind it walks him into its frame, where he stops.
        TakeSeat(game, "swing", "ride-swing-button");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        var swing = Ride("swing");
        bool? hasArrived = null;
        game.Me.procMove(swing.Position - swing.Forward * 9, arrived => hasArrived = arrived);
        game.WaitFor(() => hasArrived != null, "the walk beyond the swing to end");
        game.Screenshot("walk-beyond-the-swing");
        Assert.False(game.Me.GetIsInMovingState());

        // Where it gave up, between the swing's board and its frame, the stick still walks the player off one way or another.
        var stood = game.Me.GetLocation();
        Assert.True(((int[])[180, 90, 270, 0]).Any(way => game.PushStickUntil(way, () => Vector3.Distance(stood, game.Me.GetLocation()) > 1, 2)),
            $"The player could not walk off from {stood}");
    });

    [Fact]
    public Task The_player_rides_the_slide_and_gets_up_at_its_foot_beside_the_chute_unaided() => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, "slide", "ride-slide-button");
        var top = game.Me.GetLocation();

        // The sled's run is counted in the frames in which the rider moves, from the top to where he comes to rest; the time
        // it takes the server to let him get up after is not.
        var (frames, last, sliding) = (0, top, 0);
        bool Slides()
        {
            frames++;
            if (game.Me.GetIsInBuildingInteractive() && Vector3.Distance(last, game.Me.GetLocation()) > 0.001f)
                (last, sliding) = (game.Me.GetLocation(), frames);
            return true;
        }

        game.WaitFor(() => Slides() && Vector3.Distance(top, game.Me.GetLocation()) > 1.5f, "the sled to slide");
        game.Screenshot("ride-slide");
        game.WaitFor(() => Slides() && game.Me.GetIsInSelfControl(), "the player to get up by himself");

        // A ride down that one can watch, from the top to the flat at the foot.
        var (ground, at) = (Ride("slide").Position.Y, game.Me.GetLocation());
        Assert.True(sliding * game.FrameSeconds > WatchableRide, $"The ride down the slide was over in {sliding * game.FrameSeconds:F2} s");
        Assert.True(Vector3.Distance(top, at) > 2.8f && at.Y - ground < 0.25f, $"The player got up at {at}, before the foot of the slide");

        game.Play(1);
        Look(game, "ride-slide-foot");

        // He stands on the ground beside the chute, his body clear of its rail, rather than on it, in the way of the next one down.
        var beside = Ride("slide").ToLocalPoint(at);
        Assert.True(MathF.Abs(beside.Z) > ChuteHalfWidth + BodyRadius && MathF.Abs(beside.Y) < 0.05f,
            $"The player got up on the chute, at {beside} in the slide's space");
    });

    [Fact]
    public Task The_slide_offers_its_seat_on_every_side_of_its_tower_and_along_its_chute() => Journey.Run(InThePlayground, game =>
    {
        // Behind the ladder, beside the tower on either hand and beside the chute, in the slide's space.
        var slide = Ride("slide");
        foreach (var side in (Vector3[])[new(-3.2f, 0, 0), new(-1.7f, 0, 1.4f), new(-1.7f, 0, -1.4f), new(0, 0, 1.3f)])
        {
            game.WalkTo(new(33, 0, -8));
            game.WalkTo(slide.ToWorldPoint(side));
            game.WaitFor(() => SeatButtonOf("slide") != null, $"the slide's button at {side}");
            if (side.X < -3)
            {
                game.Play(0.3);
                game.Screenshot("slide-button");
            }
        }
    });

    /// <summary>
    /// One who stood beside the slide's chute, just out of its place with his body's corner still in it, and walks round the
    /// tower to the foot of its ladder is offered its seat there, as his root comes back into the place.
    /// </summary>
    [Fact]
    public Task The_slide_offers_its_seat_to_one_who_walks_round_its_tower_from_beside_its_chute() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        var slide = Ride("slide");
        game.WalkTo(slide.ToWorldPoint(new(1.4f, 0, 2.2f)));
        game.Play(0.5);
        game.WalkTo(slide.FindDescendant("standon_0")!.Position);
        Look(game, "slide-round-the-tower");
        Assert.True(SeatButtonOf("slide") != null, "The slide offered no seat at the foot of its ladder");
    });

    [Theory]
    [InlineData("see_saw", "plank")]
    [InlineData("swing", "board")]
    public Task On_a_slow_machine_the_stick_still_tips_the_see_saw_and_swings_the_swing(string ride, string part) => Journey.Run(InThePlayground, game =>
    {
        TakeSeat(game, ride, $"ride-{ride}-slow-button");
        var moving = Ride(ride).FindDescendant(part)!;
        game.Play(1);
        var rest = moving.LocalEuler.X;

        // Ten frames a second, each of three fixed steps: the stick must push in every step, not once a frame. A see-saw
        // rests on the rider's end, so it is the lift from there that counts.
        game.FrameSeconds = 3 * Clock.FixedStep;
        var (asks, tipped) = (0, false);
        game.SteerUntil(() => Vector2.UnitY, () => (tipped = MathF.Abs(Maths.AngleBetween(rest, moving.LocalEuler.X)) > 8) || ++asks > 120);
        Assert.True(tipped, $"The stick held up for {asks / 2 * game.FrameSeconds:F1} s at ten frames a second did not move the {ride}'s {part}");
        game.FrameSeconds = Clock.FixedStep;
        Look(game, $"ride-{ride}-slow");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Fact]
    public Task The_ship_offers_its_seats_only_at_rest_and_the_see_saw_tips() => Journey.Run(InThePlayground, game =>
    {
        var ship = Ride("pirate_ship").Get<Animator>()!;
        var place = Ride("pirate_ship").FindDescendant("standon_0")!.Position;
        var aside = place + new Vector3(-2.5f, 0, 0);
        game.WalkTo(aside);
        // A ship near the end of its run would come to rest before the player stands by the seat, and then rightly offer it.
        game.WaitFor(() => SwingsOnFor(ship) > WalkUpAndLook, "the ship to swing with time to spare");
        game.WalkTo(place);
        game.Play(0.5);
        Assert.True(ship.GetState().IsName("playing"), "The ship came to rest before the player stood by its seat");
        Assert.Null(SeatButtonOf("pirate_ship"));
        game.Screenshot("ride-ship-swinging");

        // A seat is offered to whoever comes up to it, so the player steps back and comes again.
        game.WaitFor(() => ship.GetState().IsName("idle"), "the ship to rest");
        game.WalkTo(aside);
        TakeSeat(game, "pirate_ship", "ride-ship-button");
        game.WaitFor(() => ship.GetState().IsName("playing"), "the ship to swing again");
        game.Play(4);
        Look(game, "ride-ship");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);

        TakeSeat(game, "see_saw", "ride-seesaw-button");
        var plank = Ride("see_saw").FindDescendant("plank")!;
        game.SteerUntil(() => Vector2.UnitY, () => MathF.Abs(plank.LocalEuler.X) > 8);
        Look(game, "ride-seesaw");
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    [Fact]
    public Task A_tap_on_the_ships_hull_walks_up_to_the_ship_as_it_swings_and_takes_a_seat_at_rest() => Journey.Run(InThePlayground, game =>
    {
        var ship = Ride("pirate_ship");
        var (animator, boat, hull) = (ship.Get<Animator>()!, ship.FindDescendant("boat")!, ship.FindDescendant("hull")!);
        var ride = WorldBuildingInterManager.Instance.GetBuildingOf(ship)!;
        var places = new[] { ship.FindDescendant("standon_0")!.Position, ship.FindDescendant("standon_1")!.Position };

        // From the playground's side the ship stands before the big wheel, which a tap that went through the hull would reach.
        game.WalkTo(ship.Position + new Vector3(-6, 0, -2.5f));
        LookFrom(game, game.Me.GetLocation() - Vector3.UnitX * 4, "ride-ship-from-the-playground");
        game.WaitFor(() => SwingsOnFor(animator) > WalkUpAndLook && MathF.Abs(boat.LocalEuler.X) > 15, "the ship to swing high with time to spare");
        // He is told why he waits, and waits beside the ship, where one gets up from a seat, clear of the hull's sweep.
        TapHull(game, hull, "ship-tap-swinging");
        game.WaitFor(() => game.SeesText("stops swinging"), "the player to be told why he waits");
        game.WaitFor(() => places.Any(place => Vector3.Distance(place, game.Me.GetLocation()) < 0.6f) && !game.Me.GetIsInMovingState(),
            "the player to walk up beside the ship");
        Assert.False(game.Me.GetIsInBuildingInteractive(), "The player took a seat while the ship swung");
        game.Screenshot("ship-tap-walked-up");

        // As it comes to rest he gets on, with no other tap.
        game.WaitFor(() => ride.GetIsSelfInInteractive() || animator.GetState().IsName("idle"), "the ship to rest");
        game.WaitFor(ride.GetIsSelfInInteractive, "the player to be seated on the ship as it rests");
        game.Screenshot("ship-tap-seated-at-rest");

        // Getting off puts the player back on free ground beside the ship.
        game.Play(1);
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        var at = game.Me.GetLocation();
        Assert.Contains(places, place => Vector3.Distance(place, at) < 0.6f);
        Assert.DoesNotContain(Collisions.Overlapping(at + new Vector3(0, 0.5f, 0), at + new Vector3(0, 1.5f, 0), 0.3f, triggers: false),
            collider => !collider.Node.IsWithin(game.Me.p_Model.p_ModelObject));
    });

    [Fact]
    public Task Neither_a_tap_on_the_ground_under_the_swinging_ship_nor_the_stick_takes_the_player_into_its_sweep() => Journey.Run(InThePlayground, game =>
    {
        var ship = Ride("pirate_ship");
        var (animator, boat) = (ship.Get<Animator>()!, ship.FindDescendant("boat")!);
        var beside = ship.FindDescendant("standon_0")!.Position;
        var deepest = 0f;
        void Watch(double seconds)
        {
            for (var left = seconds; left > 0; left -= 0.1)
            {
                game.Play(0.1);
                deepest = MathF.Max(deepest, IntoSweep(ship, game.Me.GetLocation()));
            }
        }

        // From across the playground the player taps the ground seen under the hull as it swings high, away from the axle.
        game.WalkTo(ship.Position + new Vector3(-6, 0, -2.5f));
        game.WaitFor(() => SwingsOnFor(animator) > 12 && MathF.Abs(boat.LocalEuler.X) > 25, "the ship to swing high with time to spare");
        LookFrom(game, game.Me.GetLocation() * 2 - ship.Position, "ship-from-across-the-playground");
        var under = ship.ToWorldPoint(new Vector3(0.3f, 0, 0));
        game.WaitFor(() => GroundSeenAt(game, under), "the ground under the hull to be in view");
        game.Screenshot("ship-ground-under-the-hull");
        game.Click(game.PointOf(under));
        Watch(6);
        game.Screenshot("ship-ground-tapped");
        Assert.True(deepest == 0, $"A tap on the ground under the hull took the player {deepest:F2} m into its sweep");
        Assert.False(WalkSurface.Sample(under, 0.3f, out _), "The ground under the hull is on the walk map");

        // From where one gets up beside a seat the stick held towards the ship's middle walks him no further than its sweep's edge.
        game.WalkTo(beside);
        var towards = game.PointOf(ship.ToWorldPoint(Vector3.Zero)) - game.PointOf(game.Me.GetLocation());
        game.PushStickUntil(float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Y)), () =>
            (deepest = MathF.Max(deepest, IntoSweep(ship, game.Me.GetLocation()))) > 0.5f, 3);
        Watch(0.5);
        game.Screenshot("ship-stick-towards-the-sweep");
        Assert.True(deepest == 0, $"The stick took the player {deepest:F2} m into the swinging hull's sweep");
    });

    // The ground under the ship's hull at rest, from its middle out along its length and across it, which it swings through.
    private const float HullHalfLength = 2.5f, HullHalfWidth = 0.78f;

    /// <summary>How far into the ground under the ship's hull the player's body reaches, in metres; none outside it.</summary>
    private static float IntoSweep(SceneObject ship, Vector3 at)
    {
        const float Body = 0.25f;
        var local = ship.ToLocalPoint(at);
        return MathF.Max(0, MathF.Min(HullHalfWidth + Body - MathF.Abs(local.X), HullHalfLength + Body - MathF.Abs(local.Z)));
    }

    /// <summary>Whether a tap on the screen at a point of the ground meets the ground there, and nothing drawn of a ride before it.</summary>
    private static bool GroundSeenAt(Game game, Vector3 ground)
    {
        var point = game.PointOf(ground);
        if (Pointer.Raycast(point)?.Get<MainUITouch>() is null)
            return false;

        var ray = Camera.Main!.ScreenRay(point);
        return WorldBuildingInterManager.Instance.GetDrawnThingOn(ray, Vector3.Distance(ray.Origin, ground) + 0.1f, out _) is null;
    }

    /// <summary>
    /// Taps the drawn hull low and off its middle, clear of the seat button over its side, wherever it has swung, once no
    /// button of the main screen lies over that point.
    /// </summary>
    private static void TapHull(Game game, SceneObject hull, string picture)
    {
        Vector2 Point() => game.PointOf(hull.ToWorldPoint(new Vector3(0, -0.15f, -0.8f)));
        game.WaitFor(() => Pointer.Raycast(Point())?.Get<MainUITouch>() is not null, "the hull to be in view");
        game.Screenshot(picture);
        game.Click(Point());
    }

    [Fact]
    public Task A_player_who_comes_to_town_sees_another_already_seated_and_getting_up() => Journey.Direct(InThePlayground, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            TakeSeat(game, "bench_playground", "ride-bench-ann-button");
            game.Signal("seated");
            game.WaitForSignal("seen");
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            game.Signal("up");
            game.WaitForSignal("done");
        }),
        // Bob stays off the playground until he comes back to town, lest both walk to one spot at once and block each other.
        stage.Play("bob", game =>
        {
            game.WaitForSignal("seated");
            game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_TOWN, needdirtip: false));
            var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            game.WaitFor(ann.GetIsInBuildingInteractive, "the other player to be seated");
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var bench = Ride("bench_playground");
            game.WalkTo(bench.Position + new Vector3(3, 0, 1.5f));
            Assert.True(Vector3.Distance(ann.GetLocation(), bench.FindDescendant("seat_0")!.Position) < 0.1f);
            LookFrom(game, bench.Position + new Vector3(6, 0, 0), "ride-bench-seen");
            game.Signal("seen");
            game.WaitForSignal("up");
            game.WaitFor(() => !ann.GetIsInBuildingInteractive(), "the other player to get up");
            game.Signal("done");
        }, Start.InTown)));

    [Fact]
    public Task The_player_gets_into_the_kart_by_its_seat_button_and_out_with_a_jump() => Journey.Run(InThePlayground, game =>
    {
        // The kart is parked at the player's left: facing east in the middle of the playground leaves room on that side.
        game.WalkTo(new(28, 0, 0));
        game.WalkTo(new(32, 0, 0));
        var id = game.Sandbox.GiveCarrier(game.Account, Kart);
        var kart = game.WaitFor(() => Global.worldObjectMgr.getObjectInWorld(id) as WorldBaseCarrier);
        game.WaitFor(() => !kart.isCreating);
        game.Play(0.5);

        // The wheel is on the far side, so the player goes round the kart's front.
        var (front, right) = (kart.GetLocation() + kart.GetForward() * 2.5f, kart.GetRight() * 1.6f);
        game.WalkTo(front + right);
        game.WalkTo(front - right);
        game.WalkTo(kart.p_Model.p_ModelObject.FindDescendant("standon_0")!.Position);
        var button = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<CarriarInterActiveHeadUI>(), "the kart's seat button");
        game.Play(0.3);
        game.Screenshot("ride-kart-button");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(kart.GetIsControledBySelfCarrier, "the player to take the wheel");
        Assert.Null(Global.uiMgr.mainUIHeadLayer.GetBelow<CarriarInterActiveHeadUI>());

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        Assert.False(kart.GetIsControled());
    });

    // Every frame, since a tap by the edge of where the hull swung through is told apart from one just past it.
    private const double HullLooks = 1 / 60.0;

    /// <summary>
    /// Where the ship's hull stood over a moment as the game plays on: a tap there as it swings on is a tap on the ship, which
    /// the player saw there as he tapped.
    /// </summary>
    internal static List<Matrix4x4> HullOver(Game game, double moment)
    {
        var (boat, poses) = (Ride("pirate_ship").FindDescendant("boat")!, new List<Matrix4x4>());
        for (var looked = 0.0; looked < moment; looked += HullLooks)
        {
            game.Play(HullLooks);
            poses.Add(boat.LocalToWorld);
        }

        return poses;
    }

    /// <summary>Whether a ray meets the hull within a reach where it stood at any of those looks.</summary>
    internal static bool MetTheHull(List<Matrix4x4> poses, Ray ray, float reach)
    {
        var hull = Ride("pirate_ship").FindDescendant("boat")!.Get<MeshRenderer>()!.Mesh!;
        return poses.Exists(pose => Picking.CastRay(hull, pose, ray, reach, out _));
    }

    /// <summary>The seconds that a swinging ship has left of its run; none while it rests.</summary>
    internal static float SwingsOnFor(Animator ship) =>
        ship.GetState() is var state && state.IsName("playing") ? (1 - state.NormalizedTime) * state.Length : 0;

    /// <summary>The button over a seat of that ride, and not that of a ride beside it, such as the ship by the wheel.</summary>
    internal static WorldBuildingInterActiveHeadUI? SeatButtonOf(string ride) => SeatButtonsOf(ride).FirstOrDefault();

    internal static IEnumerable<WorldBuildingInterActiveHeadUI> SeatButtonsOf(string ride) =>
        Global.uiMgr.mainUIHeadLayer.GetAllBelow<WorldBuildingInterActiveHeadUI>()
            .Where(seat => seat.Node.ActiveInTree && seat.Data.p_headPos?.IsWithin(Ride(ride)) == true);

    internal static SceneObject Ride(string name) => Scenes.Roots.Select(root => root.FindDescendant(name)).First(found => found != null)!;

    /// <summary>
    /// Walks to the first seat's place, presses the button that appears over it, and waits to be seated. Where the places of
    /// seats overlap, only that seat's button shows, rather than one over another.
    /// </summary>
    internal static void TakeSeat(Game game, string ride, string picture)
    {
        var place = Ride(ride).FindDescendant("standon_0")!.Position;
        game.WalkTo(place);
        var button = game.WaitFor(() => SeatButtonOf(ride), "the seat's button");
        game.Play(0.3);
        game.Screenshot(picture);
        Assert.True(SeatButtonsOf(ride).Count() <= 1, "The ride shows a button over another");

        // The big wheel's button goes over to the seat of the next cabin as that comes down to the bottom: where it goes before
        // the click, the click goes to the new one.
        while (!(button.Node.Find("node/bgsp") is { } press && game.ClickUnlessGone(press)))
            button = game.WaitFor(() => SeatButtonOf(ride), "the seat's button");
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
    }

    /// <summary>A picture from the player's front right.</summary>
    private static void Look(Game game, string name) =>
        LookFrom(game, game.Me.GetLocation() + game.Me.GetForward() * 3 + game.Me.GetRight() * 3, name);

    /// <summary>A picture with the camera turned to the side of a point.</summary>
    private static void LookFrom(Game game, Vector3 side, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(side);
        game.Play(0.5);
        game.Screenshot(name);
    }
}
