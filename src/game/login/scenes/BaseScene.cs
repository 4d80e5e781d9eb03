namespace Module;

/// <summary>One map: its scene, and the copy of its template that stands beside it.</summary>
public partial class BaseScene(int scenenId)
{
    public int p_sceneId = scenenId;
    public Scene? p_scene;
    public SceneObject? p_templateGoAsset;
    public SceneObject? p_templateGo;
    public string m_sceneName = "";
    public string m_templateName = "";
    public SceneModel[] m_models = [];
    public SceneEffects[] m_effects = [];
    public MapTemplate? m_mapDetail;

    private readonly List<Light> m_addtemsunlight = [];
    private Light? m_origionsunlight;

    private List<SceneObject> Roots => p_scene?.Roots ?? [];

    /// <summary>Enabling loads the scene if need be; disabling one that is not loaded never calls back.</summary>
    public void setSceneEnable(bool enable, Action? fin = null, Action<int>? process = null)
    {
        if (enable || isLoaded)
            StartLoad(fin, process, newloadscene: false, needDisable: !enable, autoRelease: false);
    }

    public void setEnable(bool enable)
    {
        if (!isLoaded || isDestroyed)
            return;

        Roots.ForEach(root => root.Active = enable);
        if (p_templateGo != null)
            p_templateGo.Active = enable;
    }

    public SceneObject? GetRootGo()
    {
        var sceneObject = Roots.Find(root => root.Name == m_sceneName);
        return sceneObject != null ? sceneObject : Roots.FirstOrDefault();
    }

    public SceneObject? GetObjectGo(string path) =>
        Roots.Select(root => root.Name == path ? root : UtilsGame.GetChild(root, path)).FirstOrDefault(found => found != null);

    public void PushSunLight(Light? sunlight)
    {
        if (sunlight == null)
            return;

        m_addtemsunlight.Add(sunlight);
        Lighting.Sun = sunlight;
    }

    public void PushOutSunLight(Light? sunlight)
    {
        if (sunlight == null)
            return;

        m_addtemsunlight.Remove(sunlight);
        var light = m_addtemsunlight.LastOrDefault();
        Lighting.Sun = light != null ? light : m_origionsunlight;
    }

    public void pushRender()
    {
        if (m_mapDetail is not { } map)
            return;

        SceneManager.Instance.pushRender(
            map.lightmapColors, map.lightmapDirs, map.lightmapSceneName, map.lightmapsMode, map.SkyBox, Color.Black, map.FogMode, 0,
            map.FogColor, map.FogEnable, map.FogStart, map.FogEnd, map.FogDensity);
    }

    public void popRender() => SceneManager.Instance.popRender();

    /// <summary>For scripts to patch: no map animation is built in, so it is over at once.</summary>
    public void playMapAnim(int animId, Action? fincall) => fincall?.Invoke();

    /// <summary>For scripts to patch: called when the template appears and when the graphics quality changes.</summary>
    public void updateWaterMode()
    {
    }
}
