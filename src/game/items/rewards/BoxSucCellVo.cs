namespace Module;

/// <summary>One reward of a pop-up: an item, or a pet, with the quality it is shown with.</summary>
public class BoxSucCellVo
{
    public ItemVo? p_itemdata;
    public BaseData? p_herodata;

    /// <summary>0 lets the item's own quality decide.</summary>
    public int m_showquality;

    public BoxSucCellVo(ItemVo itemdata, int showquality) => (p_itemdata, m_showquality) = (itemdata, showquality);

    public BoxSucCellVo(BaseData herodata, int showquality) => (p_herodata, m_showquality) = (herodata, showquality);

    public bool GetIsItemData() => p_itemdata != null;

    public bool GetIsHeroData() => p_herodata != null;

    public int GetShowQuality() =>
        m_showquality != 0 ? m_showquality : p_itemdata?.getValueInt32(ItemAttrKey.ITEM_ATTR_QUALITY) ?? 1;
}
