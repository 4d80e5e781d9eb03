/*
 * Turns the bundle manifest into a lookup from each asset path to the bundles it needs, and keeps
 * one counted record for each path in use. The manifest has to be read before paths are looked up,
 * since the bundle queries answer from the tables it fills. Loads take a hold with obtainResource
 * and give it back through release; the record removes itself here once its count reaches zero and
 * isDisposable allows it. The version queries at the end tell BundleInfo where to fetch a file
 * from and how much room it takes.
 */
using System.Text.Json.Nodes;

public enum ResType
{
    Bytes,
    Template,
    Material,
    Shader,
    Scene,
    Mp3,
    Image,
    Controller,
}

/// <summary>Knows which bundles each path needs, and which record stands for a path in use. It outlasts restarts.</summary>
public class ResourceManager
{
    private const uint UnknownDownloadSize = 1024;
    /// <summary>
    /// 15 &lt;&lt; 20 is 15,728,640 bytes, the room that BundleInfo asks for on disk when the
    /// version list has no entry for the file.
    /// </summary>
    private const uint UnknownReleaseSize = 15 << 20;

    private static ResourceManager? m_instance;

    private readonly Dictionary<string, BaseResource> m_resources = [];
    /// <summary>
    /// Paths held by the same bundle share one list object, so a change to one path's list would
    /// change it for the others.
    /// </summary>
    private readonly Dictionary<string, List<string>> m_resource2Bundles = [];
    private readonly Dictionary<string, BundleInfo> m_bundles = [];
    private readonly HashSet<string> m_whiteList = [];

    public static ResourceManager Instance => m_instance ??= new();

    /// <summary>Reads "bundle.json", and throws when it is malformed.</summary>
    public void initManifestOfResourceJson(string text) => initBundlesInfoJson(text);

    /// <summary>
    /// Works in two passes: every bundle is registered before any needs are followed, because a
    /// bundle may depend on one listed after it. A bundle name or path that occurs twice makes Add
    /// throw.
    /// </summary>
    public void initBundlesInfoJson(string text)
    {
        var manifest = JsonNode.Parse(text);
        var resources = Required(manifest, "resource").AsArray();
        foreach (var entry in Required(manifest, "bundle").AsArray())
        {
            var name = Required(entry, "f").ToString();
            // The name is joined to the save folder and later written to and deleted there, so one
            // that leads out of the folder is refused before a BundleInfo is made.
            if (!FileUtils.IsInside(FileUtils.getSaveFilePath(), name))
                throw new FormatException($"The bundle \"{name}\" would lie outside the save folder.");

            m_bundles.Add(name, new BundleInfo(name) { depences = [.. Required(entry, "d").AsArray().Select(needed => $"{needed}")] });
        }

        var needs = m_bundles.Keys.ToDictionary(name => name, name => Visit(name, []));
        foreach (var entry in resources)
            m_resource2Bundles.Add(Required(entry, "p").ToString(), needs[Listed(Required(entry, "b").ToString()).bundleName]);
    }

    /// <summary>The address of a file's updated copy if there is one, else of the packaged one.</summary>
    public string getResourceLoadUrl(string path) => File.Exists(FileUtils.getSaveFilePath() + path)
        ? AppConfig.ASSET_FILE_HEAD + FileUtils.getSaveFilePath() + path
        : FileUtils.getAppFilePath(path);

    public bool isBundleResource(string path) => m_resource2Bundles.ContainsKey(path);

    public bool isExitInBundleResources(string path) => isBundleResource(path);

    public bool checkBundleExistByResName(string resName) => isBundleResource(resName);

    /// <summary>Appends the bundle that holds the path, then all that it needs.</summary>
    public void getBundleByResName(string resName, List<BundleInfo> bundles)
    {
        // An unknown path is logged and leaves the caller's list as it was.
        if (m_resource2Bundles.TryGetValue(resName, out var names))
            bundles.AddRange(names.Select(Listed));
        else
            Log.Error("getBundleByResName no res :" + resName);
    }

