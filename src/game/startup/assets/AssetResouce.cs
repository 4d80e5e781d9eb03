/// <summary>The record of a path that no bundle holds: a resource or a scene built into the package.</summary>
public class AssetResouce(string path, AssetType type) : BaseResource(path, type)
{
    private AssetRequest? m_request;

    private string mLoadName => BareName;

    /// <summary>
    /// Keeps the folder and drops the extension: "ui/main.a.prefab" becomes "ui/" plus "main".
    /// Without a slash LastIndexOf gives -1, and the folder part is empty.
    /// </summary>
    private string mLoadPath => loadPath[..(loadPath.LastIndexOf('/') + 1)] + BareName;

    public override void startLoad()
    {
        if (isDone || isLoading)
            return;

        if (IsScene)
            m_request = Scenes.LoadAsync(mLoadName, additive: m_type == AssetType.SCENE_ADDITIVE);
        else
            directlyLoadDataSync();
        isLoading = true;
    }

    public override void step()
    {
        // A null request counts as finished, because startLoad has then loaded the asset inside
        // its own call. startLoad must therefore run before step, or the record would be marked
        // done with no object.
        if (isDone || m_request is { IsDone: false })
            return;

        if (!IsScene && Object == null)
            LoggerHelper.Error("No AssetResouce Load : " + mLoadPath);
        m_request = null;
        onLoaded(Object);
    }

    public override float getSelfProgress() => m_request?.Progress ?? 1;

    public override EngineObject? directlyLoadDataSync() => Object = Assets.LoadBuiltIn(AppConfig.RESOURCE_FOLDER + mLoadPath);
}
