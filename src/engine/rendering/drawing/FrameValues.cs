using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>What every shader may know about the picture being drawn; the block in frame.glsl has the same layout.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameValues
{
    /// <summary>Shader time starts over after this many seconds, before a float gets too coarse for smooth motion.</summary>
    private const double TimeWrap = 4 * 3600;

    /// <summary>How bright lit windows and lamps are in a picture that can hold more than white.</summary>
    private const float BloomingGlow = 1.8f;

    private const float NightBrightness = 0.40f;
    private const float DayBrightness = 0.62f;

    private static readonly ShaderKey TopColor = "_TopColor", NightColor = "_NightColor", SkyTint = "_SkyTint";

    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToNearShadow;
    public Matrix4x4 WorldToFarShadow;
    public Vector3 CameraPosition;
    public float Time;
    public Vector3 CameraRight;
    public float ViewHalfWidth;
    public Vector3 CameraUp;
    public float ViewHalfHeight;
    public Vector3 CameraForward;
    public float IsParallel;
    public Vector3 ToSun;
    public float ShadowStrength;
    public Vector3 SunLight;
    public float Night;
    public Vector3 ShadeLight;
    public float FogOn;
    public Vector4 FogColor;
    public Vector3 SkyColor;
    public float GlowGain;

    /// <summary>Scale and offset of the linear fog, then the densities of the exponential and the squared one.</summary>
    public Vector4 FogTerms;

    public Vector2 TargetSize;

    /// <summary>How many metres a texel of the near and of the far shadow map covers.</summary>
    public Vector2 ShadowTexel;

    /// <summary>For copies, which draw a quad straight into clip space.</summary>
    public static FrameValues Flat(Texture target) => new()
    {
        WorldToClip = Matrix4x4.Identity,
        Time = (float)(Clock.ExactTime % TimeWrap),
        TargetSize = new Vector2(target.Width, target.Height),
    };

    public static FrameValues For(in Viewpoint view, Light? sun, Texture target)
    {
        var shade = ShadeUnder(sun);
        var radiance = sun != null ? sun.Radiance : Vector3.One;
        var night = NightUnder(sun);
        return Flat(target) with
        {
            WorldToClip = view.WorldToClip,
            CameraPosition = view.Position,
            CameraRight = view.Right,
            CameraUp = view.Up,
            CameraForward = view.Forward,
            ViewHalfWidth = 1 / view.Projection.M11,
            ViewHalfHeight = 1 / view.Projection.M22,
            IsParallel = view.IsParallel ? 1 : 0,

            // Without a sun, light comes over the viewer's left shoulder, so that a lone model still has form.
            ToSun = sun != null ? -sun.Node.Forward : Vector3.Normalize(view.Up * 0.7f - view.Right * 0.45f - view.Forward),
            ShadowStrength = sun != null ? Math.Clamp(sun.ShadowStrength, 0, 1) : 0,

            // A full white sun shows colours exactly as painted; a weak one adds to the shade.
            SunLight = radiance + shade * Math.Max(1 - Brightness(radiance), 0),
            ShadeLight = shade,
            Night = night,
            FogOn = Lighting.Fog ? 1 : 0,
            FogColor = Lighting.FogColor.ToVector(),
            SkyColor = SkyColorOf(Lighting.Sky, night).AsVector3(),
            GlowGain = target.Format == TextureFormat.HalfFloat ? BloomingGlow : 1,
            FogTerms = Lighting.Fog && !view.IsParallel ? FogTermsOf(Lighting.FogMode) : Vector4.Zero,
        };
    }

    public readonly void Upload() => UniformBuffer.Frame.Fill(new ReadOnlySpan<FrameValues>(in this));

    private static float Brightness(Vector3 light) => Vector3.Dot(light, new Vector3(0.3f, 0.59f, 0.11f));

    /// <summary>How far towards night the shade under a sun is, from 0 by full day to 1.</summary>
    internal static float NightUnder(Light? sun) =>
        Math.Clamp((DayBrightness - Brightness(ShadeUnder(sun))) / (DayBrightness - NightBrightness), 0, 1);

    private static Vector3 ShadeUnder(Light? sun)
    {
        var ambient = (sun != null && sun.Ambient != default ? sun.Ambient : Lighting.Ambient).ToVector().AsVector3();
        return ambient == Vector3.Zero ? Lighting.DefaultAmbient.ToVector().AsVector3() : ambient;
    }

    private static Vector4 SkyColorOf(Material? sky, float night) => sky != null && sky.Has(TopColor)
        ? Vector4.Lerp(sky.GetVector(TopColor), sky.GetVector(NightColor), night) * sky.GetVector(SkyTint)
        : Lighting.FogColor.ToVector();

    private static Vector4 FogTermsOf(FogMode mode) => mode switch
    {
        FogMode.Exponential => new Vector4(0, 0, Lighting.FogDensity, 0),
        FogMode.ExponentialSquared => new Vector4(0, 0, 0, Lighting.FogDensity),
        _ => new Vector4(1, -Lighting.FogStart, 0, 0) / Math.Max(Lighting.FogEnd - Lighting.FogStart, 0.001f),
    };
}
