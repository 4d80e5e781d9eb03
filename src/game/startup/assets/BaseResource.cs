/// <summary>The counted record of a path that is in use, which knows how to load it.</summary>
public abstract class BaseResource(string path, AssetType type)
{
    protected readonly AssetType m_type = type;

    /// <summary>The error number of a bundle that it waited for in this pass, else 0.</summary>
    public int Errno;

    /// <summary>The download size of a bundle that it waited for in this pass, else 0.</summary>
    public uint WebDownLoadSize;

    public bool IsDisposed { get; private set; }

    public bool isDone { get; private set; }

    public bool isLoading { get; set; }

    public int referenceCount { get; private set; }

    /// <summary>The loaded asset; always null for a scene.</summary>
    public EngineObject? Object { get; set; }

    public string loadPath { get; set; } = path;

    protected bool IsScene => m_type is AssetType.SCENE or AssetType.SCENE_ADDITIVE;

    /// <summary>The path's last segment up to its first dot.</summary>
    protected string BareName => FileUtils.getFileName(loadPath).Split('.')[0];

    public void retain() => referenceCount++;

    public void release(bool isAssetRelase)
    {
        if (referenceCount == 0)
            LoggerHelper.Error(loadPath + " reference count should greater than 0");

        if (--referenceCount == 0 && ResourceManager.Instance.isDisposable(loadPath))
            dispose(isAssetRelase);
    }

    public float getProgress() => getSelfProgress();

    public override string ToString() =>
        $"{loadPath}:rc- {referenceCount},isLoading - {isLoading}, isDone- {isDone}, go- {(Object == null ? "null" : Object)}";

    public virtual float getSelfProgress() => 1;

    public virtual void dispose(bool isAssetRelase)
    {
        Object = null;
        ResourceManager.Instance.removeResouce(this);
        IsDisposed = true;
    }

    public abstract void step();

    public abstract void startLoad();

    /// <summary>Loads inside the call if it can, without marking the record as done.</summary>
    public abstract EngineObject? directlyLoadDataSync();

    public virtual void onLoaded(EngineObject? ob)
    {
        Object = ob;
        (isLoading, isDone) = (false, true);
        (Errno, WebDownLoadSize) = (0, 0);
    }
}
