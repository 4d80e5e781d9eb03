/// <summary>The rain of a rainy map, drawn over the world camera's picture.</summary>
[NoPatchSlots]
public class MapRain : ImageEffect
{
    /// <summary>
    /// The shader's time starts over at 0 instead of passing this many seconds.
    /// </summary>
    private const float LongestTime = 100;

    private static readonly ShaderKey TimeKey = "_TimeX", FadeKey = "_Value", IntensityKey = "_Value2", DirectionKey = "_Value3",
        SpeedKey = "_Value4", SizeKey = "_Value5", DistortionKey = "_Value6", StormKey = "_Value7",
        ResolutionKey = "_ScreenResolution", DropsKey = "Texture2";

    public Shader? SCShader;
    public float Fade = 0.5f;
    public float Intensity = 0.5f;
    public float DirectionX = 0.12f;
    public float Size = 1.5f;
    public float Speed = 0.275f;
    public float Distortion = 0.05f;
    public float StormFlashOnOff = 1;
    public Texture? Texture2;

    /// <summary>
    /// Starts at 1, but restarts from 0 after each wrap.
    /// </summary>
    private float TimeX = 1;
    private Material? SCMaterial;

    public Material material
    {
        get
        {
            // Built on first use, and again after a disable has cleared the field. Apply checks
            // the shader before it comes here, and other callers need SCShader to be set too.
            if (SCMaterial == null)
                SCMaterial = new Material(SCShader);
            return SCMaterial;
        }
    }

    protected override void OnStarted() => SCShader = GameInterface.findShader("Osk/Filter/Rain");

    protected override void Apply(RenderTexture source, RenderTexture target)
    {
        // Without the shader the picture is still copied through unchanged, so that the target
        // gets its image and only the rain is missing.
        if (SCShader == null)
        {
            Drawing.Copy(source, target);
            return;
        }

        // At 99.99 with a frame of 0.02 seconds the sum passes 100, so the time becomes 0 and the
        // excess is dropped.
        TimeX = TimeX + Clock.Delta > LongestTime ? 0 : TimeX + Clock.Delta;
        // All values are sent again on every frame, so a change to a public field shows in the
        // next picture.
        material.Set(TimeKey, TimeX);
        material.Set(FadeKey, Fade);
        material.Set(IntensityKey, Intensity);
        material.Set(DirectionKey, DirectionX);
        material.Set(SpeedKey, Speed);
        material.Set(SizeKey, Size);
        material.Set(DistortionKey, Distortion);
        material.Set(StormKey, StormFlashOnOff);
        // Taken from the source each time, so it follows a change of picture size.
        material.Set(ResolutionKey, new Vector4(source.Width, source.Height, 0, 0));
        material.Set(DropsKey, Texture2);
        Drawing.Copy(source, target, material);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The material is made here, so it is destroyed here; clearing the field lets the getter
        // build a new one after the next enable.
        if (SCMaterial != null)
            SCMaterial.DestroyNow();
        SCMaterial = null;
    }
}
