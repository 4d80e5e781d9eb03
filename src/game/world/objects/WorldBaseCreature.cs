using static ActionNameDefine;

namespace World;

/// <summary>A world object that stands, moves and jumps by orders; subclasses supply the movement itself.</summary>
public partial class WorldBaseCreature : WorldBaseObject
{
    protected const float BodyRadius = 0.3f;
    protected const float BodyHeight = 1.8f;

    // A person's head is wider than the body, at its widest 1.29 m over the feet. A round a little narrower than its hair keeps
    // it out of walls and a gap of 0.8 m open.
    protected const float HeadRadius = 0.38f;
    protected const float HeadHeight = 1.29f;

    // How far before and behind the feet a person's feet reach in a walk's stride, the trailing heel farthest.
    protected const float StrideReach = 0.4f;

    protected const float BodyMass = 40f;

    protected readonly WorldBaseStatuMachine m_statu;
    private readonly WorldBaseMoveOrder m_moveOrder = new(Vector3.Zero, 0f, null);
    private readonly WorldBaseMoveStopOrder m_stopOrder = new(false, 0f);
    protected readonly int creatureState = Animator.Hash("State");
    protected readonly int creatureSpeed = Animator.Hash("Speed");

    public WorldBaseCreature(BaseData data, WorldCreatureType type) : base(data, type) => m_statu = new(this);

    public override void onCreateFinish()
    {
        InitMoveAgent();
        base.onCreateFinish();
    }

    public override void onDestroy()
    {
        TryDestroyWaterEffect();
        base.onDestroy();
    }

    public override void SetBeHold(WorldBaseObject beholdobject)
    {
        base.SetBeHold(beholdobject);
        DoWhenBeHold();
        procStopMove(false);
    }

    public virtual void DoWhenBeHold()
    {
        SetOutWater();
        SetOutPoolWater();
    }

    /// <summary>Where subclasses add their colliders and movement to the fresh model.</summary>
    public virtual void InitMoveAgent() => SetStateActionBlend(CreatureDefine.CreatureLocationArea.Ground);

    public virtual void SetMoveAgentEnable(bool moveenable)
    {
        if (!moveenable)
            procStopMove(false);
    }

    // The state machine reads an order at once and keeps none, so one of each kind serves every move of this creature.
    public void procMove(Vector3 targetpos, Action<bool>? callBack = null)
    {
        (m_moveOrder.p_targetpos, m_moveOrder.p_speed, m_moveOrder.p_moveendCall) = (targetpos, GetMaxMoveSpeed(), callBack);
        m_statu.proc(m_moveOrder);
        m_moveOrder.p_moveendCall = null;
    }

    public void procStopMove(bool isArrive = false)
    {
        (m_stopOrder.IsArrive, m_stopOrder.p_stopSpeed) = (isArrive, GetCurMoveSpeed());
        m_statu.proc(m_stopOrder);
    }

    public void procJump() => m_statu.proc(new WorldBaseJumpOrder(true));

    public void procJumpFromLanch() => m_statu.proc(new WorldBaseJumpOrder(false));

    public void procJumpStop() => m_statu.proc(new WorldBaseJumpStopOrder());

    public bool GetIsInIdleState() => m_statu.getStatu() == WorldBaseStatu.STATU_IDLE;

    public bool GetIsInJumpState() => m_statu.getStatu() == WorldBaseStatu.STATU_JUMP;

    public virtual bool GetIsInMovingState() => m_statu.getStatu() == WorldBaseStatu.STATU_MOVE;

    /// <summary>Whether this client decides where the creature goes.</summary>
    public bool GetIsLogicMove() => P_type is not (WorldCreatureType.OHTER_PLAYER or WorldCreatureType.NPC or WorldCreatureType.ITEM);

    public virtual bool GetIsCanMove() => GetIsLogicMove() && GetIsInSelfControl() && !GetIsInJumpState();

    public virtual bool GetIsCanJump() => false;

    public virtual bool GetIsInGround() => true;

    public virtual float GetMaxMoveSpeed() => CreatureDefine.MOVE_SPEED_SEC_M;

    public virtual float GetCurMoveSpeed() => CreatureDefine.MOVE_SPEED_SEC_M;

    public virtual void setStatuMove(BaseFsmOrder order, int laststatu)
    {
        if (laststatu != WorldBaseStatu.STATU_MOVE)
        {
            OnInMoveStatuFromOtherStatu(laststatu);
            PlayUnlessPlaying(ACTION_WORLD_MOVE);
        }

        clearStatuMoveData();
        if (order is WorldBaseMoveInputOrder input)
            MoveWithInput(input.p_direct, input.p_distance);
        else if (order is WorldBaseMoveOrder move)
            MoveToTaregetPos(move.p_targetpos, move.p_speed, move.p_moveendCall);
    }

    public virtual void setStatuInput(WorldBaseMoveInputOrder order) => MoveWithInput(order.p_direct, order.p_distance);

    public void setStatuStopMove(bool isarrive, float stopSpeed)
    {
        clearStatuMove(isarrive);
        if (stopSpeed > CreatureDefine.MOVE_SPEED_FORCESTOP_M && GetIsHadAction(ACTION_WROLD_STOP_MOVE))
            SetAction(ACTION_WROLD_STOP_MOVE);
        else
            SetAction(ACTION_WORLD_IDLE, crossFade: true);
    }

    public virtual void setStatuJump(int laststatu, bool Isselfjump)
    {
        clearStatuMove(false);
        if (laststatu != WorldBaseStatu.STATU_JUMP)
            PlayUnlessPlaying(ACTION_WORLD_JUMP);
    }

    public virtual void setStatuStopJump() => SetAction(ACTION_WORLD_STOP_JUMP, OnStopJumpEnd);

    public void OnStopJumpEnd(string actionname) => SetAction(ACTION_WORLD_IDLE);

    public virtual void clearStatuMove(bool isArrive)
    {
        clearStatuMoveData();
        OnSwimEffectToChange();
    }

    public virtual void clearStatuMoveData() { }

    public virtual void MoveToTaregetPos(Vector3 targetpos, float speed, Action<bool>? endcallback) { }

    public virtual void MoveWithInput(Vector2 direction, float distance) { }

    public virtual void OnInMoveStatuFromOtherStatu(int laststatu) => OnSwimEffectToChange();

    public float CaclLookAngleY(Vector3 targetLookAt) =>
        UtilsGame.caclLookAtAngleY(GetLocation(), targetLookAt.WithY(GetLocation().Y));

    public float CaclLookDirAngleY(Vector3 LookDir) => UtilsGame.caclLookDirAngleY(LookDir);

    protected void PlayUnlessPlaying(string actionname)
    {
        if (!GetIsLogicAction(actionname))
            SetAction(actionname);
    }

    /// <summary>The capsule that people are clicked on and bump into, as wide as given or as the body.</summary>
    protected CapsuleCollider AddBodyCapsule(float radius = BodyRadius)
    {
        var capsule = Root!.Add<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (Vector3.UnitY, radius, BodyHeight);
        return capsule;
    }
}
