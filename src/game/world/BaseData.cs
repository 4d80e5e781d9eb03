/*
 * Stores attribute values by integer key and tells listeners of changes. Values go in silently
 * through init or with notice through update, and the typed getters convert what get finds.
 */
namespace World;

public delegate void AttrListener(int key, object? oldValue, object? newValue, object[] parames);

/// <summary>The attributes of a world object, by key.</summary>
public class BaseData // TODO(world): refusing unknown keys, and filling from messages
{
    private readonly Dictionary<int, object> m_values = [];
    private readonly Dictionary<int, AttrListener?> m_listenerDict = [];

    public void init(int key, object value) => m_values[key] = value;

    public void update(int key, object value, params object[] parames)
    {
        // The old value is read before the store, so listeners receive both and get already
        // returns the new one. They run even when the two are equal.
        var old = get(key);
        m_values[key] = value;
        m_listenerDict.GetValueOrDefault(key)?.Invoke(key, old, value, parames);
    }

    public void addUpdateListener(int key, AttrListener listener) => m_listenerDict[key] = m_listenerDict.GetValueOrDefault(key) + listener;

    public void removeUpdateListener(int key, AttrListener listener) => m_listenerDict[key] = m_listenerDict.GetValueOrDefault(key) - listener;

    /// <summary>
    /// An unset or zero transform falls through to the main model: with transform 7 and main model
    /// 3, true gives 7 and false gives 3.
    /// </summary>
    public int GetShowModelId(bool consideravatar) => consideravatar && getValueInt32(AttrKeyDefine.ATTR_TRANSFORM) is not 0 and var model
        ? model
        : getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL);

    public object? get(int key) => m_values.GetValueOrDefault(key);

    /// <summary>
    /// An unset key gives 0, as Convert turns null into zero; a value beyond int range throws.
    /// </summary>
    public int getValueInt32(int key) => Convert.ToInt32(get(key));

    public long getValueInt64(int key) => Convert.ToInt64(get(key));

    public string? getValueString(int key) => get(key)?.ToString();

    /// <summary>A list attribute; empty when it has not been set.</summary>
    public T[] GetList<T>(int key) => get(key) as T[] ?? [];
}
