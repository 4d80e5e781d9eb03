/// <summary>Lends assets to scene components.</summary>
public interface IAssetLoaderManager
{
    void release(string name);

    void release(EngineObject? obj);

    /// <summary>
    /// The callback's argument can be null here, so check it before use.
    /// </summary>
    void getResourceInterface(string resourceName, Action<EngineObject?> loaded);

    /// <summary>
    /// Results come as one array in a single callback argument, not object by object.
    /// </summary>
    void getResourcesInterface(string[] resourceNames, Action<EngineObject[]> loaded);
}
