using static AttrKeyDefine;

namespace World;

/// <summary>A carrier on wheels: simulated where its owner or driver plays, and placed by snapshots everywhere else.</summary>
public class WorldBaseVehicle(BaseData data, int carriertype) : WorldBaseCarrier(data, carriertype)
{
    private const float SteeringDeadZone = 0.2f;

    /// <summary>None until the model stands, and for a model that cannot drive.</summary>
    private Car? m_vehicleController;

    public override void onCreateFinish()
    {
        base.onCreateFinish();
        foreach (var wheel in (m_vehicleController != null ? m_vehicleController.Wheels ?? [] : []))
            UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.CAR_WHEEL), wheel.Visual, true);
        SetRotation(new(p_Data.GetScaled(ATTR_ROT_X), p_Data.GetScaled(ATTR_ROT_Y), p_Data.GetScaled(ATTR_ROT_Z)));
    }

    public override void onLeaveWorld()
    {
        // The model goes back to the cache, and must not drive on there or for its next user.
        if (m_vehicleController is { } car)
        {
            car.Stepped -= OnMoveUpdate;
            (car.Steering, car.Throttle, car.IsSimulated) = (0f, 0f, false);
        }

        m_vehicleController = null;
        base.onLeaveWorld();
    }

    public override void InitMoveAgent()
    {
        base.InitMoveAgent();
        m_vehicleController = p_Model.p_HeroObject != null ? p_Model.p_HeroObject.Get<Car>() : null;
        if (m_vehicleController != null)
        {
            m_vehicleController.Drive(Root!);
            m_vehicleController.Stepped += OnMoveUpdate;
        }
        UpdateMoveControllerState();
    }

    public override void OnControllerBySelfChange() => UpdateMoveControllerState();

    public void UpdateMoveControllerState()
    {
        if (m_vehicleController == null)
            return;

        if (!GetIsControledBySelfCarrier())
            ProcStopDirAndDistanceMove();
        m_vehicleController.IsSimulated = GetIsSynControlCarrier();
    }

    public override void MoveWithInput(Vector2 direction, float distance)
    {
        base.MoveWithInput(direction, distance);
        var stick = Vector2.Clamp(direction * distance, -Vector2.One, Vector2.One);

        // Gentle near the middle, so that driving straight is easy.
        var turn = MathF.Max(MathF.Abs(stick.X) - SteeringDeadZone, 0f) / (1f - SteeringDeadZone);
        SetControls(MathF.CopySign(turn * turn, stick.X), stick.Y);
    }

    public override void ProcStopDirAndDistanceMove()
    {
        SetControls(0f, 0f);
        base.ProcStopDirAndDistanceMove();
    }

    public override bool GetIsDrive() => GetIsSynControlCarrier() && !UtilsGame.floatZero(GetSynThrottleInput());

    public void OnMoveUpdate() => DoPosSyn();

    public override float GetSynSpeeed() => m_vehicleController != null ? m_vehicleController.Speed : 0f;

    public override float GetSynSteerAngle() => m_vehicleController != null ? m_vehicleController.SteerAngle : 0f;

    public override float GetSynThrottleInput() => m_vehicleController != null ? m_vehicleController.Throttle : 0f;

    public override void DoSynStatu(WorldObjectSynStatu synstatu)
    {
        if (!GetIsInSelfControl())
            return;

        SetPositionAndRotation(synstatu.Position, synstatu.Angles);
        if (m_vehicleController is { IsSimulated: false } car)
            car.ShowWheels(synstatu.p_speed, synstatu.p_steerAngle);
        DoSynDriveState(!UtilsGame.floatZero(synstatu.p_throttleInput));
    }

    private void SetControls(float steering, float throttle)
    {
        if (m_vehicleController != null)
        {
            m_vehicleController.Steering = steering;
            m_vehicleController.Throttle = throttle;
        }
        UpdateDriveState();
    }
}
