namespace Purrlieu.Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines along its node's forward axis from infinitely far.</summary>
    Sun,
    Point,
    Spot,
}

/// <summary>A source of light. One sun lights each camera's picture; point and spot lights add to it and cast no shadows.</summary>
public sealed class Light : Component
{
    internal static readonly List<Light> Live = [];

    public LightKind Kind = LightKind.Sun;
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>How far a point or spot light reaches, in metres.</summary>
    public float Range = 8;

    /// <summary>
    /// The share of a point or spot light's strength that shows by full day, rising to all of it as the shade darkens towards
    /// night; a lamp out of doors adds little against the sun, where all of it washes what stands beside it in its colour.
    /// </summary>
    public float ByDay = 1;

    /// <summary>The full width of a spot's cone, in degrees.</summary>
    public float SpotAngle = 60;

    /// <summary>How dark a sun's shadows are, 0 to 1.</summary>
    public float ShadowStrength = 1;

    /// <summary>If set, the colour of shade under this sun, whatever the time of day in the world.</summary>
    public Color Ambient;

    /// <summary>It lights the cameras that see any of these layers; a local light only what is on them.</summary>
    [LayerMask] public int LayerMask = Layers.All;

    internal Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
