/*
 * Shows one house_color_proto row as a swatch and reports its id through OnChooseColor when
 * clicked. SetData finds the nodes on its first call, then paints the colour and asks
 * GetIsSelectedColor for the mark, which UpdateIsSelected can also refresh alone.
 */
namespace Module;

/// <summary>One colour to dye a piece with, marked when the piece has it already.</summary>
public class FurChooseColorCell : QeBaseCell
{
    public Action<int>? OnChooseColor;
    public Func<int, bool>? GetIsSelectedColor;

    private SceneObject m_chooseBtn;
    private Sprite m_colorSp;
    private SceneObject m_selectNode;
    private bool m_isinit;
    private house_color_protoItem? m_colordata;

    public override void SetData(object? data)
    {
        m_colordata = data as house_color_protoItem;
        // Done once, so that a cell given another row does not hook its click again.
        if (!m_isinit)
        {
            m_isinit = true;
            m_chooseBtn = Child("bgsp");
            m_colorSp = Child<Sprite>("bgsp/colorsp");
            m_selectNode = Child("bgsp/choosesp");
            m_chooseBtn.OnClick(OnClick);
        }

        // Data of another type, or null, leaves the old swatch visible, but clicks then do
        // nothing.
        if (m_colordata == null)
            return;

        m_colorSp.Color = HouseColors.ToColor(IdOf(m_colordata));
        UpdateIsSelected();
    }

    public override object? GetData() => m_colordata;

    public override object? GetDataId() => m_colordata != null ? IdOf(m_colordata) : null;

    public void UpdateIsSelected()
    {
        // Without a GetIsSelectedColor callback the result is null, which counts as not selected.
        if (m_isinit && m_colordata != null)
            m_selectNode.Active = GetIsSelectedColor?.Invoke(IdOf(m_colordata)) == true;
    }

    private void OnClick()
    {
        if (m_colordata != null)
            OnChooseColor?.Invoke(IdOf(m_colordata));
    }

    private static int IdOf(house_color_protoItem row) => int.Parse(row.id, System.Globalization.CultureInfo.InvariantCulture);
}
