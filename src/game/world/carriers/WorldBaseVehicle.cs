using static AttrKeyDefine;

namespace World;

/// <summary>A carrier on wheels: simulated where its owner or driver plays, and placed by snapshots everywhere else.</summary>
public class WorldBaseVehicle(BaseData data, int carriertype) : WorldBaseCarrier(data, carriertype)
{
    private const float SteeringDeadZone = 0.2f;

    /// <summary>How high a kerb its wheels drive up onto, in metres.</summary>
    private const float Kerb = 0.3f;

    /// <summary>None until the model stands, and for a model that cannot drive.</summary>
    private Car? m_vehicleController;

    /// <summary>The solid shapes of its own body, without its riders', once the model stands.</summary>
    private List<Collider> m_body = [];

    public override void onCreateFinish()
    {
        base.onCreateFinish();
        foreach (var wheel in (m_vehicleController != null ? m_vehicleController.Wheels ?? [] : []))
            UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.CAR_WHEEL), wheel.Visual, true);
        SetRotation(new(p_Data.GetScaled(ATTR_ROT_X), p_Data.GetScaled(ATTR_ROT_Y), p_Data.GetScaled(ATTR_ROT_Z)));
        var seats = m_carrierInteractive != null ? m_carrierInteractive.interactivePoses ?? [] : [];
        m_body = Root == null ? [] : [.. Root.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger
            && !seats.Any(seat => seat.roleRootNode != null && collider.Node.IsWithin(seat.roleRootNode)))];
        if (GetIsSynControlCarrier())
            SetDownClear();
    }

    /// <summary>
    /// A kart driven out of the bag comes where its driver stood, and may stand with its nose in a wall, a counter or
    /// somebody; it is set down on the nearest open ground beside him, facing the way he faced if it can, else turned,
    /// with room ahead to drive off.
    /// </summary>
    private void SetDownClear()
    {
        if (Root == null)
            return;

        var (at, facing) = (Root.Position, Root.Euler.Y);
        var own = Root.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger).ToList();
        if (own.Count == 0)
            return;

        // The body's reach ahead, behind and to the sides, measured along its own axes.
        var (forward, right) = (GetForward().WithY(0f).Normalized, GetRight().WithY(0f).Normalized);
        float ahead = 0f, behind = 0f, side = 0f, low = float.MaxValue, high = float.MinValue;
        foreach (var bounds in own.Select(collider => collider.Bounds))
        {
            foreach (var corner in Corners(bounds))
            {
                var offset = corner - at;
                (ahead, behind) = (MathF.Max(ahead, Vector3.Dot(offset, forward)), MathF.Max(behind, -Vector3.Dot(offset, forward)));
                side = MathF.Max(side, MathF.Abs(Vector3.Dot(offset, right)));
                (low, high) = (MathF.Min(low, offset.Y), MathF.Max(high, offset.Y));
            }
        }

        var radius = MathF.Max(side, 0.3f);
        var lift = MathF.Max(low, 0f) + radius + 0.15f;
        var driver = WorldObjectManager.Instance.MainPlayer;
        bool IsDriver(Collider collider) => driver != null && StandingRoom.IsPartOf(collider.Node, driver);
        bool Clear(Vector3 spot, float heading)
        {
            // A car's body is its own box, turned as it would stand; the bounds of its shapes, taken along the world's axes,
            // grow far past its sides when it stands aslant, and rounds along its middle fall short of its corners.
            if (m_vehicleController != null)
                return m_vehicleController.FitsAt(spot, heading, IsDriver);

            var way = Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward;
            var (front, back) = (spot + way * MathF.Max(ahead - radius, 0f), spot - way * MathF.Max(behind - radius, 0f));
            var upper = MathF.Max(high - radius, lift);
            return Collisions.Overlapping(front.WithY(spot.Y + lift), back.WithY(spot.Y + lift), radius, triggers: false)
                .Concat(Collisions.Overlapping(front.WithY(spot.Y + upper), back.WithY(spot.Y + upper), radius, triggers: false))
                .All(collider => collider.Node.IsWithin(Root) || IsDriver(collider));
        }

        // Room to drive off: the body fits a few lengths on as well, on ground that goes on.
        bool RoomAhead(Vector3 spot, float heading)
        {
            var way = Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward;
            foreach (var on in (ReadOnlySpan<float>)[1f, 2f, 3f])
            {
                var further = spot + way * on;
                if (!Ground(ref further, spot.Y + Kerb * on) || !Clear(further, heading))
                    return false;
            }
            return true;
        }

        // It comes out only on ground no more than a kerb above where its driver stands, never on top of what stands beside him,
        // as the seat of a bench or a flower bed's rim.
        var under = at;
        var level = Ground(ref under, at.Y + Kerb) ? under.Y : at.Y;

        // Where no spot leaves room to drive off, as in a narrow gap behind a machine, it comes out at the nearest where it
        // stands clear all the same, rather than in what it came out against.
        if (!SetDownAt(needsRoom: true))
            SetDownAt(needsRoom: false);

        bool SetDownAt(bool needsRoom)
        {
            foreach (var distance in (ReadOnlySpan<float>)[0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f])
            {
                foreach (var turn in (ReadOnlySpan<float>)[0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f])
                {
                    var heading = facing + turn;
                    foreach (var bearing in (ReadOnlySpan<float>)[90f, -90f, 180f, 0f, 135f, -135f, 45f, -45f])
                    {
                        var spot = at + Quaternion.FromEuler(0f, facing + bearing, 0f) * Vector3.Forward * distance;
                        if (!Ground(ref spot, level + Kerb) || !Clear(spot, heading) || (needsRoom && !RoomAhead(spot, heading)))
                            continue;
                        if (distance > 0f || turn != 0f)
                        {
                            // Where it was set down is told at once, as the others still have it where its driver stood.
                            SetPositionAndRotation(spot, new Vector3(0f, heading, 0f));
                            OnSynStatuChange(true, true);
                            RecordLastSynPos();
                        }

                        return true;
                    }
                    if (distance == 0f)
                        break;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Whether something small that stands at a point, as upright as two rounds high, would stand in the body, as a cat that was
    /// beside its owner where the kart came out of the bag: the body that rides up over the wheels counts at its own height.
    /// </summary>
    public bool GetIsInBody(Vector3 feet, float round)
    {
        var middle = feet + Vector3.Up * round;
        foreach (var collider in m_body)
        {
            if (!collider.IsLive)
                continue;

            var level = middle with { Y = Math.Clamp(collider.ClosestPoint(middle).Y, feet.Y, feet.Y + round * 2) };
            if (Vector3.DistanceSquared(collider.ClosestPoint(level), level) < round * round)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Finds the ground under a spot, no more than a step above or below it; what is met first higher than a height, as the top
    /// of a bench, is no ground to stand on.
    /// </summary>
    private bool Ground(ref Vector3 spot, float highest)
    {
        var from = spot + Vector3.Up * 0.8f;
        var hits = Collisions.CastRayAll(new Ray(from, -Vector3.Up), 1.6f, triggers: false);
        foreach (var hit in hits)
        {
            if (Root != null && hit.Collider.Node.IsWithin(Root))
                continue;
            spot = spot.WithY(hit.Point.Y);
            return hit.Normal.Y > 0.8f && hit.Point.Y <= highest;
        }
        return false;
    }

    private static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        for (var n = 0; n < 8; n++)
            yield return new(n % 2 == 0 ? bounds.Min.X : bounds.Max.X, n / 2 % 2 == 0 ? bounds.Min.Y : bounds.Max.Y, n / 4 == 0 ? bounds.Min.Z : bounds.Max.Z);
    }

    public override void onLeaveWorld()
    {
        // The model goes back to the cache, and must not drive on there or for its next user.
        if (m_vehicleController is { } car)
        {
            car.Stepped -= OnMoveUpdate;
            (car.Steering, car.Throttle, car.IsSimulated) = (0f, 0f, false);
        }

        (m_vehicleController, m_body) = (null, []);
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

        // Still in the middle, so that driving straight is easy, and past it as far over as the stick is pushed.
        var turn = MathF.Max(MathF.Abs(stick.X) - SteeringDeadZone, 0f) / (1f - SteeringDeadZone);
        SetControls(MathF.CopySign(turn, stick.X), stick.Y);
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
