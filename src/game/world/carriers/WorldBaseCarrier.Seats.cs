namespace World;

// Riders, who are held objects with their seat as the index, and the buttons over free seats.
public abstract partial class WorldBaseCarrier
{
    /// <summary>The driver's seat.</summary>
    private const int m_controllerIndex = 0;

    private readonly Dictionary<int, CarriarInterActiveHead> m_interactiveHeads = [];
    private long m_controllerId;
    private string? m_behold_action_name;

    private List<VehicleInteractive.VehicleInteractivePos> Seats => m_carrierInteractive != null ? m_carrierInteractive.interactivePoses ?? [] : [];

    public bool GetIsControled() => m_controllerId != 0;

    public bool GetIsControledBySelfCarrier() => GetIsControled() && MainCharManager.Instance.getIsSelf(m_controllerId);

    public bool GetIsControllerByRoleId(long roleId) => m_controllerId == roleId;

    /// <summary>Whether this client sends the carrier's movement.</summary>
    public bool GetIsSynControlCarrier() => m_isselfcarrier || GetIsControledBySelfCarrier();

    public bool GetIsCanBeControllerBySelf() => m_isselfcarrier || m_issharecarrier;

    public void InitControllerId()
    {
        var drove = GetIsControledBySelfCarrier();
        m_controllerId = Array.Find(HeldTriples, rider => rider.first == m_controllerIndex)?.second ?? 0;
        if (drove != GetIsControledBySelfCarrier())
            OnControllerBySelfChange();
    }

    /// <summary>The player has taken or left the driver's seat. This can happen before the model is there.</summary>
    public virtual void OnControllerBySelfChange() { }

    public override void OnHandholdsUpdate(int key, object? oldValue, object? newValue, object[] parames)
    {
        base.OnHandholdsUpdate(key, oldValue, newValue, parames);
        InitControllerId();
        UpdateInteractiveHeads();
    }

    public override void SetHandHoldPos(WorldBaseHandHoldObject handobject)
    {
        if (handobject.P_GetIsProtodata)
            return;

        var seat = SeatAt(handobject.P_Index);
        foreach (var model in handobject.p_Models)
            Attach(model.p_ModelObject, seat?.roleRootNode is { } place && place != null ? place : Root);
        if (seat == null || handobject.HeldObject is not { } rider)
            return;

        var action = rider.GetIsHadAction(seat.roleAction) ? seat.roleAction : seat.roleAction + ActionNameDefine.ACTION_WORLD_IDLE;
        if (rider.GetIsHadAction(action))
            rider.SetAction(action);
    }

    public SceneObject? GetGetOffPos(int index) => SeatAt(index)?.standonNode;

    /// <summary>
    /// Where a rider who gets off at a point beside the carrier stands: there, if his body has room on open ground clear of
    /// everyone else, else the nearest place round the carrier that has, the other side first, so that one who parked by a
    /// wall, the fountain or somebody steps out beside them rather than into them.
    /// </summary>
    public Vector3 GetRoomToGetOff(Vector3 point, WorldBaseObject rider)
    {
        if (Root == null)
            return point;

        var middle = Root.Position;
        var (offset, across) = (point - middle, Vector3.Dot(point - middle, Root.Right));
        var mirrored = point - Root.Right * (2f * across);
        if (HasRoomFor(rider, ref point))
            return point;
        if (HasRoomFor(rider, ref mirrored))
            return mirrored;

        var (reach, bearing) = (offset.WithY(0f).Length(), offset.Yaw);
        foreach (var further in (ReadOnlySpan<float>)[0f, 0.5f, 1f, 1.5f, 2f])
        {
            for (var turn = 30f; turn <= 180f; turn += 30f)
            {
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var spot = middle + Quaternion.FromEuler(0f, bearing + turn * side, 0f) * Vector3.UnitZ * (reach + further);
                    if (HasRoomFor(rider, ref spot))
                        return spot;
                }
            }
        }

        return point;
    }

    private bool HasRoomFor(WorldBaseObject rider, ref Vector3 spot) => StandingRoom.At(ref spot, rider) && StandingRoom.IsClearOfPeople(spot, rider, this);

    /// <summary>Makes every rider play the seat's action with this ending.</summary>
    public void SetHoldCreatureAction(string actionname)
    {
        m_behold_action_name = actionname;
        UpdateHoldCreatureAction();
    }

    public void UpdateHoldCreatureAction()
    {
        if (m_behold_action_name == null)
            return;

        foreach (var held in m_allHandleModels)
        {
            if (SeatAt(held.P_Index) is { } seat)
                held.HeldObject?.SetAction(seat.roleAction + m_behold_action_name);
        }
    }

    public void InitTrigger()
    {
        foreach (var seat in Seats)
        {
            if (seat.triggerGo != null && seat.triggerGo.Node.GetOrAdd<CollisionOnlyTrigger>() is { } relay)
                (relay.TriggerEnterCall, relay.TriggerExitCall) = (OnTriggerEnterCall, OnTriggerExitCall);
        }
    }

    public void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (isDesTroyed || WorldObjectManager.Instance.MainPlayer is not { } player || player.GetIsBeHold() || !player.IsBody(triggerGo))
            return;

        var index = m_carrierInteractive!.GetInteractiveIndexByGo(selfGo);
        if (GetIsNeedShowInterHead(index))
            TriggerCreateHead(index);
    }

    public void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfAllTriggerGo(triggerGo) == true)
            TriggerDistroyHead(m_carrierInteractive!.GetInteractiveIndexByGo(selfGo));
    }

    /// <summary>The player is offered the wheel of own and shared carriers, and the other seats of everyone else's.</summary>
    public bool GetIsNeedShowInterHead(int index) =>
        index < Seats.Count && Seats[index].isControl == GetIsCanBeControllerBySelf() && !GetIsHadHoldObjectAtIndex(index);

    public void TriggerCreateHead(int index)
    {
        if (!m_interactiveHeads.ContainsKey(index) && SeatAt(index) is { } seat)
            m_interactiveHeads[index] = HeadManager.Instance.createCarrierInterActiveHead(new(this, index, seat));
    }

    public void TriggerDistroyHead(int index)
    {
        if (m_interactiveHeads.Remove(index, out var head))
            HeadManager.Instance.dispose(head);
    }

    public void UpdateInteractiveHeads() =>
        m_interactiveHeads.Keys.Where(index => !GetIsNeedShowInterHead(index)).ToList().ForEach(TriggerDistroyHead);

    public void ClearAllHead() => m_interactiveHeads.Keys.ToList().ForEach(TriggerDistroyHead);

    private VehicleInteractive.VehicleInteractivePos? SeatAt(int index) =>
        Seats.Count == 0 ? null : m_carrierInteractive!.GetInteractivePosByIndex(index);
}
