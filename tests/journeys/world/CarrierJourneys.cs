/*
 * Drives, rides, throws and shares the things that carry a player or are held in the hand, in a
 * running game in town. Board is the common way in: it has the sandbox give a carrier, seats the
 * player in it and returns once the game has handed over control. The tests then steer by stick or
 * navigation and check positions, actions and the room left round bodies, parked karts and
 * scenery. Tests for two players run one script per game side by side, and these keep in step
 * through named signals, so every wait for a signal needs its sender in the other script.
 */
using Purrlieu.Engine.Physics;
using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

public class CarrierJourneys
{
    private const int Kart = 600001, Alpaca = 600002, Disc = 300001;

    /// <summary>On the promenade, facing the sea, in daylight.</summary>
    private static Start OnOpenGround => Start.InTown.Then(game =>
    {
        // The time of day in seconds: 14 * 3600 = 50,400, two in the afternoon.
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        game.WalkTo(new(0, 0, -12));
        // The second leg runs straight along -Z, which leaves the player facing that way whatever
        // direction he came from.
        game.WalkTo(new(0, 0, -14));
        game.Play(1);
    });

    [Fact]
    public Task The_player_drives_the_car_turns_and_gets_out() => Journey.Run(OnOpenGround, game =>
    {
        var kart = Board(game, Kart);
        Assert.Equal("drive", game.Me.GetAction());
        // Taken before the kart moves, since the distance driven and the turn are both measured
        // from here.
        var (start, heading) = (kart.GetLocation(), kart.GetRoationY());

        game.SteerUntil(() => Vector2.UnitY, () => Vector3.Distance(start, kart.GetLocation()) > 4);
        Assert.True(game.Me.GetLocation().IsNear(kart.GetLocation(), 1));
        game.WaitFor(() => kart.GetSynSpeeed() == 0);
        // Wrapping keeps the turn right across the end of the circle: from a heading of 350 to one
        // of 40 the difference is -310, which wraps to 50 and counts.
        game.SteerUntil(() => new(0.9f, 0.4f), () => Maths.Wrap(kart.GetRoationY() - heading, 360) is > 30 and < 180);
        game.WaitFor(() => kart.GetSynSpeeed() == 0);
        Portrait(game, "carrier-kart");

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        game.Play(0.5);
        // At least a metre off shows that the player has left the seat, and at most two that he
        // was put down beside the kart.
        Assert.InRange(Vector3.Distance(game.Me.GetLocation(), kart.GetLocation()), 1, 2);
        Assert.True(game.Me.p_Model.p_ModelObject.FindDescendant("HeadPos")!.LocalPosition.Y > 1.7f, "The name plate stayed low");
        // A last walk shows that the stick moves the player again and no longer the kart.
        game.WalkTo(new(0, 0, -12));
    });

