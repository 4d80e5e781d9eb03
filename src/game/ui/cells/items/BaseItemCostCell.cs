/// <summary>An item's icon over what an action costs of it, coloured by whether the player has enough.</summary>
public class BaseItemCostCell : QeCell<BaseItemCostCellData>
{
    /// <summary>
    /// Null until SetItemCellTemplate is called; the cell then shows only the amounts.
    /// </summary>
    private BaseItemCell? m_itemcell;
    private Label m_resLb;
    private Label m_reswithselfLb;
    /// <summary>
    /// Before SetItemCellTemplate this is 0, which is neither named value. Only WITHOUT_SELF_COUNT
    /// is tested for, so 0 acts like WITH_SELF_COUNT.
    /// </summary>
    private BaseItemCostCellResShowType m_resshowtype;

    public enum BaseItemCostCellResShowType
    {
        WITH_SELF_COUNT = 1,
        WITHOUT_SELF_COUNT = 2,
    }

    /// <summary>
    /// Asked for anew at each use, so UpdateResNum picks up a changed stock without new data.
    /// </summary>
    private long Owned => ItemUtil.getItemNum(Data.p_resId);

    /// <summary>
    /// Each call adds another icon cell under itempos, so call it once. It draws nothing itself, so
    /// it belongs before SetData.
    /// </summary>
    public void SetItemCellTemplate(SceneObject template, BaseItemCostCellResShowType resshowtype)
    {
        SetUp();
        m_itemcell = Child("itempos").AddChild(template).Add<BaseItemCell>();
        m_itemcell.Node.Active = true;
        m_resshowtype = resshowtype;
    }

    public override object? GetDataId() => Data?.p_resId;

    public override void updateUI()
    {
        if (m_itemcell != null)
            m_itemcell.SetData(ItemVo.Of(Data.p_resId));
        UpdateResNum();
    }

    /// <summary>
    /// Redraws the amounts and leaves the icon alone, for when only the player's stock has changed.
    /// Data must be bound.
    /// </summary>
    public void UpdateResNum()
    {
        var alone = m_resshowtype == BaseItemCostCellResShowType.WITHOUT_SELF_COUNT;
        var (shown, other) = alone ? (m_resLb, m_reswithselfLb) : (m_reswithselfLb, m_resLb);
        // Hide first, then show: both names can stand for the same label, and the other order
        // would leave it hidden.
        other.Node.Active = false;
        shown.Node.Active = true;
        if (alone)
            shown.SetNumber(Data.p_resNum);
        else
            shown.SetText("COMMON_FENHAO_STR", Owned, Data.p_resNum);

        var enough = alone ? ColorDefine.NORMALWHITE : ColorDefine.FinishConditionColor;
        // Having exactly the cost is enough: 5 owned for a cost of 5 gets the colour for enough, 4
        // does not.
        shown.Color = Owned >= Data.p_resNum ? enough : ColorDefine.UnFinishConditionColor;
    }

    public void DoResUnConditonTip()
    {
        if (Owned < Data.p_resNum)
            UIUtils.setUILableUnConditionFlash(m_resLb);
    }

    public Sprite? GetGuideArea() => m_itemcell != null ? m_itemcell.getGuideArea() : null;

    protected override void init()
    {
        m_resLb = Child<Label>("resLb");
        // This label is optional. If the node or its label is missing, both fields share resLb, so
        // UpdateResNum needs no null checks.
        var reswithselfLb = Node.Find("reswithselfLb");
        var label = reswithselfLb != null ? reswithselfLb.Get<Label>() : null;
        m_reswithselfLb = label != null ? label : m_resLb;
    }
}

/// <summary>An item or resource, and how much of it is needed.</summary>
public class BaseItemCostCellData(int resId, int resNum)
{
    public int p_resId = resId;
    public int p_resNum = resNum;
}
