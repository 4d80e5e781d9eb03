namespace World;

// The buttons over free seats, and the area where a pet does its quest.
public partial class WorldBuildingBase
{
    public void InitTrigger()
    {
        foreach (var seat in m_interactive.interactivePoses)
        {
            if (seat.triggerGo != null)
                Relay(seat.triggerGo, OnTriggerEnterCall, OnTriggerExitCall);
        }

        if (m_interactive.triggerHeroInGo != null)
            Relay(m_interactive.triggerHeroInGo, OnTriggerHeroInEnterCall, OnTriggerHeroInExitCall);
    }

    public void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player || !player.GetIsSelfAllTriggerGo(triggerGo))
            return;

        // His root may come back into the place while his body, wider at its corners, never left it, as on a walk round the
        // slide's tower from beside its chute: he stands there again all the same.
        var index = m_interactive.GetBuildingInteractiveIndexByGo(selfGo);
        m_partsInside[index] = m_partsInside.GetValueOrDefault(index) + 1;
        if (!player.GetIsDoInter())
            return;

        m_standingAt.Add(index);
        FollowWhileAmongSeats();

        // A seated player, whom a ride may carry through the places of others, takes no other seat before he gets up.
        var seats = BuildingInteractiveManager.Instance;
        if (GetIsNeedShowInterHead() && !seats.GetSelfIsInBuildingInteractive() && !seats.GetIsHadHeroInBuildingIndex(GetBuildingId(), index))
            OfferNearestWhereStanding(player.GetLocation());
    }

    public void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfAllTriggerGo(triggerGo) != true)
            return;

        var index = m_interactive.GetBuildingInteractiveIndexByGo(selfGo);
        if (m_partsInside.GetValueOrDefault(index) > 1)
        {
            m_partsInside[index]--;
            return;
        }

        m_partsInside.Remove(index);
        m_standingAt.Remove(index);
        FollowWhileAmongSeats();

        // One who waited by the ride for its seats to open and walks off no longer takes one.
        if (m_standingAt.Count == 0 && !m_walkingUp)
            m_pressOnArrival = false;
        var wasOffered = m_interactiveHeads.ContainsKey(index);
        TriggerDistroyHead(index);

        // Where the places of two seats overlap, stepping off the one offered offers the other that the player still stands by.
        if (wasOffered)
            OfferAgainWhereStanding();
    }

    /// <summary>What the player holds may open or close the seats, as a gun does those of the gallery.</summary>
    public void OnHandHoldProtoChange()
    {
        if (GetIsNeedShowInterHead())
            OfferHeadsWhereStanding();
        else
            ClearAllHead();
    }

    /// <summary>
    /// A ride whose seats were closed while the player came up offers them, once they open, to a player who still stands by
    /// them on foot, without making him step away and back.
    /// </summary>
    protected internal void OfferHeadsWhereStanding()
    {
        // Walking a sorted set takes a new stack each time, which a ride that turns on its own would make garbage of.
        if (m_standingAt.Count == 0 || WorldObjectManager.Instance.MainPlayer is not { } player || !player.GetIsDoInter() || !GetIsNeedShowInterHead()
            || BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive())
        {
            return;
        }

        OfferNearestWhereStanding(player.GetLocation());
    }

    /// <summary>
    /// Offers one button where the places of seats overlap, that of the nearest free seat the player stands by, since two
    /// buttons there would lie over each other; a button of another seat goes, as does one of another ride, such as a bench
    /// beside this one. Where that ride's seat is the nearer, it keeps its button and this ride offers none.
    /// </summary>
    private void OfferNearestWhereStanding(Vector3 at)
    {
        if (NearestFreeWhereStanding(at, out var distance) is not { } offered)
            return;

        var rides = WorldBuildingInterManager.Instance;
        if (rides.NearestFreeSeatElsewhere(this, at) < distance)
        {
            ClearAllHead();
            return;
        }

        rides.WithdrawSeatsElsewhere(this);
        m_headsGoing.Clear();
        foreach (var (index, _) in m_interactiveHeads)
        {
            if (index != offered)
                m_headsGoing.Add(index);
        }

        foreach (var index in m_headsGoing)
            TriggerDistroyHead(index);
        TriggerCreateHead(offered);
    }

    /// <summary>
    /// Offers the button where the player stands again, after the one offered went: this ride's nearest free seat, or else
    /// that of another ride whose place he stands in.
    /// </summary>
    private void OfferAgainWhereStanding()
    {
        OfferHeadsWhereStanding();
        if (m_interactiveHeads.Count == 0)
            WorldBuildingInterManager.Instance.OfferSeatsElsewhere(this);
    }

    /// <summary>How far the player is from the nearest free seat here that he stands by and may take now; null if none.</summary>
    internal float? NearestFreeSeatFor(Vector3 at) =>
        m_standingAt.Count > 0 && GetIsNeedShowInterHead() && NearestFreeWhereStanding(at, out var distance) is not null ? distance : null;

    /// <summary>How far the player is from the seat whose button this ride offers; null while it offers none.</summary>
    internal float? OfferedSeatFor(Vector3 at)
    {
        foreach (var (index, _) in m_interactiveHeads)
            return DistanceToSeat(index, at);
        return null;
    }

    private int? NearestFreeWhereStanding(Vector3 at, out float nearestDistance)
    {
        int? nearest = null;
        nearestDistance = float.MaxValue;
        // Asked seat by seat, since walking the sorted set would make garbage each frame that this follows the player.
        for (var index = 0; index < m_interactive.interactivePoses.Count; index++)
        {
            if (!m_standingAt.Contains(index) || !GetIsSeatOpen(index)
                || BuildingInteractiveManager.Instance.GetIsHadHeroInBuildingIndex(GetBuildingId(), index))
            {
                continue;
            }

            var distance = DistanceToSeat(index, at);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (index, distance);
        }

        return nearest;
    }

    // From where one stands by the seat, or else from its place.
    private float DistanceToSeat(int index, Vector3 at)
    {
        var seat = SeatAt(index);
        var place = seat.standonNode != null ? seat.standonNode.Position
            : seat.triggerGo is { } trigger && trigger != null ? trigger.Node.Position : at;
        return Vector3.Distance(place, at);
    }

    // While the player stands by more than one seat, the button goes over to another as he walks up to it.
    private const float SwitchSeatsWithin = 0.3f;
    private int m_followHandle;

    // Followed as long as the player stands by any seat here, since another ride's place may overlap this one's.
    private void FollowWhileAmongSeats()
    {
        if (m_standingAt.Count >= 1 && m_followHandle == 0 && !m_isdestroy)
        {
            m_followHandle = Global.schedulerMgr.register(FollowNearestSeat);
        }
        else if ((m_standingAt.Count < 1 || m_isdestroy) && m_followHandle != 0)
        {
            Global.schedulerMgr.unregister(m_followHandle);
            m_followHandle = 0;
        }
    }

    private void FollowNearestSeat(int interval, int time)
    {
        if (m_interactiveHeads.Count > 1 || WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        // The button goes over to a seat here once it is clearly nearer than the one offered, here or at another ride; where
        // nothing is offered, as by a seat freed while the player stands there, nothing is.
        var at = player.GetLocation();
        var offered = m_interactiveHeads.Count == 1 ? OfferedSeatFor(at) : WorldBuildingInterManager.Instance.OfferedSeatElsewhere(this, at);
        if (offered is { } shown && NearestFreeSeatFor(at) is { } nearest && nearest < shown - SwitchSeatsWithin
            && !BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive())
        {
            OfferNearestWhereStanding(at);
        }
    }

    /// <summary>Whether the player may be offered a seat here now: a pet-only seat needs the pet, and maybe its quest.</summary>
    public bool GetIsNeedShowInterHead()
    {
        if (!GetIsNeedShowInterHeadCondition())
            return false;
        if (m_interactive.interactiveType != BuildingInteractive.BuildingInteractiveType.PET)
            return true;

        var pet = WorldObjectManager.Instance.MainPlayer?.GetPetCreature();
        if (pet != null && m_interactive.p_questtype != BuildingInteractive.PetQuestType.NULL && m_interactive.p_onlyInterWithQuest)
            return PetUtil.GetIsHadQuestType(pet.p_Data, GetQuestType());
        return pet != null;
    }

    // A tap on the ride walked the player towards a seat, which is taken once its button shows; the walk is still under way;
    // he chose to sit there himself rather than his cat, before he walked up.
    private bool m_pressOnArrival, m_walkingUp, m_hasChosen;

    /// <summary>Whether a tap on the ride is walking the player up to one of its seats just now.</summary>
    internal bool GetIsWalkingUp() => m_walkingUp;

    /// <summary>Whether a node of the world is part of the ride itself.</summary>
    public bool GetIsSelfGo(SceneObject go) => go.IsWithin(m_interactive.Node);

    /// <summary>The ride's own node, below which whatever it draws of its own stands.</summary>
    public SceneObject GetNode() => m_interactive.Node;

    /// <summary>
    /// A tap on the ride does what its button does: at once where the player stands by a free seat, else once they have
    /// walked up to the nearest one, if the ride offers it then. A ride that keeps its seats closed for a while, as the ship
    /// while it swings, is walked up to, and offers the seat there once it opens.
    /// </summary>
    public void OnBeClick()
    {
        if (m_interactiveHeads.Count > 0)
        {
            m_interactiveHeads.Values.First().Press();
            return;
        }

        if (BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive() || WorldObjectManager.Instance.MainPlayer is not { } player
            || NearestFreeSeat(player.GetLocation()) == null)
        {
            return;
        }

        if (!GetIsNeedShowInterHead())
        {
            if (GetIsWalkedUpToWhileClosed())
                WaitBesideWhileClosed(player);
            return;
        }

        // Where his cat may take the seat as well, he is asked which of the two sits there and then, over the seat, before he
        // walks up: standing before it, where one gets up from it, he hid it from the view from the front as if he stood in it.
        var isChoice = m_interactive.interactiveType == BuildingInteractive.BuildingInteractiveType.ALL && player.GetPetCreature() != null;
        if (isChoice && NearestFreeWhereStanding(player.GetLocation(), out _) is null
            && NearestFreeSeat(player.GetLocation(), beside: true) is { } besideSeat && SeatBeside(besideSeat) is { } chosen)
        {
            var asked = HeadDataOf(chosen);
            asked.WalkUpFirst = () => WalkUpToSit(hasChosen: true);
            WorldBuildingInterManager.Instance.TriggerCreateChooseHead(asked);
            return;
        }

        WalkUpToSit(hasChosen: false);
    }

    /// <summary>
    /// Seats the player at the nearest free seat: at once where he stands by one, else once he has walked up to it. One who
    /// was asked whether he or his cat sits has chosen already, and sits without being asked again.
    /// </summary>
    private void WalkUpToSit(bool hasChosen)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player || NearestFreeSeat(player.GetLocation()) is not { } seat)
            return;

        // One who got off stands by the seat still, where its button shows again only on a new visit; the tap takes it.
        (m_pressOnArrival, m_hasChosen) = (true, hasChosen);
        if (NearestFreeWhereStanding(player.GetLocation(), out _) is { } standingBy)
        {
            TriggerCreateHead(standingBy);
            return;
        }

        // The walk goes to where one gets up beside the seat, free ground rather than under a ride such as the ship's hull. The
        // seat is taken as soon as the walk brings its button, since the ride's body may stand in the way of the spot itself,
        // or else where the walk ends there, as beside a slide's ladder, which one may reach round the ride without its place
        // noticing him come in; a walk that the player steers away from ends without it, and takes no seat.
        var place = NearestFreeSeat(player.GetLocation(), beside: true);
        m_walkingUp = true;
        player.procMove((place != null ? place : seat).Position, arrived =>
        {
            var pending = m_pressOnArrival && arrived;
            m_pressOnArrival = m_walkingUp = false;
            if (pending && place != null && m_interactiveHeads.Count == 0 && SeatBeside(place) is { } index && GetIsNeedShowInterHead()
                && !BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive()
                && !BuildingInteractiveManager.Instance.GetIsHadHeroInBuildingIndex(GetBuildingId(), index))
            {
                m_pressOnArrival = true;
                TriggerCreateHead(index);
            }
        });
    }

    // The seat whose rider gets up at a place; null for none.
    private int? SeatBeside(SceneObject place)
    {
        for (var index = 0; index < m_interactive.interactivePoses.Count; index++)
        {
            if (SeatAt(index).standonNode == place)
                return index;
        }

        return null;
    }

    /// <summary>
    /// How far along a ray it meets the space that the ride moves through, within a reach, where a tap counts as one on the
    /// ride even though it meets nothing drawn of it now; null where it does not, as for a ride that keeps its place.
    /// </summary>
    internal virtual float? SweepMetBy(Ray ray, float reach) => null;

    /// <summary>Whether a seat may be taken now: every seat of most rides, but only the big wheel's in the cabin at the bottom.</summary>
    protected virtual bool GetIsSeatOpen(int index) => true;

    /// <summary>Whether a tap on the ride while its seats are closed walks the player up to it.</summary>
    protected virtual bool GetIsWalkedUpToWhileClosed() => false;

    // How near where one gets up beside a seat the player counts as waiting there.
    private const float WaitingWithin = 0.5f;

    /// <summary>
    /// Walks the player to where one gets up beside the nearest free seat, free ground clear of where the ride moves, tells him
    /// why he waits there, and takes the seat as soon as it opens; unless he walks off first.
    /// </summary>
    private void WaitBesideWhileClosed(WorldMainPlayerCreature player)
    {
        if (NearestFreeSeat(player.GetLocation(), beside: true) is not { } beside)
            return;

        (m_pressOnArrival, m_hasChosen) = (true, false);
        if (WaitTip != null)
            FlyWordManager.Instance.showSystemTipsWithLanguageKey(WaitTip);
        if (Vector3.Distance(beside.Position, player.GetLocation()) <= WaitingWithin)
            return;

        m_walkingUp = true;
        player.procMove(beside.Position, arrived => (m_walkingUp, m_pressOnArrival) = (false, m_pressOnArrival && arrived));
    }

    /// <summary>What a player who waits beside the ride for its seats to open is told.</summary>
    protected virtual string? WaitTip => null;

    // The trigger of the nearest free seat, or where one gets up beside it, which is free ground.
    private SceneObject? NearestFreeSeat(Vector3 from, bool beside = false)
    {
        SceneObject? nearest = null;
        for (var index = 0; index < m_interactive.interactivePoses.Count; index++)
        {
            var seat = SeatAt(index);
            var place = beside ? seat.standonNode : seat.triggerGo is { } trigger && trigger != null ? trigger.Node : null;
            if (place == null || !GetIsSeatOpen(index) || BuildingInteractiveManager.Instance.GetIsHadHeroInBuildingIndex(GetBuildingId(), index))
                continue;

            if (nearest == null || Vector3.DistanceSquared(place.Position, from) < Vector3.DistanceSquared(nearest.Position, from))
                nearest = place;
        }

        return nearest;
    }

    public void TriggerCreateHead(int index)
    {
        if (m_interactiveHeads.ContainsKey(index))
            return;

        var data = HeadDataOf(index);
        m_interactiveHeads[index] = HeadManager.Instance.createBuildingInterActiveHead(data);
        if (!m_pressOnArrival)
            return;

        m_pressOnArrival = false;
        if (m_hasChosen)
        {
            m_hasChosen = false;
            data.Join(CreatureDefine.TYPE_PLAYER);
        }
        else
        {
            m_interactiveHeads[index].Press();
        }
    }

    private WorldBuildingInterActiveHeadData HeadDataOf(int index) => new(GetBuildingId(), index, (ushort)m_interactive.p_questtype,
        m_interactive.interactiveType, m_interactive.buildingtype, m_interactive.fromtype, SeatAt(index).headNode, m_interactive);

    /// <summary>
    /// Hands the one button offered, that of a seat that has closed, over to a seat that has opened, as the big wheel's goes to
    /// the cabin that comes down to the bottom: it stays, so that a tap on it just then takes the seat, where a button that went
    /// and came again lost the tap. False where the player is not to be offered that seat now.
    /// </summary>
    protected bool HandOverHead(int from, int to)
    {
        if (m_interactiveHeads.Count != 1 || !m_interactiveHeads.TryGetValue(from, out var head) || !m_standingAt.Contains(to)
            || !GetIsSeatOpen(to) || !GetIsNeedShowInterHead() || BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive()
            || BuildingInteractiveManager.Instance.GetIsHadHeroInBuildingIndex(GetBuildingId(), to))
        {
            return false;
        }

        m_interactiveHeads.Remove(from);
        m_interactiveHeads[to] = head;
        head.HandOver(HeadDataOf(to));
        return true;
    }

    public void TriggerDistroyHead(int index)
    {
        if (!m_interactiveHeads.Remove(index, out var head))
            return;

        // A button that goes before it loaded, as the walk up brings the player nearer another seat, hands its press on to that one.
        m_pressOnArrival |= m_walkingUp && head.GetIsPressPending();
        HeadManager.Instance.dispose(head);
    }

    public void ClearAllHead()
    {
        m_headsGoing.Clear();
        foreach (var (index, _) in m_interactiveHeads)
            m_headsGoing.Add(index);
        foreach (var index in m_headsGoing)
            TriggerDistroyHead(index);
    }

    /// <summary>Someone sat down at a seat with a button: it goes, and a freed seat offers it again only on a new visit.</summary>
    public void OnHeroChangeCreateOrDestroyHead(building_interactive_role role)
    {
        if (!BuildingInteractiveManager.Instance.GetIsInBuildingInteractive(role.creature_id) || !m_interactiveHeads.ContainsKey(role.index))
            return;

        // Where seats' places overlap the offered button was the only one: once another, such as the player's cat, takes that
        // seat, the next free seat that the player stands by offers its own.
        TriggerDistroyHead(role.index);
        OfferAgainWhereStanding();
    }

    /// <summary>The player got on or off something: buttons of seats that are now out of reach go.</summary>
    public void OnSelfOutInt()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        var at = player.GetLocation();
        foreach (var index in m_interactiveHeads.Keys.ToList())
        {
            if (SeatAt(index).triggerGo is { } trigger && trigger != null && !trigger.Bounds.Contains(at))
                TriggerDistroyHead(index);
        }
    }

    public void OnTriggerHeroInEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (!IsOwnInQuestArea(triggerGo, out var player))
            return;

        m_isintrigger = true;
        if (player.GetPetCreature() is WorldMainPetCreature pet)
            pet.OnEnterQuestArea(m_interactive);
        else
            MainCharManager.Instance.StopNavQuestDataByType(GetQuestType());
    }

    public void OnTriggerHeroInExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (!IsOwnInQuestArea(triggerGo, out var player))
            return;

        m_isintrigger = false;
        if (player.GetPetCreature() is WorldMainPetCreature pet)
            pet.OnExitQuestArea(m_interactive);
    }

    /// <summary>A pet whose last quest of this kind is done gets off.</summary>
    public void OnFinishQuest(int questtype)
    {
        if (questtype != GetQuestType() || WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is not { } pet
            || m_interactive.interactiveType != BuildingInteractive.BuildingInteractiveType.PET
            || m_interactive.p_questtype == BuildingInteractive.PetQuestType.NULL || !m_interactive.p_onlyInterWithQuest
            || PetUtil.GetIsHadQuestType(pet.p_Data, questtype))
        {
            return;
        }

        if (m_interactiveIds.ContainsValue(pet.Id))
            BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PET);
    }

    private static void Relay(Collider trigger, Action<SceneObject, SceneObject> enter, Action<SceneObject, SceneObject> exit)
    {
        var relay = trigger.Node.GetOrAdd<CollisionOnlyTrigger>();
        (relay.TriggerEnterCall, relay.TriggerExitCall) = (enter, exit);
    }

    private bool IsOwnInQuestArea(SceneObject triggerGo, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WorldMainPlayerCreature? player)
    {
        player = WorldObjectManager.Instance.MainPlayer;
        return player != null && player.GetIsSelfGo(triggerGo) && m_interactive.p_questtype != BuildingInteractive.PetQuestType.NULL;
    }
}
