/*
 * Covers seats on benches, swings, ships and slides, from the list of seated roles up to the
 * player's body in the world. A click or a jump only sends a join or leave request; the add and
 * remove messages passed to Receive are what seat or free a role. BuildingInteractiveManager holds
 * who sits where, while WorldBuildingInterManager holds the rides built from scene objects and
 * their buttons. AddBench builds the two-seat ride used by nearly all the tests, and its offsets
 * decide which triggers the player stands in. Settle or Frames must run before results that depend
 * on the world's steps are read.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SeatTests : WorldTest
{
    /// <summary>
    /// The first test uses these numbers as bare building ids without any scene object; in the
    /// others they name rides made by AddBench.
    /// </summary>
    private const long Bench = 7, Beside = 8, Behind = 9;

    /// <summary>
    /// Holds the event kinds in the order they were raised, so a test can check order and repeats
    /// as well as presence.
    /// </summary>
    private readonly List<EventCenterType> m_heard = [];

    /// <summary>
    /// The handlers are registered before Enter, so an event of these four kinds raised while
    /// entering would also land in m_heard and break the check that it starts empty.
    /// </summary>
    public SeatTests()
    {
        (Global.buildingInterMgr, Global.worldbuildingInterMgr) = (BuildingInteractiveManager.Instance, WorldBuildingInterManager.Instance);
        Global.uiMgr.mainUIUpHeadLayer = Global.uiMgr.mainUIHeadLayer;
        var head = TestAssets.AddTemplate("Prefabs/UI/Head/BuildingInteractive.prefab", "node/bgsp", "node/tipLb");
        head.Child("node/tipLb").Add<Label>();
        foreach (var kind in (EventCenterType[])[EventCenterType.BUILDING_ADD_ROLE, EventCenterType.BUILDING_DEL_ROLE,
                     EventCenterType.BUILDING_SELF_INTER_CHANGE, EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE])
        {
            EventCenterManager.Instance.register(kind, _ => m_heard.Add(kind));
        }

        Enter();
    }

    private static BuildingInteractiveManager Seats => BuildingInteractiveManager.Instance;

    /// <summary>
    /// A new list on each read: buttons removed later stay in a copy taken earlier, which lets a
    /// test keep a button and check that it was disposed.
    /// </summary>
    private static List<WorldBuildingInterActiveHead> Shown =>
        [.. Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList").OfType<WorldBuildingInterActiveHead>()];

    [Fact]
    public void Seats_follow_the_server_and_a_removal_frees_the_first_role_at_its_index()
    {
        // The initial list fills the seats without raising any of the four events.
        Receive(new building_interactive_init_s2c([new(Bench, [new(0, Ann)])]));
        Assert.Empty(m_heard);

        // Ann already has index 0, yet 555 is added beside her. The removal at index 0 names
        // 12345, who isn't there, and takes out the first role at that index, Ann, so 555 remains.
        Receive(new building_interactive_add_role_s2c(Bench, new(0, 555)));
        Receive(new building_interactive_add_role_s2c(9, new(1, Me)));
        Receive(new building_interactive_remove_role_s2c(Bench, new(0, 12345)));
        // Building 404 is unknown, yet the removal still raises its events, and those about the
        // player too since it names him. He stays seated in building 9.
        Receive(new building_interactive_remove_role_s2c(404, new(0, Me)));

        Assert.Equal([555L], Seats.GetHerosInBuilding(Bench).Select(role => role.creature_id));
        Assert.True(Seats.GetSelfIsInBuildingInteractive() && Seats.GetIsSelfInBuildingInteractiveId(9));
        // An unknown building gives a new list on each call, so two callers don't share one.
        Assert.NotSame(Seats.GetHerosInBuilding(404), Seats.GetHerosInBuilding(404));
        // By message: 555 gives one add; the player's add gives an add and two events about
        // himself; the removal of 12345 gives one delete; the removal in 404 gives a delete and
        // the same two.
        Assert.Equal(
        [
            EventCenterType.BUILDING_ADD_ROLE, EventCenterType.BUILDING_ADD_ROLE, EventCenterType.BUILDING_SELF_INTER_CHANGE,
            EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE, EventCenterType.BUILDING_DEL_ROLE, EventCenterType.BUILDING_DEL_ROLE,
            EventCenterType.BUILDING_SELF_INTER_CHANGE, EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE,
        ], m_heard);

        Receive(new building_interactive_remove_role_s2c(Bench, new(0, 555)));
        Assert.False(Seats.GetIsHadHeroInBuildingIndex(Bench, 0));
        Seats.ClearInteractive();
        Assert.False(Seats.GetSelfIsInBuildingInteractive());
    }

    [Fact]
    public void The_player_walks_to_a_free_seat_sits_down_and_gets_up_beside_it()
    {
        // With the bench at x = 1.5 the first seat comes to x = 1.5 - 1.5 = 0, straight ahead of
        // the player, and the second to x = 3, out of his way.
        var bench = AddBench(new(1.5f, 0, 3));
        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        var button = Assert.Single(Shown);

        Pointer.Click(Global.uiMgr.mainUIHeadLayer.Children[^1].Child("node/bgsp"));
        var join = Assert.Single(TakeSent().OfType<building_interactive_join_c2s>());
        Assert.Equal((Bench, (byte)0, (byte)CreatureDefine.TYPE_PLAYER), (join.buildingid, join.index, join.creature_type));

        // The click has only sent the join; this answer seats him, takes his control away,
        // disposes the button and swaps the free look for the taken one.
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        Settle();
        Assert.Empty(Shown);
        Assert.True(button.p_isdispose);
        Assert.False(Player.GetIsInSelfControl());
        AssertNear(bench.Find("seat0")!.Position, Player.GetLocation(), 0.01f);
        Assert.True(bench.Find("taken0")!.Active && !bench.Find("free0")!.Active);

        // A press and its release together make one jump, and for a seated player that sends one
        // leave request instead.
        Player.ProcJumpByUI(true);
        Player.ProcJumpByUI(false);
        Assert.Equal(CreatureDefine.TYPE_PLAYER, Assert.Single(TakeSent().OfType<building_interactive_leave_c2s>()).creature_type);

        // He is put at beside0, at z = 3 - 1.5 = 1.5. The seat's trigger begins at z = 2, so he
        // isn't offered the seat he has just left.
        Receive(new building_interactive_remove_role_s2c(Bench, new(0, Me)));
        Settle();
        Assert.True(Player.GetIsInSelfControl());
        AssertNear(bench.Find("beside0")!.Position, Player.GetLocation(), 0.05f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_seated_player_is_offered_no_seat_of_a_ride_whose_place_he_stood_or_now_sits_in()
    {
        // One ride's places lie over the bench's, where the player stands; another's take in the seat but not where he stands.
        AddBench(new(1.5f, 0, 3));
        // Beside lies exactly over the bench, so the player walks into two triggers at once and
        // still gets one button. The second seat of Behind comes to x = -1.5 + 1.5 = 0 and z =
        // 4.2, so its trigger begins at 3.2, just past the bench's seat at z = 3.
        AddBench(new(1.5f, 0, 3), id: Beside);
        AddBench(new(-1.5f, 0, 4.2f), id: Behind);
        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        Assert.Single(Offered());

        // Being moved onto the seat brings him to the trigger of Behind, and he still stands among
        // the places of Beside; neither may offer a button to someone seated.
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        Settle();
        Assert.Empty(Offered());
    }

    [Fact]
    public void Where_the_places_of_two_benches_overlap_one_button_shows_that_of_the_nearer_seat_going_over_as_the_player_walks()
    {
        // The bench's first seat is at x = 0 and the second seat of Beside at x = -2.5 + 1.5 = -1.
        // Their triggers overlap from x = -1 to 0, and the nearer seat changes at x = -0.5.
        AddBench(new(1.5f, 0, 3));
        AddBench(new(-2.5f, 0, 3), id: Beside);
        // Forward leaves him at x = 0, nearer the bench; the step left takes him past -0.5 to
        // Beside; the longer step right brings him back. Each row starts where the one before it
        // ended, so their order matters.
        foreach (var (way, seconds, offered) in ((Vector2, float, long)[])[(Vector2.UnitY, 1, Bench), (-Vector2.UnitX, 0.35f, Beside), (Vector2.UnitX, 0.6f, Bench)])
        {
            HoldStick(way, seconds, 0.5f);
            Player.ProcStopDirAndDistanceMove();
            Settle();
            Assert.Equal([offered], Offered());
        }
    }

    [Fact]
    public void Those_already_seated_sit_down_as_their_objects_come_and_are_let_go_with_the_building()
    {
        // The roles arrive before there is a bench or a creature for Ann, so each must be seated
        // when the missing part turns up.
        Receive(new building_interactive_init_s2c([new(Bench, [new(0, Me), new(1, Ann)])]));
        var bench = AddBench(new(5, 0, 5));
        AssertNear(bench.Find("seat0")!.Position, Player.GetLocation(), 0.01f);
        // The taken look follows the list of roles, so it shows although Ann has no creature yet.
        Assert.True(bench.Find("taken1")!.Active);

        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(9));
        AssertNear(bench.Find("seat1")!.Position, ann.GetLocation(), 0.01f);

        // Destroying the bench frees both riders here, but only the player's own leave is sent to
        // the server.
        bench.Destroy();
        Settle();
        Assert.Equal(CreatureDefine.TYPE_PLAYER, Assert.Single(TakeSent().OfType<building_interactive_leave_c2s>()).creature_type);
        Assert.True(Player.GetIsInSelfControl() && !ann.GetIsInBuildingInteractive());
    }

    [Fact]
    public void Seat_changes_reach_only_the_first_ride_of_an_id_and_none_between_maps()
    {
        // Both benches carry the same id. The first has its seat at x = 5 - 1.5 = 3.5 and the
        // second at x = -6.5, so the player's place tells which one took him.
        var bench = AddBench(new(5, 0, 5));
        AddBench(new(-5, 0, 5));
        // After the world is left, a seat message no longer moves the player, even though the
        // benches are still there.
        WorldBuildingInterManager.Instance.OnLeaveWorld();
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        Assert.True(Player.GetIsInSelfControl());

        // Starting twice in a row must leave the seats working as after one start.
        WorldBuildingInterManager.Instance.OnStartHandler();
        WorldBuildingInterManager.Instance.OnStartHandler();
        Receive(new building_interactive_remove_role_s2c(Bench, new(0, Me)));
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        AssertNear(bench.Find("seat0")!.Position, Player.GetLocation(), 0.01f);
    }

    [Fact]
    public void One_choice_is_shown_at_a_time_and_a_press_elsewhere_closes_it_without_asking()
    {
        var choice = TestAssets.AddTemplate("Prefabs/UI/Head/BuildingChooseInteractive.prefab", "node/roleBtn/btnLb", "node/petBtn/btnLb");
        choice.Child("node/roleBtn/btnLb").Add<Label>();
        choice.Child("node/petBtn/btnLb").Add<Label>();
        var bench = AddBench(new(5, 0, 5));
        var registry = WorldBuildingInterManager.Instance;
        // Makes the data of one seat of the bench, so the choice can be opened directly without
        // walking up to it.
        WorldBuildingInterActiveHeadData Seat(int index) => new(Bench, index, 0, BuildingInteractive.BuildingInteractiveType.ALL,
            BuildingInteractive.BuildingType.FIX_NORMAL, BuildingInteractive.BuildingFromType.SCENE, bench.Find($"head{index}"));

        // The second call replaces the first choice, as the single one shown and the index 1 in
        // the join request prove.
        registry.TriggerCreateChooseHead(Seat(0));
        registry.TriggerCreateChooseHead(Seat(1));
        Settle();
        var shown = Assert.Single(Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList").OfType<WorldBuildingInterChooseHead>());
        Pointer.Click(Global.uiMgr.mainUIUpHeadLayer.Children[^1].Child("node/petBtn"));
        var join = Assert.Single(TakeSent().OfType<building_interactive_join_c2s>());
        Assert.Equal(((byte)1, (byte)CreatureDefine.TYPE_PET), (join.index, join.creature_type));
        Assert.True(shown.p_isdispose);

        registry.TriggerCreateChooseHead(Seat(0));
        Settle();
        // Moves the pointer away from the choice before pressing. Frames run between press and
        // release, so the game sees them as two separate inputs.
        Input.SendMouseMove(new(5, 5));
        Input.SendMouseButton(MouseButton.Left, down: true);
        Frames();
        Input.SendMouseButton(MouseButton.Left, down: false);
        Frames();
        Assert.Empty(TakeSent().OfType<building_interactive_join_c2s>());
        Assert.Empty(Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList").OfType<WorldBuildingInterChooseHead>());
        // No choice is open by now; the call passes if it simply doesn't throw.
        registry.TriggerDistroyChooseHead();
    }

    [Fact]
    public void The_stick_reaches_only_the_ride_the_player_sits_on_and_every_rider_weighs_on_a_swing()
    {
        // Without gravity the body stays at rest until something pushes it, so any velocity found
        // below comes from the stick.
        var body = new Body { Mass = 10, UsesGravity = false };
        var swing = AddBench(new(0, 0, 8), BuildingInteractive.BuildingType.SWING, body: body);
        // A rider adds 40 to the mass: 10 + 40 = 50 with Ann, then 50 + 40 = 90 with the player.
        Receive(new building_interactive_add_role_s2c(Bench, new(1, Ann)));
        Assert.Equal(50, body.Mass);

        // Ann sits on the swing but the player doesn't, so his stick must not move it.
        WorldBuildingInterManager.Instance.ProcMoveDirAndDistance(Vector2.UnitY, 1);
        Frames();
        Assert.Equal(Vector3.Zero, body.Velocity);

        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        Assert.Equal(90, body.Mass);
        // Even when he is seated, a purely sideways stick gives no push; only the forward part
        // swings it.
        WorldBuildingInterManager.Instance.ProcMoveDirAndDistance(Vector2.UnitX, 1);
        Frames();
        Assert.Equal(Vector3.Zero, body.Velocity);
        WorldBuildingInterManager.Instance.ProcMoveDirAndDistance(Vector2.UnitY, 1);
        Frames();
        Assert.True(Vector3.Dot(body.Velocity, swing.Forward) > 0);
    }

    [Theory]
    [InlineData(BuildingInteractive.BuildingType.SWING)]
    [InlineData(BuildingInteractive.BuildingType.SEESAW)]
    public void A_swing_or_see_saw_makes_no_garbage_in_its_steps_empty_with_another_rider_or_with_the_stick_held(
        BuildingInteractive.BuildingType type)
    {
        // The town's swings and see-saws step all the time, whether anyone sits on them or not.
        const int Steps = 30;
        AddBench(new(0, 0, 8), type, body: new Body { Mass = 10, UsesGravity = false });
        // The first run of 30 steps is not measured, so one-time costs such as compiling methods
        // and growing buffers stay out of the count. The counter only grows and covers this thread
        // alone, hence the difference of two readings.
        long Garbage()
        {
            Frames(Steps);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(Steps);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var empty = Garbage();
        Receive(new building_interactive_add_role_s2c(Bench, new(1, Ann)));
        var withAnother = Garbage();
        // The player has to be seated before the stick is held, or the stick wouldn't reach the
        // ride and the last measure would repeat the one before.
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        WorldBuildingInterManager.Instance.ProcMoveDirAndDistance(Vector2.UnitY, 1);
        var withTheStick = Garbage();

        Assert.Equal((0L, 0L, 0L), (empty, withAnother, withTheStick));
    }

    [Fact]
    public void A_ship_offers_its_seats_only_while_it_rests()
    {
        var (ship, ride) = AddShip(new(0, 0, 8));

        // Sixty samples a second apart cover one full turn of 50 seconds swinging and 10 resting.
        // The range of 9 to 11 allows for a sample falling on either edge of the rest.
        var resting = Enumerable.Range(0, 60).Count(_ =>
        {
            Seconds(1);
            return ride.GetIsNeedShowInterHeadCondition();
        });
        Assert.InRange(resting, 9, 11);
        ship.Destroy();
    }

    [Fact]
    public void A_ship_offers_its_seats_to_one_who_stands_by_it_as_it_comes_to_rest_and_takes_them_back_as_it_sets_off()
    {
        // The first seat's trigger takes in the player where he stands.
        var (ship, ride) = AddShip(new(1.5f, 0, 0));

        // ToList plays the minute once and keeps the pairs; without it each assertion below would
        // run the world for further seconds.
        var offers = Enumerable.Range(0, 60).Select(_ =>
        {
            Seconds(1);
            return (IsResting: ride.GetIsNeedShowInterHeadCondition(), IsOffered: Shown.Count > 0);
        }).ToList();
        // Guards the next check, which would also pass if the ship never rested and no seat was
        // ever offered.
        Assert.Contains(offers, second => second.IsResting);
        Assert.All(offers, second => Assert.Equal(second.IsResting, second.IsOffered));
        ship.Destroy();
    }

    [Fact]
    public void A_ship_that_sets_off_and_comes_to_rest_with_nobody_by_it_makes_no_garbage()
    {
        var (ship, ride) = AddShip(new(0, 0, 8));
        // Plays one full turn first, so that setting off and coming to rest have both happened
        // once before the measuring starts.
        Seconds(60);

        var (turns, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        // A plain loop, since a query with a lambda would itself allocate inside the measured
        // stretch.
        for (var second = 0; second < 60; second++)
        {
            var resting = ride.GetIsNeedShowInterHeadCondition();
            Seconds(1);
            turns += resting != ride.GetIsNeedShowInterHeadCondition() ? 1 : 0;
        }

        // Read before the assertions, which may allocate themselves.
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two changes, one setting off and one coming to rest, show that the measured minute held
        // both.
        Assert.Equal(2, turns);
        Assert.Equal(0, garbage);
        ship.Destroy();
    }

    [Fact]
    public void A_sled_slides_until_it_stands_still_then_its_rider_asks_once_to_get_up_and_a_returning_rider_gets_one_sled()
    {
        var slide = AddBench(new(0, 0, 8), BuildingInteractive.BuildingType.SLIDE, sled: true);
        Receive(new building_interactive_add_role_s2c(Bench, new(0, Me)));
        Receive(new building_interactive_add_role_s2c(Bench, new(1, Ann)));
        // Four seconds are enough for the sled to stop and its rider to ask once; the two after
        // them show that the request isn't repeated while he waits for the answer.
        Seconds(4);
        Assert.Single(TakeSent().OfType<building_interactive_leave_c2s>());
        Seconds(2);
        Assert.Empty(TakeSent().OfType<building_interactive_leave_c2s>());

        // Ann comes, goes and comes again. Two sleds, one for her and one for the player, show
        // that her first wasn't left behind as a third.
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(9));
        Delete(Ann);
        Settle();
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(9));
        Assert.Equal(2, Sleds(slide));
        Assert.Empty(TakeSent().OfType<building_interactive_leave_c2s>());

        var stopped = Player.GetLocation();
        // Unlike on a bench, he gets up where the sled stopped and not at the seat's standing
        // place. His sled goes with him and Ann's remains.
        Receive(new building_interactive_remove_role_s2c(Bench, new(0, Me)));
        Settle();
        Assert.True(Player.GetIsInSelfControl());
        AssertNear(stopped, Player.GetLocation(), 0.2f);
        Assert.Equal(1, Sleds(slide));
    }

    /// <summary>
    /// Gives one id for each button shown, in rising order, so a ride offering two buttons would
    /// appear twice.
    /// </summary>
    private static IEnumerable<long> Offered() => Shown.Select(button => Private<WorldBuildingInterActiveHeadData>(button, "m_data").p_buildingId).Order();

    /// <summary>A ship of two seats without a clip, which swings for fifty seconds and rests for ten.</summary>
    private static (SceneObject Ship, WorldBuildingPirateShip Ride) AddShip(Vector3 at)
    {
        var ship = AddBench(at, BuildingInteractive.BuildingType.PIRATESHIP, stoptime: 10);
        // Single throws unless exactly one pirate ship is registered, so only one may exist at a
        // time.
        return (ship, (WorldBuildingPirateShip)Private<List<WorldBuildingBase>>(WorldBuildingInterManager.Instance, "m_interactiveBuildings")
            .Single(building => building.GetBuildingType() == BuildingInteractive.BuildingType.PIRATESHIP));
    }

    /// <summary>
    /// Counts only active nodes, so a slidePos that is switched off isn't taken for a rider's sled.
    /// </summary>
    private static int Sleds(SceneObject slide) => slide.Children.Count(child => child.Name == "slidePos" && child.Active);

    /// <summary>A bench of two seats, each with its own trigger, seat node, standing place and taken and free looks.</summary>
    private static SceneObject AddBench(Vector3 at, BuildingInteractive.BuildingType type = BuildingInteractive.BuildingType.FIX_NORMAL,
        int stoptime = 0, Body? body = null, bool sled = false, long id = Bench)
    {
        var bench = new SceneObject("bench") { Position = at };
        if (sled)
        {
            var template = new SceneObject("slidePos", bench) { LocalPosition = Vector3.Up };
            template.Add(new BoxCollider { Size = new(0.6f, 0.1f, 0.6f) });
            template.Add(new Body { Mass = 20, Friction = 0.6f });
        }

        if (body != null)
            bench.Add(body);
        var seats = new List<BuildingInteractive.BuildingInteractivePos>();
        for (var i = 0; i < 2; i++)
        {
            // The seats come to x = -1.5 and 1.5. With boxes 2 wide that leaves a gap of 1 between
            // the two triggers.
            var trigger = new SceneObject($"near{i}", bench) { LocalPosition = new(i * 3 - 1.5f, 1, 0) }
                .Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
            seats.Add(new()
            {
                triggerGo = trigger,
                roleRootNode = new SceneObject($"seat{i}", bench) { LocalPosition = new(i * 3 - 1.5f, 0.5f, 0) },
                standonNode = new SceneObject($"beside{i}", bench) { LocalPosition = new(i * 3 - 1.5f, 0, -1.5f) },
                headNode = new SceneObject($"head{i}", bench) { LocalPosition = new(i * 3 - 1.5f, 1.5f, 0) },
                openstateGo = new SceneObject($"taken{i}", bench),
                closestateGo = new SceneObject($"free{i}", bench),
                roleAction = "idle",
            });
        }

        // Added last, when the seats, the body and the sled node are in place for it to find;
        // Settle then lets it start before the caller uses the ride.
        bench.Add(new BuildingInteractive { buildingid = id, buildingtype = type, interactivePoses = seats, buildingstoptime = stoptime });
        Settle();
        return bench;
    }
}
