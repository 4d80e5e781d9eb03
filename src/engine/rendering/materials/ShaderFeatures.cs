namespace Purrlieu.Engine.Rendering;

/// <summary>What the engine switches on in a shader to suit one draw.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1,
    Instanced = 2,
    SunShadows = 4,
    LocalLights = 8,
    ShadowPass = 16,
    LowQuality = 32,
    HighQuality = 64,

    /// <summary>A main texture is set; on a software rasteriser even reading a white pixel is dear.</summary>
    Textured = 128,

    /// <summary>The ambient light is dim enough for night to show: code that only night needs is left out by day.</summary>
    Night = 256,

    /// <summary>Blend shapes are added on the card, by the weights that each instance gives.</summary>
    Morphed = 512,

    /// <summary>Stands in the way of the view, and lets a share of what lies beyond show through it (<c>engineFade</c>).</summary>
    Faded = 1024,
}

/// <summary>The macros by which GLSL code sees the features.</summary>
internal static class ShaderFeatureNames
{
    /// <summary>In the order of the features' bits.</summary>
    public static readonly string[] Macros =
        ["SKINNED", "INSTANCED", "SUN_SHADOWS", "LOCAL_LIGHTS", "SHADOW_PASS", "LOW_QUALITY", "HIGH_QUALITY", "TEXTURED", "NIGHT", "MORPHED", "FADED"];

    public static ShaderFeatures UsedBy(string code) => ShaderFeatures.Skinned | ShaderFeatures.Instanced | ShaderFeatures.ShadowPass
        | ShaderFeatures.Morphed | ShaderFeatures.Faded
        | (ShaderFeatures)Macros.Index().Sum(macro => code.Contains(macro.Item, StringComparison.Ordinal) ? 1 << macro.Index : 0);
}
