/// <summary>Makes its node's camera record how far from the light everything is, for shaders to find shadows by.</summary>
public abstract class DepthCaptureLight : OskBehaviour
{
    protected const string ReflectionName = "_ShadowReflectMat", HeightName = "_ShadowReflectDis";
    protected const string ProjectionName = "_LightProjection", PositionName = "_LightPos", MapName = "_ShadowDepthMap";

    private const string CaptureShader = "Osk/Camera/DepthCapture";
    private const int MapSize = 1024;

    protected Camera m_lightCamra;
    protected RenderTexture? m_depthShadowMap;
    protected Shader? m_depthCaptureShader;
    protected bool m_isInit;
    protected float m_reflectposy;

    /// <summary>
    /// The plane's last number is the negated height, since its points satisfy normal · p + D = 0.
    /// For a floor at 2, a point at height 5 lands at -1.
    /// </summary>
    protected Matrix4x4 Reflection => Matrix4x4.CreateReflection(new Plane(Vector3.Up, -m_reflectposy));
    protected Matrix4x4 LightProjection => m_lightCamra.View * m_lightCamra.Projection;
    protected Vector4 LightPosition => new(Node.Position, 0);

    /// <summary>Hands out the light's values afresh, for a floor at this height.</summary>
    public void UpdateReflectPos(float reflectposy)
    {
        // Stored before Publish, which reads the height both directly and through Reflection;
        // OnFocusChanged uses it again later.
        m_reflectposy = reflectposy;
        _init();
        Publish();
    }

    /// <summary>
    /// The camera stays set up, so CreateRdTexture can start the capture again with a newly
    /// borrowed picture.
    /// </summary>
    public void SetDisableShadowShow() => ClearRdTexture();

    protected abstract void Publish();

    protected void _init()
    {
        // UpdateReflectPos comes through here on every call, so the camera is set up the first
        // time and left alone afterwards.
        if (m_isInit)
            return;

        m_lightCamra = Node.GetOrAdd<Camera>();
        (m_lightCamra.Background, m_lightCamra.Clear, m_lightCamra.Orthographic) = (Color.White, ClearMode.Color, true);
        m_lightCamra.ReplacementShader = m_depthCaptureShader = GameInterface.findShader(CaptureShader);
        m_isInit = true;
    }

    protected void CreateRdTexture()
    {
        // A second borrow would overwrite the reference to the first picture, which could then not
        // be returned.
        if (m_depthShadowMap != null)
            return;

        m_lightCamra.Target = m_depthShadowMap = RenderTexture.Borrow(MapSize, MapSize);
        m_lightCamra.Enabled = true;
    }

    protected void ClearRdTexture()
    {
        if (m_depthShadowMap == null)
            return;

        // Left on, it would draw into the next borrower's picture, or over the screen.
        if (m_lightCamra != null)
            (m_lightCamra.Enabled, m_lightCamra.Target) = (false, null);
        m_depthShadowMap.Return();
        // Makes a second call do nothing, as when SetDisableShadowShow is followed by _OnDestroy;
        // otherwise the same picture would be returned twice.
        m_depthShadowMap = null;
    }

    protected override void OnFocusChanged(bool focused)
    {
        // Before _init has run there is nothing to renew, and publishing would set the camera up
        // early.
        if (focused && m_isInit)
            UpdateReflectPos(m_reflectposy);
    }

    protected override void _OnDestroy() => ClearRdTexture();
}
