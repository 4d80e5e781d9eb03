namespace Purrlieu.Engine.Rendering;

public enum LightMapMode { NonDirectional, Directional }

/// <summary>Gives its node's renderer one of the scene's <see cref="Lighting.LightMaps"/>, for a material with <c>LIGHT_MAP</c>.</summary>
public sealed class LightMapped : Component
{
    private static readonly ShaderKey MapKey = "_LightMap", DirectionKey = "_LightMapDir", TilingKey = Shader.TilingKey("_LightMap");

    public int Index;

    /// <summary>The scale (x, y) and offset (z, w) of its part of the map.</summary>
    public Vector4 Tiling = new(1, 1, 0, 0);

    protected override void OnLateUpdate()
    {
        if (Node.Get<Renderer>() is { } renderer)
        {
            renderer.Values.Set(MapKey, (uint)Index < Lighting.LightMaps.Count ? Lighting.LightMaps[Index] : Texture.White);
            renderer.Values.Set(TilingKey, Tiling);
            var directional = Lighting.LightMapMode == LightMapMode.Directional && (uint)Index < Lighting.LightMapDirections.Count;
            renderer.Values.Set(DirectionKey, directional ? Lighting.LightMapDirections[Index] : null);
        }
    }
}
