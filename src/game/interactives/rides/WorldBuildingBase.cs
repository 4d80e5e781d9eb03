namespace World;

/// <summary>
/// A ride or a bench that creatures can sit on. The server's seats are kept on two levels: the ids it gave, and the
/// creatures of those ids that exist in the world and sit on their seat nodes.
/// </summary>
public partial class WorldBuildingBase
{
    protected readonly BuildingInteractive m_interactive;
    protected readonly Dictionary<int, WorldBaseCreature> m_interactivePlayers = [];
    protected readonly Dictionary<int, long> m_interactiveIds = [];
    protected readonly Dictionary<int, WorldBuildingInterActiveHead> m_interactiveHeads = [];

    // The seats whose trigger the player has entered on foot and not left.
    private readonly SortedSet<int> m_standingAt = [];

    // How many of the player's parts, his root and his body, are in each seat's trigger: each comes and goes by itself, and he
    // leaves the seat's place only once the last of them does.
    private readonly Dictionary<int, int> m_partsInside = [];

    // The seats whose buttons are being taken away, copied out of the heads that the taking changes.
    private readonly List<int> m_headsGoing = [];
    protected bool m_isintrigger;
    protected bool m_isdestroy;

    // The stick as the player last held it while seated, its length the deflection; nothing once it is let go.
    private Vector2 m_stick;

    /// <summary>Seats nobody yet: whoever builds a ride calls <see cref="InitPlayers"/> once the ride's own parts are in place.</summary>
    public WorldBuildingBase(BuildingInteractive marker)
    {
        m_interactive = marker;
        InitTrigger();
    }

    public long GetBuildingId() => m_interactive.buildingid;

    public BuildingInteractive.BuildingType GetBuildingType() => m_interactive.buildingtype;

    public int GetQuestType() => (int)m_interactive.p_questtype;

    public bool GetIsInQuestTrigger() => m_isintrigger;

    public SceneObject? GetQuestNavTargetGo() =>
        m_interactive.p_actionPrePos != null ? m_interactive.p_actionPrePos
        : m_interactive.triggerHeroInGo != null ? m_interactive.triggerHeroInGo.Node : null;

    public bool GetIsSelfInInteractive() => m_interactiveIds.Values.Any(MainCharManager.Instance.getIsSelf);

    /// <summary>The seat node of the main player on this building, from the server's list.</summary>
    public SceneObject? GetMainPlayPos()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return null;

