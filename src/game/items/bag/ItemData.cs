using static ItemAttrKey;

namespace Module;

/// <summary>The bag: all that the player owns. Queries give new lists of the bag's own records.</summary>
public class ItemData
{
    private readonly OrderedDictionary<long, ItemVo> m_data = [];

    /// <summary>Null when the item is in the bag already, or of a kind that the tables lack.</summary>
    public ItemVo? addItemData(i item, bool newadd = false)
    {
        if (m_data.ContainsKey(item.itemid))
        {
            LoggerHelper.Warning($"Have had this item Id:{item.itemid}");
            return null;
        }

        if (item_proto.Instance.Find(item.protoid) == null)
        {
            ItemVo.LogUnknown(item.protoid);
            return null;
        }

        var record = m_data[item.itemid] = new ItemVo();
        record.initDataByServer(item, newadd);
        return record;
    }

    public ItemVo? updateItemData(long itemId, IEnumerable<kvobject> attrs)
    {
        var record = Expect(itemId);
        foreach (var attr in attrs)
            record?.update((int)attr.key, attr.value);
        return record;
    }

    public ItemVo? deleteItemData(long itemId)
    {
        var record = Expect(itemId);
        m_data.Remove(itemId);
        return record;
    }

    public ItemVo? getItemData(long itemId) => m_data.GetValueOrDefault(itemId);

    public ItemVo? getItemDataBySlot(int slot) => With(ITEM_ATTR_SLOT, slot).FirstOrDefault();

    public int getItemNumByProto(int protoId) => With(ITEM_ATTR_PROTO, protoId).Sum(item => item.getValueInt32(ITEM_ATTR_COUNT));

    public List<ItemVo> getItemsDataByProto(int protoId) => [.. With(ITEM_ATTR_PROTO, protoId)];

    public List<ItemVo> getItemListByType(int type) => [.. With(ITEM_ATTR_TYPE, type)];

    public List<ItemVo> getAllItem(int type) => getItemListByType(type);

    public List<ItemVo> GetAllItemByTypes(IEnumerable<int> types) =>
        [.. m_data.Values.Where(item => types.Contains(item.getValueInt32(ITEM_ATTR_TYPE)))];

    public List<ItemVo> getItemListByDetailType(int type, int detailType) =>
        [.. With(ITEM_ATTR_TYPE, type).Where(item => item.getValueInt32(ITEM_ATTR_DETAILTYPE) == detailType)];

    /// <summary>Everything, with what can be used first, and otherwise by kind.</summary>
    public List<ItemVo> getItemListNormal() =>
        [.. m_data.Values.OrderBy(item => item.getValueInt32(ITEM_ATTR_CANUSE) != 1).ThenBy(item => item.getValueInt32(ITEM_ATTR_PROTO))];

    /// <summary>A condition's value must also be of the stored type: a byte 4 is not an int 4.</summary>
    public List<ItemVo> getItemByKeys(IEnumerable<ItemFindCondition> conditions, bool isIncludeEquiped = true) =>
        [.. m_data.Values.Where(item => conditions.All(condition => item.get(condition.key)?.Equals(condition.value) ?? false))];

    public bool getIsHaveCanComposeBrisel() => false;

    private IEnumerable<ItemVo> With(int key, int value) => m_data.Values.Where(item => item.getValueInt32(key) == value);

    private ItemVo? Expect(long itemId)
    {
        var record = getItemData(itemId);
        if (record == null)
            LoggerHelper.Error($" Don not have this Item {itemId}");
        return record;
    }
}
