/// <summary>Sits on the camera that draws first, and keeps the overlay cameras stacked on it by their layers.</summary>
public class QeCameraBase : OskBehaviour
{
    private readonly List<QeCameraOverlay> m_cameras = [];

    public static QeCameraBase? Instace { get; private set; }

    public Camera BaseCamera { get; private set; }

    /// <summary>
    /// A plain count with no floor at zero: each AddNeedOpaqueNum needs its own
    /// RemoveNeedOpaqueNum.
    /// </summary>
    public int m_needopaqueNum { get; private set; }

    public void AddNeedOpaqueNum() => m_needopaqueNum++;

    public void RemoveNeedOpaqueNum() => m_needopaqueNum--;

    public void OnNeedOpaqueNumChange() { }

    public void addCamera(QeCameraOverlay camera)
    {
        m_cameras.Add(camera);
        // Sorting uses QeCameraOverlay.CompareTo, so lower layers come first. List.Sort is not
        // stable, so overlays that share a layer have no guaranteed order between them.
        m_cameras.Sort();
        updateCameras();
    }

    public void removeCamera(QeCameraOverlay camera)
    {
        m_cameras.Remove(camera);
        updateCameras();
    }

    /// <summary>
    /// Builds a new list each time, so a change to m_cameras has to be followed by this call.
    /// </summary>
    public void updateCameras() => BaseCamera.Overlays = m_cameras.ConvertAll(overlay => overlay.MyCamera);

    protected override void _Awake()
    {
        BaseCamera = Node.Get<Camera>()!;
        BaseCamera.Enabled = true;
        // Overlays look this up in their _Start and stay unregistered if it is still null.
        Instace = this;
    }
}
