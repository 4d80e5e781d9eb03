/// <summary>A group in a vertical list: a cell with a grid of small cells, of which only those in view exist.</summary>
public class QeTitleBaseCell : QeBaseCell
{
    /// <summary>
    /// Set these before SetSmallDatas. The height and the column count are used as divisors and
    /// must not be 0.
    /// </summary>
    public int titlecellW = 1, titlecellH = 1, titlecolNum = 1;

    /// <summary>Where the first small cell stands.</summary>
    public int p_titlestartX = 10, p_titlestartY = -10;

    /// <summary>The list that shows this cell.</summary>
    public QeGridList p_gridlist;

    protected List<QeBaseCell> m_titlecells = [];
    protected object?[] titledatas = [];
    protected bool m_isinit;

    /// <summary>
    /// Both ranges include their last row. titleviewRow is what should be in view, m_boundRows what
    /// the cells were last filled with; the two differ while a refresh is pending.
    /// </summary>
    private (int First, int Last) titleviewRow, m_boundRows;

    /// <summary>
    /// Rounds up, so a part-filled row counts: 7 items in 3 columns give (7 + 2) / 3 = 3 rows, and
    /// no items give 0.
    /// </summary>
    private int titlemaxRow => (titledatas.Length + titlecolNum - 1) / titlecolNum;

    private int RowsInView => (int)MathF.Ceiling(p_gridlist.m_height / titlecellH);

    private int FirstItem => titleviewRow.First * titlecolNum;

    /// <summary>
    /// Exclusive, and cut to the data: rows 0 to 2 of 3 columns would end at 9, but with 7 items
    /// end at 7. With no cells the range is empty, which keeps CellOf from dividing by zero.
    /// </summary>
    private int EndItem => m_titlecells.Count == 0 ? FirstItem : Math.Min((titleviewRow.Last + 1) * titlecolNum, titledatas.Length);

    /// <summary>
    /// Starts with an empty cell list, so it must run once only. An override has to leave m_isinit
    /// true, or each SetSmallDatas runs it again.
    /// </summary>
    public virtual void init() => (m_titlecells, m_isinit) = ([], true);

    /// <summary>
    /// Returning false puts a refresh off, unless it is forced; the change stays pending and is
    /// found again on the next call.
    /// </summary>
    public virtual bool GetIsNeedRefresh() => true;

    /// <summary>Subclasses make a small cell here.</summary>
    public virtual QeBaseCell? CreateOneCell() => null;

    public int GetAllDataNum() => titledatas.Length;

    /// <summary>How far this cell has scrolled past the top of the view.</summary>
    public float GetRealtivePosY() => p_gridlist.getContainerPos().Y + p_gridlist.getContainer().ToLocalPoint(Node.Position).Y;

    /// <summary>
    /// Keeps the array itself, so later changes to its elements show when their rows are next
    /// bound.
    /// </summary>
    public void SetSmallDatas(object?[] data)
    {
        if (!m_isinit)
            init();
        titledatas = data;
        initSmallCells(isfirst: true);
    }

    /// <summary>The small cells play no entrance, not even the first time.</summary>
    public void initSmallCells(bool isfirst)
    {
        // The order matters: binding needs both the row range and the cells, and placing hides
        // those cells which the range leaves over. The result is ignored, so row 0 is filled even
        // while the group is out of view.
        calcScrollViewSmallViewCell();
        createScrollViewSmallCells();
        InitScrollViewSmallCellDatas();
        InitScrollViewSmallCellPos(isfirst: false, newadd: -1);
    }

    /// <summary>Returns whether other rows are in view now; false when none is.</summary>
    public bool calcScrollViewSmallViewCell()
    {
        var passed = (int)(GetRealtivePosY() / titlecellH);
        // The group is out of view once more rows than it has are scrolled past, or while it
        // starts more than a viewful below the top.
        if (passed > titlemaxRow || passed + RowsInView < 0)
        {
            titleviewRow = (0, 0);
            return false;
        }

        var before = titleviewRow;
        // Near the end the range is held back to stay full. With 10 rows and RowsInView 4, having
        // passed 8 gives first = min(8, 5) = 5 and rows 5 to 9. With fewer rows than fit, first is
        // 0.
        var first = Math.Max(0, Math.Min(passed, titlemaxRow - 1 - RowsInView));
        titleviewRow = (first, Math.Max(first, Math.Min(first + RowsInView, titlemaxRow - 1)));
        // The second comparison catches rows that were worked out earlier but never bound, because
        // GetIsNeedRefresh refused or the group had left the view.
        return titleviewRow != before || titleviewRow != m_boundRows;
    }

