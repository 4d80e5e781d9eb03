/*
 * Reacts to the player and others entering and leaving the volumes around a house. BindTriggers
 * hooks the handlers to whichever volumes the model has; they show or remove the house and party
 * heads, ask the server to let the player in, play the door and tell the plantings whether the
 * player is in the garden. OnBeHoldChange and OnSelfBeHoldChange work the same state out again
 * from the player's position when the player is picked up or put down. DoMainPlayerPosConflict
 * moves a player who stands where a house is.
 */
namespace Module;

// The house's volumes: its surroundings, party area, entry, door and garden, and the player found in its way.
public partial class HouseBuilding
{
    /// <summary>
    /// The layers whose objects hold the door open; anything else that passes is not counted.
    /// </summary>
    private static readonly string[] DoorLayers = [LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR, LayerDefine.MAIN_PET, LayerDefine.OTHER_PET];

    /// <summary>
    /// Null while there is no main player; the handlers compare with true, so that null counts as
    /// somebody else.
    /// </summary>
    private static WorldMainPlayerCreature? Me => WorldObjectManager.Instance.MainPlayer;

    private void BindTriggers(HouseBuildingInteractive marker)
    {
        if (marker.triggerGo != null)
            RelayOnce(marker.triggerGo, OnTriggerEnter, OnTriggerExit);
        if (marker.triggerPartyGo != null)
            RelayOnce(marker.triggerPartyGo, OnPartyTriggerEnter, OnPartyTriggerExit);
        if (marker.triggerInGo != null)
            marker.triggerInGo.Node.GetOrAdd<CollisionOnlyTrigger>().TriggerEnterCall = OnTriggerInEnter;
        if (marker.triggerDoorGo != null)
        {
            // Set only for a model with a door volume, which is why the door handlers test m_anim
            // before playing.
            m_anim = marker.Node.GetOrAdd<QePlayAnimtion>();
            var door = marker.triggerDoorGo.Node.GetOrAdd<CollisionOnlyTrigger>();
            (door.TriggerEnterCall, door.TriggerExitCall) = (OnDoorTriggerEnter, OnDoorTriggerExit);
        }

        if (marker.triggerPlanting != null)
            RelayOnce(marker.triggerPlanting, OnPlantingTriggerEnter, OnPlantingTriggerExit);
    }

    /// <summary>A model taken again from the cache keeps its relays, which now tell this house rather than the one before.</summary>
    private static void RelayOnce(Collider trigger, Action<SceneObject, SceneObject> enter, Action<SceneObject, SceneObject> exit)
    {
        // The callbacks are assigned, not added, so binding again replaces the earlier ones and an
        // event is not handled twice.
        var relay = trigger.Node.GetOrAdd<CollisionOnlyTrigger>();
        (relay.TriggerEnterCall, relay.TriggerExitCall) = (enter, exit);
    }

    private void OnTriggerEnter(SceneObject self, SceneObject other)
    {
        if (m_data.GetIsSelfHouse() && Me?.GetIsSelfOnlyTriggerGo(other) == true)
            createHead();
        // Without a party volume of its own, the house uses its surroundings as the party area;
        // OnTriggerExit mirrors this.
        if (!HasPartyTrigger)
            OnPartyTriggerEnter(self, other);
    }

    private void OnTriggerExit(SceneObject self, SceneObject other)
    {
        if (Me?.GetIsSelfOnlyTriggerGo(other) == true)
            disPoseHead();
        if (!HasPartyTrigger)
            OnPartyTriggerExit(self, other);
    }

    private bool HasPartyTrigger => m_houseInteractive != null && m_houseInteractive.triggerPartyGo != null;

    private void OnPartyTriggerEnter(SceneObject self, SceneObject other)
    {
        if (m_data.GetIsInParty() && Me?.GetIsSelfOnlyTriggerGo(other) == true)
            createPartyHead();
    }

    private void OnPartyTriggerExit(SceneObject self, SceneObject other)
    {
        if (Me?.GetIsSelfGo(other) == true)
            disPosePartyHead();
    }

    /// <summary>Asks to go in; a door the player may not open does nothing here, and the server has the last word.</summary>
    private void OnTriggerInEnter(SceneObject self, SceneObject other)
    {
        if (Me?.GetIsSelfOnlyTriggerWithControlCarrierGo(other) == true && m_data.GetIsSelfCanInHouse())
            Global.houseMgr.send_house_into_house_c2s(GetOwnRoleId());
    }

    private void OnDoorTriggerEnter(SceneObject self, SceneObject other)
    {
        if (!m_data.GetIsSelfCanInHouse())
            return;

        if (Array.IndexOf(DoorLayers, Layers.NameOf(other.Layer)) >= 0)
            m_triggers.Add(other);
        // The door opens for the first one in and closes after the last one out. With two
        // visitors, the first makes the count 1 and plays with canReset true, the second makes it
        // 2 and plays with false; the first to leave changes nothing, and the last brings it to 0
        // and plays the exit action.
        if (m_triggers.Count > 0 && m_anim != null && m_houseInteractive != null)
            m_anim.Play(m_houseInteractive.enterAction, canReset: m_triggers.Count == 1);
    }

