/*
 * Draws one record of a pet's quests, whose first value is the quest's proto id, by going from the
 * quest's row to its type's row for the name and icon. SetData looks up the child nodes on first
 * use and redraws each time; a click passes the record to OnChooseCellFunc. The cell does not
 * remember whether it is chosen but asks GetIsSelected, so its owner must call UpdateIsSelected
 * when the choice moves.
 */
namespace Module;

/// <summary>One open quest of the pet in the quest list: its type's icon and name, framed while chosen.</summary>
public class QuestListCell : QeBaseCell
{
    private const string ChosenSuffix = "1";

    public Action<Ternary<int>>? OnChooseCellFunc;
    public Func<Ternary<int>, bool>? GetIsSelected;

    private SceneObject m_selectNode;
    private Sprite m_iconSp;
    private Label m_questLb;
    private bool m_isinit;
    private Ternary<int>? m_questdata;
    private quest_protoItem? m_protodata;

    public override void SetData(object? data)
    {
        m_questdata = data as Ternary<int>;
        m_protodata = m_questdata == null ? null : quest_proto.Instance.Find(m_questdata.first);
        // Done once per cell, so that a cell given new data does not attach its click handler
        // again.
        if (!m_isinit)
            _init();
        _initCell();
    }

    public override object? GetData() => m_questdata;

    public override object? GetDataId() => m_questdata?.first;

    public void _init()
    {
        m_isinit = true;
        m_selectNode = Node.Child("selectnode");
        m_iconSp = Node.Child<Sprite>("iconSp");
        m_questLb = Node.Child<Label>("nameLb");
        m_iconSp.Node.OnClick(onClickCell);
        m_iconSp.Node.GetOrAdd<QeDragScrollView>();
    }

    /// <summary>A quest without a row, or of a type without one, shows an empty cell.</summary>
    public void _initCell()
    {
        var type = TypeRow();
        m_questLb.Text = type == null ? "" : TextOf(type.name);
        InitIsSelected();
    }

    public void InitIsSelected()
    {
        var selected = m_questdata != null && GetIsSelected?.Invoke(m_questdata) == true;
        m_selectNode.Active = selected;
        var icon = TypeRow()?.icon ?? "";
        // The chosen picture's name is the icon's with the suffix: "cat" becomes "cat1". An empty
        // name stays empty, as the suffix alone would ask for a picture called "1".
        m_iconSp.Image = selected && icon.Length > 0 ? icon + ChosenSuffix : icon;
    }

    public void UpdateIsSelected() => InitIsSelected();

    public void onClickCell(SceneObject go)
    {
        if (m_questdata != null)
            OnChooseCellFunc?.Invoke(m_questdata);
    }

    private quest_type_protoItem? TypeRow()
    {
        if (m_protodata == null)
            return null;

        var row = quest_type_proto.Instance.Find(m_protodata.type);
        if (row == null)
            LoggerHelper.Error($"The pet quest type {m_protodata.type} has no row.");
        return row;
    }
}
