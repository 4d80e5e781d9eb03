/*
 * Keeps the listeners of each attribute key and calls them, in the order they were added, when
 * update replaces a value. Outside a dispatch, adding and removing change the lists at once.
 * During one they are held, and _callLitener applies them when the outermost dispatch ends, even
 * if a listener threw.
 */
namespace World;

// A listener list never changes while it is walked: requests wait until the outermost dispatch has ended.
public partial class BaseData
{
    private readonly Dictionary<int, List<AttrListener>> m_listenerDict = [];
    private readonly List<EventJobStruct> m_loopAdd = [];
    private readonly List<EventJobStruct> m_loopDel = [];
    /// <summary>
    /// A count, not a flag: a listener may call update itself, and the depth then goes 1, 2, 1, 0,
    /// with held changes applied only at 0.
    /// </summary>
    private int m_dispatchDepth;

    private readonly record struct EventJobStruct(int p_key, AttrListener p_event);

    private bool m_isLooping => m_dispatchDepth > 0;

    public void addUpdateListener(int key, AttrListener listener)
    {
        if (m_isLooping)
            m_loopAdd.Add(new(key, listener));
        else if (!m_listenerDict.TryAdd(key, [listener]))
            m_listenerDict[key].Add(listener);
    }

    public void removeUpdateListener(int key, AttrListener listener)
    {
        if (m_isLooping)
            m_loopDel.Add(new(key, listener));
        else if (m_listenerDict.TryGetValue(key, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            m_listenerDict.Remove(key);
    }

    private void _callLitener(int key, object? oriValue, object? value, object[] parames)
    {
        if (!m_listenerDict.TryGetValue(key, out var listeners))
            return;

        m_dispatchDepth++;
        try
        {
            foreach (var listener in listeners)
                listener(key, oriValue, value, parames);
        }
        finally
        {
            // The depth drops first; otherwise ApplyHeldChanges would hold each request again in
            // the very list it walks.
            if (--m_dispatchDepth == 0)
                ApplyHeldChanges();
        }
    }

    private void ApplyHeldChanges()
    {
        // Additions go first, so a listener both added and removed during one dispatch ends up
        // absent.
        foreach (var job in m_loopAdd)
            addUpdateListener(job.p_key, job.p_event);
        m_loopAdd.Clear();

        foreach (var job in m_loopDel)
            removeUpdateListener(job.p_key, job.p_event);
        m_loopDel.Clear();
    }
}
