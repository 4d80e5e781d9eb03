using static ItemAttrKey;

namespace Module;

// Orders for item lists that scripts sort.
public partial class ItemManager
{
    /// <summary>Level, quality (of the item's row), item id and proto id, in the index order that the orders pick from.</summary>
    public static readonly int[] ATTRKEYARR = [ITEM_ATTR_LEVEL, 0, ITEM_ATTR_ID, ITEM_ATTR_PROTO];

    /// <summary>The sign of each key when ascending: -1 puts the greater value first.</summary>
    public static readonly int[] ATTRKETRULE = [-1, -1, 1, 1];

    public static readonly int[] ATTRKETRULE_DOWN = [1, 1, -1, 1];

    private OrderType m_orderByAttrKey;
    private bool m_isasce;

    public void sortItem(List<ItemVo> list, OrderType type, bool asce)
    {
        (m_orderByAttrKey, m_isasce) = (type, asce);
        list.Sort(SortList);
    }

    public int SortList(ItemVo a, ItemVo b)
    {
        int[] order = m_orderByAttrKey switch
        {
            OrderType.ATTR_LEVEL => [0, 1, 3, 2],
            OrderType.ATTR_START => [1, 0, 3, 2],
            OrderType.ATTR_PROTOID => [3, 0, 2, 1],
            _ => [2, 0, 1, 3],
        };
        var signs = m_isasce ? ATTRKETRULE : ATTRKETRULE_DOWN;
        return SortByKey(a, b, 0, [.. order.Select(index => ATTRKEYARR[index])], [.. order.Select(index => signs[index])]);
    }

    /// <summary>Compares on each key from <paramref name="i"/> on until two differ.</summary>
    public int SortByKey(ItemVo a, ItemVo b, int i, int[] sort, int[] Rule)
    {
        for (; i < sort.Length; i++)
        {
            var (one, two) = sort[i] == 0 ? (RowQuality(a), RowQuality(b)) : (a.getValueInt64(sort[i]), b.getValueInt64(sort[i]));
            if (one != two)
                return one > two ? Rule[i] : -Rule[i];
        }

        return 0;
    }

    /// <summary>The higher proto id first.</summary>
    public int SortItemListByProtoId(ItemVo one, ItemVo two) =>
        one == two ? 0 : two.getValueInt32(ITEM_ATTR_PROTO).CompareTo(one.getValueInt32(ITEM_ATTR_PROTO));

    private static long RowQuality(ItemVo item) => item_proto.Instance.Find(item.getValueInt32(ITEM_ATTR_PROTO))?.quality ?? 0;
}
