using static ProduceInteractive;

namespace World;

/// <summary>
/// A machine with positions to work at: it offers the player the action that fits what he holds, marks who works where, shows
/// each taken position's effect, and counts down the player's own job. The server's workers are kept on two levels: the ids it
/// gave, and the creatures of those ids that exist in the world.
/// </summary>
public class WorldProduceBase
{
    private const float CentreHeight = 0.8f;

    protected readonly ProduceInteractive m_produce;
    protected readonly Dictionary<int, WorldBaseCreature> m_interactivePlayers = [];
    protected readonly Dictionary<int, long> m_interactiveIds = [];
    protected readonly Dictionary<int, WorldProduceInterActiveHead> m_interactiveHeads = [];
    protected readonly Dictionary<int, WorldProduceInterCounttimeHead> m_interactiveCounttimeHeads = [];
    protected WorldProduceInterActionHead? m_actionHead;
    protected readonly List<int> m_isintriggerindexs = [];
    protected bool m_isintrigger;

    // A tap on the machine walked the player up to a free position, whose button is pressed as it shows.
    private bool m_pressOnArrival;

    public WorldProduceBase(ProduceInteractive marker)
    {
        m_produce = marker;
        foreach (var position in marker.interactivePoses)
        {
            if (position.triggerGo == null)
                continue;

            var relay = position.triggerGo.Node.GetOrAdd<CollisionOnlyTrigger>();
            (relay.TriggerEnterCall, relay.TriggerExitCall) = (OnTriggerEnterCall, OnTriggerExitCall);
        }

        foreach (var role in Workers.ToList())
            SetPlayerIdInProduceInteractive(role.creature_id, role.index);
    }

    public ProduceInteractive p_interactive => m_produce;

    public int GetProduceId() => m_produce.produceid;

    public bool GetIsInFuncTrigger() => m_isintrigger;

    /// <summary>The machine's own node, below which whatever it draws of its own stands.</summary>
    public SceneObject GetNode() => m_produce.Node;

    /// <summary>Whether a node of the world is part of the machine itself.</summary>
    public bool GetIsSelfGo(SceneObject go) => go.IsWithin(m_produce.Node);

    /// <summary>
    /// A tap on the machine does what its button does: at once where its button shows, else once the player has walked up to
    /// the nearest free position and its button shows there; a walk that he steers away from presses nothing.
    /// </summary>
    public void OnBeClick()
    {
        if (m_interactiveHeads.Count > 0)
        {
            m_interactiveHeads.Values.First().Press();
            return;
        }

        if (WorldObjectManager.Instance.MainPlayer is not { } player || NearestFreePosition(player.GetLocation()) is not { } position)
            return;

        m_pressOnArrival = true;
        player.procMove(position.Position, _ => m_pressOnArrival = false);
    }

    private SceneObject? NearestFreePosition(Vector3 from)
    {
        SceneObject? nearest = null;
        for (var index = 0; index < m_produce.interactivePoses.Count; index++)
        {
            if (m_produce.interactivePoses[index].triggerGo is not { } trigger || trigger == null || !GetIsOfferingHead(index)
                || ProduceInteractiveManager.Instance.GetIsHadHeroInProdeceIndex(GetProduceId(), index))
            {
                continue;
            }

            if (nearest == null || Vector3.Distance(from, trigger.Node.Position) < Vector3.Distance(from, nearest.Position))
                nearest = trigger.Node;
        }

        return nearest;
    }

    public SceneObject? GetHeadPos(int index) => m_produce.interactivePoses.ElementAtOrDefault(index)?.headNode;

    private List<produce_interactive_role> Workers => ProduceInteractiveManager.Instance.GetHerosInProduce(GetProduceId());

    /// <summary>
    /// A taken position offers no button, which could only start a second job there; it is offered again when the position
    /// frees while the player still stands in it.
    /// </summary>
    public virtual void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        var taken = m_interactiveIds.ContainsKey(index);
        if (m_produce.interactivePoses.ElementAtOrDefault(index)?.holdeffectGo is { } effect && effect != null)
            effect.Active = taken;

        if (!taken)
        {
            DestroyCountTimeHead(index);
            return;
        }

