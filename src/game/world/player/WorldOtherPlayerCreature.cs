using static AttrKeyDefine;

namespace World;

/// <summary>Another player, moved by the snapshots that the server relays.</summary>
public class WorldOtherPlayerCreature(BaseData data) : WorldPlayerCreature(data, WorldCreatureType.OHTER_PLAYER)
{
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

    public override bool GetIsInSelfControl() => !IsInteractionOther && base.GetIsInSelfControl();

    public override bool GetIsInMovingState() => GetAction() == ActionNameDefine.ACTION_WORLD_MOVE;

    public override void SetAction(string actionname, Action<string>? onActionFin = null, float finTime = 1f, bool crossFade = false)
    {
        var isNew = GetAction() != actionname;
        base.SetAction(actionname, onActionFin, finTime, crossFade);
        if (isNew && actionname is ActionNameDefine.ACTION_WORLD_MOVE or ActionNameDefine.ACTION_WORLD_IDLE)
            OnSwimEffectToChange();
    }

    /// <summary>Near enough, the menu of things to do together opens over the player; further off, a tip says to walk up first.</summary>
    public override void OnBeClick()
    {
        if (GetIsInEffectDis())
            TriggerCreateActionHead();
        else
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("PLAYER_OTHER_TOO_FAR_TIP", p_Data.getValueString(ATTR_NAME) ?? ""));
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
