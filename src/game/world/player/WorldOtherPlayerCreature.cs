using static AttrKeyDefine;

namespace World;

/// <summary>Another player, moved by the snapshots that the server relays.</summary>
public class WorldOtherPlayerCreature(BaseData data) : WorldPlayerCreature(data, WorldCreatureType.OHTER_PLAYER)
{
    /// <summary>How far short of another player a walk up to them ends, in metres, so as not to bump into them.</summary>
    private const float WalkUpShortOf = 1.4f;

    /// <summary>In metres beyond that: one who stands this close already needs no walk.</summary>
    private const float CloseEnough = 0.6f;

    /// <summary>How many times a walk up to another player sets off again after them, should they have walked on.</summary>
    private const int MostWalksUp = 3;

    private PlayerOtherActionHead? m_actionHead;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.OTHER_CHARACTOR);
        RegistEvent();
        base.onCreateFinish();
    }

    public override void OnModelTransFormFin()
    {
        MoveToLayer(LayerDefine.OTHER_CHARACTOR);
        InitMoveAgent();
        base.OnModelTransFormFin();
    }

    public override void onDestroy()
    {
        DestroyActionHead();
        UnRegistEvent();
        base.onDestroy();
    }

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        Root!.Add(new Body { IsKinematic = true, UsesGravity = false, FrozenRotation = true, Mass = BodyMass, SpinDrag = 0f });
        AddBodyCapsule();
        Root.Add<WorldCreatureTrigger>().InitTrigger(this);
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        if (Root != null)
        {
            var capsuleCollider = Root.Get<CapsuleCollider>();
            if (capsuleCollider != null)
                capsuleCollider.Enabled = moveenable;
        }
    }

    // How far from his carrier one put down from a back stands, in metres: a body's room between their middles, so that
    // neither stands in the other nor has to step back, and each one's name and body can be told and tapped.
    private const float PutDownApart = 1.6f;

    // In metres: ground is looked for so far above and below the carrier's feet where one is put down.
    private const float GroundWithin = 0.6f;

    /// <summary>
    /// One put down from another's back stands on the ground a body's room from the carrier, upright, until his own game says
    /// where he goes next: behind him, or, where that is in something solid or off the ground, beside or before him. One who
    /// stands still, as a resident does, would otherwise stay in the air where the back held him.
    /// </summary>
    public override void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        base.SetBeHoldEnd(fromobject, fromindex);
        if (fromobject is not WorldPlayerCreature carrier)
            return;

        // Behind by the way he faces, as the server sets one down, rather than by where the back held her.
        var behind = -(carrier.GetForward() with { Y = 0 });
        behind = behind.LengthSquared() > Maths.Tiny ? Vector3.Normalize(behind) : -Vector3.UnitZ;
        var aside = new Vector3(behind.Z, 0, -behind.X);
        var spot = carrier.GetLocation() + behind * PutDownApart;
        foreach (var way in (ReadOnlySpan<Vector3>)[behind, aside, -aside, -behind])
        {
            if (StandingPlaceBeside(carrier.GetLocation(), way) is { } found)
            {
                spot = found;
                break;
            }
        }

        SetPositionAndRotation(spot, carrier.GetRoationY());
        SetAction(ActionNameDefine.ACTION_WORLD_IDLE);

        // What was shown of her before she was picked up would otherwise be where her next snapshot is blended from, and a
        // late one would walk her there from where she stood before the piggyback, in front of him, rather than from here.
        WorldObjectManager.Instance.ForgetSynStates(Id);
    }

    /// <summary>
    /// The ground a body's room from a carrier's feet one way, where nothing solid stands between his waist and hers or in her
    /// body; none where that is not so.
    /// </summary>
    private static Vector3? StandingPlaceBeside(Vector3 feet, Vector3 way)
    {
        var solids = ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR);
        var waist = feet + Vector3.UnitY * 0.5f;
        if (Collisions.CastRay(new Ray(waist, way), out _, PutDownApart + BodyRadius, solids, triggers: false))
            return null;

        var above = feet + way * PutDownApart + Vector3.UnitY * GroundWithin;
        if (!Collisions.CastRay(new Ray(above, -Vector3.UnitY), out var ground, GroundWithin * 2, solids, triggers: false))
            return null;

        var body = (From: ground.Point + Vector3.UnitY * (BodyRadius + 0.15f), To: ground.Point + Vector3.UnitY * (BodyHeight - BodyRadius));
        return Collisions.Overlapping(body.From, body.To, BodyRadius, solids, triggers: false).Count == 0 ? ground.Point : null;
    }

    public override bool GetIsInSelfControl() => !IsInteractionOther && base.GetIsInSelfControl();

    public override bool GetIsInMovingState() => GetAction() == ActionNameDefine.ACTION_WORLD_MOVE;

    public override void SetAction(string actionname, Action<string>? onActionFin = null, float finTime = 1f, bool crossFade = false)
    {
        var isNew = GetAction() != actionname;
        base.SetAction(actionname, onActionFin, finTime, crossFade);
        if (isNew && actionname is ActionNameDefine.ACTION_WORLD_MOVE or ActionNameDefine.ACTION_WORLD_IDLE)
            OnSwimEffectToChange();
    }

    /// <summary>
    /// A tap walks up to the player, after them if they walk on, as one does to ask something; the menu of things to do
    /// together opens over them as soon as they are near enough. One who is still out of reach on arrival is named in a tip.
    /// One who stands close by already turns to them, as one does on arrival, so that they see whom he speaks to.
    /// </summary>
    public override void OnBeClick()
    {
        TriggerCreateActionHead();
        if (WorldObjectManager.Instance.MainPlayer is not { } me)
            return;

        if (DistanceFrom(me) > WalkUpShortOf + CloseEnough)
            WalkUpFrom(me, MostWalksUp);
        else if (!me.GetIsInMovingState())
            me.TurnTo(this);
    }

    private float DistanceFrom(WorldMainPlayerCreature me) => ((GetLocation() - me.GetLocation()) with { Y = 0 }).Length();

    private void WalkUpFrom(WorldMainPlayerCreature me, int walks)
    {
        var away = (GetLocation() - me.GetLocation()) with { Y = 0 };
        var stop = away.Length() > WalkUpShortOf ? GetLocation() - Vector3.Normalize(away) * WalkUpShortOf : me.GetLocation();
        me.procMove(stop, arrived =>
        {
            if (!arrived || isDesTroyed)
                return;
            if (GetIsInEffectDis())
            {
                me.TurnTo(this);
                TriggerCreateActionHead();
            }
            else if (walks > 1)
            {
                WalkUpFrom(me, walks - 1);
            }
            else
            {
                FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("PLAYER_OTHER_TOO_FAR_TIP", p_Data.getValueString(ATTR_NAME) ?? ""));
            }
        });
    }

    public void TriggerCreateActionHead()
    {
        if (GetIsInEffectDis())
            m_actionHead ??= HeadManager.Instance.createOtherPlayerActionHead(this);
    }

    public void DestroyActionHead() => WorldHeads.Dispose(ref m_actionHead);

    public bool GetIsInEffectDis() => WorldObjectManager.Instance.MainPlayer?.GetIsOverInterDis(this) == false;

    public new void RegistEvent()
    {
        p_Data.addUpdateListener(ATTR_PET_PROTOID, OnFollowPetChange);
        p_Data.addUpdateListener(ATTR_PET_FOLLOW_CLOTH, OnFollowPetClothChange);
        p_Data.addUpdateListener(ATTR_PET_FOLLOW_BONE, OnFollowPetBoneChange);
    }

    public new void UnRegistEvent()
    {
        p_Data.removeUpdateListener(ATTR_PET_PROTOID, OnFollowPetChange);
        p_Data.removeUpdateListener(ATTR_PET_FOLLOW_CLOTH, OnFollowPetClothChange);
        p_Data.removeUpdateListener(ATTR_PET_FOLLOW_BONE, OnFollowPetBoneChange);
    }

    private void OnFollowPetChange(int key, object? oldValue, object? newValue, object[] parames) => ReplacePet();

    private void OnFollowPetClothChange(int key, object? oldValue, object? newValue, object[] parames) =>
        PassToPet(ATTR_CLOTH_DISPLAYID, newValue);

    private void OnFollowPetBoneChange(int key, object? oldValue, object? newValue, object[] parames) =>
        PassToPet(ATTR_PET_BONE, newValue);

    private void PassToPet(int key, object? value)
    {
        if (m_pet is { isCreating: false })
            m_pet.p_Data.update(key, value);
    }
}
