namespace Purrlieu.Engine.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>The light and air of the whole world: which sun shines, the colour of shade, fog and the sky.</summary>
public static class Lighting
{
    /// <summary>A cool lilac that leaves shade about three quarters as bright as sunlight.</summary>
    public static readonly Color DefaultAmbient = new(0.74f, 0.75f, 0.93f);

    static Lighting()
    {
        Reset();
        Loop.Resetting += Reset;
    }

    /// <summary>The sun to use. Where it is missing, off or not meant for a camera, the brightest one that is takes over.</summary>
    public static Light? Sun { get; set; }

    /// <summary>The light that reaches what the sun does not. Black counts as not set, and gives the default.</summary>
    public static Color Ambient { get; set; }

    /// <summary>What cameras that clear to the sky draw behind everything; without it they use their background colour.</summary>
    public static Material? Sky { get; set; }

    /// <summary>Painted light, for renderers that are <see cref="LightMapped"/>.</summary>
    public static IReadOnlyList<Texture> LightMaps { get; set; } = [];

    /// <summary>Whether the painted light also says where it came from, in <see cref="LightMapDirections"/>.</summary>
    public static LightMapMode LightMapMode { get; set; }

    /// <summary>The direction of each of <see cref="LightMaps"/>, used in the directional mode.</summary>
    public static IReadOnlyList<Texture> LightMapDirections { get; set; } = [];

    /// <summary>Scales every <see cref="ReflectionProbe"/>.</summary>
    public static float ReflectionIntensity { get; set; }

    public static bool Fog { get; set; }
    public static FogMode FogMode { get; set; }
    public static Color FogColor { get; set; }
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }
    public static float FogDensity { get; set; }

    internal static Light? SunFor(Camera camera)
    {
        Light? brightest = null;
        foreach (var light in Light.Live)
        {
            if (light.Kind != LightKind.Sun || (light.LayerMask & camera.LayerMask) == 0 && camera.LayerMask != 0)
                continue;

            if (light == Sun)
                return light;

            brightest = brightest == null || light.Intensity > brightest.Intensity ? light : brightest;
        }

        return brightest;
    }

    private static void Reset()
    {
        (Sun, Sky, Ambient, LightMaps, ReflectionIntensity) = (null, null, DefaultAmbient, [], 1);
        (LightMapMode, LightMapDirections) = (LightMapMode.NonDirectional, []);
        (Fog, FogMode, FogColor) = (false, FogMode.Linear, new Color(1, 0.945f, 0.863f, 1));
        (FogStart, FogEnd, FogDensity) = (40, 160, 0.01f);
    }
}
