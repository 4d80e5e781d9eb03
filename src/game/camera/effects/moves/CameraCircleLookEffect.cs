/*
 * Keeps the camera aimed at LookAtPoint, at a distance taken once from the settled view.
 * addCircleAngle leaves angles for the next Update, which turns m_startQuat by them and limits the
 * pitch. The new place then becomes the bearing for the next turn through resetCircle, which also
 * clears the angles.
 */
namespace Module;

/// <summary>Orbits the look-at point by the angles that it is given.</summary>
public class CameraCircleLookEffect(float minZAngle, float maxZAngle, bool useCollider)
    : BaseCameraEffect(EffectType.CIRCLE_ROUND, writesBack: true)
{
    /// <summary>
    /// Limits the pitch about X, whatever the Z in the name.
    /// </summary>
    private readonly float m_minAngleZ = minZAngle;
    private readonly float m_maxAngleZ = maxZAngle;
    private readonly bool m_useCollider = useCollider;
    private readonly float m_distance = Vector3.Distance(Settled.m_kCameraPos, LookAtPoint);
    private Quaternion m_startQuat = BearingFrom(Settled.m_kCameraPos);
    private Vector2 m_addAngle;

    /// <summary>Pitch and yaw for the next tick, in place of any that are still waiting.</summary>
    public void addCircleAngle(float x, float y) => m_addAngle = new Vector2(x, y);

    public void resetCircle(Vector3 curPos) => (m_startQuat, m_addAngle) = (BearingFrom(curPos), Vector2.Zero);

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        var angles = m_startQuat.Euler;
        // Wrapped before the clamp, since a pitch of -10 given as 350 would otherwise land on the
        // upper limit.
        var pitch = Maths.Clamp(MathUtil.WrapAngle(angles.X) + m_addAngle.X, m_minAngleZ, m_maxAngleZ);
        var away = Quaternion.FromEuler(pitch, angles.Y + m_addAngle.Y, 0) * Vector3.Back;
        var arm = new Ray(LookAtPoint, away);
        // The ray runs from the look-at point outwards, so a wall nearer than m_distance pulls the
        // camera in to it.
        var radius = m_useCollider && Collisions.CastRay(arm, out var hit, m_distance, 1 << Layers.Default) ? hit.Distance : m_distance;
        cameraData.LookFrom(arm.At(radius), LookAtPoint);
        if (m_addAngle != Vector2.Zero)
            resetCircle(cameraData.m_kCameraPos);
        return false;
    }
}
