/*
 * Gives a thrown item a body and a box to collide with, and notices when it has come to rest.
 * DoBeThrowAway creates both on first use and sets the speed; OnUpdate then watches the velocity
 * and clears m_isbethrowing once it is near zero, from which point GetIsFeifanFall is true.
 * Destroying the component takes the body and the box away again.
 */
namespace World;

/// <summary>Makes a held item fly, tumble and come to rest.</summary>
public class WorldBaseHandHoldObjectThrowAwayComp : OskBehaviour
{
    private Body? m_rigidbody;
    private BoxCollider? m_boxCollider;
    private bool m_isinit;
    private bool m_isbethrowing;

    public WorldPlayerCreature? m_ownerplayer { get; private set; }

    public void _init()
    {
        m_isinit = true;
        InitMoveAgent();
    }

    public void InitMoveAgent()
    {
        m_boxCollider = Node.Add(new BoxCollider { Size = new(0.4f, 0.4f, 0.1f) });
        m_rigidbody = Node.Add(new Body { Mass = 2f, Drag = 0.1f, SpinDrag = 0f, Interpolated = true });
    }

    public void DoBeThrowAway(WorldPlayerCreature owner, IReadOnlyList<int> args)
    {
        if (!m_isinit)
            _init();

        // Needs at least two arguments, the speed and then the elevation.
        var (speed, elevation) = (args[0], args[1]);
        (m_ownerplayer, m_isbethrowing) = (owner, true);
        // Tilts first and turns to the owner's facing last. Speed 10 at 30 degrees adds about 8.7
        // forward and 5 upward.
        m_rigidbody!.Velocity += owner.GetRoationQua() * Quaternion.FromEuler(-elevation, 0f, 0f) * Vector3.UnitZ * speed;
    }

    /// <summary>
    /// Without a body it counts as stopped.
    /// </summary>
    public bool GetIsMoveStop() => m_rigidbody == null
        || m_rigidbody.Velocity is var velocity && (UtilsGame.floatAgentZero(velocity.X) && UtilsGame.floatAgentZero(velocity.Y) && UtilsGame.floatAgentZero(velocity.Z));

    public void OnStopMove() => m_isbethrowing = false;

    /// <summary>
    /// The first test keeps an item that was never thrown from counting as landed.
    /// </summary>
    public bool GetIsFeifanFall() => m_isinit && !m_isbethrowing;

    public void ForceStopRigdbod()
    {
        if (m_rigidbody != null)
            (m_rigidbody.Velocity, m_rigidbody.Spin) = (Vector3.Zero, Vector3.Zero);
    }

    public void RemoveRigdbody()
    {
        if (m_rigidbody != null)
            m_rigidbody.DestroyNow();
        if (m_boxCollider != null)
            m_boxCollider.DestroyNow();
        (m_rigidbody, m_boxCollider) = (null, null);
    }

    protected override void OnUpdate()
    {
        if (m_isbethrowing && GetIsMoveStop())
            OnStopMove();
    }

    protected override void _OnDestroy()
    {
        RemoveRigdbody();
        base._OnDestroy();
    }
}
