namespace World;

// Sitting on swings, slides and rides, and working inside machines.
public partial class WorldBaseCreature
{
    private bool m_isInBuildingInteractive;
    private bool m_isInProduceInteractive;

    public override bool GetIsInSelfControl() => !m_isInBuildingInteractive && !m_isInProduceInteractive && base.GetIsInSelfControl();

    public bool GetIsInBuildingInteractive() => m_isInBuildingInteractive;

    public void SetInProduceInteractive(WorldProduceBase building) => m_isInProduceInteractive = true;

    public void SetOutProduceInteractive(WorldProduceBase building) => m_isInProduceInteractive = false;

    /// <summary>Puts the creature on a seat; playing the seat's action is up to the caller.</summary>
    public virtual void SetInInteractive(WorldBuildingBase building, BuildingInteractive.BuildingInteractivePos pos)
    {
        m_isInBuildingInteractive = true;
        SetMoveAgentEnable(false);
        if (pos.roleRootNode == null)
            return;

        var action = P_type is WorldCreatureType.MAIN_PET or WorldCreatureType.OTHER_PET ? pos.petAction : pos.roleAction;
        var row = model_interpos_proto.Instance.Find($"{p_Model.p_modelId}_{action}");
        Attach(Root, pos.roleRootNode, WorldUnits.ToVector(row?.relative_pos), WorldUnits.ToVector(row?.relative_rot));
    }

    /// <summary>Hangs the model from something that carries it, such as a sled, at its origin.</summary>
    public void HangFrom(SceneObject carrier) => Attach(Root, carrier);

    public void SetOutInteractive(WorldBuildingBase building, SceneObject? starndupPos)
    {
        if (!m_isInBuildingInteractive)
            return;

        m_isInBuildingInteractive = false;
        SetMoveAgentEnable(true);
        if (building.GetBuildingType() == BuildingInteractive.BuildingType.SLIDE)
            LeaveSlide();
        else
            LeaveSeat(starndupPos);

        if (P_type == WorldCreatureType.MAIN_PLAYER)
            OnSynStatuChange(true, true);
    }

    private void LeaveSlide()
    {
        if (Root != null && Root.Parent is { } seat)
            Root.Position = seat.Position;
        if (Root != null)
            Root.SetParent(null, keepWorldPose: true);
        if (P_type != WorldCreatureType.MAIN_PLAYER)
            return;

        if (Root != null)
            Root.Euler = new(0f, GetRoationY(), 0f);
        SetAction(ActionNameDefine.ACTION_WORLD_GETUP);
    }

    /// <summary>
    /// A player or a cat gets up where the seat puts its rider down, beside the ride, on everyone's screen alike: another player
    /// is not left standing in the saddle until his next move arrives, nor a cat on the bench, in the lap of whoever sits down
    /// there next.
    /// </summary>
    private void LeaveSeat(SceneObject? standingPlace)
    {
        if (Root != null)
            Root.SetParent(null, keepWorldPose: true);
        var standsUp = P_type is WorldCreatureType.MAIN_PLAYER or WorldCreatureType.OHTER_PLAYER or WorldCreatureType.MAIN_PET or WorldCreatureType.OTHER_PET;
        if (standsUp && standingPlace != null)
            SetPositionAndRotation(standingPlace.Position, standingPlace.Euler.Y);
        else if (P_type == WorldCreatureType.MAIN_PLAYER)
            SetRotationY(0f);

        SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
    }
}
