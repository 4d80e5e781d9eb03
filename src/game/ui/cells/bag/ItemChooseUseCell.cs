/// <summary>An item to pick for some use, such as a seed to plant; the empty cell can be picked too.</summary>
public class ItemChooseUseCell : BagCell<ItemChooseUseCellData>
{
    public Action<ItemChooseUseCellData>? OnItemUse;

    protected override void init()
    {
        base.init();
        m_baseitemCell.onClick = _ => OnItemUse?.Invoke(Data);
    }

    protected override void OnEmptyClicked() => OnItemUse?.Invoke(Data);
}

public class ItemChooseUseCellData(ItemVo? itemdata) : ItemHolderData(itemdata);
