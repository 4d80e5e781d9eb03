/// <summary>An item with a line of text.</summary>
public class BaseItemWithDesCell : ItemWrapperCell<BaseItemWithDesCellData>
{
    private Label m_desLb;

    public override void updateUI()
    {
        // Fills the inner item cell first, if its template was already given; the text below does
        // not depend on that.
        base.updateUI();
        m_desLb.Text = Data.p_des;
    }

    protected override void init() => m_desLb = Child<Label>("desLb");
}

public class BaseItemWithDesCellData(ItemVo itemdata, string des) : ItemHolderData(itemdata)
{
    public string p_des = des;
}
