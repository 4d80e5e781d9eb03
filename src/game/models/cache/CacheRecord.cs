namespace Module;

/// <summary>A model's place in the cache, with what decides how long it stays.</summary>
public abstract class CacheRecord<TModel>(TModel cached, int priority)
{
    private const int PriorityInUse = 100;

    public readonly TModel model = cached;
    private readonly int m_initpriority = priority;
    private bool m_isUse;

    public float m_useTime { get; private set; } = Clock.RealTime;

    public bool isUse => m_isUse;

    public int p_priority => isUse ? PriorityInUse : m_initpriority;

    public void setUse() => (m_isUse, m_useTime) = (true, Clock.RealTime);

    public void setUnUse() => (m_isUse, m_useTime) = (false, Clock.RealTime);
}
