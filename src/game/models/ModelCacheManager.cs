namespace Module;

/// <summary>Builds models and keeps released ones for reuse.</summary>
public class ModelCacheManager
{
    private static ModelCacheManager? m_instance;

    public static ModelCacheManager Instance => m_instance ??= new();

    public void start() { } // TODO(models)

    public void onQuit() { } // TODO(models)
}
