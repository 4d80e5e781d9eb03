namespace World;

/// <summary>Physically moves a creature that this device's user steers: by joystick, or along a path to a point.</summary>
public class MainPlayerController : PathWalker
{
    private const float Mass = 40f;
    private const float ArrivalDistance = 0.2f;

    private readonly NavPath m_tempfindPath = new();
    private Vector2 moveDirection;
    private float m_movespeed;
    private float m_minspeed = CreatureDefine.MOVE_SPEED_SEC_MIN;
    private float m_maxspeed = CreatureDefine.MOVE_SPEED_SEC_M;

    /// <summary>Raised after every fixed step.</summary>
    public event Action? MoveFinCall;

    public bool m_ishadinput { get; private set; }

    /// <summary>The joystick's deflection at the last press, from 0 to 1.</summary>
    public float m_distance { get; private set; }

    public bool IsFalling => Mode == MoveMode.Falling;

    /// <summary>False while something else places the body.</summary>
    public bool AllowsJump => Enabled && Mode != MoveMode.None;

    /// <summary>A release keeps the last speed, which decides how the creature comes to a stand.</summary>
    public void SetInputInfo(bool ispress, Vector2 inputdirect = default, float distance = 0f)
    {
        m_ishadinput = ispress;
        moveDirection = ispress ? inputdirect : Vector2.Zero;
        if (ispress)
            (m_distance, m_movespeed) = (distance, MathF.Max(m_minspeed, m_maxspeed * distance));
    }

    public void SetSpeed(float minspeed, float maxspeed) => (m_minspeed, m_maxspeed) = (minspeed, maxspeed);

    public float GetMoveSpeed() => m_movespeed;

    /// <summary>
    /// How fast the body went in its last step, as much of the asked speed as what stands in the way let it keep: one who walks
    /// square into a wall or a post stands before it rather than stride on into it, and one who slides along it takes shorter steps.
    /// </summary>
    public float GetWalkedSpeed() => Mode == MoveMode.Walking ? MathF.Min(m_movespeed, Motor.Velocity.WithY(0f).Length()) : m_movespeed;

    public Vector2 GetMovementInput() => moveDirection;

    public void SetHandleJump(bool ispressJump)
    {
        // A release that went elsewhere must not swallow this press.
        JumpHeld = false;
        JumpHeld = ispressJump;
    }

    public bool SetMoveToTargetPos(Vector3 pos, float speed, bool isneedsetpath)
    {
        m_movespeed = speed;
        Agent.Enabled = true;
        var isOnWay = Agent.IsOnSurface
            && (isneedsetpath && Agent.FindPath(pos, m_tempfindPath) ? Agent.SetPath(m_tempfindPath) : Agent.SetDestination(pos));
        Agent.Enabled = isOnWay;
        return isOnWay;
    }

    public Vector3 GetMoveTarget() => Agent.SteeringTarget;

    public Vector3 GetMoveNextPos() => Node.Position;

    public bool GetIsPathPending() => Agent.PathPending;

    public bool GetIsStoped() => !GetIsPathPending() && GetIsArrive();

    public bool GetIsArrive() => Agent.RemainingDistance <= StoppingDistance;

    public bool GetIsNavMeshAgentCanUse() => Agent.IsOnSurface;

    public bool GetIsCanNavMeshAgentGoTargetPos(Vector3 targetpos)
    {
        var path = new NavPath();
        return Agent.IsOnSurface && Agent.FindPath(targetpos, path) && path.Result == PathResult.Complete;
    }

    public void clearStatuMoveData()
    {
        StopOnPath();
        Agent.Enabled = false;
    }

    /// <summary>Without control the body neither collides nor falls, and goes wherever its holder takes it.</summary>
    public void SetIsInControlPos(bool incontrol)
    {
        var capsuleCollider = Node.Get<CapsuleCollider>();
        if (capsuleCollider != null)
            capsuleCollider.IsTrigger = !incontrol;
        Motor.Velocity = Vector3.Zero;
        if (incontrol)
        {
            EnsureBody();
        }
        else
        {
            var body = Node.Get<Body>();
            if (body != null)
                body.DestroyNow();
        }
        Motor.Enabled = Enabled = incontrol;
    }

    public void StopSwimming()
    {
        if (Mode == MoveMode.Swimming)
            Mode = MoveMode.Falling;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EnsureBody();
        Motor.Mask = ~(1 << Layers.Named(LayerDefine.CHARACTER));
        StoppingDistance = ArrivalDistance;
        Agent.Enabled = false;
    }

    protected override void Steer() => HandleInput();

    protected override Vector3 WantedVelocity() => CalcDesiredVelocity();

    protected override void OnFixedStep() => OnFixedUpdate();

    private void HandleInput() => Heading = new(moveDirection.X, 0f, moveDirection.Y);

    private Vector3 CalcDesiredVelocity()
    {
        MaxSpeed = GetMoveSpeed();
        return base.WantedVelocity();
    }

    private void OnFixedUpdate()
    {
        base.OnFixedStep();
        MoveFinCall?.Invoke();
    }

    private void EnsureBody()
    {
        var body = Node.GetOrAdd<Body>();
        (body.IsKinematic, body.UsesGravity, body.FrozenRotation, body.Interpolated) = (false, false, true, true);
        (body.Mass, body.SpinDrag, body.Velocity) = (Mass, 0f, Vector3.Zero);
    }
}
