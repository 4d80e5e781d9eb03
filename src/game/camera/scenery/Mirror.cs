/// <summary>A mirror that faces along its node's forward axis, and shows what a second camera sees from behind the glass.</summary>
[NoPatchSlots]
public class Mirror : Component
{
    private const float NearMargin = 1;
    private const float LeastNear = 0.3f;
    private const float FarAway = 1000;

    /// <summary>An axis that leans less than this towards the glass meets it too far off to be of use.</summary>
    private const float Parallel = 1e-4f;

    private static readonly ShaderKey PictureKey = "_Rt";

    public Camera mirrorCam;

    private Vector3 normalDirection;
    private Material? mirrorMat;
    private RenderTexture? rt;

    public static Vector3 GetIntersectWithLineAndPlane(Vector3 point, Vector3 direct, Vector3 planeNormal, Vector3 planePoint) =>
        point + direct.Normalized * (Vector3.Dot(planePoint - point, planeNormal) / Vector3.Dot(direct, planeNormal));

    public void SetGlassCamTransform()
    {
        if (rt == null || Camera.Main == null || Camera.Main.Node is not { } viewer)
            return;

        var oppPoint = OnGlass(viewer.Position, -normalDirection);
        var behind = 2 * oppPoint - viewer.Position;
        mirrorCam.Node.Position = behind;
        mirrorCam.Node.Rotation = Quaternion.Look(LookDirection(viewer, behind), Vector3.Reflect(viewer.Up, normalDirection));
        mirrorCam.Near = Math.Max(Vector3.Distance(oppPoint, viewer.Position) - NearMargin, LeastNear);
        mirrorCam.Render();
        if (mirrorMat != null)
            mirrorMat.Set(PictureKey, rt);
    }

    protected override void OnStarted()
    {
        var renderer = Node.Get<Renderer>();
        mirrorMat = renderer != null ? renderer.Material : null;
        mirrorCam.Target = rt = new RenderTexture(Camera.Main != null ? Camera.Main.PixelWidth : Screen.Width, Camera.Main != null ? Camera.Main.PixelHeight : Screen.Height);
        normalDirection = Node.Forward;
        SetGlassCamTransform();
    }

    // The camera rig moves after the late updates, so any earlier the picture would trail by a frame.
    protected override void OnEnabled() => Drawing.CameraStarting += OnCameraStarting;

    protected override void OnDisabled() => Drawing.CameraStarting -= OnCameraStarting;

    protected override void OnDestroyed()
    {
        if (rt != null)
            rt.Destroy();
    }

    private void OnCameraStarting(Camera camera)
    {
        if (camera == Camera.Main && camera != mirrorCam)
            SetGlassCamTransform();
    }

    private Vector3 OnGlass(Vector3 point, Vector3 direction) =>
        GetIntersectWithLineAndPlane(point, direction, normalDirection, Node.Position);

    private Vector3 LookDirection(SceneObject viewer, Vector3 behind) => Vector3.Dot(viewer.Forward, normalDirection) switch
    {
        < -Parallel => OnGlass(viewer.Position, viewer.Forward) - behind,
        > Parallel => (behind - OnGlass(viewer.Position, viewer.Forward)) * FarAway - behind,
        _ => Vector3.Reflect(viewer.Forward, normalDirection),
    };
}
