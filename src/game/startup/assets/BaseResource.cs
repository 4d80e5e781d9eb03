/// <summary>The counted record of a path that is in use, which knows how to load it.</summary>
public abstract class BaseResource(string path, AssetType type)
{
    protected readonly AssetType m_type = type;

    /// <summary>The error number of a bundle that it waited for in this pass, else 0.</summary>
    public int Errno;

    /// <summary>The download size of a bundle that it waited for in this pass, else 0.</summary>
    public uint WebDownLoadSize;

    private bool m_isDisposed;
    private bool m_isSelfDone;
    private bool m_isLoading;
    private int m_referenceCount;
    private EngineObject? m_object;
    private string m_path = path;

    public bool IsDisposed => m_isDisposed;

    public bool isDone => m_isSelfDone;

    public bool isLoading { get => m_isLoading; set => m_isLoading = value; }

    public int referenceCount => m_referenceCount;

    /// <summary>The loaded asset; always null for a scene.</summary>
    public EngineObject? Object { get => m_object; set => m_object = value; }

    public string loadPath { get => m_path; set => m_path = value; }

    protected bool IsScene => m_type is AssetType.SCENE or AssetType.SCENE_ADDITIVE;

    /// <summary>The path's last segment up to its first dot.</summary>
    protected string BareName => FileUtils.getFileName(loadPath).Split('.')[0];

    public void retain() => m_referenceCount++;

    public void release(bool isAssetRelase)
    {
        if (m_referenceCount == 0)
            LoggerHelper.Error(loadPath + " reference count should greater than 0");

        if (--m_referenceCount == 0 && ResourceManager.Instance.isDisposable(loadPath))
            dispose(isAssetRelase);
    }

    public float getProgress() => getSelfProgress();

    public override string ToString() =>
        $"{loadPath}:rc- {m_referenceCount},isLoading - {isLoading}, isDone- {m_isSelfDone}, go- {(Object == null ? "null" : Object)}";

    public virtual float getSelfProgress() => 1;

    public virtual void dispose(bool isAssetRelase)
    {
        Object = null;
        ResourceManager.Instance.removeResouce(this);
        m_isDisposed = true;
    }

    public abstract void step();

    public abstract void startLoad();

    /// <summary>Loads inside the call if it can, without marking the record as done.</summary>
    public abstract EngineObject? directlyLoadDataSync();

    public virtual void onLoaded(EngineObject? ob)
    {
        Object = ob;
        (isLoading, m_isSelfDone) = (false, true);
        (Errno, WebDownLoadSize) = (0, 0);
    }
}
