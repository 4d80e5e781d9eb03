/*
 * Puts players on two kinds of carrier, a mount and a buggy with a Car component, and checks
 * steering, reports, seats and getting off. The constructor registers both models and their item
 * rows before Enter brings the player into the world. Tests then spawn a carrier under the id Ride
 * and seat a driver through its handholds attribute, either at the spawn or by a later change.
 * From there the stick, or a snapshot from the server, moves the carrier, and its rider goes
 * along.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using static AttrKeyDefine;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests;

public class CarrierTests : WorldTest
{
    private const long Ride = 500;
    private const int Mount = 10, Buggy = 11;

    public CarrierTests()
    {
        AddCarrier(Mount, detail: 1);
        // The row's detail and the Car component are what set this model apart from the mount's.
        AddCarrier(Buggy, detail: 3).Add<Car>();
        Enter();
    }

    [Theory]
    [InlineData(Mount)]
    [InlineData(Buggy)]
    public void The_driver_steers_reports_and_gets_off_beside_the_seat(int kind)
    {
        var carrier = Spawn<WorldBaseCarrier>(Ride, Carrier(kind));
        Change(Ride, ATTR_HANDHOLDS, Driver(Me));
        HoldStick(Vector2.UnitY, 2);

        Assert.True(carrier.GetLocation().Z > 5);
        // The seat node is one unit above the carrier's origin, and the rider is held there.
        AssertNear(carrier.GetLocation() + Vector3.Up, Player.GetLocation(), 0.05f);
        Assert.Equal(Ride, TakeSent().OfType<carrier_move_c2s>().Last().carrier_id);
        Assert.Equal(kind == Mount ? "ridemove" : "rideidle", Player.GetAction());

        // An empty handholds array leaves the wheel without a driver, which is how the player gets
        // off.
        Change(Ride, ATTR_HANDHOLDS, Array.Empty<Ternary<long>>());
        var parked = carrier.GetLocation();
        Seconds(1);
        AssertNear(parked, carrier.GetLocation(), 0.4f);
        // The door node lies two units to the right, so that is where the player is put down.
        AssertNear(parked + Vector3.Right * 2, Player.GetLocation(), 0.4f);
        Assert.True(Player.GetIsInSelfControl());
    }

    [Theory]
    [InlineData(Mount)]
    [InlineData(Buggy)]
    public void A_carrier_can_appear_with_the_player_at_its_wheel_and_vanish_under_them(int kind)
    {
        // The driver is already among the attributes at the spawn, so no later change announces
        // him.
        var carrier = Spawn<WorldBaseCarrier>(Ride, [.. Carrier(kind), new(ATTR_HANDHOLDS, Driver(Me))]);
        HoldStick(Vector2.UnitY, 1);
        Assert.True(carrier.GetLocation().Z > 1);

        Delete(Ride);
        Settle();
        Assert.True(Player.GetIsInSelfControl() && Player.GetIsInGround());
    }

    [Theory]
    [InlineData(Mount)]
    [InlineData(Buggy)]
    public void Someone_elses_ride_follows_snapshots_and_takes_a_rider_who_loads_later(int kind)
    {
        var carrier = Spawn<WorldBaseCarrier>(Ride, [.. Carrier(kind), new(ATTR_HANDHOLDS, Driver(Ann))]);
        // Ann appears after the carrier that already names her as driver, and must still be joined
        // to it.
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, [.. RoleAt(9), new(ATTR_BEHOLD_ID, Ride)]);

        Receive(new carrier_move_s2c(0, [new(ServerDataTimeManager.Instance.P_ServerTime, Ride, new(7000, 0, 7000, 0, 0, 0, 3000, 0, 1000))]));
        Seconds(1);

        // The snapshot's 7000 means 7 units, and the seat adds 1 to the height.
        AssertNear(new(7, 1, 7), ann.GetLocation());
        Assert.True(carrier.GetIsControled());
        // Only the driver's own client reports movement, so nothing is sent for Ann's ride.
        Assert.Empty(TakeSent().OfType<carrier_move_c2s>());
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(Me, true, false)]
    [InlineData(Ann, false, true)]
    public void The_owner_decides_which_seats_are_offered(long owner, bool wheel, bool passenger)
    {
        var carrier = Spawn<WorldBaseCarrier>(Ride, [.. Carrier(Buggy), new(ATTR_MASTER, owner)]);

        // Seat 2 does not exist, as the model has two poses, and must be refused rather than fail.
        Assert.Equal([wheel, passenger, false], Enumerable.Range(0, 3).Select(carrier.GetIsNeedShowInterHead));
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1, -1)]
    public void Steering_has_a_dead_zone_and_then_grows_evenly_with_the_stick(float stick, float steering)
    {
        var buggy = Spawn<WorldBaseVehicle>(Ride, [.. Carrier(Buggy), new(ATTR_HANDHOLDS, Driver(Me))]);
        buggy.MoveWithInput(new(stick, 0), 1);

        // The expected values lie on a line from 0 at a stick of 0.2 to 1 at full stick: (0.6 -
        // 0.2) / 0.8 = 0.5. The sign follows the stick.
        Assert.Equal(steering, buggy.p_Model.p_HeroObject.Get<Car>()!.Steering, 0.001f);
    }

    private static Ternary<long>[] Driver(long id) => [new(0, id, CreatureDefine.TYPE_PLAYER)];

    private static kvobject[] Carrier(int kind) =>
        [.. RoleAt(4), new(ATTR_TYPE, (byte)CreatureDefine.TYPE_CARRIER), new(ATTR_PROTOID, kind)];

    /// <summary>
    /// Returns the model so that the caller can add components to it. The id serves both as item id
    /// and model id, which lets one number lead from the attribute to the model.
    /// </summary>
    private SceneObject AddCarrier(int id, int detail)
    {
        TestTables.Add(new item_protoItem { id = $"{id}", detailtype = detail, modelid = [id] });
        var model = AddAnimated(id, SingleModelType.CAR, "seat", "door");
        var (seat, door) = (model.Find("seat")!, model.Find("door")!);
        (seat.LocalPosition, door.LocalPosition) = (Vector3.Up, Vector3.Right * 2);
        model.Add(new BoxCollider { Center = Vector3.Up * 0.6f });
        // The first pose has control and its own seat and door; the second is left at its defaults
        // as a plain passenger place.
        model.Add(new VehicleInteractive
        {
            speed = 8,
            interactivePoses = [new() { isControl = true, roleRootNode = seat, standonNode = door, roleAction = "ride" }, new()],
        });
        return model;
    }
}
