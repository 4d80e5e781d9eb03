// Setting and changing the items, and finding their cells.
public abstract partial class GridListBase
{
    private const float FirstSlideSeconds = 0.6f;

    protected object?[]? data;

    /// <summary>The items of <c>SetBaseData</c>, which know their sizes.</summary>
    protected List<QeBaseCellData>? m_datas;

    private bool inFirstLoad = true;
    private bool needUpdate;
    private int lineCount;

    protected int ItemCount => data?.Length ?? 0;

    /// <summary>The lines never end.</summary>
    protected virtual bool Loops => false;

    /// <summary>The nodes of the cells that the list holds for its items.</summary>
    protected abstract IReadOnlyList<SceneObject> Cells { get; }

    private bool CanShowItems => isInit && cellTemplateObj != null;

    private int FilledLines => (ItemCount + CellsPerLine - 1) / CellsPerLine;

    private int FilledPages => Math.Max(1, (FilledLines + LinesPerPage - 1) / LinesPerPage);

    public object?[] getDatas() => data ?? [];

    public bool getIsHaveDatas() => ItemCount > 0;

    public int getCellsNum() => Cells.Count;

    /// <summary>Shows the items, as soon as the list is set up and has its template.</summary>
    /// <param name="items">Null empties the list.</param>
    /// <param name="index">The item to show, counted from 1; 0 for none.</param>
    /// <param name="needmove">Jumps to that item.</param>
    /// <param name="needchangepos">False leaves the content where the player scrolled it.</param>
    /// <param name="needcellaction">Lets the cells play their entrance.</param>
    public void SetData(object?[]? items, int index = 0, bool needmove = true, bool needchangepos = true, bool needcellaction = true)
    {
        data = items;
        if (ItemCount == 0)
            ClearCells();
        if (items == null)
            return;

        (m_firstSelectIndex, m_firstSelectneedmove) = (index, needmove);
        (maxPage, lineCount) = Loops ? (int.MaxValue, int.MaxValue) : (FilledPages, FilledLines);
        SetCrtPage(1);
        if (cellTemplateObj == null)
            loadcellTemplate();
        else if (!isInit)
            needUpdate = true;
        else
            ShowItems(index, needmove, needchangepos, needcellaction);
    }

    /// <summary>Returns the new item's index; <paramref name="isfollow"/> jumps to it.</summary>
    public int AddData(object? onedata, bool isfollow = false, Comparison<object>? onSortFun = null)
    {
        data = [.. getDatas(), onedata];
        ResortData(onSortFun);
        var index = getDataIndex(onedata);
        if (!CanShowItems)
        {
            SetData(data, m_firstSelectIndex, m_firstSelectneedmove);
            return index;
        }

        onDataNumsChange();
        if (totaladd)
        {
            InsertCell(index);
            InitCellPos(isfirst: false, newadd: index);
        }
        else
        {
            InitCells(first: false);
        }

        UpdateContainerSize();
        if (isfollow)
            DirectToIndex(index);
        return index;
    }

    public void RemoveCellByData(object? onedata)
    {
        var index = onedata == null ? -1 : Array.IndexOf(getDatas(), onedata);
        if (index < 0)
            return;

        data = [.. data![..index], .. data[(index + 1)..]];
        if (!CanShowItems)
            return;

        onDataNumsChange();
        if (totaladd)
        {
            RemoveCell(index);
            InitCellPos();
        }
        else
        {
            InitCells(first: false);
        }

        UpdateContainerSize();
    }

    public void RemoveChildCellByIndex(int index) => RemoveCellByData(getDatas().ElementAtOrDefault(index));

    /// <summary>Sorts the items only; the cells follow when they are next bound.</summary>
    public void ResortData(Comparison<object>? onSortFun)
    {
        if (onSortFun == null || data == null)
            return;

        data = [.. data];
        Array.Sort<object>(data!, onSortFun);
    }

    public void ReOrderCells(Comparison<object>? onSortFun)
    {
        ResortData(onSortFun);
        if (CanShowItems)
            FollowItemOrder();
    }

    public void ClearCells()
    {
        ClearInertiaMove(isneedreinitpage: true);
        if (Cells.Count == 0)
            return;

        DropAllCells();
        maxPage = lineCount = 0;
        SetCrtPage(1);
    }

    public int getDataIndex(object? onedata) => Math.Max(0, Array.IndexOf(getDatas(), onedata));

    public QeBaseCell? GetCellById(object? id) =>
        CellComponents().FirstOrDefault(cell => cell.GetData() != null && id != null && id.Equals(cell.GetDataId()));

    public QeBaseCell? GetCellByIndex(int index) =>
        index >= 0 && index < ItemCount ? CellComponents().FirstOrDefault(cell => cell.index == index) : null;

    /// <summary>The cells that are shown and hold an item.</summary>
    public List<QeBaseCell> GetAllCells() => [.. CellComponents().Where(cell => cell.Node.Active && cell.GetData() != null)];

    public void onDataNumsChange()
    {
        (maxPage, lineCount) = (FilledPages, FilledLines);
        Docheckanddobound();
        CalcViewCell();
    }

    /// <summary>Gives a new item its own cell, and renumbers those after it.</summary>
    protected abstract void InsertCell(int index);

    /// <summary>Destroys a removed item's own cell, and renumbers those after it.</summary>
    protected abstract void RemoveCell(int index);

    protected abstract void FollowItemOrder();

    protected abstract void DropAllCells();

    protected void Bind(SceneObject node, int item)
    {
        node.Active = true;
        if (node.Get<QeBaseCell>() is not { } cell)
            return;

        cell.index = item;
        cell.SetData(data![item]);
    }

    private IEnumerable<QeBaseCell> CellComponents() => Cells.Select(node => node.Get<QeBaseCell>()).OfType<QeBaseCell>();

    private void ShowItems(int index, bool needmove, bool needchangepos, bool needcellaction)
    {
        ClearInertiaMove(isneedreinitpage: true);
        var page = Math.Max(1, index / CellsPerLine);
        SetCrtPage(page);
        if (needchangepos)
            Node.LocalPosition = OnAxis(Forward * PageLength * (page - 1));

        InitCells(first: true, needcellaction);
        UpdateContainerSize();
        if (m_showtag != null)
            m_showtag.setData(ItemCount, index - 1);
        if (m_gridrow != null)
            m_gridrow.SetPosChange();

        // The selection is only brought into view. Its cell is not clicked: a cell's click is the player's tap on it,
        // which may open a menu or a tip, so filling a list must not stand in for one.
        if (index > 0 && ItemCount > 0 && needmove)
            DirectToIndex(index);

        if (inFirstLoad && IsNeedFirstInMove)
            PlayPixEndToStartAction(FirstSlideSeconds);
        inFirstLoad = false;
        if (!needchangepos)
            Docheckanddobound();
    }
}
