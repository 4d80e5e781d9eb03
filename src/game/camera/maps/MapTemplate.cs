/// <summary>The settings of one map, on the root of its template.</summary>
[NoPatchSlots]
public class MapTemplate : Component
{
    private static readonly ShaderKey ShadowColorKey = "_shadowColor";

    /// <summary>A camera rig to use in place of the world's usual one.</summary>
    public SceneObject? FreeLookCameraGo;

    public List<MapAnim> CameraAnimations = [];
    public AnimatorController? CameraController;
    public Vector3 FocusPoint;

    /// <summary>1 for rain.</summary>
    public int Weather;

    public float WeatherIntensity;
    public Vector4 Wind = new(1, 0.05f, 1, 0.05f);
    public float WindFrequency = 0.05f;
    public float ShadowStrenth;
    public Color ShadowColor = new(0, 0, 0, 0.3f);

    // Only recorded on the scene manager's stack. What lights a map is its SceneLighting and its day clock.
    public bool FogEnable;
    public FogMode FogMode;
    public Color FogColor;
    public float FogStart, FogEnd, FogDensity;
    public Material? SkyBox;
    public LightMapMode lightmapsMode;
    public List<Texture> lightmapColors = [], lightmapDirs = [];
    public List<AddtiveLights> lightmapSceneName = [];

    // Carried for scripts; the game reads none of these.
    public Vector3 CameraPos, CameraRotation;
    public Color CameraBackGroud;
    public float FiledOfView, NearClipp, FarClipp;
    public float BloomThresHold = 1, BloomIntenSity = 1.2f, BloomBlurSize = 2;
    public int BloomBlurIterations = 3;
    public Texture? tLookupTex3D;
    public float tLookupBlend = 1;
    public float vigintensity = 0.34f, vigsmoothness = 0.2f, vigroundness = 1;
    public bool vigrounded;
    public Color vignettecolor = Color.Black;

    public AnimationClip? getClipByType(int type) =>
        CameraController == null ? null : CameraAnimations.Find(animation => animation.type == type)?.clip;

    protected override void OnStarted() => TreeHelper.Publish(Wind);

    protected override void OnUpdate()
    {
        TreeHelper.Blow(Wind, WindFrequency);
        ShaderValues.Global.Set(ShadowColorKey, ShadowColor);
    }

    [Stored]
    public class MapAnim
    {
        public int type;
        public AnimationClip? clip;
    }

    [Stored]
    public class AddtiveLights
    {
        public string scenename = "";
        public int index;
    }
}
