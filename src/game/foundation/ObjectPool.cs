/// <summary>An object that can rest in an <see cref="ObjectPool"/>.</summary>
public interface BaseObjectNeedPool
{
    void setCachedOrReuse(bool isReuse);

    /// <summary>Destroys the object for good.</summary>
    void Remove();
}

/// <summary>Keeps finished objects by kind, so that the next one of that kind need not be built.</summary>
public class ObjectPool
{
    private readonly Dictionary<int, Queue<BaseObjectNeedPool>> m_availableItems = [];

    public BaseObjectNeedPool? obtain(int key) =>
        m_availableItems.TryGetValue(key, out var items) && items.TryDequeue(out var oldest) ? oldest : null;

    public void cache(int key, BaseObjectNeedPool? temobject)
    {
        if (temobject == null)
            return;

        if (!m_availableItems.TryGetValue(key, out var items))
            m_availableItems[key] = items = [];
        items.Enqueue(temobject);
        temobject.setCachedOrReuse(false);
    }

    public int getCacheObjectNum(int key) => m_availableItems.GetValueOrDefault(key)?.Count ?? 0;

    public void purgeCached()
    {
        foreach (var item in m_availableItems.Values.SelectMany(items => items).ToArray())
            item.Remove();
        m_availableItems.Clear();
    }
}
