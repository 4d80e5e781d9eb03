/// <summary>The record of a path that a bundle holds; it loads once that bundle and all it needs are open.</summary>
public class AssetBundleResource(string path, AssetType type) : BaseResource(path, type)
{
    /// <summary>Longer sounds are music, which is too large to keep once nothing plays it.</summary>
    private const float LongestKeptSound = 10;

    // The bundle that holds the asset comes first.
    private readonly List<BundleInfo> m_bundles = [];
    private AssetRequest? m_request;

    private string mLoadName => IsScene ? BareName : "Assets/" + AppConfig.RESOURCE_FOLDER + loadPath;

    private bool m_isASync => m_type == AssetType.NORMAL_ASSET_ASYNC;

    private Bundle Holder => m_bundles[0].Bundle!;

    public override void startLoad()
    {
        if (isDone || isLoading)
            return;

        isLoading = true;
        ResourceManager.Instance.getBundleByResName(loadPath, m_bundles);
        m_bundles.ForEach(bundle => bundle.obtBundle());
    }

    public override void step()
    {
        if (isDone || !StepBundles())
            return;

        if (m_isASync)
        {
            m_request ??= Holder.LoadAsync(mLoadName);
            if (m_request.IsDone)
                onLoaded(m_request.Asset);
        }
        else if (IsScene)
        {
            Scenes.Load(mLoadName, additive: m_type == AssetType.SCENE_ADDITIVE);
            onLoaded(null);
        }
        else
        {
            onLoaded(Holder.Load(mLoadName));
        }
    }

    public override float getSelfProgress()
    {
        var bundles = m_bundles.Count == 0 ? 0 : m_bundles.Average(bundle => bundle.getProgress());
        return m_isASync ? (bundles + (m_request?.Progress ?? 0)) / 2 : bundles;
    }

    public override EngineObject? directlyLoadDataSync()
    {
        startLoad();
        return StepBundles() ? Object = Holder.Load(mLoadName) : null;
    }

    public override void dispose(bool isAssetRelase)
    {
        if (isAssetRelase && Object is AudioClip { Length: > LongestKeptSound })
            Assets.Unload(Object);

        ResourceManager.Instance.releaseBundleByResName(loadPath);
        base.dispose(isAssetRelase);
    }

    /// <summary>Brings the bundles along one at a time, the holder last; true when all are open.</summary>
    private bool StepBundles()
    {
        (Errno, WebDownLoadSize) = (0, 0);
        foreach (var bundle in Enumerable.Reverse(m_bundles))
        {
            var isOpen = bundle.onUpdate();
            WebDownLoadSize += bundle.Statu == ResStatu.WEB_LOADING ? bundle.DownloadSize : 0;
            Errno = bundle.Errno != 0 ? bundle.Errno : Errno;
            if (!isOpen)
                return false;
        }

        return true;
    }
}
