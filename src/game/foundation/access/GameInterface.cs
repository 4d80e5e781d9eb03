public delegate Shader? ShaderFinder(string name);

/// <summary>Where scene components find the managers, each of which puts itself here when it is created.</summary>
[NoPatchSlots]
public static class GameInterface
{
    // Scenes can be up before these two managers are.
    public static IBaseSoundManager? p_soundmgr;
    public static IBuildingInteractiveManager? interactiveMgr;

    public static ISceneEffectManager sceneEffectMgr;
    public static IAutoSetManager autoSetMgr;
    public static IAssetLoaderManager sceneAssetMgr;
    public static IModelCacheManager modelMgr;
    public static IUIEffectManager uiEffectMgr;
    public static ShaderFinder? m_shaderfinder;

    public static void InitShaderFinder(ShaderFinder find) => m_shaderfinder = find;

    public static Shader? findShader(string name)
    {
        if (m_shaderfinder != null)
            return m_shaderfinder(name);

        var shader = Shader.Find(name);
        if (shader == null)
            Log.Error($"not ready to find shader:{name} add to alwaysincludeshaders");
        return shader;
    }
}
