namespace Module;

/// <summary>The own pet on the carousel: steered by the game screen's stick, carried by the platforms, reporting its moves and its fall.</summary>
public class MiniGameMainPlayer(MiniGameMemberVo data) : MiniGamePlayer(data, MiniGamePlayerType.MAIN_PLAYER)
{
    public const float SEND_HEAET_BEAT_TIME = 0.02f;
    public const int EFFECT_ID_SELF = 10013;
    private const double ReportDistance = 0.02;
    private const float ReportTurn = 1f;

    private readonly WorldBaseMoveInputOrder m_inputOrder = new(Vector2.Zero, 0f);
    private float m_sentheartTime;
    private bool m_isfirsthadpressmove;
    private MainPlayerController? m_controller;
    private Action<bool>? m_move2IdleCall;
    private BaseEffect? m_selftagEffect;
    private Vector3 m_lastPos;
    private float m_lastDir;

    public MainPlayerController? P_controller => m_controller;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.CHARACTER);
        base.onCreateFinish();
        RecordLastSynPos();
        m_selftagEffect = EffectManager.Instance.createEffectByModel(EFFECT_ID_SELF, p_Model, false);
        m_selftagEffect?.play(null, 1, 1);
    }

    public override void onDestroy()
    {
        m_selftagEffect?.endAndDispose(false);
        m_selftagEffect = null;
        if (m_controller != null)
            m_controller.DestroyNow();
        m_controller = null;
        base.onDestroy();
    }

    /// <summary>A light body without gravity of its own that the platforms carry; it stands on anything but pets and what is marked as no ground.</summary>
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        var scale = ModelScaleX;
        SetUpCapsule(root);
        var controller = m_controller = root.Add<MainPlayerController>();
        (controller.Motor.Radius, controller.Motor.Height, controller.Motor.SlopeLimit, controller.Motor.StepHeight) =
            (0.15f / scale, 0.6f / scale, 30f, 0.2f);
        controller.Motor.Mask = ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.UNGROUND);
        (controller.JumpSpeed, controller.JumpHoldTime, controller.CanSwim) = (6f, 0.1f, false);
        controller.MoveFinCall += onMoveUpdate;
        controller.SetSpeed(1f, m_maxSpeed);
        if (root.Get<Body>() is { } body)
            (body.SpinDrag, body.UsesGravity, body.Interpolated, body.FrozenRotation) = (0f, false, true, true);
        InitFallTrigger();
    }

    public void InitFallTrigger()
    {
        if (Root is { } root)
            root.GetOrAdd<CollisionOnlyTrigger>().TriggerEnterCall = OnTriggerEnterCall;
    }

    public void OnTriggerEnterCall(SceneObject self, SceneObject other)
    {
        if (MiniGameManager.Instance.GetIsInGame() && other.Get<MiniGameFallTrigger>() is { } trigger)
            OnInFallTrigger(trigger);
    }

    public void OnInFallTrigger(MiniGameFallTrigger trigger) => MiniGameManager.Instance.p_minigameCore?.OnDropInFallTrigger(trigger);

    /// <summary>Out of the round: the stick is let go, as no release would be heard any more, and the camera looks on from the scene's fixed view.</summary>
    public void OnFailed(MiniGameFallTrigger trigger)
    {
        SetFailed();
        ReleaseStick();
        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(false);
        MiniGameManager.SetFixedCamera();
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        if (m_controller != null)
            m_controller.SetIsInControlPos(moveenable);
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        m_sentheartTime += Clock.Delta;
    }

    public override bool GetIsInSelfControl() =>
        MiniGameManager.Instance.p_minigameCore?.GetIsGaming() == true && !GetIsInvincible() && !GetIsFailed();

    public void ProcMoveDirAndDistance(Vector2 direct, float distance)
    {
        if (!GetIsInSelfControl())
            return;

        (m_inputOrder.p_direct, m_inputOrder.p_distance) = (direct, distance);
        m_statu.proc(m_inputOrder);
    }

    public void ProcStopDirAndDistanceMove()
    {
        if (GetIsInSelfControl())
            ReleaseStick();
    }

    /// <summary>Lets go of the stick whoever holds control, so that a pet held on at the end or at a fall stands still.</summary>
    public void ReleaseStick()
    {
        if (m_controller != null)
            m_controller.SetInputInfo(false);
        m_isfirsthadpressmove = false;
        procStopMove(false);
    }

    public void ProcJumpByUI(bool ispress)
    {
        if (!GetIsInSelfControl() || m_controller == null)
            return;

        if (ispress)
            procJump();
        else
            m_controller.SetHandleJump(false);
    }

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        if (m_controller == null)
            return;

        m_controller.SetInputInfo(true, direction, distance);
        UpdateActionBlend(m_controller.GetMoveSpeed());
        if (m_isfirsthadpressmove)
            return;

        m_isfirsthadpressmove = true;
        ReportMove(CreatureSynActionType.MOVE, m_controller.GetMoveSpeed());
    }

    public override bool GetIsCanJump() => GetIsInSelfControl() && m_controller is { AllowsJump: true };

    public override bool GetIsInGround() => m_controller == null || m_controller.IsGrounded;

    public bool GetIsFalling() => m_controller is { IsFalling: true };

    public override float GetCurMoveSpeed() => m_controller != null ? m_controller.GetMoveSpeed() : 0f;

    public override void setStatuJump(int laststatu, bool isselfjump)
    {
        base.setStatuJump(laststatu, isselfjump);
        if (m_controller != null)
            m_controller.SetHandleJump(true);
        if (laststatu != WorldBaseStatu.STATU_JUMP)
            ReportMove(CreatureSynActionType.JUMP);
    }

    public override void setStatuStopJump()
    {
        base.setStatuStopJump();
        ReportMove(CreatureSynActionType.JUMPEND);
    }

    public override void clearStatuMove(bool isarrive)
    {
        if (m_controller != null)
            m_controller.SetInputInfo(false);
        var endCall = m_move2IdleCall;
        base.clearStatuMove(isarrive);
        endCall?.Invoke(isarrive);
        if (m_controller != null)
            m_controller.clearStatuMoveData();
        WorldObjectManager.Instance.send_role_move_stop_c2s((int)CreatureSynActionType.MOVEEND, GetLocation(), GetSynRoationY());
    }

    public override void clearStatuMoveData()
    {
        base.clearStatuMoveData();
        m_move2IdleCall = null;
    }

    public void onMoveUpdate()
    {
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

    public bool GetIsNeedSendSyn()
    {
        var (now, last) = (GetLocation(), m_lastPos);
        var (dx, dy, dz) = ((double)now.X - last.X, (double)now.Y - last.Y, (double)now.Z - last.Z);
        return Math.Sqrt(dx * dx + dy * dy + dz * dz) > ReportDistance || MathF.Abs(GetSynRoationY() - m_lastDir) > ReportTurn;
    }

    public override void OnSynStatuChange(bool isfource, bool isimetily)
    {
        if (m_controller == null || !(isfource || m_sentheartTime >= SEND_HEAET_BEAT_TIME))
            return;

        WorldObjectManager.Instance.send_role_move_heartbeat_c2s(
            GetActionTypeByActionName(), m_controller.GetMoveSpeed(), GetLocation(), GetSynRoationY(), isimetily);
        RecordLastSynPos();
        m_sentheartTime = 0f;
    }

    public void RecordLastSynPos() => (m_lastPos, m_lastDir) = (GetLocation(), GetSynRoationY());
}
