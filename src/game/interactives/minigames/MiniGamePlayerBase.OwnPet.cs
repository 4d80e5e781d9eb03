/*
 * Turns stick pushes into orders for the state machine m_statu, while MoveWithInput passes
 * direction and distance on to the controller. After a move the controller raises MoveFinCall,
 * where onMoveUpdate ends a finished jump and DoPosSyn compares the pet's place with m_lastPos and
 * m_lastDir. Past a threshold, OnSynStatuChange sends a heartbeat if m_sentheartTime, which
 * OnLogicUpdate counts up, allows it. The controller exists only between AddOwnController and
 * OnOwnPetDestroyed, so code here must cope with its being null.
 */
namespace Module;

// The own pet: the stick and the jump button steer it through its controller, and its moves go to the server.
public abstract partial class MiniGamePlayerBase<TMember, THead>
{
    public const float SEND_HEAET_BEAT_TIME = 0.02f;
    private const double ReportDistance = 0.02;
    private const float ReportTurn = 1f;

    // The stick gives an order in every frame, so one object serves them all.
    private readonly WorldBaseMoveInputOrder m_inputOrder = new(Vector2.Zero, 0f);
    /// <summary>
    /// Seconds of frame time since the last heartbeat; only a heartbeat that is really sent sets it
    /// back to zero.
    /// </summary>
    private float m_sentheartTime;
    private bool m_isfirsthadpressmove;
    private MainPlayerController? m_controller;
    private Action<bool>? m_move2IdleCall;
    private BaseEffect? m_selftagEffect;
    private Vector3 m_lastPos;
    private float m_lastDir;

    public MainPlayerController? P_controller => m_controller;

    /// <summary>The marker effect that tells the player which pet is his.</summary>
    protected abstract int GetSelfTagEffectId();

    private void OnOwnPetCreated()
    {
        // Gives the first comparison a real starting place; otherwise it would measure from the
        // zero vector and see a move that never happened.
        RecordLastSynPos();
        m_selftagEffect = EffectManager.Instance.createEffectByModel(GetSelfTagEffectId(), p_Model, false);
        m_selftagEffect?.play(null, 1, 1);
    }

    private void OnOwnPetDestroyed()
    {
        m_selftagEffect?.endAndDispose(false);
        m_selftagEffect = null;
        if (m_controller != null)
            m_controller.DestroyNow();
        m_controller = null;
    }

    /// <summary>Gives the own pet its controller, without gravity or swimming; the game sets its body and its ground.</summary>
    protected MainPlayerController AddOwnController(SceneObject root, float radius, float height, float slopeLimit, float stepHeight)
    {
        var controller = m_controller = root.Add<MainPlayerController>();
        (controller.Motor.Radius, controller.Motor.Height, controller.Motor.SlopeLimit, controller.Motor.StepHeight) =
            (radius, height, slopeLimit, stepHeight);
        (controller.JumpSpeed, controller.JumpHoldTime, controller.CanSwim) = (6f, 0.1f, false);
        // This hook drives both the end of a jump and the position reports; without it neither
        // would follow the controller's moves.
        controller.MoveFinCall += onMoveUpdate;
        controller.SetSpeed(1f, m_maxSpeed);
        return controller;
    }

    public void ProcMoveDirAndDistance(Vector2 direct, float distance)
    {
        if (GetIsInSelfControl())
            procMoveByInput(direct, distance);
    }

    public void procMoveByInput(Vector2 direct, float distance)
    {
        (m_inputOrder.p_direct, m_inputOrder.p_distance) = (direct, distance);
        m_statu.proc(m_inputOrder);
    }

    public void ProcStopDirAndDistanceMove()
    {
        // A release that comes while control is lost does nothing, which is why OnFailed calls
        // ReleaseStick directly.
        if (GetIsInSelfControl())
            ReleaseStick();
    }

    /// <summary>Lets go of the stick whoever holds control, so that a pet held on at the end or at a fall stands still.</summary>
    public void ReleaseStick()
    {
        if (m_controller != null)
            m_controller.SetInputInfo(false);
        // SteerByStick gets this flag by reference, so clearing it lets the next push begin as a
        // first one.
        m_isfirsthadpressmove = false;
        procStopMove(false);
    }

