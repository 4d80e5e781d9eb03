/*
 * Draws one slot of the choose window's grid, either an owned house or the button that opens the
 * buy window. updateUI switches between the two nodes by whether the data carries a house. A house
 * has two separate marks: one for the player's current house, read from houseMgr, and one for the
 * house chosen in the window, asked through GetIsSelectedHouse.
 */
namespace Module;

/// <summary>An owned house in the choose window, marked when it is the current one or the chosen one; or the slot to buy one.</summary>
public class HouseChooseCell : QeCell<HouseChooseCellData>
{
    public Action<HouseVo>? OnChooseHouse;
    public Func<HouseVo, bool>? GetIsSelectedHouse;

    private SceneObject m_housenode;
    private Sprite m_bgSp;
    private Sprite m_houseSp;
    private SceneObject m_selfTag;
    private SceneObject m_selectNode;
    private SceneObject m_emptyNode;

    public override object? GetDataId() => Data?.GetDataId();

    protected override void init()
    {
        m_housenode = Child("housenode");
        m_bgSp = m_housenode.Child<Sprite>("bgsp");
        m_houseSp = m_housenode.Child<Sprite>("bgsp/housesp");
        m_selfTag = m_housenode.Child("bgsp/selfnode");
        m_selectNode = m_housenode.Child("bgsp/selectnode");
        m_emptyNode = Child("addnode");
        BindCellClick("housenode/bgsp", OnClickCell);
        BindCellClick("addnode/getBtn", OnClickBuy);
    }

    public override void updateUI()
    {
        var house = Data.p_housedata;
        m_housenode.Active = house != null;
        m_emptyNode.Active = house == null;
        // The buy slot has no kind to look up and no marks to set.
        if (house == null)
            return;

        var row = house_proto.Instance.Find((int)house.p_protoid);
        // A kind missing from the table gets the frame of quality 1.
        m_bgSp.Image = ItemDefine.getQualityKuang(row?.quality ?? 1);
        m_houseSp.Image = row?.icon ?? "";
        InitIsCurHouse();
        InitSelected();
    }

    public void UpdateUI() => updateUI();

    /// <summary>
    /// UpdateIsSelected leaves this mark alone, so a new current house shows here only after
    /// updateUI.
    /// </summary>
    private void InitIsCurHouse() => m_selfTag.Active = Data.p_housedata?.p_houseid == Global.houseMgr.GetCurOwnHouseId();

    private void InitSelected() =>
        m_selectNode.Active = Data?.p_housedata is { } house && GetIsSelectedHouse?.Invoke(house) == true;

    public void UpdateIsSelected() => InitSelected();

    public void OnClickCell()
    {
        if (Data?.p_housedata is { } house)
            OnChooseHouse?.Invoke(house);
    }

    public void OnClickBuy() => PopWindowManager.Instance.open(WndNameDefine.HOUSE_BUY_WND);
}
