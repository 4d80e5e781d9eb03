using static ItemAttrKey;

namespace Module;

/// <summary>The layout that the buy and sell tips share: an item with its unit price, a count to change, and a total.</summary>
public abstract class CountTipWnd : BaseWnd
{
    protected SceneObject m_node, m_itempos, m_singlepriceNode, m_numNode, m_addBtn, m_delBtn, m_clickbgBtn;
    protected Widget m_bgSp;
    protected Sprite m_qualityBgSp;
    protected Label m_nameLb, m_singlepricestrLb, m_singlepriceLb, m_numLb;
    protected BaseResTips m_singleResTip;
    protected BaseItemCell m_baseitemcell;

    /// <summary>A tip beside a cell leaves the title of the window it stands on in sight.</summary>
    public override bool BringsOwnTitle => false;

    /// <summary>The item shown in the tip's cell.</summary>
    protected abstract ItemVo? ShownItem { get; }

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void init()
    {
        m_node = Child("node");
        m_bgSp = m_node.Child<Widget>("bgsp");
        m_qualityBgSp = m_node.Child<Sprite>("bgsp/qualitybgsp");
        m_itempos = m_node.Child("itemnode");
        m_nameLb = m_itempos.Child<Label>("itemnameLb");
        m_singlepriceNode = m_itempos.Child("pricenode");
        m_singlepricestrLb = m_singlepriceNode.Child<Label>("pricestrLb");
        m_singleResTip = m_singlepriceNode.Child("ressp").Add<BaseResTips>();
        m_singlepriceLb = m_singlepriceNode.Child<Label>("priceLb");
        m_numNode = m_node.Child("numchange");
        m_addBtn = m_numNode.Child("addBtn");
        m_delBtn = m_numNode.Child("delBtn");
        m_numLb = m_numNode.Child<Label>("numLb");
        m_clickbgBtn = Child("clickArea");

        // The tip has no close button: the back key closes it as a tap beside it does.
        m_hadbackfunc = true;
        base.init();
    }

    public override void onInitLoadCompleted()
    {
        m_baseitemcell = m_itempos.AddChild(Dependency()).Add<BaseItemCell>();
        m_baseitemcell.is_needShowCount = false;
        base.onInitLoadCompleted();
    }

    public override void initWnd()
    {
        if (ShownItem is { } item)
            m_baseitemcell.SetData(item);
    }

    public override void registEvent()
    {
        m_addBtn.OnClick(onClickAdd);
        m_delBtn.OnClick(onClickDel);
        m_clickbgBtn.OnClick(onClickBg);
        base.registEvent();
    }

    protected abstract void onClickAdd();

    protected abstract void onClickDel();

    protected void onClickBg() => CloseWnd(true);

    /// <summary>
    /// In the middle of the screen whichever cell was tapped, so that the tip lies on the window it was opened from and its
    /// button is always where the player last found it.
    /// </summary>
    protected void StandInTheMiddle() => m_node.LocalPosition = new Vector3(-m_bgSp.Width / 2, m_bgSp.Height / 2, 0);

    public override void onClickBackFunc() => onClickBg();

    /// <summary>Names the item, tints by its quality and shows the unit price in its currency.</summary>
    protected void ShowItemAndPrice(ItemVo item, int currency, int unitPrice)
    {
        m_nameLb.Text = item.getValueString(ITEM_ATTR_NAME) ?? "";
        m_qualityBgSp.Color = ColorDefine.GetItemQualityBgColorColor(item.getValueInt32(ITEM_ATTR_QUALITY));
        m_singleResTip.setProtoId(currency, 0, true);
        m_singlepriceLb.SetNumber(unitPrice);
    }
}
