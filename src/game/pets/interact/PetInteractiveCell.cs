namespace Module;

/// <summary>A toy in the stage's play panel.</summary>
public class PetInteractiveCell : QeCell<ItemVo>
{
    public Action<ItemVo>? OnChooseCellFunc;

    private SceneObject m_itemCellPos;
    private BaseItemCell m_baseItemCell;

    public override object? GetDataId() => Data?.getValueInt64(ItemAttrKey.ITEM_ATTR_ID);

    protected override void init()
    {
        m_itemCellPos = Child("itempos");
        m_baseItemCell = m_itemCellPos.Child("BaseItemCell").GetOrAdd<BaseItemCell>();
        m_baseItemCell.onClick = item => OnChooseCellFunc?.Invoke(item);
    }

    public override void updateUI() => m_baseItemCell.SetData(Data);

    protected override void ShowNothing() => m_baseItemCell.SetData(null);
}
