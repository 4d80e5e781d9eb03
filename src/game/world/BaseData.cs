namespace World;

/// <summary>The attributes of a world object, by key.</summary>
public class BaseData // TODO(world): listeners, and filling from messages
{
    private readonly Dictionary<int, object> m_values = [];

    public void update(int key, object value) => m_values[key] = value;

    public object? get(int key) => m_values.GetValueOrDefault(key);

    public int getValueInt32(int key) => Convert.ToInt32(get(key));

    public long getValueInt64(int key) => Convert.ToInt64(get(key));

    public string? getValueString(int key) => get(key)?.ToString();

    /// <summary>A list attribute; empty when it has not been set.</summary>
    public T[] GetList<T>(int key) => get(key) as T[] ?? [];
}
