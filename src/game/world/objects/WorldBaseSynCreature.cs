namespace World;

/// <summary>A creature that can be moved by another client's snapshots.</summary>
public class WorldBaseSynCreature(BaseData data, WorldCreatureType type) : WorldBaseCreature(data, type)
{
    protected Vector3 m_cursynPos;
    protected float m_cursynDir;

    public virtual bool GetIsNeedSyn() => GetIsInSelfControl();

    public virtual void UpdateActionBlend(float speed) { }

    public virtual void DoSynStatu(WorldObjectSynStatu synstatu)
    {
        if (!GetIsNeedSyn())
        {
            (m_cursynPos, m_cursynDir) = (synstatu.Position, synstatu.p_diry);
            return;
        }

        SetPositionAndRotation(synstatu.Position, synstatu.p_diry);
        UpdateActionBlend(synstatu.p_speed);
        var action = GetActionNameBySynAction(synstatu.p_actiontype);

        // Skidding to a halt has no code, and the stop before it can fall between two ticks; nobody may run on the spot for that.
        if (action.Length == 0 && GetIsLogicAction(ActionNameDefine.ACTION_WORLD_MOVE))
            action = ActionNameDefine.ACTION_WORLD_IDLE;
        if (action.Length > 0 && GetIsNeedPlayAction(action, synstatu.p_actiontype))
            SetAction(action);
    }

    /// <summary>Interactions start again with every state, so that the same one can be done twice.</summary>
    public bool GetIsNeedPlayAction(string actionname, int actiontype) =>
        !GetIsLogicAction(actionname) || actiontype > CreatureDefine.CreatureActionSeg;

    /// <summary>Tells the server of a walk or a jump that begins or ends here.</summary>
    protected void ReportMove(CreatureSynActionType action, float speed = 0f) =>
        WorldObjectManager.Instance.send_role_move_c2s((int)action, speed, GetLocation(), GetSynRoationY());

    /// <summary>Steers by the stick: the controller takes the input, the walk's blend follows the pace walked, and the first input of a press is reported.</summary>
    protected void SteerByStick(MainPlayerController controller, Vector2 direction, float distance, ref bool pressReported)
    {
        controller.SetInputInfo(true, direction, distance);
        UpdateActionBlend(controller.GetWalkedSpeed());
        if (pressReported)
            return;

        pressReported = true;
        ReportMove(CreatureSynActionType.MOVE, controller.GetMoveSpeed());
    }

    /// <summary>Gives the model the body and controller of someone whom this device's user steers.</summary>
    protected MainPlayerController AddController(bool canSwim)
    {
        AddBodyCapsule();
        var controller = Root!.Add<MainPlayerController>();
        (controller.Motor.Radius, controller.Motor.Height) = (BodyRadius, BodyHeight);
        (controller.CanSwim, controller.SwimDepth, controller.SwimSpeed) = (canSwim, GetToSwimHeight(), GetMaxMoveSpeed());
        return controller;
    }

    protected void FollowSwimming(MainPlayerController controller)
    {
        if (controller is { Mode: MoveMode.Swimming, Volume: { } water })
            SetInWater(water.SurfaceHeight);
        else
            SetOutWater();
    }

    protected void FollowPool(WaterVolume? volume)
    {
        if (volume == null)
            SetOutPoolWater();
        else if (volume.IsPool)
            SetInPoolWater(volume.SurfaceHeight);
    }

    /// <summary>Turns toward the next corner of the controller's path.</summary>
    protected void FaceAlongPath(MainPlayerController controller)
    {
        var ahead = (controller.GetMoveTarget() - controller.GetMoveNextPos()).WithY(0f);
        if (!controller.GetIsPathPending() && !UtilsGame.floatZero(ahead.Length()))
            SetRotationY(CaclLookDirAngleY(ahead));
    }
}
