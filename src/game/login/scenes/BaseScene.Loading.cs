/*
 * Loads a scene in steps and takes it down again. StartLoad fetches the scene asset, OnSceneLoaded
 * the map template, and OnTemplateLoaded copies the template and starts WaitForModels, which calls
 * back once the models are ready. Destroy may come between these steps: it frees what has arrived,
 * and the next step to run frees the rest through GiveUpIfDestroyed.
 */
namespace Module;

// Loading and unloading.
public partial class BaseScene
{
    private const string SceneFolder = "ArtResource/Maps/Scenes/";

    private Action? m_loadFinCall;
    private bool isneedDisable;

    /// <summary>The path of the scene asset, while this holds it.</summary>
    private string? m_heldScene;

    public bool isLoaded { get; private set; }

    public bool isLoading { get; private set; }

    public bool isDestroyed { get; private set; }

    public void showScene(Action? fin, Action<int>? process, bool newloadscene, bool autoRelease) =>
        StartLoad(fin, process, newloadscene, needDisable: false, autoRelease);

    /// <summary>Of several requests during one load, only the last is called back.</summary>
    public void StartLoad(Action? fin, Action<int>? process, bool newloadscene, bool needDisable, bool autoRelease)
    {
        if (isLoaded)
        {
            setEnable(!needDisable);
            fin?.Invoke();
            return;
        }

        (m_loadFinCall, isneedDisable) = (fin, needDisable);
        // A request during a load replaces only the callback and the disable flag; its process,
        // newloadscene and autoRelease have no effect.
        if (isLoading)
            return;

        if (map_proto.Instance.Find(p_sceneId) is not { } map)
        {
            LoggerHelper.Error($"There is no map {p_sceneId} to load.");
            return;
        }

        isLoading = true;
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.BUILDING_LOAD);
        m_sceneName = SceneManager.Instance.getSceneNameByPath(map.path);
        m_templateName = SceneManager.TemplateNameOf(m_sceneName, map.prefabName);

        var path = SceneFolder + map.path + Scenes.Extension;
        // Turns 0.5 into 50. It serves the scene and then the template, so the percentage can
        // start over.
        void Report(float fraction) => process?.Invoke((int)(fraction * 100));
        AssetManager.Instance.showSceneAutoRelease(
            path, () => OnSceneLoaded(path, Report, autoRelease), Report, newloadscene ? AssetType.SCENE : AssetType.SCENE_ADDITIVE);
    }

    /// <summary>
    /// Forgets the assets and the scene once they are let go, so that GiveUpIfDestroyed can run it
    /// again for things that arrived later.
    /// </summary>
    public void Destroy()
    {
        (isLoaded, isDestroyed) = (false, true);
        if (p_templateGo != null)
            p_templateGo.DestroyNow();
        ReleaseTemplate();
        if (m_heldScene != null)
            AssetManager.Instance.ReleaseScene(m_heldScene);
        if (p_scene != null)
            Scenes.Unload(p_scene);
        (m_heldScene, p_scene) = (null, null);
    }

    private void OnSceneLoaded(string path, Action<float> report, bool autoRelease)
    {
        // Noted before the check, since Destroy releases the scene asset only if it is recorded
        // here.
        m_heldScene = path;
        p_scene = Scenes.Open.LastOrDefault(scene => scene.Name == m_sceneName);
        if (GiveUpIfDestroyed())
            return;

        var template = PathManager.Instance.getMapTemplate(m_sceneName, m_templateName);
        AssetManager.Instance.getResource(template, asset => OnTemplateLoaded(asset as SceneObject, autoRelease), report, isAutoRelease: true);
    }

    private void OnTemplateLoaded(SceneObject? template, bool autoRelease)
    {
        p_templateGoAsset = template;
        if (GiveUpIfDestroyed())
            return;

        // The scene works on a copy, which lets autoRelease give the asset back early. A null
        // template still completes the load, with no models or effects.
        p_templateGo = template != null ? template.Copy() : null;
        if (p_templateGo != null)
            p_templateGo.Name = m_templateName;
        m_mapDetail = p_templateGo != null ? p_templateGo.Get<MapTemplate>() : null;
        updateWaterMode();
        if (autoRelease)
            ReleaseTemplate();

        (isLoaded, isLoading) = (true, false);
        m_models = [.. (p_templateGo != null ? p_templateGo.GetAllBelow<SceneModel>() ?? [] : [])];
        m_effects = [.. (p_templateGo != null ? p_templateGo.GetAllBelow<SceneEffects>() ?? [] : [])];
        m_origionsunlight = Lighting.Sun;
        GameStart.Instance.StartRoutine(WaitForModels());
    }

    /// <summary>
    /// By now isLoaded is true, so a StartLoad during the wait calls back at once, ahead of the
    /// callback stored earlier. A destroyed model counts as finished, or the wait might not end.
    /// </summary>
    private IEnumerator WaitForModels()
    {
        for (var ready = m_models.Length == 0; !ready;)
        {
            ready = Array.TrueForAll(m_models, model => model.isLoadFin || model.isDestroy);
            yield return null;
        }

        if (GiveUpIfDestroyed())
            yield break;

        HideBlocker();
        // Done before the callback, so that it finds the scene in the requested state.
        if (isneedDisable)
            setEnable(false);
        Callbacks.RunOnce(ref m_loadFinCall);
    }

    /// <summary>Also lets go of whatever has arrived since the scene was destroyed.</summary>
    private bool GiveUpIfDestroyed()
    {
        if (!isDestroyed)
            return false;

        // The step that gives up ends the load here, and its caller returns without running the
        // stored callback.
        isLoading = false;
        Destroy();
        HideBlocker();
        return true;
    }

    private void ReleaseTemplate()
    {
        AssetManager.Instance.release(p_templateGoAsset);
        p_templateGoAsset = null;
    }

    private static void HideBlocker() => LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.BUILDING_LOAD);
}
