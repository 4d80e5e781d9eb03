namespace Module;

/// <summary>Holds the camera at a given offset from a target.</summary>
public class CameraFixFollowEffect(SceneObject target, Vector3 targetDir) : BaseCameraEffect(EffectType.FOLLOW_FIX, writesBack: true)
{
    public SceneObject m_followTarget = target;
    public Vector3 m_targetDirect = targetDir;

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        cameraData.m_kCameraPos = m_followTarget.Position + m_targetDirect;
        return false;
    }
}
