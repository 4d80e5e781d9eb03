/// <summary>Goods on a shelf, with their price and name; its data is the id of the goods, which is that of the item too.</summary>
public class BuyMulGoodCell : QeCell<int>
{
    public Action<BuyMulGoodCell>? OnGoodBuy;

    private BaseItemCell m_baseitemCell;
    private SceneObject m_priceNode;
    private BaseResTips m_priceSp;
    private Label m_priceLb;
    private Label m_nameLb;

    /// <summary>
    /// The conversion accepts other number types and numeric strings, and turns null into 0, so
    /// null data becomes the id 0.
    /// </summary>
    public override void SetData(object? data) => base.SetData(Convert.ToInt32(data));

    public override object? GetDataId() => Data;

    public override void updateUI()
    {
        var item = ItemVo.Of(Data);
        m_baseitemCell.SetData(item);
        m_nameLb.Text = item.getValueString(ItemAttrKey.ITEM_ATTR_NAME) ?? "";
        var goods = goods_proto.Instance.Find(Data);
        // Goods without an entry keep their picture and name and lose only the price; a reused
        // cell gets its price node back here.
        m_priceNode.Active = goods != null;
        if (goods == null)
            return;

        m_priceSp.setProtoId(goods.cost_type);
        m_priceLb.SetNumber(goods.cost_value);
    }

    protected override void init()
    {
        m_baseitemCell = Child("itempos/BaseItemCell").Add<BaseItemCell>();
        // The callback is read at the click, so OnGoodBuy may be set after init; it receives this
        // cell, not the item.
        m_baseitemCell.onClick = _ => OnGoodBuy?.Invoke(this);
        m_priceNode = Child("itempos/pricenode");
        m_priceSp = m_priceNode.Child("ressp").Add<BaseResTips>();
        m_priceLb = m_priceNode.Child<Label>("priceLb");
        m_nameLb = Child<Label>("nameLb");
        HideChild("itempos/freenode");
    }
}