        var seat = SeatOf(player.Id);
        return seat == null ? null : SeatAt(seat.index).roleRootNode;
    }

    public SceneObject? GetPlayPosByindex(int index) =>
        BuildingInteractiveManager.Instance.GetIsHadHeroInBuildingIndex(GetBuildingId(), index) ? SeatAt(index).roleRootNode : null;

    /// <summary>Takes the seats that the server had already given, through the ride's own operations.</summary>
    public void InitPlayers()
    {
        foreach (var role in Seated.ToList())
        {
            if (!m_interactiveIds.ContainsKey(role.index))
                SetPlayerIdInBuildingInteractive(role.creature_id, role.index);
        }
    }

    /// <summary>The stick is held: it comes once a frame, however many fixed steps the frame has.</summary>
    public virtual void OnSelfDoAction(Vector2 direct, float distance) => m_stick = direct * distance;

    public virtual void OnSelfDoActionEnd() => m_stick = Vector2.Zero;

    /// <summary>
    /// The stick as held now and the player's seat, for a ride to push in each fixed step, so that a push is as strong at a
    /// low frame rate as at a high one; null while the player does not sit here.
    /// </summary>
    protected (Vector2 Stick, SceneObject Seat)? HeldStick()
    {
        if (GetMainPlayPos() is { } seat)
            return (m_stick, seat);

        m_stick = Vector2.Zero;
        return null;
    }

    public virtual void OnInteractiveRoleChange(WorldBaseCreature player, int index, bool isadd) { }

    /// <summary>Shows each seat's taken or free look.</summary>
    public virtual void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        for (var k = 0; k < m_interactive.interactivePoses.Count; k++)
        {
            var seat = m_interactive.interactivePoses[k];
            var taken = m_interactiveIds.ContainsKey(k);
            if (seat.openstateGo != null)
                seat.openstateGo.Active = taken;
            if (seat.closestateGo != null)
                seat.closestateGo.Active = !taken;
        }
    }

    public virtual void SetPlayerIdInBuildingInteractive(long playerId, int index)
    {
        m_interactiveIds[index] = playerId;
        OnInteractiveRoleIdChange(playerId, index, true);
        if (WorldObjectManager.Instance.getObjectInWorld(playerId) is WorldBaseCreature creature)
            SetPlayerInBuildingInteractive(creature, index);
    }

    public virtual void SetPlayerInBuildingInteractive(WorldBaseCreature player, int index)
    {
        if (m_interactivePlayers.ContainsKey(index))
            return;

        player.SetInInteractive(this, SeatAt(index));
        m_interactivePlayers[index] = player;
        OnInteractiveRoleChange(player, index, true);
    }

    public virtual void SetPlayerIdOutBuildingInteractive(int index, long playerId)
    {
        m_interactiveIds.Remove(index);
        OnInteractiveRoleIdChange(playerId, index, false);
        if (m_interactivePlayers.TryGetValue(index, out var creature))
            SetPlayerOutBuildingInteractive(index, creature);
    }

    public virtual void SetPlayerOutBuildingInteractive(int index, WorldBaseCreature player)
    {
        if (!player.isDesTroyed)
            player.SetOutInteractive(this, SeatAt(index).standonNode);
        m_interactivePlayers.Remove(index);
        OnInteractiveRoleChange(player, index, false);
    }

    /// <summary>The ride's own condition for offering seats, such as standing still.</summary>
    public virtual bool GetIsNeedShowInterHeadCondition() => true;

    public void OnAddRole(building_interactive_role role)
    {
        if (m_interactiveIds.ContainsKey(role.index))
            return;

        SetPlayerIdInBuildingInteractive(role.creature_id, role.index);
        OnHeroChangeCreateOrDestroyHead(role);
    }

    /// <summary>Frees the seat of whoever this client has there, whatever id the message names.</summary>
    public void OnDeleteRole(building_interactive_role role)
    {
        if (!m_interactiveIds.TryGetValue(role.index, out var seated))
            return;

        SetPlayerIdOutBuildingInteractive(role.index, seated);
        OnHeroChangeCreateOrDestroyHead(role);
    }

    /// <summary>A world object came: if the server seats it here, it sits down now.</summary>
    public void OnRoleCreateFin(long roleid)
    {
        if (SeatOf(roleid) is not { } role)
            return;

        if (!m_interactiveIds.ContainsKey(role.index))
            SetPlayerIdInBuildingInteractive(roleid, role.index);
        else if (WorldObjectManager.Instance.getObjectInWorld(roleid) is WorldBaseCreature creature && !m_interactivePlayers.ContainsKey(role.index))
            SetPlayerInBuildingInteractive(creature, role.index);
    }

    /// <summary>The object went, but its seat stays given, so that it sits down again when it comes back.</summary>
    public void OnDeleteRoleFin(long roleid)
    {
        if (SeatOf(roleid) is { } role && m_interactivePlayers.TryGetValue(role.index, out var creature))
            SetPlayerOutBuildingInteractive(role.index, creature);
    }

    /// <summary>Gets everybody up, lets the player and the pet leave their seats, and takes the buttons away.</summary>
    public virtual void ToDestroy()
    {
        m_isintrigger = false;
        m_isdestroy = true;
        m_standingAt.Clear();
        m_partsInside.Clear();
        FollowWhileAmongSeats();
        ClearAllInteractiveCreatureThenDestroy();
        ClearAllHead();
    }

    protected List<building_interactive_role> Seated => BuildingInteractiveManager.Instance.GetHerosInBuilding(GetBuildingId());

    // The rides look up seats in every step, where a lambda or a copy of the seat would make garbage.
    private building_interactive_role? SeatOf(long roleid) => BuildingInteractiveManager.Instance.GetRoleInBuilding(GetBuildingId(), roleid);

    /// <summary>The marker's own seat, to be read and not changed; the first one for an index that is not there.</summary>
    protected BuildingInteractive.BuildingInteractivePos SeatAt(int index) => m_interactive.interactivePoses.AtOrFirst(index);

    private void ClearAllInteractiveCreatureThenDestroy()
    {
        var pet = WorldObjectManager.Instance.MainPlayer?.GetPetCreature();
        foreach (var (index, id) in m_interactiveIds)
        {
            if (m_interactivePlayers.TryGetValue(index, out var creature) && !creature.isDesTroyed)
                creature.SetOutInteractive(this, SeatAt(index).standonNode);
            if (MainCharManager.Instance.getIsSelf(id))
                BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PLAYER);
            else if (pet != null && pet.Id == id)
                BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PET);
        }

        m_interactiveIds.Clear();
        m_interactivePlayers.Clear();
    }
}
