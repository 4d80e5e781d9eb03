namespace Module;

/// <summary>The own pet: steered by the game screen's stick through real physics, reporting its moves, stone hits and coins.</summary>
public class HideBallMainPlayer(HideBallMemberVo data) : HideBallPlayer(data, HideBallPlayerType.MAIN_PLAYER)
{
    public const float SEND_HEAET_BEAT_TIME = 0.02f;
    private const float ReportDistance = 0.02f, ReportTurn = 1f;
    private const float Radius = 0.15f, Height = 0.6f;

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
        m_selftagEffect = EffectManager.Instance.createEffectByModel(HideBallDefine.EFFECT_ID_HIDEBALL_SELF, p_Model, false);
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

    /// <summary>A small, light capsule that the board's own physics carries, without gravity and never swimming.</summary>
    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        if (Root is not { } root)
            return;

        var scale = root.LocalScale.X != 0f ? root.LocalScale.X : 1f;
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0f, 0.3f, 0f) / scale, Radius / scale, Height / scale);
        var controller = m_controller = root.Add<MainPlayerController>();
        (controller.Motor.Radius, controller.Motor.Height, controller.Motor.SlopeLimit, controller.Motor.StepHeight) =
            (Radius / scale, Height / scale, 45f, 0.45f);
        (controller.JumpSpeed, controller.JumpHoldTime, controller.CanSwim) = (6f, 0.1f, false);
        controller.MoveFinCall += onMoveUpdate;
        controller.SetSpeed(1f, m_maxSpeed);
        if (root.Get<Body>() is { } body)
            body.UsesGravity = false;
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
        HideBallManager.Instance.p_hideBallCore?.GetIsGaming() == true && !GetIsInvincible();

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
        if (GetIsInSelfControl())
            ReleaseStick();
    }

    /// <summary>Lets go of the stick whoever holds control, so that a pet held on at game over stands still.</summary>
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
        if (m_controller != null)
            SteerByStick(m_controller, direction, distance, ref m_isfirsthadpressmove);
    }

    /// <summary>Stops, turns dizzy and tells the server once; a stone that meets a dizzy pet goes unreported.</summary>
    public void SetBeStoneHit(HideBallStone stone)
    {
        if (GetIsInvincible())
            return;

        procStopMove(false);
        SetInvincible();
        HideBallManager.Instance.send_hide_ball_stone_collide_c2s();
    }

    public void SetColliderGold(HideBallGold gold) => HideBallManager.Instance.send_hide_ball_pick_gold_c2s(gold.GetGoldId());

    public override bool GetIsCanJump() => m_controller is { AllowsJump: true };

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

    public bool GetIsNeedSendSyn() =>
        Vector3.Distance(m_lastPos, GetLocation()) > ReportDistance || MathF.Abs(GetSynRoationY() - m_lastDir) > ReportTurn;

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
