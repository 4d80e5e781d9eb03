/*
 * Runs a map switch as a chain of coroutines and load callbacks. showSceneNoTable stores a new
 * Switch in m_pending and starts LeaveAndLoad, which waits a frame, tears down the old map through
 * Destroy and starts the load. OnLoaded then shows the new scene, and PurgeAndFinish frees memory,
 * sets up the map and calls back. After each wait a step compares its own Switch with m_pending
 * and stops if a newer one has taken its place.
 */
using static LoadingDefine;
using static SceneDefine;

namespace Module;

// Leaving one map and loading the next.
public partial class SceneManager
{
    public const int START_LOAD_PROCESS_PERCENT = 5;
    /// <summary>
    /// This is the width of the load's share, not the point where it ends: a finished load reports
    /// 5 + 80 = 85, before the purge reports 90.
    /// </summary>
    public const int FILE_LOADED_PROCESS_PERCENT = 80;
    public const int CLEAR_PERCENT = 90;

    private const int Complete = 100;

    public string m_curScenePath = "";
    public string m_templateName = "";

    private Switch? m_pending;

    public bool IsLoadiong => m_pending != null;

    /// <summary>Without <paramref name="process"/>, the switch shows the loading screen by itself.</summary>
    public void showScene(
        int sceneId, Action<bool>? load_fininsh, Action<int>? process = null, bool destroycurrent = true, bool realseOnSceneChange = true)
    {
        GuideManager.Instance.onBeforeChangeScene();
        var map = map_proto.Instance.Find(sceneId);
        // The fallbacks for a missing map only matter for the login scene, since showSceneNoTable
        // turns down any other id without a map.
        showSceneNoTable(sceneId, map?.path ?? LOGIN_PATH, map?.prefabName ?? "", load_fininsh, process, destroycurrent, realseOnSceneChange);
    }

    /// <summary>A switch that is still running is abandoned and never calls back.</summary>
    public void showSceneNoTable(
        int sceneId, string resPath, string templateName, Action<bool>? load_fininsh, Action<int>? process, bool destroycurrent,
        bool realseOnSceneChange)
    {
        var map = sceneId == SCENE_ID_LOGIN ? null : map_proto.Instance.Find(sceneId);
        if (map == null && sceneId != SCENE_ID_LOGIN)
        {
            // The return comes before m_pending is touched, so a switch that is already running
            // goes on, and load_fininsh is not called for the rejected id.
            LoggerHelper.Error($"There is no map {sceneId} to switch to.");
            LoadingManager.Instance.HideLoading(LoadingType.CHANGE_SCENE);
            return;
        }

        // A switch that is abandoned before it has left its map hands that duty on.
        var left = m_pending?.MapToLeave ?? p_mapType;
        // p_mapType names the new map as soon as a switch starts, so it cannot tell which map
        // still has to be left. If a switch from HOUSE to a second map is replaced by a third
        // before the next frame, the third inherits HOUSE and onLeaveHouse still runs.
        m_pending = new Switch(load_fininsh, process) { MapToLeave = left };
        m_sceneId = sceneId;
        p_mapType = map == null ? SceneMapType.NULL : (SceneMapType)map.maptype;
        if (process == null)
            LoadingManager.Instance.ShowLoading(LoadingType.CHANGE_SCENE);
        GameStart.Instance.StartRoutine(LeaveAndLoad(m_pending, resPath, templateName, destroycurrent, realseOnSceneChange));
    }

    /// <summary>
    /// With clearcurrentscene set, every scene in m_allScenes is destroyed, those loaded ahead by
    /// preLoadScene included. Otherwise they stay loaded, and OnLoaded hides those that are not
    /// current.
    /// </summary>
    public void Destroy(SceneMapType lastMapType, SceneMapType newMapType, bool clearcurrentscene, bool realseOnSceneChange)
    {
        WorldManager.Instance.OnLeaveWorld();
        LeaveFeature(lastMapType);
        m_currentScene = p_activeScene = null;
        m_argStack.Clear();
        if (clearcurrentscene)
        {
            foreach (var scene in m_allScenes.Values)
                scene.Destroy();
            m_allScenes.Clear();
        }

        if (realseOnSceneChange)
            ReleaseMapCaches();
    }

    public void initSceneAfterLoad(int SceneId)
    {
        // p_templateRoot reads p_activeScene, so this has to run after OnLoaded has set it. The
        // login scene has no BaseScene, which leaves m_mapDetail null without an error.
        m_mapDetail = p_templateRoot != null ? p_templateRoot.Get<MapTemplate>() : null;
        if (m_mapDetail != null)
        {
            ShaderValues.Global.Set("_ShadowStrenthCtr", m_mapDetail.ShadowStrenth);
            CameraManager.Instance.InitCameraAfterSceneLoad();
        }
        else if (SceneId != SCENE_ID_LOGIN)
        {
            LoggerHelper.Error($"Map {SceneId} has no MapTemplate on the root of its template.");
            if (!m_allScenes.ContainsKey(SceneId))
                LoggerHelper.Error("Wrong BaseScene!!!" + SceneId);
        }
    }

