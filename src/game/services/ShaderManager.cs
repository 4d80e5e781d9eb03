/// <summary>Finds shaders by name for materials built in code, and keeps them for the life of the process.</summary>
public class ShaderManager
{
    public const string SHADER_UI_BLUR = "Osk/ui/Blur";
    public const string SHADER_UI_GRAY = "Osk/Unlit/Transparent GrayColored";
    public const string SHADER_UI_TEARING = "Osk/Unlit/Transparent Colored";

    private const string ListPath = "Shader/sfile.txt";
    private const string VariantsPath = "Shader/shadervarians.shadervariants";

    /// <summary>Names of the shared materials, for scripts to fill.</summary>
    public static readonly List<string> battleMatsList = [];

    private static readonly string[] CommonShaders =
        ["Osk/Particles/Additive", "Osk/Particles/AlphaBlend", CreatureDefine.SHADER_CHARACTER_SELF_SHADOW];

    private static ShaderManager? m_instance;

    private readonly Dictionary<string, string> m_shader2path = [];
    /// <summary>
    /// Can hold null: ReadList stores whatever Load returns for a UI shader, and getShader then
    /// hands that null back without loading again. A failure inside getShader is logged but not
    /// stored, so the next call tries again.
    /// </summary>
    private readonly Dictionary<string, Shader?> mShaderCache = [];
    private readonly List<Material> mMatCache = [];

    public static ShaderManager Instance => m_instance ??= new();

    public EngineObject? m_allvariants { get; private set; }

    /// <summary>Reads the shader list, and loads the shaders of the UI and the most used others.</summary>
    public void InitShaders()
    {
        GameInterface.InitShaderFinder(getShader);
        // Copied before the cache is cleared, because these references are the only way left to
        // release the earlier shaders once the new ones are loaded. On the first run it holds just
        // the null m_allvariants.
        EngineObject?[] earlier = [.. mShaderCache.Values, m_allvariants];
        m_shader2path.Clear();
        mShaderCache.Clear();
        ReadList();
        // The result is dropped because the call is made to fill mShaderCache. A name absent from
        // the list goes to Shader.Find instead and is not cached.
        foreach (var name in CommonShaders)
            getShader(name);
        m_allvariants = Global.assetMgr.getResourceDirectly(VariantsPath);

        // Only now, so that no shader is unloaded under a material that outlived the restart.
        Array.ForEach(earlier, Global.assetMgr.release);
    }

    public Shader? getShader(string name)
    {
        // The list decides first: until ReadList has filled it, or for a name it lacks, the
        // engine's own lookup answers and mShaderCache is not consulted.
        if (!m_shader2path.TryGetValue(name, out var path))
            return Shader.Find(name);
        if (mShaderCache.TryGetValue(name, out var shader))
            return shader;

        shader = Load(path);
        if (shader != null)
            mShaderCache[name] = shader;
        else
            Log.Error("ArtTools/重新生成shader列表" + path);
        return shader;
    }

    public void prepareBattleMats()
    {
        // Materials already held mean the set is loaded, so names added to battleMatsList later
        // are picked up only after releaseBattleMats has emptied the cache.
        if (mMatCache.Count > 0)
            return;

        foreach (var name in battleMatsList)
        {
            Global.assetMgr.getResource(PathManager.Instance.getEffectCodeMatPath(name), asset =>
            {
                if (asset is Material material)
                    mMatCache.Add(material);
            }, null, false, AssetType.NORMAL_ASSET);
        }
    }

    public void releaseBattleMats()
    {
        foreach (var material in mMatCache)
            Global.assetMgr.release(material);
        mMatCache.Clear();
    }

    /// <summary>
    /// Gives null until the material's load has called back. It compares the material's own Name,
    /// not the name used to build its path.
    /// </summary>
    public Material? getSharedBattleMat(string name) => mMatCache.Find(material => material.Name == name);

    private static Shader? Load(string path) => Global.assetMgr.getResourceDirectly(path) as Shader;

    private void ReadList()
    {
        var list = Global.assetMgr.getResourceDirectly(ListPath);
        var text = list as TextAsset;
        if (MiniJson.Deserialize(text != null ? text.Text : null) is IDictionary<string, object?> paths)
        {
            foreach (var (name, value) in paths)
            {
                var path = m_shader2path[name] = MiniJsonHelper.ToString(value);
                // UI shaders are loaded at once, the others on first request: a path such as
                // "a/ui/b" is cached here, while "a/fx/b" is only recorded.
                if (path.Contains("/ui/"))
                    mShaderCache[name] = Load(path);
            }
        }
        else
        {
            LoggerHelper.Error($"{ListPath} is missing or is no JSON object; only the engine's own shaders can be found.");
        }

        // Released on both branches, and only after the text has been parsed into m_shader2path.
        Global.assetMgr.release(list);
    }
}
