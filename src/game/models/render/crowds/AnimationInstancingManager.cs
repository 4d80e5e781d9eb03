namespace Module;

/// <summary>Groups crowd creatures by mesh and then by material, for <see cref="AnimationInstancingDraw"/>.</summary>
public class AnimationInstancingManager : BaseManager<AnimationInstancingManager>
{
    public const int instancingPackageSize = 300;

    private readonly Dictionary<string, VertexCache> vertexCachePool = [];

    public void AddDrawAnimapCreature(AnimMapCreature creature, int layer)
    {
        if (creature.GetSharedMesh() is not { } mesh || creature.GetSharedMaterial() is not { } material)
            return;

        if (!vertexCachePool.TryGetValue(mesh.Name, out var cache))
            vertexCachePool[mesh.Name] = cache = new VertexCache(mesh, layer);
        if (!cache.instanceBlockList.TryGetValue(material.Id, out var block))
            cache.instanceBlockList[material.Id] = block = new MaterialBlock(material);
        block.animMapCreatures.Add(creature);
    }

    public void RemoveDrawAnimapCreature(AnimMapCreature creature)
    {
        if (creature.GetSharedMesh() is not { } mesh || creature.GetSharedMaterial() is not { } material)
            return;
        if (!vertexCachePool.TryGetValue(mesh.Name, out var cache) || !cache.instanceBlockList.TryGetValue(material.Id, out var block))
            return;

        block.animMapCreatures.Remove(creature);
        if (block.animMapCreatures.Count == 0)
            cache.instanceBlockList.Remove(material.Id);
        if (cache.instanceBlockList.Count == 0)
            vertexCachePool.Remove(mesh.Name);
    }

    public void ClearAnimation() => vertexCachePool.Clear();

    /// <summary>The groups, by the name of their mesh.</summary>
    public Dictionary<string, VertexCache> GetAllVertexCache() => vertexCachePool;
}

/// <summary>The crowd creatures of one mesh, by the id of their material.</summary>
public record VertexCache(Mesh mesh, int layer)
{
    public readonly Dictionary<int, MaterialBlock> instanceBlockList = [];
}

/// <summary>The creatures of one instanced draw, and the arrays that it fills each frame.</summary>
public class MaterialBlock(Material shared)
{
    public readonly List<AnimMapCreature> animMapCreatures = [];
    public readonly Matrix4x4[] allmatrixs = new Matrix4x4[AnimationInstancingManager.instancingPackageSize];
    public readonly float[] frames = new float[AnimationInstancingManager.instancingPackageSize];
    public readonly Material material = new(shared);
    public readonly ShaderValues propertyBlock = new();
}
