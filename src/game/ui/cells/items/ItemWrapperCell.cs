/// <summary>A cell that adds something to an item cell, which it makes from the template that it is given first.</summary>
public abstract class ItemWrapperCell<T> : QeCell<T> where T : ItemHolderData
{
    // Handed to the inner cell when that is made; later changes do not reach it.
    public Action<ItemVo>? onClick;
    public bool is_needAction = true;
    public bool is_needShowCount = true;

    private BaseItemCell? m_baseItemCell;

    public void SetBaseItemTemplate(SceneObject template)
    {
        SetUp();
        m_baseItemCell = Child("itempos").AddChild(template).Add<BaseItemCell>();
        m_baseItemCell.onClick = onClick;
        m_baseItemCell.is_needAction = is_needAction;
        m_baseItemCell.is_needShowCount = is_needShowCount;
    }

    public override object? GetDataId() => Data?.p_itemdata?.get(ItemAttrKey.ITEM_ATTR_ID);

    public override void OnCellClick()
    {
        if (Data?.p_itemdata is { } item)
            onClick?.Invoke(item);
    }

    public override void updateUI()
    {
        if (m_baseItemCell != null)
            m_baseItemCell.SetData(Data.p_itemdata);
    }
}
