/*
 * Lays out a group's buttons under its title and reuses them. A subclass calls InitCell with its
 * rows at each update: the buttons in use go to a queue of spares, then one is taken or made per
 * row, placed and filled. GetContentHeight follows from the number in use.
 */
namespace Module;

/// <summary>A titled block of buttons in two columns; its data is the group's number.</summary>
public abstract class PhotoGroupCell<TButton>(string buttonTemplate, int columnWidth, int rowHeight) : QeCell<int>
    where TButton : Component, new()
{
    private const int Columns = 2;
    private const int TitleHeight = 40;

    protected readonly List<TButton> m_actioncells = [];

    private readonly Queue<TButton> m_recycleactioncells = [];
    private SceneObject m_actionpos, m_actioncellGo;
    private Label m_actiontypeLb;

    public override object GetDataId() => Data;

    /// <summary>
    /// Five buttons 120 high take (5 - 1) / 2 + 1 = 3 rows, so 40 + 360 = 400. With none, -1 / 2
    /// rounds to 0 and one row is still counted.
    /// </summary>
    public override int GetContentHeight() => TitleHeight + ((m_actioncells.Count - 1) / Columns + 1) * rowHeight;

    protected override void init()
    {
        m_actiontypeLb = Child<Label>("typeLb");
        m_actionpos = Child("actionpos");
        m_actioncellGo = m_actionpos.Hide(buttonTemplate);
    }

    protected void InitCell<TRow>(string titleKey, IEnumerable<TRow> rows, Action<TButton, TRow> fill)
    {
        m_actiontypeLb.SetText(titleKey);
        foreach (var button in m_actioncells)
        {
            button.Node.Active = false;
            m_recycleactioncells.Enqueue(button);
        }

        m_actioncells.Clear();
        foreach (var (index, row) in rows.Index())
        {
            var button = m_recycleactioncells.TryDequeue(out var spare) ? spare : m_actionpos.AddChild(m_actioncellGo).Add<TButton>();
            button.Node.Active = true;
            // Index 3 lands in the second column and second row, at (columnWidth, -rowHeight).
            button.Node.LocalPosition = new(index % Columns * columnWidth, -(index / Columns) * rowHeight, 0);
            fill(button, row);
            m_actioncells.Add(button);
        }
    }
}