    /// <summary>
    /// Map types without a case have no game feature to close.
    /// </summary>
    private static void LeaveFeature(SceneMapType mapType)
    {
        switch (mapType)
        {
            case SceneMapType.HOUSE:
                HouseCityManager.Instance.onLeaveHouse();
                break;
            case SceneMapType.PLAYER_ROOM:
                BuildingRoomCityManager.Instance.onLeaveBuildingRoom();
                break;
            case SceneMapType.HIDEBALL:
                HideBallManager.Instance.OnLeaveGame();
                break;
            case SceneMapType.MINI_GMAE:
                MiniGameManager.Instance.OnLeaveGame();
                break;
        }
    }

    private static void ReleaseMapCaches()
    {
        UICenterManager.Instance.onSceneClear();
        FlyWordManager.Instance.clearOnChangeScene();
        CameraManager.Instance.onSceneLeave();
        HeadManager.Instance.disposeAll();
        EffectManager.Instance.onSceneLoadClear();
        SoundManager.Instance.onSceneClear();
        AssetManager.Instance.purgeCached();
        CommandBufferShadowManager.Instance.ClearAllShaodw();
        AnimationInstancingManager.Instance.ClearAnimation();
    }

    private IEnumerator LeaveAndLoad(Switch request, string path, string templateName, bool destroysScenes, bool releasesCaches)
    {
        // The wait lets a second switch in the same frame replace this one before anything has
        // been destroyed.
        yield return null;
        if (request != m_pending)
            yield break;

        Destroy(request.MapToLeave!.Value, p_mapType, destroysScenes, releasesCaches);
        // Null marks the old map as left, so a switch that replaces this one from here on takes
        // p_mapType instead and does not leave the old map twice.
        request.MapToLeave = null;
        (m_curScenePath, m_name) = (path, getSceneNameByPath(path));
        m_templateName = TemplateNameOf(m_name, templateName);

        var replacesScenes = destroysScenes && releasesCaches;
        if (!replacesScenes)
            Assets.UnloadUnused();
        Report(request, START_LOAD_PROCESS_PERCENT);
        if (m_sceneId == SCENE_ID_LOGIN)
        {
            // The login scene is loaded without a BaseScene. Its progress comes as a fraction,
            // which is scaled by 100 because ReportLoading expects a percentage.
            AssetManager.Instance.showSceneAutoRelease(
                path + Scenes.Extension, () => OnLoaded(request), fraction => ReportLoading(request, fraction * Complete));
        }
        else
        {
            m_currentScene = SceneOf(m_sceneId);
            m_currentScene.showScene(() => OnLoaded(request), percent => ReportLoading(request, percent), replacesScenes, autoRelease: true);
        }
    }

    private void OnLoaded(Switch request)
    {
        // A load that belongs to an abandoned switch can still finish; it ends here, so it cannot
        // change which scene is shown.
        if (request != m_pending)
            return;

        // For the login scene m_currentScene is null, so every scene still kept is hidden.
        foreach (var scene in m_allScenes.Values)
            scene.setEnable(scene == m_currentScene);
        p_activeScene = m_currentScene;
        GameStart.Instance.StartRoutine(PurgeAndFinish(request));
    }

    private IEnumerator PurgeAndFinish(Switch request)
    {
        ModelCacheManager.Instance.checkAllCatchModels();
        Assets.UnloadUnused();
        yield return null;
        if (request != m_pending)
            yield break;

        Report(request, CLEAR_PERCENT);
        GC.Collect();
        Report(request, Complete);
        if (request.Progress == null)
            LoadingManager.Instance.HideLoading(LoadingType.CHANGE_SCENE);

        // Cleared before the callback, so that IsLoadiong is already false there, and a switch
        // started from the callback is not wiped out afterwards.
        m_pending = null;
        initSceneAfterLoad(m_sceneId);
        request.Finished?.Invoke(true);
    }

    /// <summary>
    /// Maps the load's own 0 to 100 onto 5 to 85, dropping fractions: 50 gives 5 + 40 = 45.
    /// </summary>
    private void ReportLoading(Switch request, float percent) =>
        Report(request, START_LOAD_PROCESS_PERCENT + (int)(percent * FILE_LOADED_PROCESS_PERCENT / Complete));

    private void Report(Switch request, int percent)
    {
        // An abandoned switch reports nothing, so the bar does not jump between two loads. Without
        // a progress callback the value goes to the loading screen.
        if (request == m_pending)
            (request.Progress ?? LoadingManager.Instance.setPercent)(percent);
    }

    /// <summary>
    /// One request to switch, which also serves as its token: being a class without its own
    /// equality, it is compared by reference, so two requests for the same map still differ.
    /// </summary>
    private sealed class Switch(Action<bool>? finished, Action<int>? progress)
    {
        public Action<bool>? Finished => finished;

        public Action<int>? Progress => progress;

        /// <summary>
        /// The type of the map that this switch has yet to leave, or null once LeaveAndLoad has
        /// called Destroy.
        /// </summary>
        public SceneMapType? MapToLeave { get; set; }
    }
}
