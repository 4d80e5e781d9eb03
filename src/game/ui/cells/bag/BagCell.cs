/// <summary>A cell for an item of the player's, or the empty one at the end that leads to where more are had.</summary>
public abstract class BagCell<T> : QeCell<T> where T : ItemHolderData
{
    protected BaseItemCell m_baseitemCell;

    private SceneObject m_itempos;
    private SceneObject m_equipedNode;
    private SceneObject m_gogetPos;

    public override object? GetDataId() => Data?.p_itemdata is { } item ? item.get(ItemAttrKey.ITEM_ATTR_ID) : 0;

    public override void updateUI()
    {
        m_gogetPos.Active = Data.GetIsEmpty();
        m_itempos.Active = !Data.GetIsEmpty();
        if (Data.p_itemdata is not { } item)
            return;

        m_baseitemCell.SetData(item);
        m_equipedNode.Active = ItemUtil.GetIsBeHandHold(item);
    }

    /// <summary>Sets the player on the way, and closes a window if that is how the way began.</summary>
    protected static void GoAndClose(int navId, string wndName)
    {
        if (MainCharManager.Instance.SetNavData(navId, true))
            PopWindowManager.Instance.hide(wndName);
    }

    protected override void init()
    {
        m_itempos = Child("itempos");
        m_baseitemCell = m_itempos.Child("BaseItemCell").Add<BaseItemCell>();
        m_baseitemCell.is_needShowCount = true;
        m_equipedNode = m_itempos.Child("equipednode");
        m_gogetPos = Child("getnode");
        BindCellClick("getnode/bgsp", OnEmptyClicked);
    }

    protected override void ShowNothing() => m_itempos.Active = m_gogetPos.Active = false;

    protected abstract void OnEmptyClicked();
}