    /// <summary>Takes a hold on the path's record. One that exists keeps the type that it was made with.</summary>
    public BaseResource obtainResource(string relativePath, AssetType type)
    {
        // The type matters only when the record is created; later callers share the record and
        // just raise its count.
        if (!m_resources.TryGetValue(relativePath, out var resource))
            m_resources[relativePath] = resource = AssetManager.Loader.create(relativePath, type);
        resource.retain();
        return resource;
    }

    public void release(string relativePath, bool isAssetRelase) =>
        m_resources.GetValueOrDefault(relativePath)?.release(isAssetRelase);

    public void removeResouce(BaseResource resouce) => m_resources.Remove(resouce.loadPath);

    /// <summary>
    /// A shader's record stays in m_resources at count zero, so the next obtainResource finds it
    /// again instead of creating one.
    /// </summary>
    public bool isDisposable(string path) =>
        !path.EndsWith(".shader", StringComparison.OrdinalIgnoreCase) && !m_whiteList.Contains(path);

    /// <summary>
    /// Drops one hold on the path's own bundle and on each bundle it needs, so it has to be matched
    /// by one obtBundle on each of them.
    /// </summary>
    public void releaseBundleByResName(string resName) => m_resource2Bundles.GetValueOrDefault(resName)?.ForEach(releaseBundle);

    public void releaseBundle(string bundleName) => m_bundles.GetValueOrDefault(bundleName)?.releaseBundle();

    public string getResourceRelativePath(string path) => path;

    public string getLoadPath(string path) => path;

    /// <summary>
    /// Expects the extension without its dot and in lower case: "png" gives Image, but "PNG" falls
    /// through to Template. The dot is put back for the scene test because Scenes.Extension
    /// includes it.
    /// </summary>
    public ResType GetResType(string endName) => endName switch
    {
        "bytes" or "txt" => ResType.Bytes,
        "mat" => ResType.Material,
        "shader" => ResType.Shader,
        "mp3" or "wav" => ResType.Mp3,
        "png" or "tga" or "psd" or "exr" => ResType.Image,
        "controller" => ResType.Controller,
        _ => "." + endName == Scenes.Extension ? ResType.Scene : ResType.Template,
    };

    public Type GetSystemType(ResType type) => type switch
    {
        ResType.Bytes => typeof(TextAsset),
        ResType.Material => typeof(Material),
        ResType.Shader => typeof(Shader),
        ResType.Mp3 => typeof(AudioClip),
        ResType.Image => typeof(Texture),
        ResType.Controller => typeof(AnimatorController),
        _ => typeof(SceneObject),
    };

    /// <summary>
    /// Null while there is no remote version list, and for a file that the list lacks; the queries
    /// below then use their fallbacks.
    /// </summary>
    public VersionFile? getFileVerionInfo(string filename) => VersionManagerV2.Instance.RemoteVersionDetail?.getValue(filename);

    public string getFileVersion(string filename) => getFileVerionInfo(filename)?.version ?? "";

    /// <summary>
    /// BundleInfo compares this with getFileVersion: equal and not empty means the packaged copy is
    /// current and no download is needed.
    /// </summary>
    public string getInnerFileVersion(string str) => VersionManagerV2.Instance.InnerVersionDetail?.getValue(str)?.version ?? "";

    public uint getFileDownloadSize(string filename) => getFileVerionInfo(filename)?.size ?? UnknownDownloadSize;

    public uint getFileReleaseSize(string filename) => getFileVerionInfo(filename)?.spaceSize ?? UnknownReleaseSize;

    private static JsonNode Required(JsonNode? parent, string key) =>
        parent?[key] ?? throw new FormatException($"The bundle manifest lacks a \"{key}\".");

    private BundleInfo Listed(string name) =>
        m_bundles.GetValueOrDefault(name) ?? throw new FormatException($"The bundle manifest does not list \"{name}\".");

    /// <summary>
    /// Walks depth first, and the visited list is both the result and the guard that ends circular
    /// dependencies. If a needs b and d, and b needs c, the result is a, b, c, d.
    /// </summary>
    private List<string> Visit(string name, List<string> visited)
    {
        if (!visited.Contains(name))
        {
            visited.Add(name);
            Listed(name).depences.ForEach(needed => Visit(needed, visited));
        }

        return visited;
    }
}
