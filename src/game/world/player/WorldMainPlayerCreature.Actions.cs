namespace World;

// Named actions, and the interactions that take two players.
public partial class WorldMainPlayerCreature
{
    private const int StartedByMe = 1;

    private PlayerMainActionHead? m_actionHead;
    private bool m_isInFamliyArea;
    private float m_interoverdis;
    private WorldOtherPlayerCreature? m_interotherplayer;

    public void InitInter()
    {
        m_isInFamliyArea = false;
        m_interoverdis = common_data_proto.Instance.Get(CommonValueDefine.COMMON_KEY_INTER_OVERDIS).value[0] / WorldUnits.PerUnit;
    }

    /// <summary>Plays an action and tells the server at once. One for the arms alone does not stop a walk.</summary>
    public void DoAction(string actionname, Action? endcall = null, bool ismustcallBack = false, bool isimetily = false)
    {
        if (p_actionController == null)
        {
            if (ismustcallBack)
                endcall?.Invoke();
            return;
        }

        if (!IsUpperAction(actionname))
            procStopMove(false);
        SetActionConsiderLayer(actionname, OnFinished, ismustcallBack);
        OnSynStatuChange(true, isimetily);

        void OnFinished(string finished)
        {
            endcall?.Invoke();
            OnDoActionEndCall(finished);
        }
    }

    public void OnDoActionEndCall(string actionname)
    {
        if (GetIsInIdleState() && !GetIsInBuildingInteractive() && !ActionNameDefine.GetIsLoopAction(actionname))
            SetIdleAction();
        UpdateSelfUpperAction();
    }

    public void SetIdleAction() => PlayUnlessPlaying(ActionNameDefine.ACTION_WORLD_IDLE);

    public void OnReceiveInterStart(int interid, long interplayerId, int intertype)
    {
        // The menu over the partner goes once anything together begins, also a piggyback, where one of the two is held by then.
        (WorldObjectManager.Instance.getObjectInWorld(interplayerId) as WorldOtherPlayerCreature)?.DestroyActionHead();
        if (p_actionController == null || !GetIsInSelfControl())
            return;

        m_interotherplayer = WorldObjectManager.Instance.getObjectInWorld(interplayerId) as WorldOtherPlayerCreature;
        if (m_interotherplayer is not { } partner || partner.GetIsBeHold())
            return;

        WorldObjectManager.Instance.DoneNewSynState(partner.Id);
        var row = role_interactive_other_proto.Instance.Find(interid);
        if (row == null || row.hold_type == (int)RoleInteractiveDefine.RoleInteractiveHoldType.HOLD || !partner.GetIsInSelfControl())
            return;

        SetIsInteractionOther(true);

        // The one stepped up to turns to the other first, and where neither steps up each game places the other in front of
        // its own player: the two meet between where they stood on both screens, rather than wherever the one stepped up to
        // happened to face, as on the far side of a guest who faced the bookcase, or behind a bookcase one stood before.
        var iStepUp = row.close_type == intertype;
        WorldPlayerCreature mover = iStepUp ? this : partner, anchor = iStepUp ? partner : this;
        TurnTowards(anchor, mover);
        var close = WorldUnits.ToVector(row.close_pos);
        var closesIn = row.initiate_action_name == ActionNameDefine.ACTION_HUG && close.Length() is > Maths.Tiny and < FacesApart;
        var first = closesIn ? Vector3.Normalize(close) * FacesApart : close;
        TurnToRoom(mover, anchor, first);
        StepUp(mover, anchor, first);
        m_hugSpacing = closesIn ? new HugSpacing(mover, anchor, close) : null;
        WorldManager.Instance.p_wordCameraController.SetPartnerInView(partner);

        DoInterAction(intertype == StartedByMe ? row.initiate_action_name : row.target_action_name);
        partner.SetIsInteractionOther(true);
        partner.SetAction(intertype == StartedByMe ? row.target_action_name : row.initiate_action_name);
    }

    public void DoInterAction(string actionname) => DoAction(actionname, OnInterActionEnd, true, false);

