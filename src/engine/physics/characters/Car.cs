namespace Purrlieu.Engine.Physics;

/// <summary>One wheel of a <see cref="Car"/>.</summary>
[Stored]
public sealed class Wheel
{
    /// <summary>The node that is turned and spun; its x axis is the axle.</summary>
    public SceneObject? Visual;

    public bool Steers;

    internal float Roll;
}

/// <summary>
/// A box that stands out of a <see cref="Car"/>'s body, as a tail that curls up behind it, and is as solid as the body: its
/// middle and its size in the car's own space.
/// </summary>
[Stored]
public sealed class CarBlock
{
    public Vector3 Centre;
    public Vector3 Size;
}

/// <summary>A car that drives like a bicycle: it follows the ground, leans with it and stops at what its body runs into.</summary>
public sealed class Car : Component
{
    private const float Gravity = 18f;
    private const float Skin = 0.01f;
    private const float SteeringSpeed = 120f;
    private const float LeanSpeed = 8f;
    private const float Coasting = 4f;

    /// <summary>Degrees a second that it turns on the spot at full lock where what stands before its nose lets it go no farther.</summary>
    private const float TurnOnTheSpot = 60f;

    private readonly Predicate<Collider> isOwn;
    private SceneObject? chassis;

    public List<Wheel> Wheels = [];
    public float WheelRadius = 0.3f;
    public float WheelBase = 1.6f;

    /// <summary>The round under its middle that holds it on the ground and takes it up kerbs.</summary>
    public float Radius = 0.3f;

    /// <summary>How far its body reaches ahead of its middle, behind it and to either side, over the wheels.</summary>
    public float Front = 1f, Back = 1f, HalfWidth = 0.5f;

    /// <summary>What stands out of the body, which stops it, turns with it and must have room where it is set down as the body does.</summary>
    public List<CarBlock> Blocks = [];

    public float TopSpeed = 9f;
    public float ReverseSpeed = 4f;
    public float Acceleration = 6f;
    public float Braking = 14f;
    public float MaxSteerAngle = 32f;

    /// <summary>How fast it rolls on with the wheel turned and no throttle, so that turning the wheel, however far, turns it.</summary>
    public float CreepSpeed = 2.5f;

    /// <summary>Raised after each step that it drove by itself.</summary>
    public event Action? Stepped;

    /// <summary>From -1 (left) to 1.</summary>
    public float Steering { get; set; }

    /// <summary>From -1 (reverse) to 1.</summary>
    public float Throttle { get; set; }

    /// <summary>Metres a second; negative in reverse.</summary>
    public float Speed { get; private set; }

    public float SteerAngle { get; private set; }

    /// <summary>Off, it stays wherever it is put and only shows what <see cref="ShowWheels"/> says.</summary>
    public bool IsSimulated
    {
        get;
        set
        {
            field = value;
            Speed = value ? Speed : 0f;
            Chassis.GetOrAdd<Body>().IsKinematic = !value;
        }
    }

    public Car() => isOwn = collider => collider.Node.IsWithin(Chassis);

    public CharacterMotor Motor => Chassis.GetOrAdd<CharacterMotor>();

    private SceneObject Chassis => chassis != null ? chassis : Node;

    /// <summary>Moves an ancestor from now on, in place of its own object.</summary>
    public void Drive(SceneObject ancestor)
    {
        Node.Get<CharacterMotor>()?.DestroyNow();
        Node.Get<Body>()?.DestroyNow();
        chassis = ancestor;
        FitChassis();
    }

    /// <summary>Turns the steering wheels to an angle and spins all wheels on by some degrees.</summary>
    public void ShowWheels(float spin, float steerAngle)
    {
        foreach (var wheel in Wheels)
        {
            wheel.Roll = Maths.Wrap(wheel.Roll + spin, 360f);
            wheel.Visual?.LocalRotation = Quaternion.FromEuler(wheel.Roll, wheel.Steers ? steerAngle : 0f, 0f);
        }
    }

    protected override void OnCreated() => FitChassis();

