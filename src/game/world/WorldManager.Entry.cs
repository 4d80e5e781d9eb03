using static LoadingDefine;
using static SceneDefine;

namespace World;

// Entering a map: scene, objects, camera and main screen, then the server's word that it is ready.
public partial class WorldManager
{
    private const int MainScreen = 1;

    // How the loading bar is shared out, before GetSceneChangePercent shrinks it all to make room for buildings.
    private const float SceneShare = 0.49f;
    private const float ObjectsStart = 50f;
    private const float ObjectsShare = 0.48f;
    private const float MainScreenUp = 99f;
    private const float FullBar = 100f;

    /// <summary>Far longer than any entry takes; past it an answer is lost, and waiting on would leave the loading screen up for good.</summary>
    private const int EntryTimeLimitMs = 60_000;

    private const string LostLinkText = "NetWork_RECONNECT_TIP_STR";

    private bool m_isfirstFin;
    private int m_entryWatch;

    /// <summary>Set from the map's completion until the server's word that it is ready, which counts only in that time.</summary>
    private bool m_awaitsMapInit;

    private static int SceneId => SceneManager.Instance.SceneId;

    public float GetSceneChangePercent() => MapType switch
    {
        SceneMapType.HOUSE => 0.8f,
        SceneMapType.PLAYER_ROOM => 0.9f,
        _ => 1f,
    };

    public void recv_role_join_map_s2c(role_join_map_s2c msg)
    {
        var role = MainCharManager.Instance.getMainCharData();
        role.update(AttrKeyDefine.ATTR_POSX, msg.posx);
        role.update(AttrKeyDefine.ATTR_POSY, msg.posy);
        role.update(AttrKeyDefine.ATTR_POSZ, msg.posz);
        role.update(AttrKeyDefine.ATTR_ROT_Y, msg.rot);
        showJoinMapCity(msg.mapid);
    }

    public void showJoinMapCity(int mapsceneId)
    {
        m_awaitsMapInit = false;
        WatchEntry();
        UserlogsManger.Instance.request_role_join_map_start_event(mapsceneId);
        LoadingManager.Instance.ShowLoading(LoadingType.CHANGE_SCENE, mapsceneId);
        if (!m_isfirstFin)
            hideLoginGame();
        SceneManager.Instance.showScene(mapsceneId, _ => OnSceneLoaded(), percent => ShowProgress(percent * SceneShare), true, true);
    }

    public void hideLoginGame()
    {
        LoginManager.Instance.closeLoginMainWnd();
        LoadingManager.Instance.HideLoading(LoadingType.JOIN_GAME);
    }

    public void callBackAndFinishShowCity()
    {
        UserlogsManger.Instance.request_role_join_map_end_event(SceneId);
        m_awaitsMapInit = true;
        sendMapComplete();
        if (P_IsNewRole)
        {
            P_IsNewRole = false;
            UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.ENGER_GAME);
        }
    }

    public void recv_map_init_over_s2c(map_init_over_s2c msg)
    {
        // One that comes unasked would finish an entry that has not begun, and the real one would then find nothing to finish.
        if (!m_awaitsMapInit)
        {
            LoggerHelper.Limited(LogLevel.WARNING, "map_init_over_s2c", "Passed over a map_init_over_s2c that no map was waiting for");
            return;
        }

        m_awaitsMapInit = false;
        StopWatchingEntry();
        EventCenterManager.Instance.disPatch(EventCenterType.MAPINIT_FIN);
        OnMapInitOver();
    }

    public void OnMapInitOver()
    {
        OnMapAllReadyFin();
        if (MapType == SceneMapType.HOUSE)
            HouseCityManager.Instance.showBuildings(OnOtherMapInit, ShowBuildingProgress);
        else if (MapType == SceneMapType.PLAYER_ROOM)
            BuildingRoomCityManager.Instance.showBuildings(OnOtherMapInit, ShowBuildingProgress);
        else
            OnOtherMapInit();
    }

    public void OnMapAllReadyFin()
    {
        // The street takes the loading screen down itself, once its houses stand.
        if (m_sceneFunc?.p_needLoading != true && MapType != SceneMapType.HOUSE)
            LoadingManager.Instance.HideLoading(LoadingType.CHANGE_SCENE);
        if (!m_isfirstFin)
            callWhenFirstInMainCity();
        callSceneChangedFunc();
        if (AssetManager.Instance.NeedVersionUpdate)
            GameUtils.showExitOrReLogin(ConfigFileParser.Instance.getValue("MESSAGE", "VERSION_MSG_UPDATE_GAME_DIALOG_MESSAGE"));
        SetWorldStartUsedHeapSize(GC.GetTotalMemory(false));
    }

    public void callWhenFirstInMainCity()
    {
        m_isfirstFin = true;
        send_client_login_home_c2s();
        callWhenFirstInMainCityForLua();
    }

    /// <summary>For scripts to fill.</summary>
    public void callWhenFirstInMainCityForLua() { }

    /// <summary>For scripts to fill.</summary>
    public void onSceneLoadPreload() { }

    public void OnOtherMapInit()
    {
        WorldObjectManager.Instance.OnJoinWorldFin();
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.JoinScene, [SceneId]);
        if (BuildingRoomManager.Instance.GetIsInSelfRoom())
            GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.EnterSelfHome, []);
        UserlogsManger.Instance.request_role_join_map_initover_event(SceneId);
        if (MapType == SceneMapType.HOUSE)
            WorldObjectManager.Instance.MainPlayer?.ReSetInitPos();
    }

    public void OnLeaveWorld()
    {
        WorldObjectManager.Instance.OnLeaveWorld();
        m_wordCameraController.OnLeaveWorld();
        BuildingInteractiveManager.Instance.ClearInteractive();
    }

    /// <summary>Gives the entry its time limit, from the initial data until the server's word that the map is ready.</summary>
    public void WatchEntry()
    {
        StopWatchingEntry();
        m_entryWatch = Global.schedulerMgr.register((_, _) => GiveUpEntry(), EntryTimeLimitMs, notpause: true);
    }

    private void StopWatchingEntry()
    {
        if (m_entryWatch != 0)
            Global.schedulerMgr.unregister(m_entryWatch);
        m_entryWatch = 0;
    }

    private void GiveUpEntry()
    {
        StopWatchingEntry();
        LoggerHelper.Warning($"The map {SceneId} was not ready after {EntryTimeLimitMs / 1000} s");
        GameUtils.showExitOrReLogin(LanguageManager.Instance.getLanStr(LostLinkText));
    }

    private void OnSceneLoaded() => WorldObjectManager.Instance.CreateJoinWorldObjects(
        () => m_wordCameraController.InitWorldCamera(OnCameraReady), percent => ShowProgress(ObjectsStart + percent * ObjectsShare));

    private void OnCameraReady()
    {
        onSceneLoadPreload();
        PopWindowManager.Instance.hideAllWhenChangeScene();
        UICenterManager.Instance.changeMainUI(MainScreen, OnMainScreenReady);
    }

    private void OnMainScreenReady()
    {
        ShowProgress(MainScreenUp);
        callBackAndFinishShowCity();
        if (!GuideManager.Instance.getIsGuiding() && PlatformManager.Instance.CurPlatform != null)
            PlatformManager.Instance.CurPlatform.showBanner(true);
    }

    private void ShowProgress(float percent) => LoadingManager.Instance.setPercent((int)(percent * GetSceneChangePercent()));

    private void ShowBuildingProgress(int percent) =>
        LoadingManager.Instance.setPercent((int)float.Lerp(percent, FullBar, GetSceneChangePercent()));
}
