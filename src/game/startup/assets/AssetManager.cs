/// <summary>Lends assets by path and takes them back. Only <see cref="getResourceDirectly"/> answers inside the call.</summary>
public partial class AssetManager : OskBehaviour, IAssetLoaderManager
{
    private static AssetManager? m_instance;
    private static AssetLoader? m_assetLoader;
    private static Dictionary<EngineObject, ObjInfo> m_resourceDict = [];
    private static List<string> m_scenesCatched = [];

    public readonly int CACHED_SCENE_NUM = 2;
    public readonly int CACHED_WND_NUM = 1;
    public readonly int CACHED_CREATURE_NUM = 5;

    private readonly Dictionary<CacheType, Queue<CacheAsset>> m_cachedGo = [];
    private readonly List<EngineObject> m_heldForRun = [];

    public static AssetManager Instance => m_instance!;

    public static AssetLoader Loader => m_assetLoader!;

    /// <summary>Loads one asset; <paramref name="loaded"/> gets null when there is none.</summary>
    public void getResource(
        string resourceName, Action<EngineObject?>? loaded, Action<float>? progress = null, bool isAutoRelease = false,
        AssetType type = AssetType.NORMAL_ASSET_ASYNC) =>
        getResources([resourceName], assets => loaded?.Invoke(assets.FirstOrDefault()), progress, isAutoRelease, type);

    /// <summary>Loads several assets; <paramref name="loaded"/> gets them in order, without those that are missing.</summary>
    public void getResources(
        string[] resourceNames, Action<EngineObject[]>? loaded, Action<float>? progress = null, bool isAutoRelease = false,
        AssetType type = AssetType.NORMAL_ASSET_ASYNC) =>
        Loader.LoadRecords(resourceNames, records =>
        {
            var assets = records.Select(record => addObjInfo(record.Object!, record.loadPath, false, isAutoRelease)).ToArray();
            loaded?.Invoke(assets);
        }, progress, type);

    /// <summary>Loads at once, which only succeeds when the path's bundles are in the save folder already.</summary>
    public EngineObject? getResourceDirectly(string resourceName)
    {
        var asset = Loader.loadAssetDirectly(resourceName);
        return asset == null ? null : addObjInfo(asset, resourceName, false, false);
    }

    /// <summary>Hands out a live copy of a template, which is destroyed when it is given back.</summary>
    public void getInstance(
        string resourceName, Action<string, SceneObject?>? loaded, Action<float>? progress = null,
        AssetType type = AssetType.NORMAL_ASSET_ASYNC) =>
        Loader.loadAsset(resourceName, asset =>
        {
            var sceneObject = asset as SceneObject;
            var instance = sceneObject != null ? sceneObject.Copy() : null;
            if (instance != null)
                addObjInfo(instance, resourceName, true, false);
            loaded?.Invoke(resourceName, instance);
        }, progress, type);

    public void showSceneAutoRelease(
        string resourceName, Action loaded, Action<float>? progress = null, AssetType type = AssetType.SCENE) =>
        Loader.loadAsset(resourceName, _ =>
        {
            m_scenesCatched.Add(resourceName);
            loaded();
        }, progress, type);

    public void getResourceInterface(string resourceName, Action<EngineObject?> loaded) => getResource(resourceName, loaded);

    public void getResourcesInterface(string[] resourceNames, Action<EngineObject[]> loaded) => getResources(resourceNames, loaded);

    public void release(EngineObject? obj)
    {
        if (InfoOf(obj) is { } info)
            release(info);
    }

    public void release(string resourceName)
    {
        if (m_resourceDict.Values.FirstOrDefault(info => info.Name == resourceName) is { } found)
            release(found);
    }

    public void ReleaseScene(string scenename)
    {
        m_scenesCatched.Remove(scenename);
        Loader.release(scenename, true);
    }

    public void AutoReleaseOnLoad(EngineObject? obj) => InfoOf(obj)?.AutoReleaseOnLoad = true;

    /// <summary>Leaves it to the next restart to give back what is needed for as long as the game runs.</summary>
    public void ReleaseAtRestart(params EngineObject[] objects) => m_heldForRun.AddRange(objects);

    internal void EndRun()
    {
        m_heldForRun.ForEach(release);
        m_heldForRun.Clear();
    }

    /// <summary>Spares an object at changes of scene, until newer ones of its kind push it out.</summary>
    public void pushCachedOnScene(CacheType aType, EngineObject? goTmp)
    {
        var length = aType switch
        {
            CacheType.TYPE_WND => CACHED_WND_NUM,
            CacheType.TYPE_SCENE => CACHED_SCENE_NUM,
            CacheType.TYPE_CREATURE => CACHED_CREATURE_NUM,
            _ => 0,
        };
        if (length == 0 || InfoOf(goTmp) is not { } info)
            return;

        info.AutoReleaseOnLoad = false;
        m_cachedGo.TryAdd(aType, []);
        var spared = m_cachedGo[aType];
        if (spared.Count >= length)
            spared.Dequeue().objInfo.AutoReleaseOnLoad = true;
        spared.Enqueue(new CacheAsset(aType, info));
    }

    /// <summary>Gives back the scenes, and all that is marked to go with them.</summary>
    public void purgeCached()
    {
        foreach (var info in m_resourceDict.Values.Where(info => info.AutoReleaseOnLoad).ToList())
        {
            while (info.count > 0)
                release(info);
        }

        m_scenesCatched.ForEach(scene => Loader.release(scene, true));
        m_scenesCatched.Clear();
    }

    /// <summary>0, <see cref="AssetLoader.StatusDownloading"/>, or the error number of a bundle that a load waits for.</summary>
    public int getLoadStatu() => Loader.Statu;

    public void getWebLoadDetail(out uint downsize, out uint fullsize) =>
        (downsize, fullsize) = (Loader.WebLoadedSize, Loader.WebNeedLoadSize);

    protected override void _Awake()
    {
        Node.KeepAcrossScenes();
        GameInterface.sceneAssetMgr = Global.assetMgr = m_instance = this;
        Global.resouceMgr = ResourceManager.Instance;
        m_assetLoader = UtilsGame.addComponent<AssetLoader>(Node);
        m_lastCheckTime = Clock.RealTime;
    }

    private static ObjInfo? InfoOf(EngineObject? obj) => obj == null ? null : m_resourceDict.GetValueOrDefault(obj);

    private static EngineObject addObjInfo(EngineObject obj, string resourceName, bool isInstance, bool isAutoRelease)
    {
        if (!m_resourceDict.TryGetValue(obj, out var info))
        {
            info = new ObjInfo { Name = resourceName, obj = obj, IsInstance = isInstance, AutoReleaseOnLoad = isAutoRelease };
            m_resourceDict[obj] = info;
        }

        info.count++;
        return obj;
    }

    private static void release(ObjInfo info)
    {
        if (--info.count == 0)
        {
            m_resourceDict.Remove(info.obj);
            if (info.IsInstance)
                info.obj.Destroy();
        }

        Loader.release(info.Name, true);
    }

    public void ReleaseAll(EngineObject[] objects) => Array.ForEach(objects, release);
}
