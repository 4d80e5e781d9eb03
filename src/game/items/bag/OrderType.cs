namespace Module;

/// <summary>The first key by which <see cref="ItemManager.sortItem"/> orders a list.</summary>
public enum OrderType
{
    ATTR_LEVEL = 0,
    ATTR_START = 1,
    ATTR_GETTIME = 2,
    ATTR_PROTOID = 3,
    COUNT = 4,
}
