/*
 * Shows the pages of a story as a scrolling column of cells copied from one template. InitData has
 * to bring the list before initWnd runs, which stacks a cell for each line, sizes the container to
 * their total height and jumps to the end.
 */
namespace Module;

/// <summary>Lists what has been said in a story, scrolled to the latest lines. Only scripts open it.</summary>
public class TalkLogWnd : BaseWnd
{
    private const int offset = 40;
    private const int gridwidth = 900, FirstHeight = 700, PageHeight = 50;
    private const float position_x = 60;

    private SceneObject m_TalkCell, m_Note;
    private QeGridList m_grid;
    private List<TalkVo>? talkContent;
    /// <summary>
    /// Where the next cell's top goes; it falls with each cell added.
    /// </summary>
    private float position_y = -17;

    public override void InitData(object[] list) => talkContent = (List<TalkVo>?)list.FirstOrDefault();

    public override void init()
    {
        m_TalkCell = Child("TalkCell");
        m_Note = Child("Content/Node");
        m_closeBtn = Child("CloseBtn");
        initGrid();
        base.init();
    }

    public override void initWnd()
    {
        Initallnode();
        // Hidden only after the copying, since InitCell does not switch its copies on.
        m_TalkCell.Active = false;
    }

    public void initGrid()
    {
        m_grid = m_Note.Add<QeGridList>();
        (m_grid.direction, m_grid.cellH) = (ScrollDirection.VERTICAL, PageHeight);
        m_grid.init();
        m_grid.setContainerSize(gridwidth, FirstHeight);
    }

    public void Initallnode()
    {
        // Sum also does the building: it calls InitCell once for each line, in list order.
        var gridhight = talkContent?.Sum(InitCell) ?? 0;
        if (talkContent != null)
            m_grid.setContainerSize(gridwidth, gridhight);
        m_grid.DirectSetPage(gridhight / PageHeight);
    }

    /// <summary>Adds a line below the others, and gives its height.</summary>
    public int InitCell(TalkVo line)
    {
        var cell = m_Note.AddChild(m_TalkCell);
        cell.LocalPosition = new Vector3(position_x, position_y, 0);
        var (name, words) = (cell.Child<Label>("NameLb"), cell.Child<Label>("ContentLb"));
        (name.Text, words.Text) = (line.name, line.descreption);

        // Measured after the texts are set, as it depends on them. A name 30 high and words 60
        // high give 130, which takes position_y from -17 to -147.
        var height = name.Height + words.Height + offset;
        position_y -= height;
        return height;
    }
}
