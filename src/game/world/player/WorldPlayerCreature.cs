/*
 * Adds to a synchronised creature what local and remote players share, and keeps these extras in
 * step with the model. onCreateFinish places the player, then makes the pet and the head and
 * listens for the transformation attribute. A change of that attribute runs TransFormModel, which
 * remembers the place and lets go of what hangs on the old model; OnModelTransFormFin later
 * restores the place and makes a new head. Riding on another player's back, swimming, sitting and
 * walking have hooks here that adjust the camera, the effects and the animation.
 */
namespace World;

/// <summary>What every player in the world has: a name plate, a pet, a transformation and a walk that blends into a run.</summary>
public partial class WorldPlayerCreature(BaseData data, WorldCreatureType type) : WorldBaseSynCreature(data, type)
{
    private const int SwimEffectId = 40007;
    private const int SwimIdleEffectId = 40008;
    private const float UnmeasuredSwimHeight = 0.9f;

    private PlayerHead? m_playerHead;
    /// <summary>
    /// Set from outside. While it is true, another player's GetIsInSelfControl is false, and so
    /// GetIsNeedSyn is too unless m_isSynPosInInteractive is set.
    /// </summary>
    private bool m_isInInteractionOther;
    private FootIK? m_footIK;
    /// <summary>
    /// Place and turn kept from TransFormModel until OnModelTransFormFin puts the new model there.
    /// </summary>
    private Vector3 m_transformpos;
    private float m_transformRotY;
    /// <summary>
    /// 0 means not measured yet.
    /// </summary>
    private float m_swimHeight;

    /// <summary>
    /// Null while there is no pet. TriggerCreatePet makes one only then, so a replacement has to go
    /// through DestroyPet first.
    /// </summary>
    protected WorldPetCreature? m_pet;

    /// <summary>Keeps the position in step even on a seat; for scripts.</summary>
    public bool m_isSynPosInInteractive;

    public bool IsInteractionOther => m_isInInteractionOther;

    public void SetIsInteractionOther(bool b) => m_isInInteractionOther = b;

    // Of two players, one on the other's back, the local one keeps the other in view, and the rider leans out from the view.
    public override void SetBeHold(WorldBaseObject beholdobject)
    {
        base.SetBeHold(beholdobject);
        if (beholdobject is WorldPlayerCreature && p_Model.p_mainanimator is { } animator && animator != null)
            animator.Node.GetOrAdd<BackRiderLean>();
        // The lean above goes to a rider on any player's back; only the local player as carrier is
        // asked to make room.
        if (beholdobject is WorldMainPlayerCreature carrier)
            carrier.MakeRoomForRider(this);
        if (CarryPartnerOfMainPlayer(beholdobject) is { } partner)
            WorldManager.Instance.p_wordCameraController.SetPartnerInView(partner);
    }

