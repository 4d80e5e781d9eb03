/*
 * Copies a node's position and angles to the camera while a controller plays one named action. It
 * starts no action itself: Update asks IsStillActing and ends the effect once the action has
 * changed or run out. A camera below the node is switched off and serves for its field of view.
 */
namespace Module;

/// <summary>Lets a bone of a creature carry the camera for the length of one action.</summary>
public class CameraCreatureAnimEffect : BaseCameraEffect
{
    private readonly string m_actionName;
    private readonly ActionController? m_animController;
    private readonly SceneObject m_cameraController;
    private readonly Camera? m_tagCamera;
    private readonly float m_fov;

    public CameraCreatureAnimEffect(SceneObject cameraController, ActionController? controller, string clip, float fov, bool needback)
        : base(EffectType.CREATURE_CONTROLL, writesBack: !needback)
    {
        (m_cameraController, m_animController, m_actionName, m_fov) = (cameraController, controller, clip, fov);
        m_tagCamera = cameraController.GetBelow<Camera>();
        if (m_tagCamera != null)
            m_tagCamera.Enabled = false;
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        if (m_animController == null || !IsStillActing(m_animController))
            return true;

        // A camera below the node decides first, then an m_fov other than 0; with neither, NaN is
        // passed on.
        var fov = m_tagCamera != null ? m_tagCamera.FieldOfView : m_fov != 0 ? m_fov : float.NaN;
        cameraData.setData(m_cameraController.Position, m_cameraController.Euler, fov);
        return false;
    }

    private bool IsStillActing(ActionController actions)
    {
        if (actions.getCurSetAction() != m_actionName)
            return false;
        if (actions.getActionTime() is >= 0 and < 1)
            return true;

        // The time can still be that of the action before, until the animator has run once.
        actions.forceUpdate();
        // The name is checked again as well, because the forced update can change the current
        // action.
        return actions.getCurSetAction() == m_actionName && actions.getActionTime() is >= 0 and < 1;
    }
}
