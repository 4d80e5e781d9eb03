using System.Globalization;
using static ItemAttrKey;

namespace Module;

/// <summary>One stack of an item, owned or only shown, as attributes by <see cref="ItemAttrKey"/>.</summary>
public class ItemVo
{
    // A bag item holds this many keys; sizing the map for them spares it growing four times.
    private const int BagItemKeys = 17;

    // The small numbers of the rows (types, qualities, flags, counts) are shared boxes, so a full bag costs less to build.
    private static readonly object[] SmallNumbers = [.. Enumerable.Range(0, 1024).Select(number => (object)number)];

    private Dictionary<int, object> m_dataDict = new(BagItemKeys);

    /// <summary>A record to show an amount of an item or resource that need not be owned.</summary>
    public static ItemVo Of(int protoid, int count = 0)
    {
        var item = new ItemVo();
        item.initDataByProtoId(protoid, count);
        return item;
    }

    /// <summary>Adds an attribute; with <paramref name="isreinitproto"/>, only replaces one that is there.</summary>
    public void init(int key, object value, bool isreinitproto = false)
    {
        if (!isreinitproto)
        {
            if (!m_dataDict.TryAdd(key, value))
                LoggerHelper.Error($" The key had:{key}");
        }
        else if (m_dataDict.ContainsKey(key))
        {
            m_dataDict[key] = value;
        }
    }

    public void initDataByServer(i item, bool newadd = false)
    {
        init(ITEM_ATTR_ID, item.itemid);
        init(ITEM_ATTR_PROTO, item.protoid);
        init(ITEM_ATTR_HANDHOLD_INDEX, item.handhold_index);
        init(ITEM_ATTR_COUNT, Boxed(item.count));
        init(ITEM_ATTR_SLOT, item.slot);
        init(ITEM_ATTR_ATTACHS, item.attachs);
        initProtoData(item.protoid, newadd);
    }

    public void initDataByProtoId(int protoid, int count)
    {
        init(ITEM_ATTR_PROTO, protoid);
        init(ITEM_ATTR_COUNT, count);
        if (!ItemUtil.getIsResProto(protoid))
            initProtoData(protoid);
        else if (InitResource(protoid) is { } row)
            init(ITEM_ATTR_GAINFROM, row.otherfrom);
    }

    public void initCircuitByProtoId(int protoid, int level, int exp, List<IcPort>? ports)
    {
        init(ITEM_ATTR_SLOT, -1);
        init(ITEM_ATTR_PROTO, protoid);
        if (ItemUtil.getIsResProto(protoid))
            InitResource(protoid);
        else
            initProtoData(protoid);
    }

    public void initProtoData(int protoid, bool newadd = false, bool isreinitproto = false)
    {
        if (item_proto.Instance.Find(protoid) is not { } row)
        {
            LogUnknown(protoid);
            return;
        }

        init(ITEM_ATTR_NAME, TextOf(row.name), isreinitproto);
        init(ITEM_ATTR_DES, TextOf(row.des), isreinitproto);
        init(ITEM_ATTR_SIMPLEDES, TextOf(row.simple_des), isreinitproto);
        init(ITEM_ATTR_ICON, row.icon, isreinitproto);
        init(ITEM_ATTR_TYPE, Boxed(row.type), isreinitproto);
        init(ITEM_ATTR_DETAILTYPE, Boxed(row.detailtype), isreinitproto);
        init(ITEM_ATTR_QUALITY, Boxed(row.quality), isreinitproto);
        init(ITEM_ATTR_MAXPILE, Boxed(row.maxpile), isreinitproto);
        init(ITEM_ATTR_CANUSE, Boxed(row.iscanuse), isreinitproto);
        init(ITEM_ATTR_CANDESTROY, Boxed(row.iscandestroy), isreinitproto);
        init(ITEM_ATTR_GAINFROM, row.otherfrom, isreinitproto);
    }

    /// <summary>Changes an attribute that the record has; a new kind brings its own name, icon and so on.</summary>
    public void update(int key, object value)
    {
        if (!m_dataDict.TryGetValue(key, out var stored))
        {
            LoggerHelper.Error($" The key not had:{key}");
            return;
        }

        if (key == ITEM_ATTR_ADD_ATTRS)
        {
            foreach (var pair in (IEnumerable<Pair<int>>)value)
                ((IEnumerable<kvobject>)stored).FirstOrDefault(added => added.key == pair.first)?.value = pair.second;
            return;
        }

        m_dataDict[key] = value;
        if (key == ITEM_ATTR_PROTO)
            initProtoData(getValueInt32(key), isreinitproto: true);
    }

    public object? get(int key) => m_dataDict.GetValueOrDefault(key);

    public string? getValueString(int key) => get(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    public int getValueInt32(int key) => Convert.ToInt32(get(key), CultureInfo.InvariantCulture);

    public long getValueInt64(int key) => Convert.ToInt64(get(key), CultureInfo.InvariantCulture);

    /// <summary>Whether the record is only for show, and stands for nothing in the bag.</summary>
    public bool getIsProtoData() => getValueInt64(ITEM_ATTR_ID) == 0;

    public bool getIsCanUseable() =>
        !getIsProtoData() && getValueInt32(ITEM_ATTR_CANUSE) == 1 && !PopWindowManager.Instance.isOpen(WndNameDefine.BOX_REWARD_SUCCESS_WND);

    public bool GetIsOnlyUseInWater() => Row() is { hold_limit_type: (int)ItemDefine.ItemHoldLimt.Water };

    public bool GetIsCanSell() => !getIsProtoData() && Row() is { price_type: [_, ..] };

    /// <summary>Lists are shared with the copy.</summary>
    public ItemVo CloneItem() => new() { m_dataDict = new(m_dataDict) };

    internal static void LogUnknown(int protoid) => LoggerHelper.Error($"The tables have no item {protoid}.");

    private static object Boxed(int number) => (uint)number < SmallNumbers.Length ? SmallNumbers[number] : number;

    private static string TextOf(string key) => LanguageManager.Instance.getLanStr(key);

    private item_protoItem? Row() => item_proto.Instance.Find(getValueInt32(ITEM_ATTR_PROTO));

    private res_type_protoItem? InitResource(int protoid)
    {
        if (res_type_proto.Instance.Find(protoid) is not { } row)
        {
            LogUnknown(protoid);
            return null;
        }

        init(ITEM_ATTR_NAME, TextOf(row.name));
        init(ITEM_ATTR_DES, TextOf(row.des));
        init(ITEM_ATTR_SIMPLEDES, TextOf(row.des));
        init(ITEM_ATTR_ICON, row.icon);
        init(ITEM_ATTR_QUALITY, row.quality);
        init(ITEM_ATTR_TYPE, (int)ItemDefine.ItemType.RES);
        return row;
    }
}