    public void ProcJumpByUI(bool ispress)
    {
        if (!GetIsInSelfControl() || m_controller == null)
            return;

        // A press goes through the state machine, and setStatuJump then tells the controller; a
        // release goes to the controller directly.
        if (ispress)
            procJump();
        else
            m_controller.SetHandleJump(false);
    }

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        if (m_controller != null)
            SteerByStick(m_controller, direction, distance, ref m_isfirsthadpressmove);
    }

    public override bool GetIsCanJump() => m_controller is { AllowsJump: true };

    /// <summary>
    /// Without a controller the pet counts as standing on ground, while GetIsCanJump and
    /// GetIsFalling both answer false.
    /// </summary>
    public override bool GetIsInGround() => m_controller == null || m_controller.IsGrounded;

    public bool GetIsFalling() => m_controller is { IsFalling: true };

    public override float GetCurMoveSpeed() => m_controller != null ? m_controller.GetMoveSpeed() : base.GetCurMoveSpeed();

    public override void setStatuJump(int laststatu, bool isselfjump)
    {
        base.setStatuJump(laststatu, isselfjump);
        if (!m_isMain)
            return;

        if (m_controller != null)
            m_controller.SetHandleJump(true);
        // A jump entered from the jump state is not reported again, though the controller still
        // gets the jump input.
        if (laststatu != WorldBaseStatu.STATU_JUMP)
            ReportMove(CreatureSynActionType.JUMP);
    }

    public override void setStatuStopJump()
    {
        base.setStatuStopJump();
        if (m_isMain)
            ReportMove(CreatureSynActionType.JUMPEND);
    }

    public override void clearStatuMove(bool isarrive)
    {
        if (!m_isMain)
        {
            base.clearStatuMove(isarrive);
            return;
        }

        if (m_controller != null)
            m_controller.SetInputInfo(false);
        // Taken before the base call because clearStatuMoveData sets the field to null; a reset on
        // the way would otherwise lose the callback.
        var endCall = m_move2IdleCall;
        base.clearStatuMove(isarrive);
        endCall?.Invoke(isarrive);
        if (m_controller != null)
            m_controller.clearStatuMoveData();
        // Sent last, so the place and turn reported are those left after the callback and the
        // controller's reset.
        WorldObjectManager.Instance.send_role_move_stop_c2s((int)CreatureSynActionType.MOVEEND, GetLocation(), GetSynRoationY());
    }

    public override void clearStatuMoveData()
    {
        base.clearStatuMoveData();
        m_move2IdleCall = null;
    }

    public void onMoveUpdate()
    {
        // The jump is ended before the position check, so a heartbeat sent from this call already
        // carries the action that follows the jump.
        if (GetIsInJumpState() && !GetIsFalling())
            procJumpStop();
        DoPosSyn();
    }

    public void DoPosSyn()
    {
        if (!GetIsNeedSendSyn())
            return;

        RecordLastSynPos();
        OnSynStatuChange(false, false);
    }

    /// <summary>
    /// Either a move or a turn is enough. A shift of (0.01, 0, 0.02) is about 0.022 long and
    /// counts, while (0.01, 0, 0.01) is about 0.014 and does not.
    /// </summary>
    public bool GetIsNeedSendSyn()
    {
        var (now, last) = (GetLocation(), m_lastPos);
        var (dx, dy, dz) = ((double)now.X - last.X, (double)now.Y - last.Y, (double)now.Z - last.Z);
        return Math.Sqrt(dx * dx + dy * dy + dz * dz) > ReportDistance || MathF.Abs(GetSynRoationY() - m_lastDir) > ReportTurn;
    }

    /// <summary>The one heartbeat of the own pet, at most every <see cref="SEND_HEAET_BEAT_TIME"/> of frame time unless forced.</summary>
    public override void OnSynStatuChange(bool isfource, bool isimetily)
    {
        // Forcing skips the wait but not the need for a controller. With ticks of 0.016 seconds,
        // an unforced heartbeat can go out on every second tick at the earliest, at 0.032.
        if (m_controller == null || !(isfource || m_sentheartTime >= SEND_HEAET_BEAT_TIME))
            return;

        WorldObjectManager.Instance.send_role_move_heartbeat_c2s(
            GetActionTypeByActionName(), m_controller.GetMoveSpeed(), GetLocation(), GetSynRoationY(), isimetily);
        RecordLastSynPos();
        m_sentheartTime = 0f;
    }

    public void RecordLastSynPos() => (m_lastPos, m_lastDir) = (GetLocation(), GetSynRoationY());
}
