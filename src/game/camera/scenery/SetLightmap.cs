/// <summary>Keeps the renderer of a template on its part of a baked light map.</summary>
public class SetLightmap : Component
{
    private const int NoLightMap = -1;

    public int m_LightmapIndex = NoLightMap;

    /// <summary>Scale and offset; zero leaves them as they are.</summary>
    public Vector4 m_LightmapOffSet;

    protected override void OnUpdate()
    {
        if (m_LightmapIndex == NoLightMap || Node.Get<Renderer>() == null)
            return;

        var mapped = Node.GetOrAdd<LightMapped>();
        mapped.Index = m_LightmapIndex;
        if (m_LightmapOffSet != Vector4.Zero)
            mapped.Tiling = m_LightmapOffSet;
    }
}
