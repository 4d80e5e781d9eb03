/*
 * Carries a queued mini game on this client from the server's loading message to the player's
 * leaving. CreateMiniGame stores the members and loads the scene; once that is done the main UI is
 * swapped and the core and its pets are built. m_statu decides what a tick does, through
 * LOAD_SCENE, LOAD_CREATURE, GAMING and ENDSHOW back to NULL. A loading timer reports progress
 * until startReadyGame replaces it with the gaming timer, which runs until cleanMiniGame.
 */
using static LoadingDefine;

namespace Module;

// Loading the game's scene and pets, the exchange of loading progress, the tick of play and the way back out.
public partial class MiniGameManager
{
    /// <summary>
    /// Scales the scene's percent to stay under the 50 that prepareBattle sets: 100 gives 49.
    /// </summary>
    private const float SceneShare = 0.49f;

    public void CreateMiniGame(mini_game_loading_s2c msg)
    {
        if (GetIsInGame())
            cleanMiniGame();

        m_data.InitMiniGame(msg);
        // Reads the member list that InitMiniGame has just refilled, so it has to come second.
        m_progress.Start(m_data.GetAllMember());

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
            // The same 50 that GetBarPercent starts from, so the bar does not fall back when the
            // pets' loading takes over.
            onNotifyLoading(50, false);
            m_minigameUI = UICenterManager.Instance.p_minigameUI;
            p_minigameCore = CreateMiniGameCore();
            p_minigameCore.prepareBattleScene();
            p_minigameCore.prepareBattle(m_data.GetAllMember());
            // Set only once the core has its members, as onBattleLoadingUpdate measures the pets
            // from this status on.
            m_statu = MiniGameMgrStatu.LOAD_CREATURE;
            startLoadingTimer();
        });
    }

    public MiniGameCore CreateMiniGameCore() =>
        m_data.P_MiniGameType == (int)MiniGameDefine.MiniGameType.Carousel ? new MiniGameCoreCarousel() : new MiniGameCore();

    public void startLoadingTimer()
    {
        // A handle of 0 means not registered; registering twice would overwrite the first handle
        // and leave that timer with no way to stop it.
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

    /// <summary>
    /// The core is ticked only under GAMING, so its pets get no more ticks from here once DoEndGame
    /// has set ENDSHOW.
    /// </summary>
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
        if (m_progress.IsReportDue(FrameTime, own))
            send_mini_game_loading_progress_c2s(own);
        // With the own pets at 60 and the others averaging 40, the bar shows 50 + 15 + 10 = 75.
        onNotifyLoading(m_progress.GetBarPercent(own), true);
    }

    public int GetOtherProgress() => m_progress.GetOtherProgress();

    public void onNotifyLoading(int x, bool isUpdate) => LoadingManager.Instance.setPercent(x);

    public void OnAllMemberPrepareToStart(int countdonwtime)
    {
        if (GetIsInGame())
            startReadyGame(countdonwtime);
    }

    /// <summary>
    /// The manager is GAMING from the countdown on, but the core stays at READY_TOGAME and ignores
    /// its ticks until startGame.
    /// </summary>
    public void startReadyGame(int countdonwtime)
    {
        MiniGameScene.ShowPlay();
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

        // Still LOAD_CREATURE means startReadyGame has not run; it runs now with no countdown, and
        // before startGame, since it would set the core back to READY_TOGAME.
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

    /// <summary>
    /// A repeated call ends at the NULL check, so the teardown runs once per game.
    /// </summary>
    public void cleanMiniGame()
    {
        if (m_statu == MiniGameMgrStatu.NULL)
            return;

        m_statu = MiniGameMgrStatu.NULL;
        MiniGameScene.BeginLeaving();
        // Has to run before the core is let go, as the core holds the pets to be destroyed.
        p_minigameCore?.destroyAll();
        MiniGameScene.EndLeaving();
        p_minigameCore = null;
        stopLoadingTimer();
        stopGamingTimer();
    }
}
