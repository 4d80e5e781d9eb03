namespace OskBehaviorTree;

/// <summary>One agent's working memory: values by key, each valid for ever or until a moment of game time.</summary>
public class BlackboardMemory
{
    public readonly Dictionary<int, BlackboardItem> m_Items = [];

    /// <summary>Stores a value for <paramref name="expirdTime"/> seconds from now; a negative time never expires.</summary>
    // A deleted key's item is kept for the key's next value, so that a tree that sets and takes a value every tick makes no garbage.
    private readonly Dictionary<int, BlackboardItem> m_deleted = [];

    public void SetValue(int key, object? value, float expirdTime)
    {
        if (!m_Items.TryGetValue(key, out var item))
        {
            if (m_deleted.Remove(key, out var kept))
                item = kept;
            m_Items.Add(key, item ??= new BlackboardItem());
        }

        item.SetValue(value, expirdTime);
    }

    /// <summary>The value that the key holds or held last, also when it has expired or been deleted; for reusing it.</summary>
    public object? GetLastValue(int key) =>
        m_Items.TryGetValue(key, out var item) || m_deleted.TryGetValue(key, out item) ? item.m_Value : null;

    public bool HasValue(int key) => m_Items.TryGetValue(key, out var item) && item.IsValueValid();

    public T GetValue<T>(int key, T defaultValue) => m_Items.TryGetValue(key, out var item) ? item.GetValue(defaultValue) : defaultValue;

    public bool TryGetValue<T>(int key, out T value)
    {
        if (m_Items.TryGetValue(key, out var item) && item.IsValueValid() && item.m_Value is T or null)
        {
            value = item.m_Value is T held ? held : default!;
            return true;
        }

        value = default!;
        return false;
    }

    // An expired item stays until it is deleted, and the next SetValue of its key revives it.
    public void DelValue(int key)
    {
        if (m_Items.Remove(key, out var item))
            m_deleted[key] = item;
    }

    public void Clear()
    {
        m_Items.Clear();
        m_deleted.Clear();
    }

    /// <summary>One value with the moment it stops being valid.</summary>
    public class BlackboardItem
    {
        public const float Never = -1f;

        /// <summary>Game time in seconds; <see cref="Never"/> when it does not expire.</summary>
        public float m_ExpiredTime = Never;

        public object? m_Value;

        public void SetValue(object? value, float expiredTime)
        {
            m_Value = value;
            m_ExpiredTime = expiredTime >= 0 ? Clock.Time + expiredTime : Never;
        }

        public bool IsValueValid() => m_ExpiredTime < 0 || Clock.Time < m_ExpiredTime;

        public T GetValue<T>(T defaultValue) => IsValueValid() && m_Value is T held ? held : defaultValue;
    }
}
