/*
 * Tracks whether a rideable object is being driven and decides when its pose is sent to the
 * server. Steering enters through ProcMoveDirAndDistance, which passes it to the state machine in
 * m_statu; subclasses turn it into motion in MoveWithInput and call DoPosSyn after a movement
 * step. DoPosSyn compares the pose with the one recorded last, and OnSynStatuChange sends it once
 * enough time has built up in m_sentheartTime. The recorded pose and that timer are shared by all
 * of these steps.
 */
namespace World;

public enum WorldBaseCarrierDriveState
{
    NULL = 1,
    DRIVE = 2,
    UNDRIVE = 3,
}

/// <summary>Something that players ride. The client of its owner or driver moves it, and tells the others.</summary>
public abstract partial class WorldBaseCarrier : WorldBaseSynCreature
{
    public const int LikeCreature = (int)ItemDefine.Item_Carrier_DetailType.Carrier_Like_Creature;
    private const float DropHeight = 0.2f;
    private const float ReportDistance = 0.08f;
    private const float ReportTurn = 1f;

    private readonly WorldBaseMoveInputOrder m_inputOrder = new(Vector2.Zero, 0f);
    private readonly bool m_issharecarrier;
    private readonly bool m_isselfcarrier;
    private readonly int m_carriertype;
    private WorldBaseCarrierDriveState m_drivestate = WorldBaseCarrierDriveState.NULL;
    private Vector3 m_lastPos;
    private Quaternion m_lastDir;
    private float m_sentheartTime;

    /// <summary>
    /// Told, when the move state ends, whether the target was reached.
    /// </summary>
    protected Action<bool>? m_move2IdleCall;
    protected bool m_ismovingtotarget;
    protected bool m_isfirsthadpressmove;

    /// <summary>The model's seats and lights; a model without them has none.</summary>
    protected VehicleInteractive? m_carrierInteractive;

    protected WorldBaseCarrier(BaseData data, int carriertype) : base(data, WorldCreatureType.CARRIER)
    {
        // A master id of 0 marks the carrier as shared.
        var master = data.getValueInt64(AttrKeyDefine.ATTR_MASTER);
        (m_carriertype, m_issharecarrier, m_isselfcarrier) = (carriertype, master == 0, MainCharManager.Instance.getIsSelf(master));
        InitControllerId();
    }

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.CAR);
        // The stored position is raised by 0.2 before placing. Recording the pose straight
        // afterwards makes it the baseline, so that the placing itself does not count as movement
        // to report.
        SetInitPosition(p_Data.GetPosition() + Vector3.UnitY * DropHeight, p_Data.GetScaled(AttrKeyDefine.ATTR_ROT_Y), true);
        RecordLastSynPos();
        // Has to be found before the light and drive updates below, which do nothing while it is
        // null.
        m_carrierInteractive = Root!.GetBelow<VehicleInteractive>();
        InitTrigger();
        base.onCreateFinish();
        UpdateLightOpen();
        UpdateDriveState();
    }

    public override void onDestroy()
    {
        ClearAllHead();
        base.onDestroy();
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        // Counts the time since the last send through OnSynStatuChange, which sets it back to
        // zero.
        m_sentheartTime += Clock.Delta;
    }

    public void UpdateLightOpen()
    {
        if (m_carrierInteractive != null && m_carrierInteractive.lightGo != null)
            m_carrierInteractive.lightGo.Active = WorldManager.Instance.GetLightStateIsOpen();
    }

    public virtual bool GetIsDrive() => false;

    public void UpdateDriveState() => DoDriveState(GetIsDrive());

    public void DoSynDriveState(bool isdrive) => DoDriveState(isdrive);

    /// <summary>
    /// The state starts as NULL, which matches neither outcome, so the first call sets both nodes
    /// even for a carrier that stands still. Later calls with an unchanged state return at once,
    /// which lets callers repeat them on every input.
    /// </summary>
    public void DoDriveState(bool isdrive)
    {
        var state = isdrive ? WorldBaseCarrierDriveState.DRIVE : WorldBaseCarrierDriveState.UNDRIVE;
        if (state == m_drivestate)
            return;

        m_drivestate = state;
        if (m_carrierInteractive != null && m_carrierInteractive.drivestateGo != null)
            m_carrierInteractive.drivestateGo.Active = isdrive;
        if (m_carrierInteractive != null && m_carrierInteractive.stopstateGo != null)
            m_carrierInteractive.stopstateGo.Active = !isdrive;
    }

    /// <summary>A mount goes where the stick points in the world; a car takes the stick as wheel and pedal.</summary>
    public virtual void ProcMoveDirAndDistance(Vector2 relativedirect, Vector2 direct, float distance)
    {
        if (!GetIsInSelfControl())
            return;

        (m_inputOrder.p_direct, m_inputOrder.p_distance) = (m_carriertype == LikeCreature ? relativedirect : direct, distance);
        // The same order object is refilled on each call, so whatever holds on to it sees the
        // newest input.
        m_statu.proc(m_inputOrder);
    }

    public virtual void ProcStopDirAndDistanceMove()
    {
        m_isfirsthadpressmove = false;
        procStopMove(false);
    }

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        base.MoveWithInput(direction, distance);
        m_isfirsthadpressmove = true;
    }

    public override void clearStatuMove(bool isArrive)
    {
        base.clearStatuMove(isArrive);
        m_move2IdleCall?.Invoke(isArrive);
        m_ismovingtotarget = false;
        WorldManager.Instance.p_wordCameraController.OnStopMove();
        if (isArrive)
            MainCharManager.Instance.TryStopNavQuestData();
    }

    public abstract float GetSynSpeeed();

    public virtual float GetSynSteerAngle() => 0f;

    public virtual float GetSynThrottleInput() => 0f;

    public void DoPosSyn()
    {
        if (!GetIsNeedSendSyn())
            return;

        // Recorded before the send is tried: distance and turn are measured from the last check
        // that passed, not from the last message.
        RecordLastSynPos();
        OnSynStatuChange(false, false);
    }

    /// <summary>
    /// Either threshold is enough. A shift of 0.05 with a turn of 2 degrees counts; the same shift
    /// with half a degree does not.
    /// </summary>
    public bool GetIsNeedSendSyn() => GetIsSynControlCarrier()
        && (Vector3.Distance(GetLocation(), m_lastPos) > ReportDistance || Quaternion.Angle(m_lastDir, GetRoationQua()) > ReportTurn);

    public void RecordLastSynPos() => (m_lastPos, m_lastDir) = (GetLocation(), GetRoationQua());

    /// <summary>
    /// Forcing skips the wait for the heartbeat but not the test for control, so a client that does
    /// not control the carrier sends nothing from here.
    /// </summary>
    public override void OnSynStatuChange(bool isfource, bool isimmetily)
    {
        if (!GetIsSynControlCarrier() || !(isfource || m_sentheartTime >= WorldObjectStatuSynManager.SEND_HEAET_BEAT_TIME))
            return;

        ReportPose(GetSynSpeeed());
        m_sentheartTime = 0f;
    }

    /// <summary>
    /// Tests neither control nor time and leaves the timer alone; that is up to the caller. The
    /// speed is passed in so that a stop can be reported as 0 whatever the body still does.
    /// </summary>
    protected void ReportPose(float speed)
    {
        WorldObjectManager.Instance.send_carrier_move_c2s(
            Id, GetLocation(), GetSynRoation(), speed, GetSynSteerAngle(), GetSynThrottleInput());
        RecordLastSynPos();
    }
}
