/*
 * Draws one row of the house table as a card in the buy window's grid. The card keeps no choice of
 * its own: it reports a click through OnChooseCell and asks OnGetIsSelected whether its row is the
 * chosen one, so the mark stays off until the window has set that callback.
 */
using System.Globalization;

namespace Module;

/// <summary>A kind of house on a card of its quality, with its name; marked while it is the one to buy.</summary>
public class HouseBuyCell : QeCell<house_protoItem>
{
    public Action<int>? OnChooseCell;
    public Func<int, bool>? OnGetIsSelected;

    private SelfLoadTexTure m_bgTex;
    private Sprite m_houseSp;
    private Label m_nameLb;
    private SceneObject m_selectNode;

    private int RowId => int.Parse(Data.id, CultureInfo.InvariantCulture);

    /// <summary>
    /// The window finds a card by this number through GetCellById.
    /// </summary>
    public override object? GetDataId() => Data != null ? RowId : null;

    protected override void init()
    {
        m_bgTex = Child("bgtex").GetOrAdd<SelfLoadTexTure>();
        m_houseSp = Child<Sprite>("bgtex/housesp");
        m_nameLb = Child<Label>("bgtex/namebgsp/nameLb");
        m_selectNode = Child("bgtex/selectnode");
        BindCellClick("bgtex", onClickHouse);
    }

    public override void updateUI()
    {
        // The background follows the quality, so quality 3 loads jiaju_diban3.
        m_bgTex.LoadTeatureMat(PathManager.Instance.getCodeLoadMat("jiaju_diban" + Data.quality.ToString(CultureInfo.InvariantCulture)));
        m_houseSp.Image = Data.icon ?? "";
        m_nameLb.SetText(Data.name);
        InitSelected();
    }

    private void InitSelected() => m_selectNode.Active = Data != null && OnGetIsSelected?.Invoke(RowId) == true;

    public void UpdateIsSelected() => InitSelected();

    public void onClickHouse()
    {
        if (Data != null)
            OnChooseCell?.Invoke(RowId);
    }
}
