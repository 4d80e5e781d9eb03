namespace Module;

/// <summary>
/// Reports a scene's loading on every tick until it reaches 100 %; then the owner finishes, the entry goes on, and the
/// owner tidies up, once. Stopping it drops both callbacks, so a scene that is left never finishes the next one's entry.
/// </summary>
public sealed class BuildingLoadJob(Func<int> percent, Action finished, Action? afterFinish = null)
{
    private Action? m_loadFinishFun;
    private Action<int>? m_processFun;
    private int m_schedulerHandle;

    public void Start(Action load_fininsh, Action<int>? process)
    {
        (m_loadFinishFun, m_processFun) = (load_fininsh, process);
        if (m_schedulerHandle == 0)
            m_schedulerHandle = Global.schedulerMgr.register(onLoadBuildingUpdate, 0, true);
    }

    public void Stop()
    {
        if (m_schedulerHandle != 0)
            Global.schedulerMgr.unregister(m_schedulerHandle);
        m_schedulerHandle = 0;
        (m_loadFinishFun, m_processFun) = (null, null);
    }

    private void onLoadBuildingUpdate(int duration, int time)
    {
        var now = percent();
        m_processFun?.Invoke(now);
        if (now != 100)
            return;

        var finish = m_loadFinishFun;
        finished();
        finish?.Invoke();
        afterFinish?.Invoke();
        Stop();
    }
}
