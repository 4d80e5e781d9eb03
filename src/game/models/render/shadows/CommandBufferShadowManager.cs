namespace Module;

/// <summary>Groups the objects with flat shadows by mesh, so that each group's shadows are one instanced draw.</summary>
public class CommandBufferShadowManager : BaseManager<CommandBufferShadowManager>
{
    public const int instancingPackageSize = 200;

    private readonly Dictionary<string, ShadowVertexCache> vertexCachePool = [];

    public void AddDrawShadowGo(BaseNeedShadowGo needshaodow, int layer)
    {
        if (needshaodow.GetSharedMesh() is not { } mesh)
            return;

        if (!vertexCachePool.TryGetValue(mesh.Name, out var cache))
            vertexCachePool[mesh.Name] = cache = new ShadowVertexCache(mesh, needshaodow, layer);
        cache.needShaodowGos.Add(needshaodow);
    }

    public void RemoveDrawShadowGo(BaseNeedShadowGo needshaodow)
    {
        if (needshaodow.GetSharedMesh() is not { } mesh || !vertexCachePool.TryGetValue(mesh.Name, out var cache))
            return;

        cache.needShaodowGos.Remove(needshaodow);
        if (cache.needShaodowGos.Count == 0)
            vertexCachePool.Remove(mesh.Name);
    }

    public void ClearAllShaodw() => vertexCachePool.Clear();

    /// <summary>The groups, by the name of their mesh.</summary>
    public Dictionary<string, ShadowVertexCache> GetAllNeedShadow() => vertexCachePool;
}
