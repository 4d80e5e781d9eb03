/*
 * Drives a mount through a MainPlayerController, which InitMoveAgent adds. Stick input reaches it
 * through MoveWithInput and paths through MoveToTaregetPos; after its step, onMoveUpdate ends a
 * finished path or jump and then reports the pose. UpdateMoveControllerState runs when control
 * changes and switches the controller on or off. The hooks of the state machine, such as
 * setStatuJump and clearStatuMove, pass the change on to the controller and send the matching
 * message.
 */
using static ActionNameDefine;

namespace World;

/// <summary>A mount: a carrier that walks, jumps and follows paths as the player does.</summary>
public class WorldBaseCarrierLikeCreature(BaseData data, int carriertype) : WorldBaseCarrier(data, carriertype)
{
    private const float SlowestSpeed = 1f;

    /// <summary>
    /// The shapes that were solid when the model was set up, and so the ones to make solid again
    /// later.
    /// </summary>
    private readonly List<Collider> m_origioncollision = [];

    /// <summary>None until the model stands.</summary>
    private MainPlayerController? m_controller;

    /// <summary>
    /// The action of the last snapshot acted on, so that a repeated one does not start its
    /// animation afresh.
    /// </summary>
    private string? m_lastsynaction;

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        // Gathered before the controller is added, so that nothing AddController brings gets into
        // the list, and before UpdateMoveControllerState, which goes through it.
        InitCollision();
        m_controller = AddController(canSwim: false);
        m_controller.ModeChanged += OnMovementModeChanged;
        m_controller.VolumeChanged += OnPhysicsVolumeChanged;
        m_controller.Launched += OnLabched;
        m_controller.MoveFinCall += onMoveUpdate;
        m_controller.SetSpeed(SlowestSpeed, GetMaxMoveSpeed());
        UpdateMoveControllerState();
    }

    public override void onLeaveWorld()
    {
        if (m_controller != null)
            m_controller.MoveFinCall -= onMoveUpdate;

        // The model goes back to the cache as solid as it came.
        m_origioncollision.ForEach(collider => collider.IsTrigger = false);
        base.onLeaveWorld();
    }

    /// <summary>
    /// Shapes that are triggers already stay out, because the loops over this list set IsTrigger to
    /// false and would make them solid.
    /// </summary>
    public void InitCollision() => m_origioncollision.AddRange(Root!.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger));

    public override void OnControllerBySelfChange() => UpdateMoveControllerState();

    /// <summary>Switches between being steered here and being placed by snapshots. Only a riderless mount is solid.</summary>
    public void UpdateMoveControllerState()
    {
        if (m_controller == null)
            return;

        var isSteeredHere = GetIsControledBySelfCarrier();
        // Clears the input and the move state before the mode goes to None, so that no old stick
        // direction is left for the next time it is steered here.
        if (!isSteeredHere)
            ProcStopDirAndDistanceMove();
        m_controller.Mode = isSteeredHere ? MoveMode.Walking : MoveMode.None;
        m_controller.SetIsInControlPos(isSteeredHere);
        // Depends on there being a rider at all, not on who steers: a mount ridden by another
        // player has mode None here, yet its shapes are triggers too.
        foreach (var collider in m_origioncollision)
            collider.IsTrigger = GetIsControled();
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        if (m_controller != null)
            m_controller.SetIsInControlPos(moveenable);
    }

    public override void OnAfterAllHoldHand() => UpdateHoldCreatureAction();

    /// <summary>
    /// Without a controller the mount counts as grounded, which agrees with GetIsFalling being
    /// false then.
    /// </summary>
    public override bool GetIsInGround() => m_controller == null || m_controller.IsGrounded;

    public bool GetIsFalling() => m_controller is { IsFalling: true };

    public override float GetMaxMoveSpeed() => m_carrierInteractive != null ? m_carrierInteractive.speed : CreatureDefine.MOVE_LIKE_CREATURESPEED_SEC_M;

    public override float GetCurMoveSpeed() => m_controller != null ? m_controller.GetMoveSpeed() : 0f;

    /// <summary>
    /// Outside the moving state this is 0, even if the controller still has some speed.
    /// </summary>
    public override float GetSynSpeeed() => GetIsInMovingState() ? GetCurMoveSpeed() : 0f;

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        if (m_controller != null)
            m_controller.SetInputInfo(true, direction, distance);
        UpdateActionBlend(GetCurMoveSpeed());
        base.MoveWithInput(direction, distance);
    }

    public override void ProcStopDirAndDistanceMove()
    {
        if (m_controller != null)
            m_controller.SetInputInfo(false);
        base.ProcStopDirAndDistanceMove();
    }

    /// <summary>
    /// A press goes through the state machine, which reaches the controller in setStatuJump. A
    /// release only drops the controller's jump flag; the jump state itself ends in onMoveUpdate.
    /// </summary>
    public void ProcJumpByUI(bool ispress)
    {
        if (!GetIsInSelfControl())
            return;

        if (ispress)
            procJump();
        else if (m_controller != null)
            m_controller.SetHandleJump(false);
    }

    public override void MoveToTaregetPos(Vector3 targetpos, float speed, Action<bool>? endcallback)
    {
        // The last argument is true only when no path is being followed yet. If the controller
        // refuses the target, the mount stops and the caller hears false at once; otherwise the
        // callback is kept until clearStatuMove.
        if (m_controller != null && m_controller.SetMoveToTargetPos(targetpos, speed, !m_ismovingtotarget))
        {
            (m_move2IdleCall, m_ismovingtotarget) = (endcallback, true);
            UpdateActionBlend(speed);
            ReportMove(CreatureSynActionType.MOVE, speed);
        }
        else
        {
            procStopMove(false);
            endcallback?.Invoke(false);
        }
    }

    public override void OnInMoveStatuFromOtherStatu(int laststatu)
    {
        base.OnInMoveStatuFromOtherStatu(laststatu);
        WorldManager.Instance.p_wordCameraController.OnStartMove();
        SetHoldCreatureAction(ACTION_WORLD_MOVE);
    }

    public override void clearStatuMove(bool isArrive)
    {
        base.clearStatuMove(isArrive);
        if (m_controller != null)
            m_controller.clearStatuMoveData();
        SetHoldCreatureAction(ACTION_WORLD_IDLE);
        // Sent directly, as the heartbeat in OnSynStatuChange could hold back the news that the
        // mount has stopped.
        ReportPose(0f);
    }

    public override void setStatuJump(int laststatu, bool Isselfjump)
    {
        base.setStatuJump(laststatu, Isselfjump);
        if (Isselfjump && m_controller != null)
            m_controller.SetHandleJump(true);
        // A further jump during a jump is not announced again; only entering the state from
        // another one is.
        if (laststatu != WorldBaseStatu.STATU_JUMP)
            ReportMove(CreatureSynActionType.JUMP);
    }

    public override void setStatuStopJump()
    {
        base.setStatuStopJump();
        ReportMove(CreatureSynActionType.JUMPEND);
    }

    /// <summary>
    /// Runs after the controller's step. A path that has stopped passes on GetIsArrive, so being
    /// halted short of the target ends the move as not arrived. A jump ends on the first step
    /// without falling. The pose goes last, so that it includes the turn made by FaceAlongPath.
    /// </summary>
    public void onMoveUpdate()
    {
        if (m_ismovingtotarget && CheckIsControllerStopedAndGoOn())
            procStopMove(m_controller!.GetIsArrive());
        else if (m_ismovingtotarget)
            FaceAlongPath(m_controller!);

        if (GetIsInJumpState() && !GetIsFalling())
            procJumpStop();
        DoPosSyn();
    }

    public bool CheckIsControllerStopedAndGoOn() => m_controller != null && m_controller.GetIsStoped();

    public void OnMovementModeChanged(MoveMode prevMovementMode) => FollowSwimming(m_controller!);

    public void OnPhysicsVolumeChanged(WaterVolume? volume) => FollowPool(volume);

    public void OnLabched(Vector3 launchVelocity) => procJumpFromLanch();

    public override void DoSynStatu(WorldObjectSynStatu synstatu)
    {
        base.DoSynStatu(synstatu);
        var action = GetActionNameBySynAction(synstatu.p_actiontype);
        if (!GetIsInSelfControl() || action == m_lastsynaction)
            return;

        // Actions other than move and idle are remembered but not played, so move, jump, move
        // starts the move animation a second time.
        m_lastsynaction = action;
        if (action is ACTION_WORLD_MOVE or ACTION_WORLD_IDLE)
            SetHoldCreatureAction(action);
    }
}
