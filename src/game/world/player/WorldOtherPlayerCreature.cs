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

    // How far behind his carrier one put down from a back stands, in metres: a body's width between their middles.
    private const float PutDownBehind = 1f;

    /// <summary>
    /// One put down from another's back stands on the ground behind the carrier, upright, until his own game says where he
    /// goes next: one who stands still, as a resident does, would otherwise stay in the air where the back held him.
    /// </summary>
    public override void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        base.SetBeHoldEnd(fromobject, fromindex);
        if (fromobject is not WorldPlayerCreature carrier)
            return;

        var behind = (GetLocation() - carrier.GetLocation()) with { Y = 0 };
        behind = behind.LengthSquared() > Maths.Tiny ? Vector3.Normalize(behind) : -(carrier.GetForward() with { Y = 0 });
        SetPositionAndRotation(carrier.GetLocation() + behind * PutDownBehind, carrier.GetRoationY());
        SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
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
