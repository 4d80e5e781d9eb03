/*
 * Runs a map's life from loading to leaving. CreateJoinWorldObjects starts the first objects and a
 * job that reports progress until nothing is left loading, then stops itself and calls the finish
 * callback. OnJoinWorldFin registers the second job, onUpdate, which ticks the objects and the
 * movement playback and then carries out the removals that waited. OnLeaveWorld stops both jobs
 * and empties the registry.
 */
namespace World;

// The two scheduler jobs: one watches a map's objects load, the other then ticks the world.
public partial class WorldObjectManager
{
    private const int TickMilliseconds = 33;
    private const int AllLoaded = 100;

    private Action? m_loadFinishFun;
    private Action<int>? m_processFun;
    /// <summary>
    /// For both handles 0 means that no job is registered, which keeps a repeated start from
    /// registering a second one.
    /// </summary>
    private int m_updatehandle;
    private int m_createhandle;

    public void CreateJoinWorldObjects(Action? load_fininsh, Action<int>? process)
    {
        (m_loadFinishFun, m_processFun) = (load_fininsh, process);
        // Objects are created before the timer starts, because an empty registry counts as fully
        // loaded and would finish the loading at once.
        CreateMainPlayer();
        CreateAllWorldNpc();
        startTimer();
    }

    public void OnJoinWorldFin()
    {
        MainCharManager.Instance.OnWorldAllReady();
        InitCurTime();
        startupdateHandler();
    }

    public void OnLeaveWorld()
    {
        // The jobs stop before anything is cleared, so that neither runs on a half-emptied world.
        stopUpdateHandler();
        stopTimer();
        (m_loadFinishFun, m_processFun) = (null, null);
        m_synMgr.ClearSynDatas();
        WorldBuildingInterManager.Instance.OnLeaveWorld();
        ClearAllObjects();
    }

    public void InitCurTime()
    {
        if (DayTimeManager.Instance != null)
            DayTimeManager.Instance.SetCurTime((int)ServerDataTimeManager.Instance.getCurrentDateTime().TimeOfDay.TotalSeconds);
    }

    public void OnDayAndNightChange() => foreachObjectsInWorld(worldObject => (worldObject as WorldBaseCarrier)?.UpdateLightOpen());

    public void startupdateHandler()
    {
        if (m_updatehandle == 0)
            m_updatehandle = Global.schedulerMgr.register(onUpdate);
    }

    public void stopUpdateHandler() => StopJob(ref m_updatehandle);

    public void onUpdate(int duration, int time)
    {
        // While this is set, destroyObject queues its ids and addObjectToWorld refuses newcomers,
        // since adding to the dictionary would break the walk below.
        m_isInLoop = true;
        try
        {
            foreach (var worldObject in m_objectsDict.Values)
                worldObject.onUpdate(TickMilliseconds);
            OnSynUpdate();
        }
        finally
        {
            m_isInLoop = false;
        }

        // Count is read again on each pass, so an id queued during a removal is still handled
        // here, where a foreach would throw.
        for (var i = 0; i < m_waitRemoveList.Count; i++)
            procDestoryObject(m_waitRemoveList[i]);
        m_waitRemoveList.Clear();
        foreach (var worldObject in m_objectsDict.Values)
            CameraClearance.Keep(worldObject);
        HeadManager.Instance.update();
    }

    public void startTimer()
    {
        if (m_createhandle == 0)
            m_createhandle = Global.schedulerMgr.register(onLoadBuildingUpdate, notpause: true);
        WorldBuildingInterManager.Instance.OnStartHandler();
    }

    public void stopTimer() => StopJob(ref m_createhandle);

    public int updateInitPercent()
    {
        var total = m_objectsCreatingDict.Count + m_objectsDict.Count;
        // Whole division rounds down: 199 loaded of 200 gives 99, so 100 is reached only when
        // nothing is still loading.
        return total == 0 ? AllLoaded : m_objectsDict.Count * AllLoaded / total;
    }

    public void onLoadBuildingUpdate(int duration, int time)
    {
        var percent = updateInitPercent();
        m_processFun?.Invoke(percent);
        if (percent < AllLoaded)
            return;

        // Stopped first, so that a finish that fails is not repeated in every tick.
        OnLoadingFin();
        m_loadFinishFun?.Invoke();
    }

    public void OnLoadingFin() => stopTimer();

    private static void StopJob(ref int handle)
    {
        if (handle != 0)
            Global.schedulerMgr.unregister(handle);
        handle = 0;
    }
}
