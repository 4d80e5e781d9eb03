/// <summary>Creates the managers at every start of the game, and cleans them away at a restart.</summary>
public static partial class GameHook
{
    private const float ProgressPerBatch = 0.01f;
    private const float SecondsBetweenBatches = 0.1f;

    private static Action? mCb;

    /// <summary>Creates the managers over several frames, starts the scripts and calls back.</summary>
    public static void initMgrAsync(Action? completed)
    {
        mCb = completed;
        Global.m_managerList = [];
        GameStart.Instance.StartRoutine(CreateManagers());
    }

    /// <summary>Starts the managers that need the UI root.</summary>
    public static void start(bool isRestart)
    {
        Global.cameraMgr.start();
        Global.uiMgr.start();
        Global.soundMgr.init();
        Global.flyWordMgr.start();
        Global.uiEffectMgr.start();
        if (!isRestart)
            Global.modelCacheMgr.start();
    }

    public static void doClean()
    {
        Global.gameProtoMgr?.doDestory();
        LoginData.Instance.doClean();

        // By index: cleaning one manager can bring another into being, which must go as well.
        for (var i = 0; i < Global.m_managerList?.Count; i++)
            Global.m_managerList[i].doClean();
        Global.m_managerList = null;
    }

    private static IEnumerator CreateManagers()
    {
        foreach (var createBatch in new[] { CreateFrameworkManagers, CreatePresentationManagers, CreateFeatureManagers })
        {
            createBatch();
            GameLauncher.addLoadPercent(ProgressPerBatch);
            yield return Wait.Seconds(SecondsBetweenBatches);
        }

        GameStart.Instance.luaenv?.DoString("require 'game_hook'.on_startup()", "chunk");
        mCb?.Invoke();
    }
}