    /// <summary>
    /// One row more than fits, as a scrolled view can cut through a row at both ends. It matches
    /// the longest range that titleviewRow can span, so no two items in view share a cell.
    /// </summary>
    public int getScrollViewSmallNeedCells() => Math.Min(titlecolNum * (RowsInView + 1), titledatas.Length);

    public void createScrollViewSmallCells()
    {
        // Cells are only added, never dropped, when the data shrinks. A null from CreateOneCell
        // ends the loop.
        while (m_titlecells.Count < getScrollViewSmallNeedCells() && CreateOneCell() is { } cell)
            m_titlecells.Add(cell);
    }

    public void InitScrollViewSmallCellDatas()
    {
        m_boundRows = titleviewRow;
        for (var item = FirstItem; item < EndItem; item++)
            Bind(item);
    }

    /// <summary>
    /// The parameter newadd is counted from the first item in view, not from the start of the data;
    /// -1 matches none.
    /// </summary>
    public void InitScrollViewSmallCellPos(bool isfirst, int newadd)
    {
        var shown = Math.Max(0, EndItem - FirstItem);
        for (var i = 0; i < m_titlecells.Count; i++)
        {
            // Consecutive item numbers, as many as there are cells, reach each cell exactly once,
            // so the ones past the shown items are the spare ones to hide.
            if (i < shown)
                InitOneCellPos(CellOf(FirstItem + i), PlaceOf(FirstItem + i), i + 1, isfirst || newadd == i);
            else
                CellOf(FirstItem + i).Node.Active = false;
        }
    }

    public void InitOneCellPos(QeBaseCell cell, Vector3 pos, int showcellcount, bool isinit)
    {
        cell.Node.LocalPosition = pos;
        if (!isinit)
            return;

        cell.Node.LocalScale = Vector3.One;
        cell.OnCellPosFinish(showcellcount);
    }

    public override void OverrideUpdateCellInView(bool force)
    {
        if (titledatas.Length == 0 || m_titlecells.Count == 0)
            return;
        // The range is worked out first, even when forced, because the loop below reads it.
        if (!(calcScrollViewSmallViewCell() && GetIsNeedRefresh()) && !force)
            return;

        (var kept, m_boundRows) = (m_boundRows, titleviewRow);
        for (var item = FirstItem; item < EndItem; item++)
        {
            var row = item / titlecolNum;
            // A row that stays in view keeps its cells. With 3 columns and 15 cells, going from
            // rows 2-6 to 3-7 binds only items 21 to 23, which take cells 6 to 8 from row 2.
            if (!force && row >= kept.First && row <= kept.Last)
                continue;

            Bind(item);
            CellOf(item).Node.LocalPosition = PlaceOf(item);
            CellOf(item).Node.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The same item maps to the same cell as long as the number of cells is unchanged; adding
    /// cells calls for a full rebind.
    /// </summary>
    private QeBaseCell CellOf(int item) => m_titlecells[item % m_titlecells.Count];

    /// <summary>
    /// Rows run downwards, so y falls. Item 7 in 3 columns is column 1, row 2: with cells of 100 by
    /// 120 and the default start it stands at (110, -250).
    /// </summary>
    private Vector3 PlaceOf(int item) =>
        new(p_titlestartX + item % titlecolNum * titlecellW, p_titlestartY - item / titlecolNum * titlecellH, 0);

    private void Bind(int item)
    {
        var cell = CellOf(item);
        // The cell may have been hidden as a spare by an earlier placing pass.
        cell.Node.Active = true;
        cell.index = item;
        cell.SetData(titledatas[item]);
    }
}
