/*
 * Shows a grid of expression ids and passes the tapped one to a callback. setData collects the ids
 * from the table, init builds the grid, and initWnd fills it, so the ids must be collected before
 * initWnd runs. The callback comes separately through setClickAction; without one, a tap just
 * hides the panel.
 */
namespace Module;

/// <summary>The expressions that a chat line can hold, in a grid above the input; a tap hands one to the chat panel and hides the grid.</summary>
public class FacePanel : BaseWnd
{
    private const int Columns = 5;

    public SceneObject m_bg;
    public QeGridList m_grid;
    public SceneObject m_FacecellGo;
    public readonly List<string> m_data = [];
    public Action<string>? m_ChoseAction;

    public override void setData(params object[] list)
    {
        // Clearing first keeps a second call from listing each expression twice.
        m_data.Clear();
        face_proto.Instance.ListItem(row => m_data.Add(row.id));
        base.setData(list);
    }

    public void setClickAction(Action<string> action) => m_ChoseAction = action;

    public override void setDepth(int depth)
    {
        m_depth = depth + 2;
        base.setDepth(depth);
    }

    /// <summary>
    /// Hides the node without calling the base close, so the grid and the callback remain for the
    /// next showing.
    /// </summary>
    public override void CloseWnd(bool isfromcloseBtn = true) => Node.Active = false;

    public override void init()
    {
        m_bg = Child("bg");
        m_FacecellGo = HideChild("GridNode/cell");
        m_grid = Child("GridNode/Node").Add<QeGridList>();
        m_grid.Arrange(ScrollDirection.VERTICAL, (40, -36), (72, 72), Columns);
        m_grid.totaladd = false;
        m_grid.m_riskdis = -20;
        m_grid.canDrag = true;
        m_grid.UseCells<faceCell>(m_FacecellGo, cell => cell.RegistEvent(OnClickItem));
        m_grid.init();
        base.init();
    }

    public override void registEvent()
    {
        m_bg.OnClick(() => CloseWnd());
        base.registEvent();
    }

    /// <summary>
    /// The grid gets a new array, so a later Clear of m_data does not empty what it holds.
    /// </summary>
    public override void initWnd() => m_grid.SetData([.. m_data]);

    /// <summary>
    /// A null id reports nothing but still hides the panel.
    /// </summary>
    public void OnClickItem(string? id)
    {
        if (id != null)
            m_ChoseAction?.Invoke(id);
        CloseWnd();
    }
}
