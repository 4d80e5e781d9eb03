using static CreatureDefine;

namespace World;

// The cat's body and agent, its moves over the walkable surface or straight through water, and the leaps between surfaces.
public partial class WorldPetCreature
{
    public const float MaxMoveSpeed = 6f;

    /// <summary>A direct step lasts one world tick.</summary>
    private const float TicksPerSecond = 33f;

    private const float AgentRadius = 0.15f;
    private const float AgentHeight = 0.3f;
    private const float AgentStoppingDistance = 0.1f;
    private const float PetMass = 40f;

    /// <summary>
    /// Farther than this from its owner a cat has fallen behind him; the fastest that it then runs to catch up, and how much
    /// faster than its own pace it runs for each metre farther.
    /// </summary>
    private const float FallenBehind = 2f;
    private const float CatchUpSpeed = 9f;
    private const float CatchUpPerMetre = 4f;

    protected NavAgent? m_navagent;
    protected NavPath? m_tempfindPath;
    protected bool m_ismovingtotarget;
    protected bool m_isaffectmovingtotarget = true;
    protected Vector3 m_moveTargetPos;
    protected bool m_isinlinkoff;
    protected float m_isinlinkofftime;
    protected float m_isinlinkofftotaltime;
    protected Action<bool>? m_move2IdleCall;
    protected float m_moveSpeed;

    /// <summary>Whether the move under way is to a place beside the owner, for which the cat runs faster while it is behind him.</summary>
    protected bool m_isfollowmove;

    /// <summary>
    /// Whether the last walk to the owner's side ended far short of it, as on a piece of the walk map from which no way leads on
    /// towards him, such as the middle of a flight of steps: a cat so left behind is put beside him.
    /// </summary>
    private bool m_isStranded;

