namespace Purrlieu.Engine.Physics;

public enum MoveMode
{
    /// <summary>Stays wherever it is put.</summary>
    None,
    Walking,
    Falling,
    Swimming,
}

/// <summary>A character that walks, jumps, falls and swims in each fixed step, and turns toward where it is heading.</summary>
public class Walker : Component
{
    /// <summary>Keeps a swimmer who bobs at the surface from flickering between modes.</summary>
    public const float SwimMargin = 0.08f;

    private const float FastestFall = 40f;

    private bool jumpWanted;
    private float jumpHeldFor = float.PositiveInfinity;

    public float MaxSpeed = 5f;
    public float Acceleration = 40f;
    public float Braking = 40f;

    /// <summary>The share of the acceleration that is left in the air.</summary>
    public float AirSteering = 0.35f;

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed = 900f;

    public float Gravity = 18f;
    public float JumpSpeed = 6f;

    /// <summary>For how long holding the jump keeps gravity off.</summary>
    public float JumpHoldTime = 0.1f;

    public bool CanSwim = true;
    public float SwimSpeed = 3f;
    public float SwimBraking = 10f;

    /// <summary>How eagerly it floats back to its swimming depth.</summary>
    public float Buoyancy = 1f;

    /// <summary>How deep the feet must be for it to swim, and how deep they then hang.</summary>
    public float SwimDepth = 1.2f;

    /// <summary>Raised with the mode that it had before.</summary>
    public event Action<MoveMode>? ModeChanged;

    public event Action<WaterVolume?>? VolumeChanged;

    public event Action<Vector3>? Launched;

    /// <summary>Raised at the end of each of its fixed steps, moved or not, once its pose and mode are up to date.</summary>
    public event Action? Stepped;

    public CharacterMotor Motor => field ??= Node.GetOrAdd<CharacterMotor>();

    /// <summary>Where to go, in world space; a length of 1 is full speed.</summary>
    public Vector3 Heading { get; set; }

    public MoveMode Mode
    {
        get;
        set
        {
            var before = field;
            field = value;
            if (before != value)
                ModeChanged?.Invoke(before);
        }
    } = MoveMode.Walking;

    /// <summary>The volume that its feet are in.</summary>
    public WaterVolume? Volume { get; private set; }

    public bool IsGrounded => Mode == MoveMode.Walking;

    public bool CanJump => Mode is MoveMode.Walking or MoveMode.Swimming;

    /// <summary>The jump button. A press is remembered until the next step, however short it was.</summary>
    public bool JumpHeld
    {
        get;
        set
        {
            jumpWanted |= value && !field;
            field = value;
        }
    }

    /// <summary>Throws it into the air with a velocity.</summary>
    public void Launch(Vector3 velocity)
    {
        TakeOff(velocity);
        Launched?.Invoke(velocity);
    }

    /// <summary>Runs first in each step, for a subclass to set <see cref="Heading"/>.</summary>
    protected virtual void Steer()
    {
    }

    /// <summary>The level velocity that it strives for.</summary>
    protected virtual Vector3 WantedVelocity() => Heading.WithY(0f).LimitedTo(1f) * TopSpeed;

    private protected float TopSpeed => Mode == MoveMode.Swimming ? MathF.Min(SwimSpeed, MaxSpeed) : MaxSpeed;

    private bool IsMoving => IsLive && Mode != MoveMode.None && Motor.Enabled;

    protected override void OnCreated() => _ = Motor;

    protected override void OnDisabled() => (jumpWanted, JumpHeld, Motor.Velocity) = (false, false, Vector3.Zero);

    protected override void OnFixedStep()
    {
        Step();
        if (IsLive)
            Stepped?.Invoke();
    }

    private void Step()
    {
        var jumps = jumpWanted && CanJump;
        jumpWanted = false;
        if (IsMoving)
            Steer();

        // Steering, like each event below, may have seated or destroyed it.
        if (!IsMoving)
        {
            Motor.Velocity = Vector3.Zero;
            return;
        }

        if (jumps)
        {
            TakeOff(Motor.Velocity.WithY(JumpSpeed));
            jumpHeldFor = 0f;
        }

        var wanted = WantedVelocity();
        Motor.Velocity = Accelerate(Motor.Velocity.WithY(0f), wanted).WithY(VerticalSpeed());
        Motor.Move(Clock.FixedStep);
        if (!wanted.IsTiny)
            Node.Rotation = Quaternion.TurnTowards(Node.Rotation, Quaternion.Look(wanted), TurnSpeed * Clock.FixedStep);

        FindVolume();
        if (IsMoving)
            Mode = ShouldSwim() ? MoveMode.Swimming : Motor.IsGrounded ? MoveMode.Walking : MoveMode.Falling;
    }

    private void TakeOff(Vector3 velocity)
    {
        Motor.LeaveGround();
        Motor.Velocity = velocity;
        Mode = MoveMode.Falling;
    }

    private Vector3 Accelerate(Vector3 velocity, Vector3 wanted)
    {
        var rate = Mode switch
        {
            MoveMode.Falling => Acceleration * AirSteering * (wanted.IsTiny ? AirSteering : 1f),
            MoveMode.Swimming => wanted.IsTiny ? SwimBraking : Acceleration * 0.5f,
            _ => wanted.IsTiny ? Braking : Acceleration,
        };
        return Vector3.MoveTowards(velocity, wanted, rate * Clock.FixedStep);
    }

    private float VerticalSpeed()
    {
        if (Mode == MoveMode.Swimming && Volume != null)
        {
            Motor.LeaveGround();
            var toFloat = (Volume.SurfaceHeight - SwimDepth - Node.Position.Y) * 4f * Buoyancy;
            return Maths.Lerp(Motor.Velocity.Y, Maths.Clamp(toFloat, -2f, 2f), 0.4f);
        }

        jumpHeldFor = JumpHeld ? jumpHeldFor + Clock.FixedStep : float.PositiveInfinity;
        var gravity = jumpHeldFor <= JumpHoldTime ? 0f : Gravity;
        return Motor.IsGrounded ? 0f : MathF.Max(Motor.Velocity.Y - gravity * Clock.FixedStep, -FastestFall);
    }

    private bool ShouldSwim()
    {
        if (!CanSwim || Volume == null || !Volume.IsWater)
            return false;

        var depth = Volume.SurfaceHeight - Node.Position.Y;
        return Mode == MoveMode.Swimming ? depth > SwimDepth - SwimMargin : depth > SwimDepth && Motor.Velocity.Y <= 0f;
    }

    private void FindVolume()
    {
        using var near = new Scratch<Collider>();
        var feet = Node.Position + Vector3.UnitY * 0.05f;
        Collisions.Near(new(feet, Vector3.Zero), near.Items);
        WaterVolume? best = null;
        foreach (var collider in near.Items)
        {
            if (collider.Node.Get<WaterVolume>() is { IsLive: true } volume && !(volume.Priority <= best?.Priority)
                && volume.Contains(feet))
            {
                best = volume;
            }
        }

        if (!ReferenceEquals(best, Volume))
        {
            Volume = best;
            VolumeChanged?.Invoke(best);
        }
    }
}
