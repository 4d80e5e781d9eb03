/*
 * Fills a goods cell and colours its price by whether the player's gold covers it. A click handled
 * by the base class ends in OnChooseCell, which hands the row to p_choosecallFunc or shows an
 * error instead.
 */
using System.Globalization;

namespace Module;

/// <summary>A piece of furniture or a covering with its price, which the player can take only when the gold is there.</summary>
public class BuildingEditorConstructCell : BuildingEditorCell<BuildingEditorConstructCellData>
{
    private const int NotEnoughGold = 10034;

    private SceneObject m_costnode;
    private Label m_costLb;

    public override object? GetDataId() => m_data?.GetDataId();

    protected override void FindMore()
    {
        m_costnode = m_chooseBtn.Child("resnode");
        m_costLb = m_costnode.Child<Label>("resLb");
    }

    protected override void InitUI()
    {
        m_buildingSp.Image = m_data!.GetIconStr();
        m_nameLb.Text = m_data.GetNameStr();
        var price = m_data.GetCostValue();
        m_costLb.Text = price.ToString(CultureInfo.InvariantCulture);
        m_costLb.Color = CanPay(price) ? ColorDefine.FinishConditionColor : ColorDefine.UnFinishConditionColor;
    }

    protected override void OnChooseCell()
    {
        if (m_data == null)
            return;
        // The gold is read again at the click, because it may have changed since InitUI coloured
        // the price.
        if (!CanPay(m_data.GetCostValue()))
        {
            FlyWordManager.Instance.showSystemError(NotEnoughGold, true);
            return;
        }

        p_choosecallFunc?.Invoke(m_data);
    }

    /// <summary>
    /// Gold equal to the price is enough: 500 pays for 500 but not for 501.
    /// </summary>
    private static bool CanPay(int price) => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) >= price;
}