    private void OnDoorTriggerExit(SceneObject self, SceneObject other)
    {
        if (!m_data.GetIsSelfCanInHouse())
            return;

        m_triggers.Remove(other);
        if (m_triggers.Count == 0 && m_anim != null && m_houseInteractive != null)
            m_anim.Play(m_houseInteractive.exitAction, canReset: true);
    }

    private void OnPlantingTriggerEnter(SceneObject self, SceneObject other)
    {
        if (Me?.GetIsSelfOnlyTriggerGo(other) == true)
            SetIsInPlanting(true);
    }

    private void OnPlantingTriggerExit(SceneObject self, SceneObject other)
    {
        if (Me?.GetIsSelfOnlyTriggerGo(other) == true)
            SetIsInPlanting(false);
    }

    private void SetIsInPlanting(bool flag)
    {
        // Plantings are told only of a change, so the trigger handlers and OnBeHoldChange may both
        // report the same state.
        if (flag == m_isInPlanting)
            return;

        m_isInPlanting = flag;
        foreach (var planting in m_plantings)
            planting.OnIsInPlanting(flag);
    }

    /// <summary>Whether the player still stands in the garden, after being picked up or put down.</summary>
    public void OnBeHoldChange()
    {
        if (m_houseInteractive == null || m_houseInteractive.triggerPlanting is not { } garden || garden == null || Me is not { } player)
            return;

        // Both must hold: a player who stands within the garden but is not in control of
        // themselves counts as outside.
        SetIsInPlanting(player.GetIsInSelfControl() && garden.Bounds.Contains(player.GetLocation()));
    }

    /// <summary>Heads of volumes that the player is no longer in go.</summary>
    public void OnSelfBeHoldChange()
    {
        if (!IsFinishedLoad || m_houseInteractive == null || Me is not { } player)
            return;

        var at = player.GetLocation();
        if (m_houseInteractive.triggerGo is { } around && !around.Bounds.Contains(at))
            disPoseHead();
        if (m_houseInteractive.triggerPartyGo is { } party && !party.Bounds.Contains(at))
            disPosePartyHead();
    }

    /// <summary>
    /// Moves the main player out of the house's slot, to the place that GetConfigNewPos gives. A
    /// player who is being held is not moved directly: a carrier is moved in their stead, and with
    /// any other holder nothing happens.
    /// </summary>
    private void DoMainPlayerPosConflict()
    {
        if (Me is not { } player || !GetIsNeedTriggerConfilct(player))
            return;
        var slotNode = HouseCityManager.Instance.GetBuildingPos(GetHouseIndex());
        if (slotNode == null || slotNode.Get<Collider>() is not { } slot)
            return;

        var q = player.GetLocation() + (Vector3.Up * 0.5f);
        // ClosestPoint gives back the point itself when it lies inside the collider, so a
        // different result means that the player is clear of the slot. The point is taken half a
        // unit up, to keep feet at ground level off the collider's lower face.
        if (slot.ClosestPoint(q) != q)
            return;

        var to = GetConfigNewPos();
        if (player.GetBeHoldAndHadObject() is { } holder)
        {
            if (holder is WorldBaseCarrier carrier)
                carrier.setPosition(to, true);
            return;
        }

        player.setPosition(to, true);
    }

    /// <summary>
    /// The player must be able to move by their own control, P_IsHouseRoomFin must be set, and the
    /// house must be someone else's; owners are not moved out of their own.
    /// </summary>
    private bool GetIsNeedTriggerConfilct(WorldMainPlayerCreature player) =>
        (player.GetIsInSelfControl() || player.GetIsCanControllerSelf()) && HouseCityManager.Instance.P_IsHouseRoomFin && !m_data.GetIsSelfHouse();

    /// <summary>
    /// Prefers the marker's conflictGo, then the middle node of the surroundings volume, and gives
    /// the world's origin when the model has neither or is not there.
    /// </summary>
    private Vector3 GetConfigNewPos()
    {
        if (m_houseInteractive == null)
            return Vector3.Zero;
        if (m_houseInteractive.conflictGo != null)
            return m_houseInteractive.conflictGo.Position;
        return m_houseInteractive.triggerGo != null ? m_houseInteractive.triggerGo.Node.Position : Vector3.Zero;
    }

    /// <summary>
    /// Keeps a head that already exists, so entering repeatedly does not stack up several.
    /// </summary>
    private void createHead() => m_houseHead ??= HeadManager.Instance.createHouseHead(this);

    private void disPoseHead()
    {
        if (m_houseHead != null)
            HeadManager.Instance.dispose(m_houseHead);
        // Cleared so that the next createHead makes a new head and a second disposal does nothing.
        m_houseHead = null;
    }

    private void createPartyHead() => m_housepartyHead ??= HeadManager.Instance.createHousePartyHead(this);

    private void disPosePartyHead()
    {
        if (m_housepartyHead != null)
            HeadManager.Instance.dispose(m_housepartyHead);
        m_housepartyHead = null;
    }
}
