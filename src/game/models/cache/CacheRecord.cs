namespace Module;

/// <summary>A model's place in the cache, with what decides how long it stays.</summary>
public abstract class CacheRecord<TModel>(TModel cached, int priority)
{
    private const int PriorityInUse = 100;

    public readonly TModel model = cached;
    private readonly int m_initpriority = priority;

    public float m_useTime { get; private set; } = Clock.RealTime;

    public bool isUse { get; private set; }

    public int p_priority => isUse ? PriorityInUse : m_initpriority;

    public void setUse() => (isUse, m_useTime) = (true, Clock.RealTime);

    public void setUnUse() => (isUse, m_useTime) = (false, Clock.RealTime);
}
