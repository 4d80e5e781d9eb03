/*
 * Copies position, angles and field of view from another camera at each update, once
 * SetTargetCamera has supplied that camera and found one on this node.
 */
namespace Module;

/// <summary>Makes its camera see what another one sees.</summary>
public class CameraFollowCamera : BaseBehaviour
{
    private Camera? m_selfcamera;
    private Camera? m_tagCamera;

    public void SetTargetCamera(Camera? camera)
    {
        m_tagCamera = camera;
        if (m_selfcamera == null)
            m_selfcamera = Node.Get<Camera>();
    }

    public void SettargetTexture(RenderTexture? targetTexture)
    {
        // Has no effect before SetTargetCamera, which is what fills m_selfcamera.
        if (m_selfcamera != null)
            m_selfcamera.Target = targetTexture;
    }

    protected override void OnUpdate()
    {
        if (m_tagCamera != null && m_selfcamera != null)
            (Node.Position, Node.Euler, m_selfcamera.FieldOfView) = (m_tagCamera.Node.Position, m_tagCamera.Node.Euler, m_tagCamera.FieldOfView);
    }
}
