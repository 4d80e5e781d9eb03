/*
 * Keeps three views: the one found at scene load, the settled one, and the scratch one that the
 * tick works on. InitCameraAfterSceneLoad fills all three from the world camera and has to run
 * before the others mean anything. Direct setters change the settled view along with the camera,
 * so the next tick starts from the new place.
 */
namespace Module;

// The settled view, and what the camera looks at.
public partial class CameraManager
{
    private const float LookAtHeight = 1.4f;

    private readonly CameraData m_updateData = new();
    private readonly CameraData m_mainData = new();
    private readonly CameraData m_initData = new();
    private SceneObject? m_cameraLookAtForm;
    private float m_cameraLookAtOffsetY;
    /// <summary>
    /// The fixed point used while no object is set; a follow move shifts it, and setMoveReturn
    /// measures that shift.
    /// </summary>
    private Vector3 m_cameraLookAt;

    public void InitCameraAfterSceneLoad()
    {
        m_cameraLookAtForm = null;
        m_mainMove = null;
        // Adjusted before the view is taken, so the initial and settled views hold the adjusted
        // field of view.
        AdjustHorzontalFov(m_worldCamera);
        m_initData.TakeFrom(m_worldCamera);
        m_mainData.setData(m_initData);
        m_updateData.setData(m_initData);
        useDataToCamera(m_mainData);
        setAntiAliase(true);
        updatePerformence();
        m_cameraLookAt = Map != null ? Map.FocusPoint : Vector3.Zero;
    }

    /// <summary>
    /// Also unregisters the tick, so startEffects is needed again before moves run.
    /// </summary>
    public void onSceneLeave() => clearAllAction();

    /// <summary>The settled view itself, to which the camera returns after a move that does not write back.</summary>
    public CameraData getCurCameraData() => m_mainData;

    public CameraData getUpdateCameraData() => m_updateData;

    public float getOriFOV() => m_initData.m_fFieldOfView;

    public void useDataToCamera(CameraData data)
    {
        (m_worldCamera.FieldOfView, m_worldCamera.Near, m_worldCamera.Far) = (data.m_fFieldOfView, data.m_fNearClipPlane, data.m_fFarClipPlane);
        (m_worldCamera.Node.Position, m_worldCamera.Node.Euler) = (data.m_kCameraPos, data.m_kCameraRot);
    }

    public void Reset()
    {
        useDataToCamera(m_mainData);
        OnCameraChange();
    }

    /// <summary>
    /// Leaves the settled view untouched, so the next tick with something to run, or a Reset,
    /// leaves the initial view again.
    /// </summary>
    public void ResetToInit() => useDataToCamera(m_initData);

    public void OnCameraChange()
    {
        UICenterManager.Instance.OnCameraChange();
        HeadManager.Instance.update();
    }

    public void setConstentCameraPos(Vector3 position, Vector3 eulerAngles, float filedOfView = float.NaN)
    {
        // A NaN field of view is skipped both here and on the camera below, so the two keep their
        // values.
        m_mainData.setData(position, eulerAngles, filedOfView);
        (m_worldCamera.Node.Position, m_worldCamera.Node.Euler) = (position, eulerAngles);
        if (!float.IsNaN(filedOfView))
            m_worldCamera.FieldOfView = filedOfView;
    }

    /// <summary>The field of view goes only into the settled view, not onto the camera.</summary>
    public void setConstentCameraPos(Vector3 position, SceneObject target, float filedOfView = float.NaN)
    {
        m_worldCamera.Node.Position = position;
        // Needs the new position in place first, since the rotation read back below depends on it.
        m_worldCamera.Node.LookAt(target.Position);
        m_mainData.setData(position, m_worldCamera.Node.Euler, filedOfView);
    }

    /// <summary>
    /// An object is followed live at 1.4 above its position; without one the stored point is
    /// returned.
    /// </summary>
    public Vector3 getCameraLookAt() =>
        m_cameraLookAtForm != null ? m_cameraLookAtForm.Position + Vector3.Up * m_cameraLookAtOffsetY : m_cameraLookAt;

    /// <summary>Always looks at head height, whatever <paramref name="height"/> says.</summary>
    public void setCameraLookAt(SceneObject? lookAt, float height) => (m_cameraLookAtForm, m_cameraLookAtOffsetY) = (lookAt, LookAtHeight);
}
