namespace Module;

/// <summary>One reward of a pop-up: an item, or a pet.</summary>
public class BoxSucCellVo // TODO(items): its constructors
{
    public ItemVo? p_itemdata;
    public BaseData? p_herodata;
    public int m_showquality;

    public bool GetIsItemData() => p_itemdata != null;

    public bool GetIsHeroData() => p_herodata != null;

    public int GetShowQuality() => m_showquality != 0 ? m_showquality : p_itemdata?.getValueInt32(ItemAttrKey.ITEM_ATTR_QUALITY) ?? 1;
}
