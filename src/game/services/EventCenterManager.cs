public delegate void ObserverListener(object[] list);

/// <summary>The event bus: managers announce changes, and whoever listens hears of them at once.</summary>
/// <remarks>Listeners may register, unregister and dispatch; the first two take effect when a dispatch next ends.</remarks>
public class EventCenterManager : BaseManager<EventCenterManager>
{
    private const int MAX_HANDLER_INDEX = 10000000;

    // Listeners are called in this table's order, in which a newcomer takes the place vacated last.
    private readonly ObserverTable<EventJobStruct> m_observers = new();
    private readonly List<EventJobStruct> m_loopAdd = [];
    private readonly List<int> m_loopDel = [];

    // What the running dispatches have collected, each nested one behind the one it interrupted.
    private readonly List<ObserverListener> m_runList = [];
    private int m_hander_index;
    private int m_isLoopingIndex;

    private readonly record struct EventJobStruct(int p_handler, EventCenterType p_eventtype, ObserverListener p_listener);

    /// <summary>Returns the handle to unregister with, which is never 0.</summary>
    public int register(EventCenterType evnettype, ObserverListener listener)
    {
        var job = new EventJobStruct(GetHandlerIndex(), evnettype, listener);
        if (GetIsLooping())
            m_loopAdd.Add(job);
        else
            m_observers.TryAdd(job.p_handler, job);
        return job.p_handler;
    }

    public void unregister(int handler)
    {
        if (GetIsLooping())
            m_loopDel.Add(handler);
        else
            m_observers.Remove(handler);
    }

    /// <summary>Calls the event's listeners. One that fails ends the dispatch, and its failure reaches the caller.</summary>
    public void disPatch(EventCenterType eventtype, params object?[]? list)
    {
        var first = m_runList.Count;
        for (var place = 0; place < m_observers.Places; place++)
        {
            if (m_observers.TryGetAt(place, out var job) && job.p_eventtype == eventtype && !m_loopDel.Contains(job.p_handler))
                m_runList.Add(job.p_listener);
        }

        m_isLoopingIndex++;
        try
        {
            for (var i = first; i < m_runList.Count; i++)
                m_runList[i](list!);
        }
        finally
        {
            m_isLoopingIndex--;
            m_runList.RemoveRange(first, m_runList.Count - first);
            ApplyHeldChanges();
        }
    }

    public bool GetIsLooping() => m_isLoopingIndex > 0;

    public int GetHandlerIndex()
    {
        do
            m_hander_index = m_hander_index > MAX_HANDLER_INDEX ? 1 : m_hander_index + 1;
        while (m_observers.Contains(m_hander_index));
        return m_hander_index;
    }

    private void ApplyHeldChanges()
    {
        foreach (var job in m_loopAdd)
            m_observers.TryAdd(job.p_handler, job);
        m_loopAdd.Clear();

        foreach (var handle in m_loopDel)
            m_observers.Remove(handle);
        m_loopDel.Clear();
    }
}
