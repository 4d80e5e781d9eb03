namespace Purrlieu.Engine.Rendering;

public enum LightMapMode { NonDirectional, Directional }

/// <summary>Gives its node's renderer one of the scene's <see cref="Lighting.LightMaps"/>, for a material with <c>LIGHT_MAP</c>.</summary>
public sealed class LightMapped : Component
{
    private static readonly ShaderKey MapKey = "_LightMap";

    public int Index;

    protected override void OnLateUpdate() =>
        Node.Get<Renderer>()?.Values.Set(MapKey, Index < Lighting.LightMaps.Count ? Lighting.LightMaps[Index] : Texture.White);
}