    private static float DirectStep => MaxMoveSpeed / TicksPerSecond;

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        var root = Root!;
        root.Add(new Body { IsKinematic = true, UsesGravity = false, FrozenRotation = true, Mass = PetMass, SpinDrag = 0f });
        var capsule = root.Add<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height, capsule.IsTrigger) =
            (new Vector3(0f, 0.15f, 0f), AgentRadius, AgentHeight, true);
        m_navagent = root.Add<NavAgent>();
        (m_navagent.TurnSpeed, m_navagent.StoppingDistance, m_navagent.CrossesLinks) = (360f, AgentStoppingDistance, false);
        m_navagent.Enabled = false;
        m_tempfindPath = new NavPath();
        if (p_actionController != null)
            p_actionController.SetAnimatorFloat(creatureSpeed, 1f);
        root.Add<WorldCreatureTrigger>().InitTrigger(this);
    }

    /// <summary>Puts the cat beside its owner, facing the owner.</summary>
    public void InitPosByFollow()
    {
        m_isStranded = false;
        var centre = ChangePosByWater(GetPetFollowPos());
        if (m_navagent != null)
        {
            m_navagent.Enabled = true;
            m_navagent.Warp(centre);
        }

        var place = GetFollowPos(out var found) ? found : centre - Vector3.Right * m_targetdis;
        setPosition(place);
        SetRotationY(CaclLookAngleY(centre));
        if (m_navagent == null)
            return;

        m_navagent.Warp(GetLocation());
        m_navagent.Enabled = false;
    }

    /// <summary>
    /// Puts a cat that catches up at once beside its owner when it has fallen further behind than it runs in a second, as when
    /// its owner's moves come in after a stall and show him far on in one go; it says whether it did.
    /// </summary>
    public bool CatchUpIfFarBehind()
    {
        if (!GetIshadCanRealFollowModel())
            return false;

        var apart = Vector3.Distance(GetLocation(), GetPetFollowPos());
        if (!(CatchesUpAtOnce && apart > MaxMoveSpeed) && !(m_isStranded && apart > FallenBehind))
            return false;

        CatchUp();
        return true;
    }

    /// <summary>Drops the walk under way and puts the cat beside its owner.</summary>
    protected void CatchUp()
    {
        if (m_ismovingtotarget)
            procStopMove(false);
        InitPosByFollow();
    }

    /// <summary>Whether the cat is put beside its owner when far behind, rather than run all the way after him.</summary>
    protected virtual bool CatchesUpAtOnce => false;

    public override float GetMaxMoveSpeed() => MaxMoveSpeed;

    public override void setPosition(Vector3 postion, bool isfourcesyn = false) => base.setPosition(ChangePosByWater(postion), isfourcesyn);

    public override void SetInWater(float waterheight)
    {
        base.SetInWater(waterheight);
        ReissueMove();
    }

    public override void SetInPoolWater(float waterheight)
    {
        base.SetInPoolWater(waterheight);
        ReissueMove();
    }

    public override void MoveToTaregetPos(Vector3 targetpos, float speed, Action<bool>? endcallback)
    {
        m_ismovingtotarget = true;
        (m_moveTargetPos, m_move2IdleCall, m_moveSpeed) = (ChangePosByWater(targetpos), endcallback, speed);
        m_isfollowmove = GetIsBesideOwner(m_moveTargetPos);
        if (m_navagent == null)
        {
            m_isaffectmovingtotarget = false;
            return;
        }

        m_navagent.Speed = speed;
        if (GetIsOffNavInWater())
        {
            m_navagent.Enabled = false;
            m_isaffectmovingtotarget = false;
            return;
        }

        m_navagent.Enabled = true;
        m_isaffectmovingtotarget = m_navagent.IsOnSurface;
        if (m_isaffectmovingtotarget)
            m_navagent.SetDestination(m_moveTargetPos);
    }

    public void onMoveUpdate()
    {
        if (!m_ismovingtotarget)
            return;

        if (m_isaffectmovingtotarget && m_navagent != null)
        {
            m_navagent.Speed = GetFollowSpeed();
            UpdateAgentMove(m_navagent);
        }
        else
        {
            UpdateDirectMove();
        }
    }

    public override void clearStatuMove(bool isArrive)
    {
        // A walk that ends by itself, at the end of the way it found, yet far short of its place.
        m_isStranded = isArrive && m_ismovingtotarget && m_isfollowmove && GetIshadCanRealFollowModel()
            && !m_followtarget!.GetIsInBuildingInteractive() && Vector3.Distance(GetLocation(), m_moveTargetPos) > FallenBehind;
        var endCall = m_move2IdleCall;
        base.clearStatuMove(isArrive);
        endCall?.Invoke(isArrive);
        m_ismovingtotarget = false;
        if (m_navagent == null)
            return;

        if (m_navagent.IsOnSurface)
        {
            try
            {
                m_navagent.ClearPath();
            }
            catch (Exception error)
            {
                LoggerHelper.Error($"The pet {Id} could not drop its path: {error.Message}");
            }
        }

        m_navagent.Enabled = false;
    }

    public override void clearStatuMoveData()
    {
        base.clearStatuMoveData();
        m_move2IdleCall = null;
    }

    public bool GetIsOffNavInWater() => m_curlocationArea is CreatureLocationArea.Water or CreatureLocationArea.Pool;

    /// <summary>Keeps a swimming cat's head above the surface.</summary>
    public Vector3 ChangePosByWater(Vector3 pos)
    {
        var lowest = m_waterHeight - GetToSwimHeight();
        return GetIsOffNavInWater() && pos.Y < lowest ? pos.WithY(lowest) : pos;
    }

    private void ReissueMove()
    {
        if (m_ismovingtotarget)
            MoveToTaregetPos(m_moveTargetPos, m_moveSpeed, m_move2IdleCall);
    }

    /// <summary>
    /// The speed of the move under way: on its way to its owner's side while he walks on, a cat that has fallen behind runs
    /// the faster the farther it is, since at its own pace, little above his, it gains a metre a second and would trail metres
    /// behind him for seconds after it waited or stopped.
    /// </summary>
    public float GetFollowSpeed()
    {
        if (!m_isfollowmove || !GetFollowIsMoving())
            return m_moveSpeed;

        var behind = Vector3.Distance(GetLocation(), GetPetFollowPos()) - FallenBehind;
        return Math.Clamp(m_moveSpeed + behind * CatchUpPerMetre, m_moveSpeed, MathF.Max(m_moveSpeed, CatchUpSpeed));
    }

    // Whether a point lies about where the cat takes its place beside its owner.
    private bool GetIsBesideOwner(Vector3 point)
    {
        var (radius, drift) = m_followtarget?.GetIsBeHoldVehicle() == true ? (m_targetdiscar, m_targetcarfollowdis) : (m_targetdis, m_targetfollowdis);
        return GetIshadCanRealFollowModel() && Vector3.Distance(point, GetPetFollowPos()) <= radius + drift;
    }

    private void UpdateAgentMove(NavAgent agent)
    {
        if (agent.IsOnLink)
        {
            CrossLink(agent);
            return;
        }

        if (m_isinlinkoff)
        {
            m_isinlinkoff = false;
            SetAction(ActionNameDefine.ACTION_WORLD_MOVE);
        }

        if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance)
            FaceTowards(agent.SteeringTarget);
        else
            procStopMove(true);
    }

    private void CrossLink(NavAgent agent)
    {
        var (start, end) = agent.Link;
        if (!m_isinlinkoff)
        {
            (m_isinlinkoff, m_isinlinkofftime) = (true, 0f);
            m_isinlinkofftotaltime = Vector3.Distance(start, end) / MaxMoveSpeed;
            SetAction(ActionNameDefine.ACTION_WORLD_JUMP);
        }

        m_isinlinkofftime += Clock.Delta;
        Vector3 place;
        if (m_isinlinkofftime < m_isinlinkofftotaltime)
        {
            place = Vector3.Lerp(start, end, m_isinlinkofftime / m_isinlinkofftotaltime);
        }
        else
        {
            agent.FinishLink();
            place = end;
        }

        FaceTowards(place);
        setPosition(place);
    }

    private void UpdateDirectMove()
    {
        var delta = m_moveTargetPos - GetLocation();
        var inWater = GetIsOffNavInWater();
        if (!inWater && delta.Length() <= AgentStoppingDistance)
        {
            procStopMove(true);
            return;
        }

        FaceTowards(m_moveTargetPos);
        if (delta.Length() < DirectStep)
        {
            setPosition(m_moveTargetPos);
            procStopMove(true);
            return;
        }

        setPosition(GetLocation() + delta.Normalized * DirectStep);
        if (inWater || m_navagent == null)
            return;

        m_navagent.Enabled = true;
        if (!m_navagent.IsOnSurface)
            return;

        m_isaffectmovingtotarget = true;
        m_navagent.SetDestination(m_moveTargetPos);
    }

    private void FaceTowards(Vector3 point)
    {
        if (!(point - GetLocation()).WithY(0f).IsTiny)
            SetRotationY(CaclLookAngleY(point));
    }
}
