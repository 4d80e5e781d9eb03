namespace Module;

/// <summary>The shadow objects of one mesh, with the look of the first, and the arrays that the pass fills each frame.</summary>
public class ShadowVertexCache(Mesh sharedMesh, BaseNeedShadowGo first, int sceneLayer)
{
    private const int Size = CommandBufferShadowManager.instancingPackageSize;

    public readonly Mesh mesh = sharedMesh;
    public readonly List<BaseNeedShadowGo> needShaodowGos = [];
    public readonly Matrix4x4[] allmatrixs = new Matrix4x4[Size];
    public readonly Matrix4x4[] shadowMatrix = new Matrix4x4[Size];
    public readonly float[] reflectposy = new float[Size];
    public readonly ShaderValues propertyBlock = new();
    public readonly bool istransparent = first.GetIsTranspaent();
    public readonly float cutoffvalue = first.GetTranspaentCulloff();
    public readonly Material? material = first.GetMaterial();
    public readonly int layer = sceneLayer;
}
