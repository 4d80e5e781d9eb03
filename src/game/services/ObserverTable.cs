/// <summary>Registrations of the event bus by handle, kept in the order they were added, where a newcomer takes the place vacated last.</summary>
internal sealed class ObserverTable<T>
{
    private readonly List<(int Handle, T Value)?> m_slots = [];
    private readonly Dictionary<int, int> m_slotOf = [];
    private readonly Stack<int> m_vacated = [];

    public int Count => m_slotOf.Count;

    public bool Contains(int handle) => m_slotOf.ContainsKey(handle);

    /// <summary>Adds the value unless the handle is taken, and says whether it did.</summary>
    public bool TryAdd(int handle, T value)
    {
        if (m_slotOf.ContainsKey(handle))
            return false;

        var slot = m_vacated.Count > 0 ? m_vacated.Pop() : m_slots.Count;
        if (slot == m_slots.Count)
            m_slots.Add((handle, value));
        else
            m_slots[slot] = (handle, value);
        m_slotOf[handle] = slot;
        return true;
    }

    public bool Remove(int handle)
    {
        if (!m_slotOf.Remove(handle, out var slot))
            return false;

        m_slots[slot] = null;
        m_vacated.Push(slot);
        return true;
    }

    /// <summary>How many places there are, vacated ones included.</summary>
    public int Places => m_slots.Count;

    /// <summary>The value in the given place, when one holds it.</summary>
    public bool TryGetAt(int place, out T value)
    {
        (value, var taken) = m_slots[place] is { } entry ? (entry.Value, true) : (default!, false);
        return taken;
    }
}
