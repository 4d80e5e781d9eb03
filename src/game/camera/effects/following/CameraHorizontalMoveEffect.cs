/*
 * Adds the Sideways part of the gap between the camera and its offset from the target, worked out
 * anew each tick, and does not end by itself.
 */
namespace Module;

/// <summary>Slides the camera left and right with a target.</summary>
public class CameraHorizontalMoveEffect(SceneObject target, Vector3 targetDir)
    : BaseCameraEffect(EffectType.HORIZONTAL_MOVE, writesBack: true)
{
    public SceneObject m_followTarget = target;
    public Vector3 m_targetDirect = targetDir;

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        cameraData.m_kCameraPos += Sideways(m_followTarget.Position + m_targetDirect - cameraData.m_kCameraPos);
        return false;
    }
}
