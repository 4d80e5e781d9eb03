/*
 * Turns the bearing from the settled position to that of initCameraPos and places the camera along
 * it, facing LookAtPoint.
 */
namespace Module;

/// <summary>Swings the camera round its look-at point to a given position.</summary>
public class CameraReturnEffect(CameraData initCameraPos, float duration) : BaseCameraEffect(EffectType.RETURN_BACK)
{
    private readonly float m_duration = duration;
    private readonly Quaternion initQuat = BearingFrom(Settled.m_kCameraPos);
    private readonly Quaternion endQuat = BearingFrom(initCameraPos.m_kCameraPos);
    /// <summary>
    /// Measured from the end position and used from the first tick, so the swing runs on the end
    /// radius throughout.
    /// </summary>
    private readonly float m_distance = Vector3.Distance(LookAtPoint, initCameraPos.m_kCameraPos);
    private float m_time;

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_time += Seconds(deltaTime);
        // A duration of 0 goes straight to the end, without the easing.
        var fraction = m_duration == 0 ? 1 : EaseFuntion.QuadEaseOut(m_time, 0, 1, m_duration);
        var direction = Quaternion.LerpClamped(initQuat, endQuat, fraction) * Vector3.Forward;
        cameraData.LookFrom(LookAtPoint - direction * m_distance, LookAtPoint);
        return m_time >= m_duration;
    }
}
