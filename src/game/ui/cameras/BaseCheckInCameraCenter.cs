/// <summary>Hides its targets while one of its children is in the middle of the view of a zoomed-in world camera.</summary>
public class BaseCheckInCameraCenter : OskBehaviour
{
    /// <summary>
    /// A field of view of 50 or more counts as not zoomed in, and the targets then stay shown
    /// wherever the camera looks.
    /// </summary>
    private const float ZoomedInBelow = 50;

    private static readonly Rect Middle = new(0.25f, 0.25f, 0.5f, 0.5f);

    private List<MeshRenderer> m_meshrenders = [];
    private SceneObject[]? m_checkforms;

    public void SetTargetGo(IEnumerable<SceneObject> targetGos)
    {
        // The children are collected on the first call only, so those added later are not checked.
        // This also fills the array before any renderer is stored, which GetIsInView relies on.
        m_checkforms ??= [.. Node.Children];
        m_meshrenders = [.. targetGos.SelectMany(target => target.GetAllBelow<MeshRenderer>())];
    }

    protected override void OnUpdate()
    {
        // Before SetTargetGo has supplied renderers there may be no check points either, so the
        // view must not be tested yet.
        if (m_meshrenders.Count == 0)
            return;

        var shown = !GetIsInView();
        // Written on each update, so a renderer switched on or off elsewhere is overruled here.
        foreach (var renderer in m_meshrenders)
            renderer.Enabled = shown;
    }

    private bool GetIsInView()
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        if (camera == null || camera.FieldOfView >= ZoomedInBelow)
            return false;

        foreach (var point in m_checkforms!)
        {
            if (Middle.Contains(camera.WorldToViewport(point.Position).AsVector2()))
                return true;
        }

        return false;
    }
}
