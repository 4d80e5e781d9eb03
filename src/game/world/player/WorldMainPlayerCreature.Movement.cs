/*
 * Routes the player's input to whatever he controls at the moment and keeps his controller,
 * movement state, camera and server in step. Stick and jump input reaches his own state object
 * only while he is in self control; otherwise it goes to the building he uses or the carrier that
 * holds him. A walk to a point starts in MoveToTaregetPos, is watched by onMoveUpdate and ends in
 * clearStatuMove, which tells the walk's callback whether he arrived. The controller may be null,
 * so queries fall back to a default and most commands skip it.
 */
namespace World;

// Joystick, jump button, walks to a point, water, and being held.
public partial class WorldMainPlayerCreature
{
    // The joystick gives an order in every frame, so one object serves them all.
    private readonly WorldBaseMoveInputOrder m_inputOrder = new(Vector2.Zero, 0f);
    /// <summary>
    /// Handed by reference to SteerByStick and set back to false on release, so that the next push
    /// starts as a first press.
    /// </summary>
    private bool m_isfirsthadpressmove;
    /// <summary>
    /// True from an accepted walk until clearStatuMove. It keeps onMoveUpdate from testing for
    /// arrival while the stick steers.
    /// </summary>
    private bool m_ismovingtotarget;
    /// <summary>
    /// Belongs to the walk under way and receives true only on arrival.
    /// </summary>
    private Action<bool>? m_move2IdleCall;
    /// <summary>
    /// Kept so that CheckIsControllerStopedAndGoOn can search the way to the same point again.
    /// </summary>
    private Vector3 m_realtargetpos;

    public override bool GetIsInSelfControl() => !IsInteractionOther && base.GetIsInSelfControl();

    public override bool GetIsCanMove() => m_controller != null && base.GetIsCanMove();

    public override bool GetIsCanJump() => m_controller is { AllowsJump: true } && !IsInteractionOther;

    /// <summary>
    /// Without a controller he counts as standing on the ground.
    /// </summary>
    public override bool GetIsInGround() => m_controller == null || m_controller.IsGrounded;

    public bool GetIsFalling() => m_controller is { IsFalling: true };

    public override float GetCurMoveSpeed() => m_controller != null ? m_controller.GetMoveSpeed() : 0f;

    /// <summary>
    /// The joystick is held: its direction on the ground, its direction on the screen, and its deflection. It steers a kart
    /// as wheel and pedal rather than towards a way on the screen, so there the camera comes round behind the kart, and up
    /// drives it away from the lens; elsewhere the view keeps the heading that the player gave it.
    /// </summary>
    public void ProcMoveDirAndDistance(Vector2 relativedirect, Vector2 direct, float distance)
    {
        var isDriving = !GetIsInSelfControl() && !GetIsInBuildingInteractive() && DrivenCarrier is WorldBaseVehicle;
        // Set on every call, so that the first stick input after leaving a vehicle switches the
        // recentring off again.
        WorldManager.Instance.p_wordCameraController.SetRecenteringTargetEnable(isDriving);
        if (GetIsInSelfControl())
            procMoveByInput(relativedirect, distance);
        else if (GetIsInBuildingInteractive())
            WorldBuildingInterManager.Instance.ProcMoveDirAndDistance(direct, distance);
        else
            DrivenCarrier?.ProcMoveDirAndDistance(relativedirect, direct, distance);
    }

    public void ProcStopDirAndDistanceMove()
    {
        // Asks the same questions in the same order as ProcMoveDirAndDistance, so that the release
        // reaches whoever received the push.
        if (GetIsInSelfControl())
        {
            m_isfirsthadpressmove = false;
            if (m_controller != null)
                m_controller.SetInputInfo(false);
            // Letting go of the stick is no arrival, hence false.
            procStopMove(false);
        }
        else if (GetIsInBuildingInteractive())
        {
            WorldBuildingInterManager.Instance.ProcStopDirAndDistanceMove();
        }
        else
        {
            DrivenCarrier?.ProcStopDirAndDistanceMove();
        }
    }

