/*
 * Hands out the world and UI cameras and controls what they draw. The start method finds the UI
 * camera and passes the main camera to setWorldCamera, which stores the layer mask that the world
 * camera has while visible. Hiding the world sets the live mask to zero and showing it copies the
 * stored one back, so mask changes go through the stored value. Model cameras are registered with
 * their depth, lowered beneath the UI and later put back. Other methods adapt fields of view to
 * narrow screens.
 */
namespace Module;

/// <summary>Owns the world camera and the UI camera, and everything that moves the world camera by code.</summary>
public partial class CameraManager : BaseManager<CameraManager>
{
    public static bool m_bAdjust = true;

    private const float ReferenceAspect = UIScreen.SCREEN_MANUAL_WIDTH / UIScreen.SCREEN_MANUAL_HEIGHT;

    private readonly List<TempCamera> m_modelCameras = [];
    private float m_fAdjustHFovRate = 1;
    private Camera m_UIrootCamera;
    private Camera m_worldCamera;
    /// <summary>
    /// The mask for a visible world. The live mask is 0 while the world is hidden, so it cannot
    /// serve as the record.
    /// </summary>
    private int m_worldCameraCullMask;

    private readonly record struct TempCamera(float depth, Camera camera);

    private static MapTemplate? Map => SceneManager.Instance.m_mapDetail is var map && map != null ? map : null;

    public void start()
    {
        m_UIrootCamera = SceneObject.FindInScene("UIRoot")!.Child<Camera>("Camera");
        setWorldCamera(Camera.Main!, cullingUI: true);
    }

    public void setWorldCamera(Camera camera, bool cullingUI)
    {
        m_worldCamera = camera;
        var mask = Culling(camera.LayerMask, cullingUI, LayerDefine.UI);
        m_worldCameraCullMask = camera.LayerMask = Culling(mask, true, LayerDefine.IGNOR_IN_MAINCAMERA);
    }

    public Camera GetWorldCamera() => m_worldCamera;

    public Camera GetCharacterCamera() => m_worldCamera;

    public Camera GetUIRootCamera() => m_UIrootCamera;

    public Vector3 GetCameraRightDir() => m_worldCamera != null ? m_worldCamera.Node.Right : Vector3.Zero;

    public void SetUIRootCameraVisible(bool visible) => m_UIrootCamera.Enabled = visible;

    public bool GetWorldCameraIsShow() => m_worldCamera != null && m_worldCamera.LayerMask != 0;

    /// <summary>Spares drawing the world while a window covers it.</summary>
    public void setWorldCameraShow(bool show)
    {
        if (m_worldCamera == null || show == GetWorldCameraIsShow())
            return;

        m_worldCamera.LayerMask = show ? m_worldCameraCullMask : 0;
        m_worldCamera.PostProcessing = show;

        // The base camera wipes the screen. The UI camera must not: a dress-up stage draws just before it.
        if (QeCameraBase.Instace != null)
            QeCameraBase.Instace.BaseCamera.Clear = show ? ClearMode.Sky : ClearMode.Color;
    }

    public void setUICameraClearType(bool isColor)
    {
        if (m_UIrootCamera == null)
            return;

        m_UIrootCamera.Clear = isColor ? ClearMode.Color : ClearMode.Depth;
        if (isColor)
            m_UIrootCamera.Background = Color.Black;
    }

    public void setUICameraIsPostProgress(bool iPostProgress) => m_UIrootCamera.PostProcessing = iPostProgress;

    /// <summary>
    /// Edits the stored mask. A hidden camera gets it only from setWorldCameraShow, as writing it
    /// at once would reveal the world.
    /// </summary>
    public void SetWorldCameraCullOthers(bool iscullother, bool iscullselfpet, bool iscullself)
    {
        var mask = Culling(m_worldCameraCullMask, iscullother, LayerDefine.OTHER_CHARACTOR, LayerDefine.OTHER_PET);
        mask = Culling(mask, iscullselfpet, LayerDefine.MAIN_PET);
        m_worldCameraCullMask = Culling(mask, iscullself, LayerDefine.CHARACTER);
        if (GetWorldCameraIsShow())
            m_worldCamera.LayerMask = m_worldCameraCullMask;
    }

    /// <summary>
    /// Notes the depth at this moment, so register a camera before setTmpCameraBelowUI lowers it.
    /// </summary>
    public void setTmpCamera(Camera camera) => m_modelCameras.Add(new TempCamera(camera.Depth, camera));

    /// <summary>
    /// Leaves the depths as they are; call resumeCameraBelowUI first to restore them.
    /// </summary>
    public void removeTmpCameras() => m_modelCameras.Clear();

    public void setTmpCameraBelowUI() => m_modelCameras.ForEach(temp => temp.camera.Depth = m_UIrootCamera.Depth - 1);

    public void resumeCameraBelowUI() => m_modelCameras.ForEach(temp => temp.camera.Depth = temp.depth);

    /// <summary>How much taller the view must be for a narrow screen to show the usual width.</summary>
    public float GetAdjustHFovRate()
    {
        var aspect = Screen.Width / (float)Screen.Height;
        // Were the reference 1.8 and the screen 1.5, the rate would be 1.2.
        if (m_bAdjust && aspect < ReferenceAspect)
            m_fAdjustHFovRate = ReferenceAspect / aspect;
        return m_fAdjustHFovRate;
    }

    /// <summary>
    /// Multiplies in place, so a second call on the same camera widens it again.
    /// </summary>
    public void AdjustHorzontalFov(Camera? _kCamera)
    {
        if (_kCamera == null)
            LoggerHelper.Error("_kCamera == null");
        else
            _kCamera.FieldOfView *= GetAdjustHFovRate();
    }

    /// <summary>
    /// Only the limits follow the screen's shape: at a rate of 1.2, limits of 40 and 60 become 48
    /// and 72.
    /// </summary>
    public float CacleScaleFov(float _fFov, float _fMin, float _fMax) =>
        Maths.Clamp(m_mainData.m_fFieldOfView * _fFov, GetAdjustHFovRate() * _fMin, GetAdjustHFovRate() * _fMax);

    /// <summary>
    /// A false flag does not leave the mask alone: it switches the layers on.
    /// </summary>
    private static int Culling(int mask, bool cull, params ReadOnlySpan<string> layers) =>
        cull ? mask & ~Layers.Mask(layers) : mask | Layers.Mask(layers);
}
