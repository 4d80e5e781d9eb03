/*
 * Takes a round from the server's loading message to its teardown. CreateHideBallGame stores the
 * members and loads the scene, whose callback fetches the templates; prepareBattleWithNewScene
 * then reads markers and table values, and prepareBattle builds the core and starts the timer.
 * From there each tick acts by m_statu: it reports loading progress in LOAD_CREATURE and updates
 * the core in GAMING, which startReadyGame sets. cleanHideBallGame ends the round from any status
 * but NULL.
 */
using static LoadingDefine;

namespace Module;

// Loading the round's scene and pets, the exchange of loading progress, the countdown and the way back out.
public partial class HideBallManager
{
    /// <summary>
    /// A scene at 100 percent gives 49 on the bar, and prepareBattle goes on from 50, so the bar
    /// does not fall back between them.
    /// </summary>
    private const float SceneShare = 0.49f;

    public void CreateHideBallGame(hide_ball_game_loading_start_s2c hideballgame)
    {
        // The old round's core, timer and templates must go before the new members replace the old
        // ones.
        if (GetIsInGame())
            cleanHideBallGame();

        m_data.InitHideBallMember(hideballgame.members);
        m_progress.Start(m_data.GetAllMember());

        LoadingManager.Instance.ShowLoading(LoadingType.CHANGE_SCENE, HideBallSceneId);
        showHideBallScene(HideBallSceneId);
    }

    public void showHideBallScene(int mapId)
    {
        m_statu = HideBallMgrStatu.LOAD_SCENE;
        PopWindowManager.Instance.hideAll();
        SceneManager.Instance.showScene(
            mapId,
            _ => Global.assetMgr.getResources(NEET_HIDEBALL_RES, prepareBattleWithNewScene, null, false, AssetType.NORMAL_ASSET),
            percent => onNotifyLoading((int)(percent * SceneShare), false),
            true,
            true);
    }

    /// <summary>The stone and then the gold template; one that did not load is left unset.</summary>
    public void prepareBattleWithNewScene(EngineObject[] battleposGos)
    {
        m_stoneTemplateGo = battleposGos.Length > 0 ? battleposGos[0] as SceneObject : null;
        m_goldTemplateGo = battleposGos.Length > 1 ? battleposGos[1] as SceneObject : null;
        // With no template root both markers stay null, and the board's origin falls back to zero.
        var root = SceneManager.Instance.p_templateRoot;
        (m_gridStartPos, m_stoneStartPos) = root != null ? (root.Find("gridstartpos"), root.Find("gridstartpos/stoneheightpos")) : (null, null);
        InitProtoData();
        prepareBattle();
    }

    public void InitProtoData()
    {
        // The cells per world unit come first, as the other two sizes are derived from them: 4
        // cells per unit and a width of 10 give rows of 40 cells, each 0.25 wide. GetSpeed divides
        // by the same number, so this must run before pets or stones are made.
        m_gridnum = GetCommonValue(HideBallDefine.COMMON_VALUE_GRID_SIZE);
        m_gridwith = m_gridnum * GetCommonValue(HideBallDefine.COMMON_VALUE_GRID_WIDTH);
        m_gridsize = 1f / m_gridnum;
        m_invincible_duration_time = GetCommonValue(HideBallDefine.COMMON_VALUE_DIZZINESS_TIME);
    }

    public void prepareBattle()
    {
        LoadingManager.Instance.ShowLoading(LoadingType.WIAIACTION);
        UICenterManager.Instance.changeMainUI(UICenterManager.HideBallScreen, () =>
        {
            onNotifyLoading(50, false);
            m_hideBallUI = UICenterManager.Instance.p_hideBallUI;
            p_hideBallCore = new();
            p_hideBallCore.prepareBattle(m_data.GetAllMember());
            // This status makes GetIsInGame true and lets the server's coins and stones through,
            // so it is set after the core has its members.
            m_statu = HideBallMgrStatu.LOAD_CREATURE;
            startTimer();
        });
    }

