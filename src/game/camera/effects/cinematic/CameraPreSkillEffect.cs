/*
 * Eases from the settled view towards a focus view worked out once by setCurMove, which has to run
 * before Update. Both views share one position. Update blends field of view and angles, and leaves
 * the position in cameraData untouched.
 */
namespace Module;

/// <summary>Zooms in and turns a little towards a point, then lets go.</summary>
public class CameraPreSkillEffect() : BaseCameraEffect(EffectType.PRESKILL_CONTROLL)
{
    public const float FOCUSE_RATE = 0.9f;
    public const float ROTATION_RATE = 0.3f;
    public const float PULL_IN_TIME = 0.7f;

    private float m_time;
    private CameraData m_intData;
    private CameraData m_focuseData;

    public void setCurMove(Vector3 target)
    {
        m_intData = Settled;
        m_focuseData = Settled.Copy();
        m_focuseData.m_fFieldOfView *= FOCUSE_RATE;
        m_focuseData.LookFrom(m_intData.m_kCameraPos, target);
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_time += Seconds(deltaTime);
        var fraction = EaseFuntion.QuadEaseOut(m_time, 0, 1, PULL_IN_TIME);
        cameraData.m_fFieldOfView = Maths.Lerp(m_intData.m_fFieldOfView, m_focuseData.m_fFieldOfView, fraction);
        // Ends at 0.3 of the turn: a point 20 degrees aside turns the camera by 6, while a field
        // of view of 60 goes all the way to 54.
        cameraData.m_kCameraRot = CameraData.BlendAngles(m_intData.m_kCameraRot, m_focuseData.m_kCameraRot, fraction * ROTATION_RATE);
        return m_time > PULL_IN_TIME;
    }
}
