/*
 * Moves the local player with a motion controller and tells the server where the player stands.
 * InitMoveAgent makes the controller for the current model; a transformation drops it first, and
 * without one no report goes out. OnLogicUpdate advances two timers, one that spaces the reports
 * and one that spaces the checks for NPCs and held items. DoPosSyn asks whether enough has changed
 * since the last report, and OnSynStatuChange then sends, notes the new baseline and restarts its
 * timer.
 */
namespace World;

/// <summary>The player's own character: its movement is made here and reported to the server.</summary>
public partial class WorldMainPlayerCreature(BaseData data) : WorldPlayerCreature(data, WorldCreatureType.MAIN_PLAYER)
{
    private const float ReportDistance = 0.05f;
    private const float ReportTurn = 2f;

    /// <summary>None while a transformation rebuilds the model.</summary>
    private MainPlayerController? m_controller;

    private float m_triggerMeetTime;
    private float m_sentheartTime;
    /// <summary>
    /// Place as last sent, not as last checked, so slow movement adds up: steps of 0.02 along a
    /// line pass the 0.05 limit at the third.
    /// </summary>
    private Vector3 m_lastPos;
    private float m_lastDir;
    private int m_followChange_Handler;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.CHARACTER);
        base.onCreateFinish();
        // Must follow the base method, which puts the player where the attributes say; an earlier
        // baseline would hold the place from before that.
        RecordLastSynPos();
        InitInter();
        RegistEvent();
    }

    public override void onLeaveWorld()
    {
        UnRegistEvent();
        base.onLeaveWorld();
    }

    public override void onDestroy()
    {
        DisposeNavEffect();
        DestroyActionHead();
        DropController();
        base.onDestroy();
    }

    public override void TransFormModel()
    {
        procStopMove(false);
        DropController();
        base.TransFormModel();
    }

    public override void OnModelTransFormFin()
    {
        MoveToLayer(LayerDefine.CHARACTER);
        InitMoveAgent();

        // The new model still waits far below the map, which is nothing to report.
        m_sentheartTime = 0f;
        base.OnModelTransFormFin();
    }

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        m_controller = AddController(canSwim: true);
        (m_controller.Motor.HeadRadius, m_controller.Motor.HeadHeight, m_controller.Motor.StrideReach) = (HeadRadius, HeadHeight, StrideReach);
        m_controller.ModeChanged += OnMovementModeChanged;
        m_controller.VolumeChanged += OnPhysicsVolumeChanged;
        m_controller.Launched += OnLabched;
        m_controller.MoveFinCall += onMoveUpdate;
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        SpaceTheHug();
        m_sentheartTime += Clock.Delta;
        m_triggerMeetTime += Clock.Delta;
        // The steps below run once the interval has passed, or without waiting while the meeting
        // check holds.
        if (m_triggerMeetTime <= MEET_TRIGGER_TIME && !GetIsMeetingWhomHeWalksUpTo())
            return;

        m_triggerMeetTime = 0f;
        TriggerMeetNPC();
        TriggerHoldItemState();
    }

    /// <summary>
    /// Hides the base method instead of overriding it: the base's onCreateFinish still calls its
    /// own version for the transformation listener, and this one adds the pet event.
    /// </summary>
    public new void RegistEvent() =>
        m_followChange_Handler = EventCenterManager.Instance.register(EventCenterType.PET_FOLLOW_CHANGE, OnFollowPetChange);

    public new void UnRegistEvent() => EventCenterManager.Instance.unregister(m_followChange_Handler);

    public void OnFollowPetChange(object[] list) => ReplacePet();

    public void DoPosSyn()
    {
        if (GetIsNeedSendSyn())
            OnSynStatuChange(false, false);
    }

    /// <summary>
    /// In the air the thresholds are skipped, so a report is wanted even if place and facing are
    /// unchanged.
    /// </summary>
    public bool GetIsNeedSendSyn() => GetIsNeedSyn()
        && (!GetIsInGround()
            || Vector3.Distance(GetLocation(), m_lastPos) > ReportDistance
            || MathF.Abs(GetSynRoationY() - m_lastDir) > ReportTurn);

    /// <summary>Sends a heartbeat when forced, or when the last one is long enough ago.</summary>
    public override void OnSynStatuChange(bool isfource, bool isimmetily)
    {
        // Forcing skips the wait, not the need for a controller, whose speed is sent. A refused
        // call leaves baseline and timer alone, so the change stays due.
        if (m_controller == null || !(isfource || m_sentheartTime >= WorldObjectStatuSynManager.SEND_HEAET_BEAT_TIME))
            return;

        WorldObjectManager.Instance.send_role_move_heartbeat_c2s(
            GetActionTypeByActionName(), m_controller.GetMoveSpeed(), GetLocation(), GetSynRoationY(), isimmetily);
        RecordLastSynPos();
        m_sentheartTime = 0f;
    }

    public void RecordLastSynPos() => (m_lastPos, m_lastDir) = (GetLocation(), GetSynRoationY());

    private void DropController()
    {
        if (m_controller != null)
            m_controller.DestroyNow();
        m_controller = null;
    }
}