    protected override void OnFixedStep()
    {
        if (!IsSimulated)
            return;

        const float Step = Clock.FixedStep;
        var (throttle, steering) = (Maths.Clamp(Throttle, -1f, 1f), Maths.Clamp(Steering, -1f, 1f));
        var rate = throttle == 0f ? Coasting : throttle * Speed < 0f ? Braking : Acceleration;
        var wanted = throttle * (throttle > 0f ? TopSpeed : ReverseSpeed);

        // With only the wheel turned it creeps forward, so that its nose comes round the way the wheel is turned.
        if (throttle == 0f && steering != 0f)
            (wanted, rate) = (CreepSpeed, Acceleration);
        Speed = Maths.MoveTowards(Speed, wanted, rate * Step);
        SteerAngle = Maths.MoveTowards(SteerAngle, steering * MaxSteerAngle, SteeringSpeed * Step);

        // It goes along its nose as far as its body has room, and never aside: what it runs into stops it.
        var (travel, room) = (Speed * Step, MathF.Abs(Speed * Step) + Skin);
        var blocked = travel != 0f && Blocked(Chassis.Forward * MathF.Sign(travel), ref room);
        travel = blocked ? MathF.CopySign(MathF.Max(room - Skin, 0f), travel) : travel;
        if (blocked && steering != 0f && TurnsOnTheSpot(steering * TurnOnTheSpot * Step * MathF.Sign(Speed), MathF.Sign(Speed)))
        {
            Speed = 0f;
            ShowWheels(0f, SteerAngle);
            Stepped?.Invoke();
            return;
        }

        var yaw = Chassis.Forward.Yaw + travel / WheelBase * MathF.Tan(SteerAngle * Maths.ToRadians) * Maths.ToDegrees;
        var ahead = Quaternion.FromEuler(0f, yaw, 0f) * Vector3.UnitZ;
        var (start, turn, depth) = (Chassis.Position, Chassis.Rotation, BodyDepth());
        Motor.Velocity = (ahead * travel / Step).WithY(Motor.IsGrounded ? 0f : Motor.Velocity.Y - Gravity * Step);
        Motor.Move(Step);
        var moved = Chassis.Position - start;
        var along = Vector3.Dot(moved.WithY(0f), ahead);
        Chassis.Position = start + ahead * along + Vector3.UnitY * moved.Y;
        Speed = blocked ? 0f : along / Step;

        var up = Vector3.Lerp(Chassis.Up, Motor.IsGrounded ? Motor.GroundNormal : Vector3.UnitY, LeanSpeed * Step).Normalized;
        Chassis.Rotation = Quaternion.Look(ahead.WithY(-Vector3.Dot(ahead, up) / MathF.Max(up.Y, 0.1f)), up);

        // Nor does it turn its corners into what stands beside it: a step that takes its body farther into anything than it
        // stood is not taken, as one swinging its nose round into a bench it drives past; one that takes it out of something
        // it came to stand in, as where it was put down, is.
        if (BodyDepth() > depth + Skin)
            (Chassis.Position, Chassis.Rotation, Speed) = (start, turn, 0f);
        ShowWheels(Speed * Step / WheelRadius * Maths.ToDegrees, SteerAngle);
        Stepped?.Invoke();
    }

