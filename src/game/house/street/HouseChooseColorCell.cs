/*
 * Shows one row of the colour table as a swatch and hands its id to OnChooseColor when clicked.
 * The mark is not kept here but asked from GetIsSelectedColor, so UpdateIsSelected has to be
 * called when the choice changes.
 */
using System.Globalization;

namespace Module;

/// <summary>A colour of the picker, marked when the part being coloured has it.</summary>
public class HouseChooseColorCell : QeCell<house_color_protoItem>
{
    public Action<int>? OnChooseColor;
    public Func<int, bool>? GetIsSelectedColor;

    private Sprite m_colorSp;
    private SceneObject m_selectNode;

    /// <summary>
    /// The table holds the id as text; it must be a whole number, or the parse throws.
    /// </summary>
    private int ColorId => int.Parse(Data.id, CultureInfo.InvariantCulture);

    /// <summary>
    /// Data is tested first because ColorId reads it.
    /// </summary>
    public override object? GetDataId() => Data != null ? ColorId : null;

    protected override void init()
    {
        BindCellClick("bgsp", OnClickCell);
        m_colorSp = Child<Sprite>("bgsp/colorsp");
        m_selectNode = Child("bgsp/choosesp");
    }

    public override void updateUI()
    {
        m_colorSp.Color = HouseColors.ToColor(ColorId);
        InitSelected();
    }

    private void InitSelected() => m_selectNode.Active = Data != null && GetIsSelectedColor?.Invoke(ColorId) == true;

    public void UpdateIsSelected() => InitSelected();

    public void OnClickCell()
    {
        if (Data != null)
            OnChooseColor?.Invoke(ColorId);
    }
}
