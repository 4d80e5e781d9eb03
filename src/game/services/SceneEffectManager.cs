/// <summary>Makes and removes the ambient effects that a scene lists.</summary>
public class SceneEffectManager : BaseManager<SceneEffectManager>, ISceneEffectManager
{
    /// <summary>
    /// Replaces whatever GameInterface held, so the instance made after a restart takes over from
    /// the cleaned one.
    /// </summary>
    public SceneEffectManager() => GameInterface.sceneEffectMgr = this;

    public void init(string fxName, string resourceName, Action<SceneObject> call)
    {
        var path = PathManager.Instance.getEffectPath(resourceName);
        Global.assetMgr.getResource(path, asset =>
        {
            // A missing asset or one of another type ends here, and call is never invoked.
            if (asset is not SceneObject template)
            {
                LoggerHelper.Error($"The scene effect {path} could not be loaded.");
                return;
            }

            // Each caller gets its own copy, so the layer change and a later Destroy leave the
            // loaded template alone.
            var effect = template.Copy();
            UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.SCENE_EFFECT), effect);
            call(effect);
        }, null, false, AssetType.NORMAL_ASSET);
    }

    /// <summary>
    /// Pass the resourceName given to init, since the released path is derived from it; the release
    /// happens even when go is null.
    /// </summary>
    public void dispose(SceneObject? go, string resourceName)
    {
        if (go != null)
            go.Destroy();
        Global.assetMgr.release(PathManager.Instance.getEffectPath(resourceName));
    }
}