    public void startTimer()
    {
        // A handle of 0 means no timer runs; a second registration would advance the round twice
        // as fast.
        if (m_schedulerHandle == 0)
            m_schedulerHandle = Global.schedulerMgr.register(onBattleUpdate, BattleFrameTime, true);
        CameraManager.Instance.startEffects(0);
    }

    public void stopTimer()
    {
        if (m_schedulerHandle != 0)
            Global.schedulerMgr.unregister(m_schedulerHandle);
        m_schedulerHandle = 0;
    }

    public void onBattleUpdate(int duration, int time)
    {
        // The fixed frame time is passed on, not the scheduler's values, so every tick advances
        // the round by the same amount.
        onUpdate(BattleFrameTime);
        WorldObjectManager.Instance.OnSynUpdate();
        HeadManager.Instance.update();
    }

    public void onUpdate(int FrameTime)
    {
        switch (m_statu)
        {
            case HideBallMgrStatu.LOAD_CREATURE:
                updateBattleLoading(FrameTime);
                break;
            case HideBallMgrStatu.GAMING:
                p_hideBallCore?.onUpdate(FrameTime);
                break;
            case HideBallMgrStatu.ENDSHOW:
                updateGameEnd(FrameTime);
                break;
        }
    }

    public void updateGameEnd(int FrameTime) { }

    public void updateBattleLoading(int FrameTime)
    {
        var own = p_hideBallCore?.updateInitPercent() ?? 0;
        if (m_progress.IsReportDue(FrameTime, own))
            send_hide_ball_loading_progress_c2s(own);
        onNotifyLoading(m_progress.GetBarPercent(own), true);
    }

    public int GetOtherProgress() => m_progress.GetOtherProgress();

    public void onNotifyLoading(int x, bool isUpdate) => LoadingManager.Instance.setPercent(x);

    public void OnAllMemberPrepareToStart(int countdonwtime)
    {
        if (GetIsInGame())
            startReadyGame(countdonwtime);
    }

    public void startReadyGame(int countdonwtime)
    {
        MiniGameScene.ShowPlay();
        m_statu = HideBallMgrStatu.GAMING;
        p_hideBallCore?.startReadyGame();
        if (m_hideBallUI != null)
            m_hideBallUI.ReadyToStartGame(countdonwtime);
        WorldObjectManager.Instance.DoLeaveOrInMiniGame(false, false);
    }

    /// <summary>A prepare that was dropped while the scene loaded would leave the round without its countdown and screen.</summary>
    public void OnHideBallGameStart(int countdonwtime)
    {
        if (!GetIsInGame())
            return;

        if (m_statu == HideBallMgrStatu.LOAD_CREATURE)
            startReadyGame(0);
        // The manager is in GAMING from the countdown on, so the core is already ticking; this
        // call sets the core's own status to GAMING.
        p_hideBallCore?.startGame();
        if (m_hideBallUI != null)
            m_hideBallUI.StartGame(countdonwtime);
    }

    public void OnLeaveGame() => cleanHideBallGame();

    public void cleanHideBallGame()
    {
        if (m_statu == HideBallMgrStatu.NULL)
            return;

        // Cleared before anything is destroyed: GetIsInGame is false from here on, so triggers and
        // late messages do nothing, and a repeated call returns above.
        m_statu = HideBallMgrStatu.NULL;
        MiniGameScene.BeginLeaving();
        p_hideBallCore?.destroyAll();
        MiniGameScene.EndLeaving();
        p_hideBallCore = null;
        stopTimer();
        ReleaseTemplate(ref m_stoneTemplateGo);
        ReleaseTemplate(ref m_goldTemplateGo);
    }

    /// <summary>
    /// Taking the field by reference lets it be emptied here, so a template is not released twice.
    /// </summary>
    private static void ReleaseTemplate(ref SceneObject? template)
    {
        if (template != null)
            Global.assetMgr.release(template);
        template = null;
    }
}