    /// <summary>
    /// Stopped by what stands before its nose, or its tail in reverse, it turns on the spot the way the wheel is turned, as a toy
    /// does, so that it comes away from a tree it ran into: about its middle, or where that swings its other end into something,
    /// as a machine beside its tail, about that end's corner on the side it swings to, drawing back as far as the corners before
    /// it swing on. A turn that takes it into anything at all is not taken.
    /// </summary>
    private bool TurnsOnTheSpot(float degrees, float way)
    {
        var (position, rotation) = (Chassis.Position, Chassis.Rotation);
        var (turn, depth) = (Quaternion.FromEuler(0f, degrees, 0f), MathF.Max(BodyDepth(), Skin));
        var swing = MathF.Abs(degrees) * Maths.ToRadians;
        var corner = new Vector3(-way * MathF.Sign(degrees) * HalfWidth, 0f, way > 0f ? -Back : Front);
        foreach (var (pivot, back) in (ReadOnlySpan<(Vector3, float)>)[(Vector3.Zero, HalfWidth * swing), (corner, 2f * HalfWidth * swing)])
        {
            var about = position + rotation * pivot;
            var turned = turn * rotation;
            var at = about + turn * (position - about) - turned * Vector3.UnitZ * (way * back);
            if (DepthAt(at, turned) > depth)
                continue;

            (Chassis.Position, Chassis.Rotation) = (at, turned);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Whether its body would stand clear of everything, its own and what is skipped aside, put upright at a place on level
    /// ground and facing a heading, as where it is to be set down.
    /// </summary>
    public bool FitsAt(Vector3 position, float heading, Predicate<Collider>? skip = null)
    {
        var ignored = skip == null ? isOwn : collider => isOwn(collider) || skip(collider);
        return DepthAt(position, Quaternion.FromEuler(0f, heading, 0f), ignored) <= Skin;
    }

    /// <summary>How far the body stands in the deepest of what it overlaps, 0 where it stands clear.</summary>
    private float BodyDepth() => DepthAt(Chassis.Position, Chassis.Rotation);

    private float DepthAt(Vector3 position, Quaternion rotation) => DepthAt(position, rotation, isOwn);

    private float DepthAt(Vector3 position, Quaternion rotation, Predicate<Collider> ignored)
    {
        var (middle, right, up, ahead) = Body(position, rotation);
        var depth = Collisions.DepthOfBox(middle, right, up, ahead, Motor.Mask, triggers: false, ignored);
        foreach (var block in Blocks)
        {
            (middle, right, up, ahead) = BlockAt(block, position, rotation);
            depth = MathF.Max(depth, Collisions.DepthOfBox(middle, right, up, ahead, Motor.Mask, triggers: false, ignored));
        }

        return depth;
    }

    /// <summary>Whether the body or a block touches something within a reach one way, and where the nearest does.</summary>
    private bool Blocked(Vector3 way, ref float reach)
    {
        var (position, rotation) = (Chassis.Position, Chassis.Rotation);
        var blocked = Touches(Body(position, rotation), way, ref reach);
        foreach (var block in Blocks)
            blocked |= Touches(BlockAt(block, position, rotation), way, ref reach);
        return blocked;
    }

    private bool Touches((Vector3 Middle, Vector3 Right, Vector3 Up, Vector3 Ahead) box, Vector3 way, ref float reach)
    {
        if (!Collisions.CastBox(box.Middle, box.Right, box.Up, box.Ahead, way, out var hit, reach, Motor.Mask, triggers: false, isOwn))
            return false;

        reach = hit.Distance;
        return true;
    }

    /// <summary>A block at a place and a turn of the car, as the body is given: its middle and the ways from there to its faces.</summary>
    private static (Vector3 Middle, Vector3 Right, Vector3 Up, Vector3 Ahead) BlockAt(CarBlock block, Vector3 position, Quaternion rotation) =>
        (position + rotation * block.Centre, rotation * Vector3.UnitX * (block.Size.X / 2f), rotation * Vector3.UnitY * (block.Size.Y / 2f),
            rotation * Vector3.UnitZ * (block.Size.Z / 2f));

    /// <summary>
    /// The body at a place and a turn, as a box over the wheels out to its sides, its nose and its tail, and as high as it is
    /// wide: its middle and the ways from there to its faces. Under it lies a wheel's height, which it drives up over, as a kerb.
    /// </summary>
    private (Vector3 Middle, Vector3 Right, Vector3 Up, Vector3 Ahead) Body(Vector3 position, Quaternion rotation)
    {
        var (right, up, ahead) = (rotation * Vector3.UnitX, rotation * Vector3.UnitY, rotation * Vector3.UnitZ);
        var high = HalfWidth / 2f;
        var middle = position + up * (Motor.StepHeight + Skin + high) + ahead * ((Front - Back) / 2f);
        return (middle, right * HalfWidth, up * high, ahead * ((Front + Back) / 2f));
    }

    private void FitChassis()
    {
        (Motor.Radius, Motor.StepHeight, Motor.SlopeLimit) = (Radius, WheelRadius, 40f);
        Chassis.GetOrAdd<Body>().Interpolated = true;
        IsSimulated = IsSimulated;
    }
}
