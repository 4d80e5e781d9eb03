using System.Globalization;

namespace Module;

/// <summary>
/// A cell of one of the furniture editor's lists: a picture and a name on a button that hands its row to the panel, and
/// lets a drag that starts on it scroll the list.
/// </summary>
public abstract class BuildingEditorCell<TRow> : QeBaseCell where TRow : class
{
    protected SceneObject m_chooseBtn;
    protected Sprite m_bgSp;
    protected Sprite m_buildingSp;
    protected Label m_nameLb;
    protected bool is_init;
    protected bool is_havedata;
    protected TRow? m_data;

    public Action<TRow>? p_choosecallFunc;

    public override void SetData(object? data)
    {
        if (!is_init)
            InitCell();
        m_data = data as TRow;
        is_havedata = true;
        if (is_init && m_data != null)
            InitUI();
    }

    public override object? GetData() => m_data;

    /// <summary>The button, for the tutorial to point at.</summary>
    public Widget GetGuideArea() => m_chooseBtn.Get<Widget>()!;

    private void InitCell()
    {
        m_chooseBtn = Child("chooseBtn");
        m_chooseBtn.GetOrAdd<QeDragScrollView>();
        m_bgSp = m_chooseBtn.Child<Sprite>("bgsp");
        m_buildingSp = m_chooseBtn.Child<Sprite>("buildingSp");
        m_nameLb = m_chooseBtn.Child<Label>("nameLb");
        FindMore();
        m_chooseBtn.OnClick(OnClickCell);
        is_init = true;
    }

    /// <summary>Nodes that only some of the cells have.</summary>
    protected virtual void FindMore() { }

    protected abstract void InitUI();

    public void OnClickCell(SceneObject go) => OnChooseCell();

    protected virtual void OnChooseCell()
    {
        if (m_data != null)
            p_choosecallFunc?.Invoke(m_data);
    }

    protected static int IdOf(string id) => int.Parse(id, CultureInfo.InvariantCulture);
}
