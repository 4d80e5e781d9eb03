namespace Purrlieu.Engine.Rendering;

/// <summary>Lets a scene or template set the sky, shade and fog of <see cref="Lighting"/> when it appears.</summary>
public sealed class SceneLighting : Component
{
    public Material? Sky;
    public Color Ambient = Lighting.DefaultAmbient;
    public Color FogColor = Color.White;
    public float FogStart;

    /// <summary>Where the fog hides everything; zero for no fog.</summary>
    public float FogEnd;

    public List<Texture> LightMaps = [];

    protected override void OnEnabled()
    {
        (Lighting.Sky, Lighting.Ambient, Lighting.Fog, Lighting.FogMode) = (Sky, Ambient, FogEnd > 0, FogMode.Linear);
        (Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (FogColor, FogStart, FogEnd);
        Lighting.LightMaps = LightMaps;
    }
}
