/// <summary>A firework to set off.</summary>
public class ItemFireWorksCell : BagCell<ItemFireWorksCellData>
{
    private const int FireworksShopNavId = 13;

    public Action<ItemVo>? OnItemUse;

    protected override void init()
    {
        base.init();
        // Setting onClick means that a click on a firework does not open its tip. OnItemUse is
        // read at the click, so it may be assigned after setup.
        m_baseitemCell.onClick = item => OnItemUse?.Invoke(item);
    }

    /// <summary>
    /// The window stays open if SetNavData returns false.
    /// </summary>
    protected override void OnEmptyClicked() => GoAndClose(FireworksShopNavId, WndNameDefine.ITEM_FIREWORKS_WND);
}

public class ItemFireWorksCellData(ItemVo? itemdata) : ItemHolderData(itemdata);