        DestroyHead(index);
        if (WorldObjectManager.Instance.MainPlayer is { } player && player.Id == playerId)
            CreateCountTimeHead(index);
    }

    public virtual void OnInteractiveRoleChange(WorldBaseCreature player, int index, bool isadd) { }

    public virtual void SetPlayerIdInProduceInteractive(long playerId, int index)
    {
        if (!m_interactiveIds.TryAdd(index, playerId))
            return;

        OnInteractiveRoleIdChange(playerId, index, true);
        if (WorldObjectManager.Instance.getObjectInWorld(playerId) is WorldBaseCreature creature && !m_interactivePlayers.ContainsKey(index))
            SetPlayerInProduceInteractive(creature, index);
    }

    /// <summary>A worker stands still at his machine, except at a firework spot, where he may walk on.</summary>
    public virtual void SetPlayerInProduceInteractive(WorldBaseCreature player, int index)
    {
        if (m_interactivePlayers.ContainsKey(index))
            return;

        if (m_produce.producetype != ProduceType.FIREWORKS)
            player.SetInProduceInteractive(this);
        m_interactivePlayers[index] = player;
        OnInteractiveRoleChange(player, index, true);
    }

    public virtual void SetPlayerIdOutProduceInteractive(int index, long playerId)
    {
        m_interactiveIds.Remove(index);
        OnInteractiveRoleIdChange(playerId, index, false);
        if (m_interactivePlayers.TryGetValue(index, out var creature))
            SetPlayerOutProduceInteractive(index, creature);
    }

    public virtual void SetPlayerOutProduceInteractive(int index, WorldBaseCreature player)
    {
        if (!player.isDesTroyed)
            player.SetOutProduceInteractive(this);
        m_interactivePlayers.Remove(index);
        OnInteractiveRoleChange(player, index, false);
    }

    /// <summary>A second worker for a taken position is left to the server's list.</summary>
    public virtual void OnAddRole(produce_interactive_role addrole, int produce_value)
    {
        if (!m_interactiveIds.ContainsKey(addrole.index))
            SetPlayerIdInProduceInteractive(addrole.creature_id, addrole.index);
    }

    public void OnDeleteRole(produce_interactive_role removerole)
    {
        if (!m_interactiveIds.TryGetValue(removerole.index, out var id))
            return;

        SetPlayerIdOutProduceInteractive(removerole.index, id);
        ReofferAfterRemoval(removerole);
    }

    public void OnRoleCreateFin(long roleid)
    {
        if (Workers.Find(role => role.creature_id == roleid) is { } role
            && WorldObjectManager.Instance.getObjectInWorld(roleid) is WorldBaseCreature creature && !m_interactivePlayers.ContainsKey(role.index))
        {
            SetPlayerInProduceInteractive(creature, role.index);
        }
    }

    public void OnDeleteRoleFin(long roleid)
    {
        if (Workers.Find(role => role.creature_id == roleid) is { } role && m_interactivePlayers.TryGetValue(role.index, out var creature))
            SetPlayerOutProduceInteractive(role.index, creature);
    }

    public void OnProcessingToppingSuc() => TriggerDistroyActionHead();

    /// <summary>Takes away the buttons that no longer fit what the player holds, and offers those that now do.</summary>
    public void OnHandHoldProtoChange()
    {
        foreach (var index in m_interactiveHeads.Keys.ToList())
        {
            if (!GetIsOfferingHead(index))
                DestroyHead(index);
        }

        if (!GetIsNeedShowHead(0))
            TriggerDistroyActionHead();

        foreach (var index in m_isintriggerindexs)
            OfferHead(index);
    }

    /// <summary>A player who is now carried or held may have been taken out of a position without an exit being seen.</summary>
    public void OnSelfOutInt()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        var location = player.GetLocation();
        foreach (var index in m_interactiveHeads.Keys.ToList())
        {
            if (m_produce.interactivePoses[index].triggerGo is { } trigger && trigger != null && !trigger.Bounds.Contains(location))
                DestroyHead(index);
        }
    }

    public void OnClickToProgress()
    {
        if (m_actionHead != null || WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId() is not { } held || GetHeadPos(0) is not { } anchor)
            return;

        m_actionHead = HeadManager.Instance.createProduceInterActiveActionHead(
            new WorldProduceInterActionHeadData(held, this, (int)m_produce.producetype, anchor.Position));
    }

    public void TriggerDistroyActionHead()
    {
        if (m_actionHead == null)
            return;

        HeadManager.Instance.dispose(m_actionHead);
        m_actionHead = null;
    }

    /// <summary>Leaving the machine ends a running job, since its count-down says so as it goes.</summary>
    public virtual void ToDestroy()
    {
        m_isintrigger = false;
        m_isintriggerindexs.Clear();
        foreach (var index in m_interactiveHeads.Keys.ToList())
            DestroyHead(index);
        foreach (var index in m_interactiveCounttimeHeads.Keys.ToList())
            DestroyCountTimeHead(index);
        TriggerDistroyActionHead();
    }

    /// <summary>Whether the position's button fits what the player holds.</summary>
    public bool GetIsNeedShowHead(int index)
    {
        if (m_produce.progresstype is ProduceProgressType.BUY or ProduceProgressType.USE)
            return true;
        if (WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId() is not { } held)
            return false;

        if (m_produce.progresstype == ProduceProgressType.PROCESS)
        {
            if (item_proto.Instance.Find(held.p_protoId) is not { } row)
                return false;
            if ((row.can_inly_repeat != 1 && held.GetIsHadAddProtos()) || held.GetAddProtoNums() >= row.max_slot)
                return false;

            var process = m_produce.interactivePoses.ElementAtOrDefault(index)?.protoId ?? 0;
            if (item_process_proto.Instance.Find(process) is { can_repeat: not 1 } && held.GetContainAddProto(process))
                return false;
        }

        return m_produce.triggeritemdetailTypes.Contains(held.p_protoId);
    }

    /// <summary>
    /// Whether a position shows its button. An oven or a topping table shows it to empty hands too, so that a player sees what
    /// it is; its tap then says what to bring (<see cref="GetNeedTip"/>).
    /// </summary>
    public bool GetIsOfferingHead(int index) =>
        GetIsNeedShowHead(index) || (m_produce.progresstype is ProduceProgressType.PROCESS or ProduceProgressType.BAKING
            && m_produce.triggeritemdetailTypes is { Count: > 0 });

    /// <summary>
    /// What a tap on a position's button that does not fit what the player holds says: what to bring, that its topping is on
    /// already, or that nothing more fits.
    /// </summary>
    public string GetNeedTip(int index)
    {
        var words = LanguageManager.Instance;
        var held = WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId();
        if (m_produce.progresstype == ProduceProgressType.PROCESS && held != null && m_produce.triggeritemdetailTypes.Contains(held.p_protoId))
        {
            var process = m_produce.interactivePoses.ElementAtOrDefault(index)?.protoId ?? 0;
            return item_process_proto.Instance.Find(process) is { } topping && held.GetContainAddProto(process)
                && item_proto.Instance.Find(held.p_protoId) is { } row && held.GetAddProtoNums() < row.max_slot
                ? words.getLanStr("PRODUCE_TOPPING_ON_TIP", words.getLanStr(topping.name))
                : words.getLanStr("PRODUCE_TOPPING_FULL_TIP");
        }

        var names = m_produce.triggeritemdetailTypes.Select(id => item_proto.Instance.Find(id)?.name).OfType<string>()
            .Select(name => words.getLanStr(name)).ToList();
        var list = names.Count < 2 ? string.Concat(names) : words.getLanStr("PRODUCE_LIST_LAST", string.Join(", ", names[..^1]), names[^1]);
        return words.getLanStr(m_produce.progresstype == ProduceProgressType.PROCESS ? "PRODUCE_TOPPING_NEED_TIP" : "PRODUCE_BAKE_NEED_TIP", list);
    }

    private void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(triggerGo) == true)
            EnterPosition(PositionOf(selfGo));
    }

    private void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(triggerGo) != true)
            return;

        var index = PositionOf(selfGo);
        m_isintrigger = false;
        m_isintriggerindexs.Remove(index);
        DestroyHead(index);
        TriggerDistroyActionHead();
        DestroyCountTimeHead(index);
    }

    private void EnterPosition(int index)
    {
        m_isintrigger = true;
        if (!m_isintriggerindexs.Contains(index))
            m_isintriggerindexs.Add(index);
        OfferHead(index);
    }

    private void OfferHead(int index)
    {
        if (!ProduceInteractiveManager.Instance.GetIsHadHeroInProdeceIndex(GetProduceId(), index) && GetIsOfferingHead(index)
            && !m_interactiveHeads.ContainsKey(index))
        {
            m_interactiveHeads[index] = HeadManager.Instance.createProduceInterActiveHead(new WorldProduceInterActiveHeadData(index, this));
            if (m_pressOnArrival)
            {
                m_pressOnArrival = false;
                WorldObjectManager.Instance.MainPlayer?.procStopMove(isArrive: true);
                m_interactiveHeads[index].Press();
            }
        }
    }

    /// <summary>
    /// When the one who left works elsewhere still, his button goes; otherwise a player standing in a position is offered it
    /// again: one whose middle is within its trigger, or whose body is, as the trigger said when he came, though his middle
    /// stands just outside it, as at the edge of an oven's reach.
    /// </summary>
    private void ReofferAfterRemoval(produce_interactive_role removerole)
    {
        if (ProduceInteractiveManager.Instance.GetIsInProduceInteractive(removerole.creature_id))
        {
            DestroyHead(removerole.index);
            return;
        }

        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        var centre = player.GetLocation() + Vector3.Up * CentreHeight;
        for (var index = 0; index < m_produce.interactivePoses.Count; index++)
        {
            if (m_isintriggerindexs.Contains(index)
                || m_produce.interactivePoses[index].triggerGo is { } trigger && trigger != null && trigger.Bounds.Contains(centre))
            {
                EnterPosition(index);
            }
        }
    }

    private int PositionOf(SceneObject triggerGo)
    {
        var index = m_produce.interactivePoses.FindIndex(position => position.triggerGo != null && position.triggerGo.Node == triggerGo);
        return Math.Max(index, 0);
    }

    private void DestroyHead(int index)
    {
        if (m_interactiveHeads.Remove(index, out var head))
            HeadManager.Instance.dispose(head);
    }

    private void CreateCountTimeHead(int index)
    {
        if (m_interactiveCounttimeHeads.ContainsKey(index) || GetHeadPos(index) is not { } anchor)
            return;

        m_interactiveCounttimeHeads[index] = HeadManager.Instance.createProduceInterActiveCountTimeHead(new WorldProduceInterCounttimeHeadData(
            index, WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId(), m_produce.durationtime, m_produce.producetype, anchor.Position));
    }

    private void DestroyCountTimeHead(int index)
    {
        if (m_interactiveCounttimeHeads.Remove(index, out var head))
            HeadManager.Instance.dispose(head);
    }
}
