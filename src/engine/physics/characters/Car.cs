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

/// <summary>A car that drives like a bicycle: it follows the ground, leans with it and slides along what it hits.</summary>
public sealed class Car : Component
{
    private const float Gravity = 18f;
    private const float SteeringSpeed = 120f;
    private const float LeanSpeed = 8f;
    private const float Coasting = 4f;

    private SceneObject? chassis;

    public List<Wheel> Wheels = [];
    public float WheelRadius = 0.3f;
    public float WheelBase = 1.6f;

    /// <summary>How far it keeps from walls, seen from its middle.</summary>
    public float Radius = 0.9f;

    public float TopSpeed = 9f;
    public float ReverseSpeed = 4f;
    public float Acceleration = 6f;
    public float Braking = 14f;
    public float MaxSteerAngle = 32f;

    /// <summary>How fast it rolls on with the wheel turned all the way and no throttle, so that turning the wheel turns it.</summary>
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
            (wanted, rate) = (CreepSpeed * MathF.Abs(steering), Acceleration);
        Speed = Maths.MoveTowards(Speed, wanted, rate * Step);
        SteerAngle = Maths.MoveTowards(SteerAngle, steering * MaxSteerAngle, SteeringSpeed * Step);

        var yaw = Chassis.Forward.Yaw + Speed * Step / WheelBase * MathF.Tan(SteerAngle * Maths.ToRadians) * Maths.ToDegrees;
        var ahead = Quaternion.FromEuler(0f, yaw, 0f) * Vector3.UnitZ;
        Motor.Velocity = (ahead * Speed).WithY(Motor.IsGrounded ? 0f : Motor.Velocity.Y - Gravity * Step);
        Motor.Move(Step);
        Speed = Vector3.Dot(Motor.Velocity, ahead);

        var up = Vector3.Lerp(Chassis.Up, Motor.IsGrounded ? Motor.GroundNormal : Vector3.UnitY, LeanSpeed * Step).Normalized;
        Chassis.Rotation = Quaternion.Look(ahead.WithY(-Vector3.Dot(ahead, up) / MathF.Max(up.Y, 0.1f)), up);
        ShowWheels(Speed * Step / WheelRadius * Maths.ToDegrees, SteerAngle);
        Stepped?.Invoke();
    }

    private void FitChassis()
    {
        (Motor.Radius, Motor.StepHeight, Motor.SlopeLimit) = (Radius, WheelRadius, 40f);
        Chassis.GetOrAdd<Body>().Interpolated = true;
        IsSimulated = IsSimulated;
    }
}
