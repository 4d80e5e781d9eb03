/// <summary>The ids of resources, the attributes that hold their amounts, and their stacks in the bag.</summary>
public static class ResourceTypeDefine
{
    /// <summary>Resources and items share their ids; those below this are resources.</summary>
    public const int MAXVALUE = 40;
    public const int MAXPHYVALUE = 150;
    public const int EXPRES = 1;
    public const int GOLD = 2;
    public const int HERO_PACKET_CAPACITY_RES_ID = 51;
    public const string HERO_PACKET_CAPACITY_RES_ICON = "biaootilan_rongliangicon";

    // Error codes of the server.
    public const int PHYSICAL_NOT_ENOUGH = 10044;
    public const int GOLD_NOT_ENOUGH = 10034;
    public const int BAG_NOT_ENOUGH = 10033;
    public const int LESS_CHARGE_GOLD = 10075;

    public static readonly Dictionary<int, string> ITEM_TO_RES_ICON = new()
    {
        [HERO_PACKET_CAPACITY_RES_ID] = HERO_PACKET_CAPACITY_RES_ICON,
    };

    public static readonly List<int> ITEM_NOT_ENOUGH_IDS = [];
    public static readonly List<int> RES_TYPE_ARR = [];

    /// <summary>The attribute key of a resource, or 0.</summary>
    public static int getTabType(int resId) => resId switch
    {
        EXPRES => AttrKeyDefine.ATTR_SELF_EXP,
        GOLD => AttrKeyDefine.ATTR_SELF_GOLD,
        HERO_PACKET_CAPACITY_RES_ID => AttrKeyDefine.ATTR_SELF_HERO_PACKSIZE,
        _ => 0,
    };

    public static int GetAttrToResId(int attrKey) => attrKey switch
    {
        AttrKeyDefine.ATTR_SELF_EXP => EXPRES,
        AttrKeyDefine.ATTR_SELF_GOLD => GOLD,
        AttrKeyDefine.ATTR_SELF_HERO_PACKSIZE => HERO_PACKET_CAPACITY_RES_ID,
        _ => 0,
    };

    /// <summary>The player's resources as the bag shows them.</summary>
    public static List<ItemVo> getRoleRes()
    {
        var stacks = new List<ItemVo>();
        foreach (var row in res_type_proto.Instance._table.Where(row => row.showinbag == 1))
        {
            var id = int.Parse(row.id);
            AddRes(id, Global.mainCharMgr.getAttrValueInt32(getTabType(id)), stacks);
        }

        return stacks;
    }

    /// <summary>Appends an amount as full stacks and a remainder.</summary>
    public static void AddRes(int resId, int amount, List<ItemVo> list)
    {
        var stackSize = res_type_proto.Instance.Get(resId).oncemaxcount;
        while (amount > 0)
        {
            var count = stackSize > 0 ? Math.Min(amount, stackSize) : amount;
            var stack = new ItemVo();
            stack.initDataByProtoId(resId, count);
            list.Add(stack);
            amount -= count;
        }
    }
}
