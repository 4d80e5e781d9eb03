namespace Module;

/// <summary>One stack of an item, as attributes by key.</summary>
public class ItemVo
{
    private readonly Dictionary<int, object> m_values = [];

    public void initDataByProtoId(int protoid, int count) // TODO(items): the attributes that come from the tables
    {
        m_values[ItemAttrKey.ITEM_ATTR_PROTO] = protoid;
        m_values[ItemAttrKey.ITEM_ATTR_COUNT] = count;
    }

    public int getValueInt32(int key) => (int)getValueInt64(key);

    public long getValueInt64(int key) => Convert.ToInt64(m_values.GetValueOrDefault(key));

    public string? getValueString(int key) => m_values.GetValueOrDefault(key)?.ToString();
}