    [Fact]
    public Task The_mount_follows_the_stick_and_finds_its_way_round_the_fountain() => Journey.Run(OnOpenGround, game =>
    {
        var alpaca = Board(game, Alpaca);
        game.WalkUntil(-Vector2.UnitY, () => alpaca.GetLocation().Z < -20);
        Assert.Equal("rideidle", game.Me.GetAction());
        Portrait(game, "carrier-alpaca");

        // The target is given in thousandths of a metre: 8000 here is the Z of 8 that is checked
        // on arrival. The mount starts beyond Z = -20, so the straight way leads through the
        // fountain at the origin.
        Assert.True(game.Me.SetNavData(new(WorldMainPlayerNavType.FIX_POS, 0, SceneDefine.SCENE_ID_TOWN, [0, 0, 8000]), true));
        // Still short of the fountain, so the actions are read while the mount is running.
        game.WaitFor(() => alpaca.GetLocation().Z > -9);
        Assert.Equal(("move", "ridemove"), (alpaca.GetAction(), game.Me.GetAction()));
        game.Screenshot("carrier-alpaca-running");
        game.WaitFor(() => !alpaca.GetIsInMovingState());
        Assert.True(alpaca.GetLocation().IsNear(new(0, 0, 8), 0.5f));

        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_TOWN, needdirtip: false));
        Assert.True(game.Me.GetIsInSelfControl());
        // Travelling takes the player off the mount, and the mount itself is gone from the world
        // afterwards.
        Assert.Null(Global.worldObjectMgr.getObjectInWorldOrCreating(alpaca.Id));
    });

    [Fact]
    public Task The_disc_flies_once_there_is_a_pet_to_fetch_it() => Journey.Run(OnOpenGround, game =>
    {
        game.Sandbox.Equip(game.Account, Disc);
        // The disc counts as held only once it has been created in full; until then the null keeps
        // the wait going.
        var disc = game.WaitFor(() => game.Me.GetCanBeThrowItem() is { } held && held.GetIsAllCreateFin() ? held : null);
        Portrait(game, "disc-in-hand");
        // The first use comes before any pet follows: the action plays to its end, yet the disc
        // stays in the hand.
        game.Sandbox.UseHeldItem(game.Account);
        game.WaitFor(disc.GetIsInUseingAction);
        game.WaitFor(() => !disc.GetIsInUseingAction());
        Assert.False(disc.GetIsBeThrowAway());

        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        // The second use has to wait for the pet's creature to be there and complete, as that is
        // what turns the use into a throw.
        game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false });
        game.Sandbox.UseHeldItem(game.Account);
        game.WaitFor(disc.GetIsBeThrowAway);
        game.Play(0.2);
        game.Screenshot("disc-thrown");
        game.WaitFor(game.Me.GetIsHadFeifanFall);
        // The dot product with the forward direction gives the metres flown straight ahead; a
        // drift to the side does not count towards it.
        Assert.InRange(Vector3.Dot(disc.GetFeipanPos() - game.Me.GetLocation(), game.Me.GetForward()), 6, 20);
        Assert.InRange(disc.GetFeipanPos().Y, 0, 0.3f);

        game.Me.PickUpBack();
        Assert.True(disc.GetFeipanPos().IsNear(game.Me.GetCenterPos(), 0.7f));
    });

    /// <summary>
    /// Bob waits a little way out from the kart's door as the driver gets out, nearer than the two could stand without their
    /// heads in each other: she steps out clear of him, and through the second after, the least room between the two figures as
    /// they are posed is measured.
    /// </summary>
    [Fact]
    public Task One_who_gets_out_of_the_kart_beside_someone_at_its_door_steps_out_clear_of_him() => Journey.Direct(Start.InTown, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            // In metres: how far out from the door he waits, and the least room between two figures who stand side by side.
            const float Waits = 0.7f, Room = 0.1f;
            var bob = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            game.WalkTo(new(0, 0, -12));
            game.WalkTo(new(0, 0, -14));
            game.Play(1);
            var kart = Board(game, Kart);
            game.Play(1);
            var door = kart.GetGetOffPos(0)!.Position;
            // From the kart's middle out through the door and 0.7 m further, kept level by
            // dropping the height. With the kart at the origin and the door at (1, 0, 0), he would
            // wait at (1.7, 0, 0).
            var waits = door + (door - kart.GetLocation()).WithY(0).Normalized * Waits;
            // Four numbers parted by spaces: the place and the yaw that faces the kart. Bob's
            // script splits and parses them in this order and in the invariant culture, so both
            // ends have to change together.
            game.Signal("door", FormattableString.Invariant($"{waits.X} {waits.Y} {waits.Z} {(kart.GetLocation() - waits).Yaw}"));
            // She may get out only when Bob stands at the spot in her own game too, since her game
            // is where the room is measured.
            game.WaitFor(() => Vector2.Distance(bob.GetLocation().XZ, waits.XZ) < 0.05f, "Bob to wait by the door");
            game.Play(0.5);

            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            var (least, at) = (float.PositiveInfinity, 0.0);
            // Each pass measures the pose first and then moves on one frame, so the frame in which
            // she regains control is measured as well.
            for (var seconds = 0.0; seconds < 1; seconds += game.FrameSeconds)
            {
                var (hers, his) = (BodyOverlap.Posed(game), BodyOverlap.Posed(bob));
                // Squares are compared, and the root is taken only for a new least. With least at
                // 0.5, a nearest square of 0.04 is below 0.25 and makes it 0.2; the infinity at
                // the start lets the first frame in.
                if (hers.Min(point => his.Min(other => Vector3.DistanceSquared(point, other))) is var nearest && nearest < least * least)
                    (least, at) = (MathF.Sqrt(nearest), seconds);
                game.Frames(1);
            }

            Portrait(game, "kart-got-out-beside-one-at-its-door");
            // Sent before the assertion, so that Bob's script ends even when the room was too
            // small.
            game.Signal("out");
            Assert.True(least >= Room, $"{at:0.00} s after she got out her figure came within {least:0.00} m of Bob's, she at "
                + $"{game.Me.GetLocation():0.00} and he at {bob.GetLocation():0.00}.");
        }),
        stage.Play("bob", game =>
        {
            // Reads back what the driver's script wrote: X, Y, Z and yaw.
            var waits = game.WaitForSignal("door").Split(' ').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            game.Me.SetInitPosition(new Vector3(waits[0], waits[1], waits[2]), waits[3], true);
            // Keeps Bob standing at the door until the measuring is over.
            game.WaitForSignal("out");
        })));

    [Fact]
    public Task A_friend_rides_along_is_carried_and_outstays_the_driver() => Journey.Direct(Start.InTown, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            var bob = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            game.WalkTo(new(0, 0, -12));
            game.WalkTo(new(0, 0, -14));
            game.Play(1);
            var kart = Board(game, Kart);
            // Seat 1 is the passenger's; Board has put the driver in seat 0.
            game.Sandbox.Seat("bob", kart.Id, 1);
            game.WaitFor(bob.GetIsBeHoldVehicle);
            // Goes a metre past the -18 that Bob's script waits for, so his wait is met before the
            // kart stops.
            game.SteerUntil(() => Vector2.UnitY, () => kart.GetLocation().Z < -19);
            game.WaitForSignal("off");
            // Bob's own signal may be ahead of what this game shows, so the driver also waits to
            // see him on his feet and idle here.
            game.WaitFor(() => bob.GetIsInSelfControl() && bob.GetAction() == "idle");

            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            game.Sandbox.Carry(game.Account, bob.Id);
            game.WaitFor(game.Me.GetIsHoldingEntity);
            // Bob ends the carrying himself, by jumping in his script; only then can he be seated
            // again.
            game.WaitFor(() => !game.Me.GetIsHoldingEntity());
            game.Sandbox.Seat("bob", kart.Id, 1);
            // The driver's game stays until Bob has confirmed his seat, because her leaving is
            // what his last wait looks for.
            game.WaitForSignal("seated again");
        }),
        stage.Play("bob", game =>
        {
            game.WaitFor(() => game.Me.GetIsBeHoldVehicle() && game.Me.GetLocation().Z < -18);
            Portrait(game, "carrier-two-riders");
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
            game.Signal("off");

            game.WaitFor(game.Me.GetIsBeHoldByPlayer);
            game.Jump();
            game.WaitFor(game.Me.GetIsBeHoldVehicle);
            game.Signal("seated again");
            // The driver's script has ended by now: once she has left the world, Bob has to be on
            // his feet and not still held in the seat.
            game.WaitFor(() => game.Me.GetIsInSelfControl() && Global.worldObjectMgr.GetAllOtherPlayers() is []);
        })));

    [Fact]
    public Task Residents_who_stroll_up_to_the_kart_parked_on_their_way_walk_round_its_body() => Journey.Run(Start.InTown.WithResidents(12), game =>
    {
        // Along the street up from the fountain, on the way that residents stroll, nose up the street.
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        game.WalkTo(new(0.9f, 0, 8));
        // The short second leg along +Z turns the player, and so the kart, up the street.
        game.WalkTo(new(0.9f, 0, 10));
        var kart = Board(game, Kart);
        var body = kart.p_Model.p_ModelObject!;

        // How far a resident's middle comes within a body's round of the kart's sides, nose, tail or corners.
        const float Round = 0.25f, HalfWidth = 0.74f, Nose = 1.45f, Tail = 1.3f;
        var (deepest, who) = (float.NegativeInfinity, "");
        // 45 seconds of game time, counted in fixed steps.
        for (var frame = 0; frame < 45 / Clock.FixedStep; frame++)
        {
            game.Frames();
            foreach (var resident in Global.worldObjectMgr.GetAllOtherPlayers())
            {
                // In the kart's own space its sides lie along the axes, so the test below holds
                // however the kart is turned.
                var at = body.ToLocalPoint(resident.GetLocation());
                // Both are positive outside the kart and negative within: aside past the nearer
                // flank, beyond past the nose or the tail, whichever is closer.
                var (aside, beyond) = (MathF.Abs(at.X) - HalfWidth, MathF.Max(at.Z - Nose, -Tail - at.Z));
                // How far the resident's round reaches into the box; negative means clear. At
                // (0.9, 0, 0) aside is 0.16, so into is 0.25 - 0.16 = 0.09. At the middle aside is
                // -0.74 and beyond -1.3, so into is 0.25 + 0.74 = 0.99. Off a corner the diagonal
                // counts.
                var into = Round - (aside > 0 || beyond > 0 ? new Vector2(MathF.Max(aside, 0), MathF.Max(beyond, 0)).Length() : MathF.Max(aside, beyond));
                if (into <= deepest)
                    continue;

                (deepest, who) = (into, $"{resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)} at {at}");
                game.Screenshot("residents-by-the-kart");
            }
        }

        Assert.True(deepest <= 0, $"{who} came {deepest:F2} m into the kart");
    });

    [Fact]
    public Task One_who_gets_out_of_the_kart_beside_the_fountain_steps_out_on_the_paving_and_sees_himself_from_outside_it() => Journey.Run(OnOpenGround, game =>
    {
        // Along the fountain's rim, its basin to the driver's side, where he would step out.
        var kart = Board(game, Kart);
        // Facing +Z, 3.95 m from the fountain's middle, which leaves little more than half a metre
        // to the 3.4 m that he has to keep when he steps out.
        kart.SetPositionAndRotation(new(3.95f, 0, 0), Vector3.Zero);
        game.Play(1);

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        game.Play(1.5);
        game.Screenshot("out-of-the-kart-by-the-fountain");
        var (feet, lens) = (game.Me.GetLocation(), Camera.Main!.Node.Position);
        // The fountain stands at the origin, so the level length of his position is his distance
        // from its middle.
        Assert.True(feet.WithY(0).Length() > 3.4f, $"He stepped out at {feet}, in the fountain");
        // Start and end are the same point, so this asks what lies within 5 cm of the lens.
        var within = Collisions.Overlapping(lens, lens, 0.05f, triggers: false).Select(collider => collider.Node.Name).ToList();
        Assert.True(within.Count == 0, $"The camera at {lens} stands inside {string.Join(", ", within)}");
    });

    [Fact]
    public Task The_kart_driven_at_the_balloon_stand_by_the_bakery_stops_with_its_nose_at_the_weight() => Journey.Run(OnOpenGround, game =>
    {
        // Nose on to the weight, 0.6 m across, that the balloons' strings are tied to, a few steps off.
        var kart = Board(game, Kart);
        // More than one node may bear this name, so the one nearest to the bakery's stand is
        // taken.
        var weight = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == "balloons")
            .MinBy(node => Vector3.Distance(node.Position, new(-5, 0, 13)))!.Position;
        // The nose is 1.45 m ahead of the kart's middle and the weight's face 0.3 m before its
        // own, so 3.7 m leaves 1.95 m to drive.
        kart.SetPositionAndRotation(weight - Vector3.UnitZ * 3.7f, Vector3.Zero);
        game.Play(1);

        // Steering ends by the clock and not at a place, because the kart is expected to be held
        // up before it reaches the weight.
        var until = Clock.Time + 2.5;
        game.SteerUntil(() => Vector2.UnitY, () => Clock.Time > until);
        game.WaitFor(() => kart.GetSynSpeeed() == 0);
        game.Screenshot("kart-at-the-balloons");
        var nose = kart.GetLocation().Z + 1.45f;
        // The weight's face is 0.3 m from its middle; 0.28 lets the nose press in by 2 cm. Adding
        // the nose's length to Z holds only while the kart faces +Z.
        Assert.True(nose < weight.Z - 0.28f, $"The kart's nose came to {weight.Z - nose:F2} m before the middle of the weight");
    });

    /// <summary>
    /// Gives the player a carrier and seats him as its driver. The seat is asked for only after the
    /// carrier has appeared in the game's world, and the return waits for control, so that callers
    /// can steer at once.
    /// </summary>
    private static WorldBaseCarrier Board(Game game, int item)
    {
        var id = game.Sandbox.GiveCarrier(game.Account, item);
        var carrier = game.WaitFor(() => Global.worldObjectMgr.getObjectInWorld(id) as WorldBaseCarrier);
        game.Sandbox.Seat(game.Account, id, 0);
        game.WaitFor(carrier.GetIsControledBySelfCarrier);
        return carrier;
    }

    /// <summary>A picture from the front right.</summary>
    private static void Portrait(Game game, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // Aims at a point three metres ahead and three to the right of the player, from where his
        // face and one side show.
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + game.Me.GetForward() * 3 + game.Me.GetRight() * 3);
        game.Play(0.5);
        game.Screenshot(name);
    }
}
