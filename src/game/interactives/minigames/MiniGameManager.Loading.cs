using static LoadingDefine;

namespace Module;

// Loading the game's scene and pets, the exchange of loading progress, the tick of play and the way back out.
public partial class MiniGameManager
{
    private const float SceneShare = 0.49f;

    public void CreateMiniGame(mini_game_loading_s2c msg)
    {
        if (GetIsInGame())
            cleanMiniGame();

        m_data.InitMiniGame(msg);
        (m_send_progress_time, m_had_finish_progress) = (0, false);
        m_otherprogress = [];
        foreach (var member in m_data.GetAllMember())
        {
            if (!MainCharManager.Instance.getIsSelf(member.p_roleid))
                m_otherprogress[member.p_roleid] = 0;
        }

        var sceneId = GetMiniGameSceneId();
        LoadingManager.Instance.ShowLoading(LoadingType.CHANGE_SCENE, sceneId);
        showMiniGameScene(sceneId);
    }

    public void showMiniGameScene(int mapId)
    {
        m_statu = MiniGameMgrStatu.LOAD_SCENE;
        PopWindowManager.Instance.hideAll();
        SceneManager.Instance.showScene(mapId, _ => prepareBattleWithNewScene(), percent => onNotifyLoading((int)(percent * SceneShare), false), true, true);
    }

    public void prepareBattleWithNewScene() => prepareBattle();

    public void prepareBattle()
    {
        LoadingManager.Instance.ShowLoading(LoadingType.WIAIACTION);
        UICenterManager.Instance.changeMainUI(UICenterManager.MiniGameScreen, () =>
        {
            onNotifyLoading(50, false);
            m_minigameUI = UICenterManager.Instance.p_minigameUI;
            p_minigameCore = CreateMiniGameCore();
            p_minigameCore.prepareBattleScene();
            p_minigameCore.prepareBattle(m_data.GetAllMember());
            m_statu = MiniGameMgrStatu.LOAD_CREATURE;
            startLoadingTimer();
        });
    }

    public MiniGameCore CreateMiniGameCore() =>
        m_data.P_MiniGameType == (int)MiniGameDefine.MiniGameType.Carousel ? new MiniGameCoreCarousel() : new MiniGameCore();

    public void startLoadingTimer()
    {
        if (m_schedulerLoadingHandle == 0)
            m_schedulerLoadingHandle = Global.schedulerMgr.register(onBattleLoadingUpdate, 0, true);
        CameraManager.Instance.startEffects(0);
    }

    public void stopLoadingTimer()
    {
        if (m_schedulerLoadingHandle != 0)
            Global.schedulerMgr.unregister(m_schedulerLoadingHandle);
        m_schedulerLoadingHandle = 0;
    }

    public void startGamingTimer()
    {
        if (m_schedulerGamingHandle == 0)
            m_schedulerGamingHandle = Global.schedulerMgr.register(onBattleGamingUpdate, 0, true);
    }

    public void stopGamingTimer()
    {
        if (m_schedulerGamingHandle != 0)
            Global.schedulerMgr.unregister(m_schedulerGamingHandle);
        m_schedulerGamingHandle = 0;
    }

    public void onBattleLoadingUpdate(int duration, int time)
    {
        if (m_statu == MiniGameMgrStatu.LOAD_CREATURE)
            updateBattleLoading(BattleFrameTime);
    }

    public void onBattleGamingUpdate(int duration, int time)
    {
        onUpdate(BattleFrameTime);
        WorldObjectManager.Instance.OnSynUpdate();
        HeadManager.Instance.update();
    }

    public void onUpdate(int FrameTime)
    {
        if (m_statu == MiniGameMgrStatu.GAMING)
            p_minigameCore?.onUpdate(FrameTime);
        else if (m_statu == MiniGameMgrStatu.ENDSHOW)
            updateGameEnd(FrameTime);
    }

    public void updateGameEnd(int FrameTime) { }

    public void updateBattleLoading(int FrameTime)
    {
        var own = p_minigameCore?.updateInitPercent() ?? 0;
        if (!m_had_finish_progress)
        {
            m_send_progress_time += FrameTime;
            if (m_send_progress_time > SEND_PROGRESS_TIME)
            {
                m_send_progress_time = 0;
                m_had_finish_progress = own == 100;
                send_mini_game_loading_progress_c2s(own);
            }
        }

        onNotifyLoading(50 + (int)(0.25 * GetOtherProgress() + 0.25 * own), true);
    }

    /// <summary>The others' average percent; a game without others has nobody to wait for.</summary>
    public int GetOtherProgress()
    {
        if (m_otherprogress is not { Count: > 0 })
            return 100;

        var sum = 0;
        foreach (var progress in m_otherprogress.Values)
            sum += progress;
        return sum * 100 / (100 * m_otherprogress.Count);
    }

    public void onNotifyLoading(int x, bool isUpdate) => LoadingManager.Instance.setPercent(x);

    public void OnAllMemberPrepareToStart(int countdonwtime)
    {
        if (GetIsInGame())
            startReadyGame(countdonwtime);
    }

    public void startReadyGame(int countdonwtime)
    {
        LoadingManager.Instance.HideLoadingTransfer();
        LoadingManager.Instance.HideLoading(LoadingType.WIAIACTION);
        LoadingManager.Instance.HideLoading(LoadingType.CHANGE_SCENE);
        SetFixedCamera();
        m_statu = MiniGameMgrStatu.GAMING;
        p_minigameCore?.startReadyGame();
        if (m_minigameUI != null)
            m_minigameUI.ReadyToStartGame(countdonwtime);
        WorldObjectManager.Instance.DoLeaveOrInMiniGame(false, true);
        stopLoadingTimer();
        startGamingTimer();
    }

    /// <summary>A prepare that was dropped while the scene loaded would leave the game without its countdown and screen.</summary>
    public void OnMiniGameStart()
    {
        if (!GetIsInGame())
            return;

        if (m_statu == MiniGameMgrStatu.LOAD_CREATURE)
            startReadyGame(0);
        p_minigameCore?.startGame();
        if (m_minigameUI != null)
            m_minigameUI.StartGame();
    }

    public void DoEndGame()
    {
        m_statu = MiniGameMgrStatu.ENDSHOW;
        p_minigameCore?.EndGame();
    }

    public void OnLeaveGame() => cleanMiniGame();

    public void cleanMiniGame()
    {
        if (m_statu == MiniGameMgrStatu.NULL)
            return;

        m_statu = MiniGameMgrStatu.NULL;
        WorldObjectManager.Instance.DoLeaveOrInMiniGame(true, false);
        PopWindowManager.Instance.hideAll();
        p_minigameCore?.destroyAll();
        HeadManager.Instance.disposeAll();
        CameraManager.Instance.clearAllAction();
        p_minigameCore = null;
        stopLoadingTimer();
        stopGamingTimer();
    }
}