    /// <summary>Jumps, or on release gets off whatever holds the player.</summary>
    public void ProcJumpByUI(bool ispress)
    {
        if (m_controller == null)
            return;

        if (!GetIsInSelfControl())
        {
            // Only the release asks to get off, so one tap sends one request.
            if (!ispress)
                AskToGetOff();
        }
        else if (ispress)
        {
            procJump();
        }
        else
        {
            // Takes back the flag that setStatuJump raised for a jump of his own.
            m_controller.SetHandleJump(false);
        }
    }

    public void procMoveByInput(Vector2 direct, float distance)
    {
        (m_inputOrder.p_direct, m_inputOrder.p_distance) = (direct, distance);
        // The shared order is overwritten by the next call, so its values hold only until then.
        m_statu.proc(m_inputOrder);
    }

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        if (m_controller != null)
            SteerByStick(m_controller, direction, distance, ref m_isfirsthadpressmove);
    }

    public override void MoveToTaregetPos(Vector3 targetpos, float speed, Action<bool>? endcallback)
    {
        // The last argument is true only if no walk is under way; a new target given during a walk
        // passes false. On refusal the callback is never stored, and hears false at once.
        if (m_controller == null || !m_controller.SetMoveToTargetPos(targetpos, speed, !m_ismovingtotarget))
        {
            procStopMove(false);
            endcallback?.Invoke(false);
            return;
        }

        (m_ismovingtotarget, m_move2IdleCall, m_realtargetpos) = (true, endcallback, targetpos);
        UpdateActionBlend(speed);
        ReportMove(CreatureSynActionType.MOVE, speed);
    }

    /// <summary>A walk to a point ends there, or short of it once something in the way holds the player up.</summary>
    public void onMoveUpdate()
    {
        if (m_controller != null && m_ismovingtotarget)
        {
            // A stopped controller is asked about first, because only then does GetIsArrive decide
            // the result; being held up always counts as not arriving.
            if (CheckIsControllerStopedAndGoOn())
                procStopMove(m_controller.GetIsArrive());
            else if (m_controller.IsHeldUp)
                procStopMove(false);
            else
                FaceAlongPath(m_controller);
        }

        // Ends the jump state on the first update in which the controller is not falling.
        if (m_controller != null && GetIsInJumpState() && !GetIsFalling())
            procJumpStop();
        DoPosSyn();
    }

    /// <summary>The street's houses appear on the way, so a path there that ends early is searched again.</summary>
    public bool CheckIsControllerStopedAndGoOn()
    {
        if (m_controller == null || !m_controller.GetIsStoped())
            return false;
        // Outside the house street, or with no navigation order, any stop ends the walk. In the
        // street, with a stopping distance of 0.5, a stop 6 units short goes on to search again,
        // while one 0.3 short is the end.
        if (!GetIsNavHouseArea() || Vector3.Distance(GetLocation(), m_realtargetpos) < m_controller.StoppingDistance)
            return true;

        procMove(m_realtargetpos);
        // False keeps the walk alive in onMoveUpdate although the controller had stopped.
        return false;
    }

    public override void OnInMoveStatuFromOtherStatu(int laststatu)
    {
        base.OnInMoveStatuFromOtherStatu(laststatu);
        WorldManager.Instance.p_wordCameraController.OnStartMove();
    }

    public override void clearStatuMove(bool isArrive)
    {
        if (m_controller != null)
            m_controller.SetInputInfo(false);
        // Copied first, so that the call below still reaches the callback if the base call empties
        // the field through clearStatuMoveData.
        var endCall = m_move2IdleCall;
        base.clearStatuMove(isArrive);
        endCall?.Invoke(isArrive);

        m_ismovingtotarget = false;
        if (m_controller != null)
            m_controller.clearStatuMoveData();
        WorldManager.Instance.p_wordCameraController.OnStopMove();
        WorldObjectManager.Instance.send_role_move_stop_c2s((int)CreatureSynActionType.MOVEEND, GetLocation(), GetSynRoationY());
        // A walk broken off leaves the quest's navigation data in place.
        if (isArrive)
            MainCharManager.Instance.TryStopNavQuestData();
    }

    public override void clearStatuMoveData()
    {
        base.clearStatuMoveData();
        // Dropped so that a later stop cannot call the callback of a finished walk.
        m_move2IdleCall = null;
    }

    public override void setStatuJump(int laststatu, bool Isselfjump)
    {
        base.setStatuJump(laststatu, Isselfjump);
        // A jump that is not his own changes the state without raising the controller's jump flag.
        if (Isselfjump && m_controller != null)
            m_controller.SetHandleJump(true);
        // Jumping again while already in the jump state is not reported a second time.
        if (laststatu != WorldBaseStatu.STATU_JUMP)
            ReportMove(CreatureSynActionType.JUMP);
    }

    public override void setStatuStopJump()
    {
        base.setStatuStopJump();
        ReportMove(CreatureSynActionType.JUMPEND);
    }

    public void OnLabched(Vector3 launchVelocity) => procJumpFromLanch();

    public void OnMovementModeChanged(MoveMode prevMovementMode) => FollowSwimming(m_controller!);

    public void OnPhysicsVolumeChanged(WaterVolume? volume) => FollowPool(volume);

    public override void SetOutWater()
    {
        // Asked before the base call, while GetIsInWater still describes the state being left. An
        // item that works only in water is put away.
        if (GetIsInWater() && GetHoldProtoId()?.GetIsOnlyUseInWater() == true)
            ItemManager.Instance.send_item_equip_c2s(WorldBaseHandHoldObject.HandSlot);
        base.SetOutWater();
    }

    public override void SetMoveAgentEnable(bool moveenable)
    {
        base.SetMoveAgentEnable(moveenable);
        if (m_controller != null)
            m_controller.SetIsInControlPos(moveenable);
    }

    public override void SetBeHold(WorldBaseObject beholdobject)
    {
        base.SetBeHold(beholdobject);
        // Switches off his own movement while something else carries him; SetBeHoldEnd switches it
        // on again.
        SetMoveAgentEnable(false);
        MainCharManager.Instance.OnWorldCarrierReady();
        OnBeHoldHideNpcHead();
    }

    public override void DoWhenBeHold()
    {
        base.DoWhenBeHold();
        EventCenterManager.Instance.disPatch(EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE);
        if (m_controller != null)
            m_controller.StopSwimming();
    }

    public override void SetBeHoldEnd(WorldBaseObject fromobject, int fromindex)
    {
        base.SetBeHoldEnd(fromobject, fromindex);
        // A carrier that names a place to get off sets him down there, moved to where there is
        // room for him; otherwise he keeps his position.
        if (fromobject is WorldBaseCarrier carrier && carrier.GetGetOffPos(fromindex) is { } place)
            SetPositionAndRotation(carrier.GetRoomToGetOff(place.Position, this), place.Euler.Y);
        else
            SetRotationY(GetRoationY());
        DoAction(ActionNameDefine.ACTION_WORLD_IDLE, null, false, true);
        // Comes last, so that the controller takes over only once he stands in his final place.
        SetMoveAgentEnable(true);
    }

    private void AskToGetOff()
    {
        // Only sends the request that suits the holder; nothing here changes until SetBeHoldEnd is
        // called. Whatever is neither carrier nor player is treated as a building.
        if (GetIsBeHoldCarrier())
            CarrierManager.Instance.send_carrier_get_out_c2s();
        else if (GetIsBeHoldByPlayer())
            RoleInteractiveManager.Instance.send_role_interactive_put_down_c2s();
        else
            BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PLAYER);
    }
}