    public override void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        base.SetBeHoldEnd(fromobject, fromindex);
        if (p_Model.p_mainanimator is { } animator && animator != null && animator.Node.Get<BackRiderLean>() is { } lean && lean != null)
            lean.Destroy();
        // Tests the same pair as SetBeHold did, so the end of a ride between two other players
        // leaves the local camera's partner alone.
        if (CarryPartnerOfMainPlayer(fromobject) is not null)
            WorldManager.Instance.p_wordCameraController.SetPartnerInView(null);
    }

    /// <summary>
    /// Called on the rider. If the local player rides, the partner is the carrier; if the local
    /// player carries, it is this rider; for two other players, or a carrier that is no player, it
    /// is null.
    /// </summary>
    private WorldPlayerCreature? CarryPartnerOfMainPlayer(WorldBaseObject carrier) => carrier switch
    {
        WorldPlayerCreature player when this is WorldMainPlayerCreature => player,
        WorldMainPlayerCreature => this,
        _ => null,
    };

    public override void onCreateFinish()
    {
        // Comes first so that the player already stands at the place from the attributes when the
        // pet is asked for.
        ReSetInitPos();
        TriggerCreatePet(false);
        base.onCreateFinish();
        TriggerCreateHead();
        RegistEvent();
    }

    public override void onDestroy()
    {
        UnRegistEvent();
        DestroyHead();
        DestroyPet();
        base.onDestroy();
    }

    /// <summary>Puts the player where the attributes say.</summary>
    public void ReSetInitPos() => SetInitPosition(p_Data.GetPosition(), p_Data.GetScaled(AttrKeyDefine.ATTR_ROT_Y), true);

    /// <summary>
    /// Not virtual: subclasses hide it with listeners of their own, and the calls in this class
    /// still reach this version. Each subclass therefore has to call its own pair.
    /// </summary>
    public new void RegistEvent() => p_Data.addUpdateListener(AttrKeyDefine.ATTR_TRANSFORM, OnTransformChange);

    public new void UnRegistEvent() => p_Data.removeUpdateListener(AttrKeyDefine.ATTR_TRANSFORM, OnTransformChange);

    public void OnTransformChange(int key, object? oldValue, object? newValue, object[] parames) => TransFormModel();

    public override void TransFormModel()
    {
        // A second change before the new model stands must not forget the place.
        if (!isCreating)
            (m_transformpos, m_transformRotY) = (GetLocation(), GetRoationY());
        // The head has to be disposed of here, since TriggerCreateHead keeps an existing one and
        // would make none for the new model.
        DestroyHead();
        TryDestroyWaterEffect();
        // Its foot nodes belong to the old model. While it is null, the move hooks below skip it,
        // until AddFootIk finds both feet again.
        m_footIK = null;
        base.TransFormModel();
    }

    public override void OnModelTransFormFin()
    {
        base.OnModelTransFormFin();

        // A rider is back on its seat by now, which has moved on meanwhile.
        if (!GetIsBeHoldAndHadObject())
            SetInitPosition(m_transformpos, m_transformRotY, true);
        TriggerCreateHead();
        if (P_type == WorldCreatureType.MAIN_PLAYER)
            WorldManager.Instance.p_wordCameraController.SetLookAtPlayer(this);
    }

    public void TriggerCreateHead() => m_playerHead ??= HeadManager.Instance.createPlayerHead(this);

    public void DestroyHead() => WorldHeads.Dispose(ref m_playerHead);

    public override void SetInInteractive(WorldBuildingBase building, BuildingInteractive.BuildingInteractivePos pos)
    {
        base.SetInInteractive(building, pos);
        if (p_actionController != null)
            p_actionController.SetBaseAction(pos.roleAction);
    }

    /// <summary>
    /// A player not in control of himself, as on a seat, is left out of position reports unless a
    /// script asks for them.
    /// </summary>
    public override bool GetIsNeedSyn() => GetIsInSelfControl() || m_isSynPosInInteractive;

    public override void UpdateActionBlend(float speed)
    {
        if (p_actionController != null)
            p_actionController.SetAnimatorFloat(creatureSpeed, getMoveSpeedDisBySpeed(speed));
    }

    /// <summary>
    /// Gives the blend value from 0 for standing to 1 for a full run. Speeds under the minimum
    /// count as standing; above it, half of MOVE_SPEED_SEC_M gives 0.5, and twice that speed is
    /// held at 1.
    /// </summary>
    public float getMoveSpeedDisBySpeed(float speed) =>
        speed < CreatureDefine.MOVE_SPEED_SEC_MIN ? 0f : MathF.Min(speed / CreatureDefine.MOVE_SPEED_SEC_M, 1f);

    public override int GetInWaterSwimEffect() => SwimEffectId;

    public override int GetInWaterSwimIdleEffect() => SwimIdleEffectId;

    /// <summary>The height of the neck, measured once.</summary>
    public override float GetToSwimHeight()
    {
        // The fallback is returned without being stored, so the real height is still measured once
        // a root exists.
        if (Root is not { } root)
            return UnmeasuredSwimHeight;

        if (m_swimHeight == 0f)
        {
            var neck = UtilsGame.GetChild(root, CreatureDefine.BONE_HEAD_TOUCH_NAME);
            // Taken relative to the root, so the player's height in the world does not matter. A
            // model without that bone stores the fallback and is not searched again.
            m_swimHeight = neck == null ? UnmeasuredSwimHeight : neck.Position.Y - root.Position.Y;
        }

        return m_swimHeight;
    }

    public override void OnInMoveStatuFromOtherStatu(int laststatu)
    {
        base.OnInMoveStatuFromOtherStatu(laststatu);
        if (m_footIK != null)
            m_footIK.OnINMove();
    }

    public override void clearStatuMove(bool isArrive)
    {
        base.clearStatuMove(isArrive);
        if (m_footIK != null)
            m_footIK.OnMoveEnd();
    }

    public void AddFootIk()
    {
        if (Root is not { } root || p_Model.p_mainanimator == null || p_Model.p_mainanimator.Node is not { } animated)
            return;

        // Both feet must be found, or no foot IK is added and m_footIK stays as it was. GetOrAdd
        // lets a repeated call reuse the component on the same animated node.
        if (UtilsGame.GetChild(animated, "Bip001 L Foot") is { } left && UtilsGame.GetChild(root, "Bip001 R Foot") is { } right)
        {
            m_footIK = animated.GetOrAdd<FootIK>();
            m_footIK.isIK = true;
            m_footIK.SetFootNode(left, right);
        }
    }
}
