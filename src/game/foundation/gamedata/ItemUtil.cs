/// <summary>The icon, name, quality and count of an item or a resource.</summary>
public static class ItemUtil
{
    public static readonly string[] m_attreffecticon = AttributeIcons("icon_");
    public static readonly string[] m_attreffectsmallicon = AttributeIcons("tezhi_");

    /// <summary>Empty for an id that no table has.</summary>
    public static string getIconPath(int id) =>
        (InResourceTable(id) ? res_type_proto.Instance.Find(id)?.icon : item_proto.Instance.Find(id)?.icon) ?? "";

    /// <summary>
    /// Tries three sources in order. An id below 40 takes the resource's small icon; 51 is not
    /// below 40 but has an entry in ITEM_TO_RES_ICON, so it gets that one; any other id finds null
    /// there and falls through to the item table's icon.
    /// </summary>
    public static string getRespath(int id) => InResourceTable(id)
        ? res_type_proto.Instance.Get(id).smallicon
        : ResourceTypeDefine.ITEM_TO_RES_ICON.GetValueOrDefault(id) ?? item_proto.Instance.Get(id).icon;

    public static string getSmallIconPath(int id) => getRespath(id);

    public static string getBuyResKey(int resId) => res_type_proto.Instance.Get(resId).buyresstr;

    public static int getItemQuality(int id) =>
        InResourceTable(id) ? res_type_proto.Instance.Get(id).quality : item_proto.Instance.Get(id).quality;

    public static string getItemName(int id) => LanguageManager.Instance.getLanStr(
        InResourceTable(id) ? res_type_proto.Instance.Get(id).name : item_proto.Instance.Get(id).name);

    public static string getItemNameWithHtml(int id) =>
        HtmlUtils.getUiColorText(getItemName(id), ColorDefine.getQualityColor(getItemQuality(id)));

    /// <summary>
    /// A resource's amount is an attribute of the main character, whose key getTabType supplies; an
    /// item's amount is counted by its proto id.
    /// </summary>
    public static long getItemNum(int id) => InResourceTable(id)
        ? Global.mainCharMgr.getAttrValueInt64(ResourceTypeDefine.getTabType(id))
        : Global.itemMgr.getItemNumByProto(id);

    public static void setItemBgSp(Sprite sprite, int id) => sprite.Image = ItemDefine.getQualityKuang(getItemQuality(id));

    public static void setItemNameLb(Label label, ItemVo item)
    {
        label.Text = item.getValueString(ItemAttrKey.ITEM_ATTR_NAME) ?? "";
        setEquipQualityCorol(label, item.getValueInt32(ItemAttrKey.ITEM_ATTR_QUALITY));
    }

    public static void setEquipQualityCorol(Label label, int quality) => label.Color = ColorDefine.getQualityColorColor(quality);

    /// <summary>
    /// Looks up the item's own id, not its proto id, so another item of the same kind does not
    /// count.
    /// </summary>
    public static bool GetIsSelfItem(ItemVo item) =>
        Global.itemMgr.getItemData(item.getValueInt64(ItemAttrKey.ITEM_ATTR_ID)) != null;

    public static bool GetIsBeHandHold(ItemVo item) => item.getValueInt32(ItemAttrKey.ITEM_ATTR_HANDHOLD_INDEX) != 0;

    /// <summary>Counts the boundary id as a resource, as item records do and the table lookups here do not.</summary>
    public static bool getIsResProto(int id) => id <= ResourceTypeDefine.MAXVALUE;

    /// <summary>
    /// Id 40 counts as a resource here, so the answer is false whatever the item table says about
    /// it.
    /// </summary>
    public static bool CheckItemType(int id, ItemDefine.ItemType type) => !getIsResProto(id) && IsOfType(id, type);

    public static bool getIsNeedOpenWnd(int id) => IsOfType(id, ItemDefine.ItemType.EQUIP);

    public static bool getIsNeedOpenPropoWnd(int id) => IsOfType(id, ItemDefine.ItemType.COST);

    /// <summary>No resource has a limit unless a script gives it one.</summary>
    public static int GetResMaxLimit(int resType) => 0;

    /// <summary>Removes every element that equals an earlier one.</summary>
    public static void repetItems<T>(ref List<T> list, Func<T, T, bool> same)
    {
        // Runs from the end so that a removal shifts only elements already checked; index 0 has
        // nothing before it. With [a, b, a, a], indexes 3 and 2 are removed and [a, b] stays, so
        // the first of equal elements survives in its place.
        for (var i = list.Count - 1; i > 0; i--)
        {
            var later = list[i];
            if (list.FindIndex(0, i, earlier => same(later, earlier)) >= 0)
                list.RemoveAt(i);
        }
    }

    private static bool InResourceTable(int id) => id < ResourceTypeDefine.MAXVALUE;

    /// <summary>
    /// An id without a row gives null, which equals no type, so the answer is false.
    /// </summary>
    private static bool IsOfType(int id, ItemDefine.ItemType type) => item_proto.Instance.Find(id)?.type == (int)type;

    /// <summary>
    /// The empty text in front fills index 0, so the attributes count from 1: with the prefix
    /// "icon_", index 1 is "icon_gongji" and index 8 is "icon_sudu".
    /// </summary>
    private static string[] AttributeIcons(string prefix)
    {
        string[] attributes = ["gongji", "fangyu", "shengming", "mingzhong", "shanbi", "baoji", "fangbaoji", "sudu"];
        return ["", .. attributes.Select(attribute => prefix + attribute)];
    }
}
