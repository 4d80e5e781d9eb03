/// <summary>What the two scrolling lists share: everything but the way in which cells are found for items.</summary>
/// <remarks>
/// The list's node is the content, and moves under a clipping panel whose origin is the view's top left corner. A line is a
/// row of a vertical list or a column of a horizontal one, and a slot is one place in the lines, counted from 0.
/// </remarks>
public abstract partial class GridListBase : OskBehaviour
{
    public int cellW = 1;
    public int cellH = 1;

    /// <summary>Cells to a row; in a horizontal list, columns to a page.</summary>
    public int colNum = 1;

    /// <summary>Cells to a column; in a vertical list, rows to a page.</summary>
    public int rowNum = 1;

    public ScrollDirection direction;

    /// <summary>How far a flick may overshoot an end, and twice the drag that turns a page; 0 is one cell.</summary>
    public int changePageDis;

    /// <summary>Where the first cell stands.</summary>
    public int m_startX = 10, m_startY = -10;

    /// <summary>Corrections of the content's length: a gap at its start, and an allowance at its end.</summary>
    public int m_startdis, m_riskdis;

    /// <summary>The item that the last data selected, counted from 1; 0 for none.</summary>
    public int m_firstSelectIndex;

    public bool m_firstSelectneedmove;

    /// <summary>Comes to rest on whole pages.</summary>
    public bool smoothDrag;

    /// <summary>A fixed grid, which neither clips nor scrolls.</summary>
    public bool onlyGrid;

    /// <summary>Every item has its own cell. Turn it off for long lists, which then keep cells for the view only.</summary>
    public bool totaladd = true;

    /// <summary>Sets the way the list scrolls, where its first cell stands, the cells' size, and how many fill a row and a column.</summary>
    public void Arrange(ScrollDirection scrolling, (int X, int Y) start, (int Width, int Height) cell, int columns = 1, int rows = 1) =>
        (direction, m_startX, m_startY, cellW, cellH, colNum, rowNum) = (scrolling, start.X, start.Y, cell.Width, cell.Height, columns, rows);

    /// <summary>Cells are stacked by their own sizes.</summary>
    public bool irregularity;

    /// <summary>The items tell those sizes, and <see cref="irregularity_maxnum"/> rows count as being in view.</summary>
    public bool irregularity_withdata;

    public int irregularity_maxnum = 1;
    public bool canDrag = true;

    /// <summary>Cells hold grids of their own, and hear of every move.</summary>
    public bool istitlecell;

    public bool IsPlaySound = true;

    /// <summary>Centres content that is shorter than the view.</summary>
    public bool IsPageInMiddle;

    public bool IsCellSelfChangePos;

    /// <summary>Content that fits the view can still be dragged.</summary>
    public bool IsUnOverCanDrag = true;

    /// <summary>The first data slide in.</summary>
    public bool IsNeedFirstInMove = true;

    /// <summary>The size of the view.</summary>
    public float m_width, m_height;

    protected Widget container;

    private Widget? touchcontainer;
    private QeGridSlider? m_slider;
    private QeGridRow? m_gridrow;
    private QeGridTag? m_showtag;
    private bool isInit;

    protected bool IsVertical => direction == ScrollDirection.VERTICAL;

    protected int CellsPerLine => IsVertical ? colNum : rowNum;

    protected float ViewLength => IsVertical ? m_height : m_width;

    protected int ContentLength => IsVertical ? container.Height : container.Width;

    private int LinesPerPage => IsVertical ? rowNum : colNum;

    private int Pitch => IsVertical ? cellH : cellW;

    private int PageLength => Pitch * LinesPerPage;

    public SceneObject getContainer() => Node;

    public Vector3 getContainerPos() => Node.LocalPosition;

    /// <summary>Lets drags that start on a node with a hit box scroll this list.</summary>
    public abstract void TakeDragsFrom(SceneObject node);

    public void UpdateComponentSize(int width, int height)
    {
        (m_width, m_height) = (width, height);
        FitView(Node.Parent!.Get<Panel>()!, new Vector2(width / 2, -(height / 2)));
    }

    public void setContainerSize(int width, int height)
    {
        container.Size = new Vector2(width, height);
        Node.LocalPosition = Vector3.Zero;
    }

    public void showOrHide(bool value)
    {
        Node.Active = value;
        if (touchcontainer != null)
            touchcontainer.Node.Active = value;
    }

    /// <summary>Has no effect: all lists coast alike.</summary>
    public void setDampenMove(float dempenSpeedT, float maxMomentumT, float momentumAmountT) { }

    /// <summary>Sets the list up, once its fields are set. Drags on its view also move <paramref name="othergrid"/>.</summary>
    public void init(
        QeGridSlider? slider = null, QeGridRow? gridrow = null, QeGridTag? showtag = null, GridListBase? othergrid = null,
        bool needDrag = true)
    {
        (m_slider, m_gridrow, m_showtag) = (slider, gridrow, showtag);
        InitUiComponent(othergrid, needDrag);
        isInit = true;
        changePageDis = (int)((changePageDis == 0 ? Pitch : changePageDis) / UIScreen.Instance.GetScale());

        if (needUpdate && cellTemplateObj != null)
            SetData(data);
        needUpdate = false;
        if (m_gridrow != null)
            m_gridrow.InitGrid(this);
    }

    protected void InitUiComponent(GridListBase? othergrid, bool needDrag)
    {
        if (!onlyGrid)
            BuildView(othergrid, needDrag);

        container = Node.GetOrAdd<Widget>();
        container.Size = Vector2.Zero;
        container.Pivot = Pivot.TopLeft;
        Node.LocalPosition = Vector3.Zero;
    }

    private void BuildView(GridListBase? othergrid, bool needDrag)
    {
        var panel = Node.Parent!.Get<Panel>();
        if (panel == null)
        {
            panel = Node.Parent.Add<Panel>();
            panel.Clip = Clipping.Soft;
        }

        (m_width, m_height) = ((int)panel.ViewSize.X, (int)panel.ViewSize.Y);
        var touchArea = panel.Node.AddChild("touchwidget");
        touchcontainer = touchArea.Add<Widget>();
        touchcontainer.Depth = 1;
        touchcontainer.Pivot = Pivot.TopLeft;
        touchArea.LocalPosition = Vector3.Zero;
        FitView(panel, new Vector2(m_width, -m_height) / 2);

        if (needDrag)
        {
            HitBox.Fit(touchArea);
            TakeDragsFrom(touchArea);
        }

        if (othergrid != null)
            othergrid.TakeDragsFrom(touchArea);
        touchArea.Active = canDrag;
    }

    private void FitView(Panel panel, Vector2 center)
    {
        panel.ClipCenter = center;
        panel.ClipSize = new Vector2(m_width, m_height);
        if (touchcontainer != null)
            touchcontainer.Size = panel.ClipSize;
    }
}