    public void OnInterActionEnd()
    {
        m_hugSpacing = null;
        SetIsInteractionOther(false);
        var partner = m_interotherplayer is { isDesTroyed: false } other ? other : null;
        partner?.SetIsInteractionOther(false);
        m_interotherplayer = null;
        WorldManager.Instance.p_wordCameraController.SetPartnerInView(null);
        SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
        if (partner != null)
            StepBackFrom(partner);
    }

    // A hug sets out face to face and ends so: each face turns aside past the other's cheek as the arms open, and back once
    // they have let go. Outside that the one who steps up stands a head's room off, in metres between their middles, so that
    // neither head stands in the other; he closes in as the faces turn, and opens out again as the arms let go, at these
    // seconds from the start.
    private const float FacesApart = 1f, ClosesInAt = 0.12f, OpensOutAt = 1.85f, StepsFor = 0.2f;

    /// <summary>One who steps up to another for a hug, and how long ago the hug began.</summary>
    private sealed record HugSpacing(WorldPlayerCreature Mover, WorldPlayerCreature Anchor, Vector3 Close)
    {
        public float Seconds { get; set; }
    }

    private HugSpacing? m_hugSpacing;

    /// <summary>Keeps the one who stepped up for a hug a head's room off, except while their faces are turned aside.</summary>
    private void SpaceTheHug()
    {
        if (m_hugSpacing is not { } hug)
            return;

        if (!IsInteractionOther || hug.Mover.isDesTroyed || hug.Anchor.isDesTroyed)
        {
            m_hugSpacing = null;
            return;
        }

        hug.Seconds += Clock.Delta;
        if (hug.Seconds < ClosesInAt)
            return;

        var closing = Math.Clamp((hug.Seconds - ClosesInAt) / StepsFor, 0, 1);
        var opening = Math.Clamp((hug.Seconds - OpensOutAt) / StepsFor, 0, 1);
        var reach = float.Lerp(FacesApart, hug.Close.Length(), Ease.InOut.Apply(closing) - Ease.InOut.Apply(opening));
        StepUp(hug.Mover, hug.Anchor, Vector3.Normalize(hug.Close) * reach);
        if (opening < 1)
            return;

        m_hugSpacing = null;
        if (hug.Mover == this)
            OnSynStatuChange(true, true);
    }

    // How far apart two stand once they have done something close together, such as a hug: a body's width between their
    // middles, so that neither stands half inside the other, or is faded as one who stands before the lens.
    private const float ApartAfterwards = 1f;

    /// <summary>
    /// After a hug each game's player takes the half step back that the hug took him in, where nothing solid stands behind him;
    /// he keeps facing the other, and the view, which is turning back, is left to do so.
    /// </summary>
    private void StepBackFrom(WorldPlayerCreature partner)
    {
        var away = GetLocation() - partner.GetLocation();
        away.Y = 0;
        var step = ApartAfterwards - away.Length();
        if (step <= 0)
            return;

        away = away.LengthSquared() > Maths.Tiny ? Vector3.Normalize(away) : -(GetForward() with { Y = 0 });
        var waist = GetLocation() + (Vector3.UnitY * 0.5f);
        if (Collisions.CastRay(new Ray(waist, away), out _, step + BodyRadius, ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR), triggers: false))
            return;

