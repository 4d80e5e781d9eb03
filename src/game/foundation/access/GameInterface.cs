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
}
