/// <summary>Steps every pending load once a frame, and calls back those that are done.</summary>
public class AssetLoader : OskBehaviour
{
    /// <summary>The status while bytes are arriving from the CDN.</summary>
    public const int StatusDownloading = 1;

    private readonly List<LoaderWork> mLoaderWorkList = [];
    private int m_statu;
    private uint m_webLoadedSize;
    private uint m_webSize;

    /// <summary>0, <see cref="StatusDownloading"/>, or the last bundle error that the latest pass met.</summary>
    public int Statu => m_statu;

    /// <summary>
    /// An estimate from progress times size, not a count of received bytes. It is worked out anew
    /// on each pass and keeps its last value while the queue is empty.
    /// </summary>
    public uint WebLoadedSize => m_webLoadedSize;

    /// <summary>
    /// A bundle record counts only bundles that are downloading at that moment, so this total can
    /// rise and fall during one load.
    /// </summary>
    public uint WebNeedLoadSize => m_webSize;

    public BaseResource create(string path, AssetType type) =>
        ResourceManager.Instance.isBundleResource(path) ? new AssetBundleResource(path, type) : new AssetResouce(path, type);

    /// <summary>
    /// Paths that yield no object are left out, so the array can be shorter than paths and its
    /// indexes need not match. If the second of three fails, element 1 belongs to the third path.
    /// </summary>
    public void loadAssets(string[] paths, Action<EngineObject[]>? loaded, Action<float>? progress, AssetType type) =>
        LoadRecords(paths, records => loaded?.Invoke([.. records.Select(record => record.Object!)]), progress, type);

    public void loadAsset(string path, Action<EngineObject?>? loaded, Action<float>? progress, AssetType type) =>
        loadAssets([path], assets => loaded?.Invoke(assets.FirstOrDefault()), progress, type);

    /// <summary>
    /// Bypasses the queue and tries once: for an asset in a bundle the result is null unless every
    /// bundle it needs opens during this call.
    /// </summary>
    public EngineObject? loadAssetDirectly(string path) =>
        ResourceManager.Instance.obtainResource(path, AssetType.NORMAL_ASSET).directlyLoadDataSync();

    public void release(string path, bool isAssetRelase) => ResourceManager.Instance.release(path, isAssetRelase);

    /// <summary>Queues a load whose callback gets the records that hold an object, and with them each object's path.</summary>
    internal void LoadRecords(string[] paths, Action<BaseResource[]> loaded, Action<float>? progress, AssetType type)
    {
        // Nothing is queued for an empty array, so neither callback runs.
        if (paths.Length == 0)
        {
            LoggerHelper.Warning("AssetLoader Load Asset but paths is NULL");
            return;
        }

        var work = new LoaderWork([], loaded, progress);
        foreach (var path in paths)
        {
            work.resource.Add(ResourceManager.Instance.obtainResource(path, type));
            work.resource[^1].startLoad();
        }

        mLoaderWorkList.Add(work);
    }

    protected override void OnUpdate()
    {
        if (mLoaderWorkList.Count > 0)
            doWork();
    }

    private void doWork()
    {
        (m_statu, m_webLoadedSize, m_webSize) = (0, 0, 0);
        List<LoaderWork> finished = [];

        // By index, since a progress callback may queue more.
        for (var i = 0; i < mLoaderWorkList.Count; i++)
        {
            var work = mLoaderWorkList[i];
            // A disposed record ends the whole work without another step, yet its callback still
            // runs with the records that hold an object.
            if (work.resource.Exists(record => record.IsDisposed) || Step(work))
                finished.Add(work);
        }

        foreach (var work in finished)
        {
            // Removal comes before the callback, so a callback that throws is not called again on
            // the next pass. Record equality compares the resource lists by reference, and each
            // work owns its list, so exactly this work is removed.
            mLoaderWorkList.Remove(work);
            work.mLoadedCall([.. work.resource.Where(record => record.Object != null)]);
        }
    }

    private bool Step(LoaderWork work)
    {
        var progress = 0f;
        foreach (var record in work.resource)
        {
            record.step();
            var fraction = record.getProgress();
            m_statu = record.Errno != 0 ? record.Errno : m_statu;
            m_webSize += record.WebDownLoadSize;
            // With a fraction of 0.5 and a size of 2000 this adds 1000; the cast drops any
            // remainder.
            m_webLoadedSize += (uint)(fraction * record.WebDownLoadSize);
            // Each record weighs the same whatever its size: fractions of 1, 1, 0.5 and 0.5 give
            // 0.75.
            progress += fraction / work.resource.Count;
        }

        // An error outranks the download status, including one met in an earlier work of the same
        // pass.
        if (m_statu == 0 && m_webLoadedSize != 0)
            m_statu = StatusDownloading;

        work.mProgressCall?.Invoke(progress);
        return work.resource.TrueForAll(record => record.isDone);
    }

    private sealed record LoaderWork(List<BaseResource> resource, Action<BaseResource[]> mLoadedCall, Action<float>? mProgressCall);
}