        SetPositionAndRotation(GetLocation() + (away * step), CaclLookDirAngleY(GetForward()));
        OnSynStatuChange(true, true);
    }

    public bool GetIsCanInterWithOther() => !GetIsHoldingEntity() && GetIsInSelfControl();

    public bool GetIsCanInterSelf() => GetIsInSelfControl();

    public bool GetIsOverInterDis(WorldPlayerCreature player) =>
        Vector3.Distance(GetLocation(), player.GetLocation()) >= m_interoverdis;

    public void SetIsInFamilyArea(bool b) => m_isInFamliyArea = b;

    public bool GetIsInFamilyArea() => m_isInFamliyArea;

    public override void OnBeClick() => TriggerCreateActionHead();

    public void TriggerCreateActionHead() => m_actionHead ??= HeadManager.Instance.createMainPlayerActionHead(this);

    public void DestroyActionHead() => WorldHeads.Dispose(ref m_actionHead);

    /// <summary>Turns to face another player, as one does to whom one speaks.</summary>
    public void TurnTo(WorldPlayerCreature other) => TurnTowards(this, other);

    private static void TurnTowards(WorldPlayerCreature turner, WorldPlayerCreature other)
    {
        var towards = other.GetLocation() - turner.GetLocation();
        towards.Y = 0;
        if (towards.LengthSquared() > Maths.Tiny)
            turner.SetPositionAndRotation(turner.GetLocation(), turner.CaclLookDirAngleY(towards));
    }

    /// <summary>
    /// Where the one who steps up would stand in something solid, as in a kart parked between the two, the one stepped up to
    /// turns, the least way round, to where he has room on open ground, so that he stands beside it rather than in it or on it.
    /// </summary>
    private static void TurnToRoom(WorldPlayerCreature mover, WorldPlayerCreature anchor, Vector3 offset)
    {
        if (offset.WithY(0).LengthSquared() < Maths.Tiny)
            return;

        var facing = anchor.GetForward().Yaw;
        for (var turn = 0f; turn <= 180f; turn += 30f)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var heading = facing + turn * side;
                var place = anchor.GetLocation() + Quaternion.FromEuler(0f, heading, 0f) * offset;
                if (!StandingRoom.At(ref place, mover))
                    continue;
                if (turn > 0f)
                    anchor.SetPositionAndRotation(anchor.GetLocation(), heading);
                return;
            }
        }
    }

    // Where one rides on a carrier's back: her middle this far behind his, in metres, her body from this height to that above
    // his feet, and the round that her legs and arms, wrapped about him, reach out to.
    private const float RiderBehind = 0.45f, RiderFrom = 0.5f, RiderTo = 1.7f, RiderRound = 0.45f;

    // How far, in metres, a carrier with no room for his rider where he stands steps on the way he faces, at most, and by what.
    private const float RoomAheadAtMost = 1f, RoomAheadStep = 0.25f;

    /// <summary>
    /// One who takes another on his back where she would ride in something solid behind him, as a bookshelf before which he
    /// stands or the back of a sofa, turns the least way round to where she has room, or, where no way has room, as in a
    /// narrow way between the two, steps on the way he faces until one has, so that she rides clear of them; where none
    /// has within a step or so, he stays as he stands.
    /// </summary>
    public void MakeRoomForRider(WorldPlayerCreature rider)
    {
        var (facing, stood) = (GetForward().Yaw, GetLocation());
        var ahead = Quaternion.FromEuler(0f, facing, 0f) * Vector3.UnitZ;
        for (var step = 0f; step <= RoomAheadAtMost; step += RoomAheadStep)
        {
            var feet = stood + ahead * step;
            if (step > 0f && !StandingRoom.At(ref feet, this))
                continue;

            for (var turn = 0f; turn <= 180f; turn += 30f)
            {
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var heading = facing + turn * side;
                    if (!HasRoomForRider(feet + Quaternion.FromEuler(0f, heading, 0f) * new Vector3(0f, 0f, -RiderBehind), rider))
                        continue;
                    if (step > 0f || turn > 0f)
                    {
                        SetPositionAndRotation(feet, heading);
                        OnSynStatuChange(true, true);
                    }
                    return;
                }
            }
        }
    }

    private bool HasRoomForRider(Vector3 middle, WorldPlayerCreature rider)
    {
        var solids = ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR);
        foreach (var collider in Collisions.Overlapping(middle + Vector3.UnitY * (RiderFrom + RiderRound), middle + Vector3.UnitY * (RiderTo - RiderRound), RiderRound, solids, triggers: false))
        {
            if (!StandingRoom.IsPartOf(collider.Node, this) && !StandingRoom.IsPartOf(collider.Node, rider))
                return false;
        }

        return true;
    }

    private static void StepUp(WorldPlayerCreature mover, WorldPlayerCreature anchor, Vector3 offset)
    {
        var place = anchor.GetLocation() + Quaternion.Look(anchor.GetForward()) * offset;
        mover.SetPositionAndRotation(place, mover.CaclLookDirAngleY(anchor.GetLocation() - place));
    }
}
