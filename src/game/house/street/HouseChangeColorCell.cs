/*
 * Shows one part of a house and reports a click by the part's number through OnChooseColor. The
 * colour is read from the HouseVo at each redraw and not kept in the cell, so UpdateColor is
 * enough once the house has a new one.
 */
namespace Module;

/// <summary>A part of the shown house in its present colour; a click opens the picker for it.</summary>
public class HouseChangeColorCell : QeCell<HouseChangeColorCellData>
{
    public Action<int>? OnChooseColor;
    public Func<int, bool>? GetIsSelectedColor;

    private Sprite m_colorSp;
    private Label m_partLb;
    private SceneObject m_selectNode;

    public override object? GetDataId() => Data?.p_index;

    protected override void init()
    {
        BindClick("bgsp", OnClickCell);
        m_colorSp = Child<Sprite>("bgsp/colorsp");
        m_partLb = Child<Label>("bgsp/partLb");
        m_selectNode = Child("bgsp/choosesp");
    }

    public override void updateUI()
    {
        m_colorSp.Color = Data.p_housedata.GetHousePartColor(Data.p_index);
        m_partLb.SetText("HOUSE_PART_NAME_STR", Data.p_index);
        InitSelected();
    }

    /// <summary>
    /// Off without data or without a callback to ask.
    /// </summary>
    private void InitSelected() => m_selectNode.Active = Data != null && GetIsSelectedColor?.Invoke(Data.p_index) == true;

    public void UpdateIsSelected() => InitSelected();

    public void UpdateColor() => updateUI();

    public void OnClickCell()
    {
        if (Data != null)
            OnChooseColor?.Invoke(Data.p_index);
    }
}
