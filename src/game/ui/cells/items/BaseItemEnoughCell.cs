/// <summary>A place on the board of an exchange: a sign such as a plus, or an item with how many are owned and needed.</summary>
public class BaseItemEnoughCell : QeCell<BaseItemEnoughCellData>
{
    public const int BIG_SIZE = 54;

    private const string GainMarkup = "[2F8A0C]";

    private SceneObject m_item;
    private Sprite m_itemSp;
    private Sprite m_itemBg;
    private Label m_countLb;
    private Sprite m_spaceSp;

    /// <summary>Whether the count shows; what an exchange gave hides it while it stands counted over the place.</summary>
    public bool IsCountShown
    {
        set => m_countLb.Node.Active = value;
    }

    public override object? GetDataId() => Data?.p_proto_id;

    public override void updateUI()
    {
        m_item.Active = Data.p_type == BaseItemEnoughCellDataType.ITEM;
        m_spaceSp.Node.Active = !m_item.Active;
        if (!m_item.Active)
        {
            m_spaceSp.Image = Data.p_icon;
            return;
        }

        m_itemSp.Image = ItemUtil.getIconPath(Data.p_proto_id);
        m_itemBg.Image = ItemDefine.getQualityKuang((int)(Data.p_last ? ItemDefine.ItemQuility.GREEN : ItemDefine.ItemQuility.WHITE));
        m_countLb.Text = Data.p_last ? $"{GainMarkup}{Data.p_fenmu_count}[-]" : OwnedOfNeeded(Data.p_fenmu_count);
    }

    protected override void init()
    {
        m_item = BindCellClick("Item", OpenTip);
        m_itemSp = m_item.Child<Sprite>("itemSp");
        m_itemBg = m_item.Child<Sprite>("itemBg");
        m_countLb = m_item.Child<Label>("countLb");
        m_spaceSp = Child<Sprite>("space");
    }

    protected override void ShowNothing() => m_item.Active = m_spaceSp.Node.Active = false;

    private string OwnedOfNeeded(int needed)
    {
        var owned = ItemUtil.getItemNum(Data.p_proto_id);
        return owned < needed ? TextOf("COMMON_FENHAO_BUGOU_STR", owned, needed) : TextOf("COMMON_FENHAO_ZUGOU_STR", needed, needed);
    }

    private void OpenTip()
    {
        if (BaseItemCell.HasTip(Data.p_proto_id))
            BaseItemCell.OpenTip(ItemVo.Of(Data.p_proto_id), Node);
    }
}

public enum BaseItemEnoughCellDataType
{
    ICON = 0,
    ITEM = 1,
}

/// <summary>What a place on the board of an exchange shows.</summary>
public class BaseItemEnoughCellData
{
    public int p_proto_id;
    public int p_fenmu_count;
    public string p_icon = "";

    /// <summary>This is what the exchange gives.</summary>
    public bool p_last;
    public BaseItemEnoughCellDataType p_type;

    public void initByProto(int proto_id, int fenmu) =>
        (p_proto_id, p_fenmu_count, p_type) = (proto_id, fenmu, BaseItemEnoughCellDataType.ITEM);

    public void initByIcon(string icon) => (p_icon, p_type) = (icon, BaseItemEnoughCellDataType.ICON);
}
