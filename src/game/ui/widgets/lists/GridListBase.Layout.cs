// Which lines are in view, where their cells stand, and how large the content is.
public abstract partial class GridListBase
{
    /// <summary>Shifts the content and each cell sideways, by their place along the axis.</summary>
    public event Func<float, float>? GetOffsetPos;

    /// <summary>Shifts the cell of an item.</summary>
    public event Func<int, Vector3>? GetCellOffsetPos;

    public int MaxShowInViewIndex => crtPage + (int)(ViewLength / Pitch) - 1;

    /// <summary>The lines that have cells: those in view and one more.</summary>
    protected (int First, int Last) ViewLines { get; private set; }

    protected int FirstSlot => ViewLines.First * CellsPerLine;

    protected int EndSlot => (ViewLines.Last + 1) * CellsPerLine;

    protected int LinesInView => (int)MathF.Ceiling(ViewLength / Pitch);

    protected bool HasCellPerItem => totaladd || SizesComeFromCells;

    /// <summary>Where slot 0 stands.</summary>
    protected virtual Vector3 Origin => new(m_startX, m_startY, 0);

    /// <summary>The content's height as the scroll bar sees it.</summary>
    protected abstract int SliderLength { get; }

    private bool SizesComeFromCells => irregularity && !irregularity_withdata;

    private bool SizesComeFromItems => irregularity_withdata && m_datas != null;

    private bool StacksRowsByItems => IsVertical && SizesComeFromItems && m_datas!.Count > 0;

    /// <summary>Always true in a vertical list.</summary>
    public bool getCellIsInView(int index) =>
        IsVertical || (Offset + index * cellW >= 0 && Offset + (index + 1) * cellW <= m_width);

    /// <summary>Always true in a horizontal list.</summary>
    public bool getCellIsInView(SceneObject cell)
    {
        var belowTop = -(Offset + Node.ToLocalPoint(cell.Position).Y);
        return !IsVertical || (belowTop >= 0 && belowTop <= m_height);
    }

    /// <summary>Lays the cells out anew after their sizes have changed.</summary>
    public void UpdateCellPos()
    {
        InitCellPos();
        UpdateContainerSize();
        if (checkanddobound())
            Dogoback();
    }

    /// <summary>Finds cells for the lines that have scrolled into view.</summary>
    public void UpdateCellInView(bool isForce)
    {
        if (ItemCount == 0 || Cells.Count == 0)
            return;

        for (var i = 0; istitlecell && i < Cells.Count; i++)
        {
            if (Cells[i].Active)
            {
                var qeBaseCell = Cells[i].Get<QeBaseCell>();
                if (qeBaseCell != null)
                    qeBaseCell.OverrideUpdateCellInView(isForce);
            }
        }

        if (HasCellPerItem || onlyGrid || !(CalcViewCell() || isForce))
            return;

        if (IsVertical)
            RefreshVerticalCell(isForce);
        else
            RefreshHorizontalCell(isForce);
    }

    /// <summary>Returns whether the lines in view have changed.</summary>
    public bool CalcViewCell()
    {
        var (first, last) = HasCellPerItem ? (0, FilledLines - 1) : LinesAt(Forward * (Offset - m_startdis));
        var before = ViewLines;
        ViewLines = (first, Math.Max(first, last));
        return ViewLines != before;
    }

    public void InitCells(bool first, bool needcellaction = true)
    {
        CalcViewCell();
        InitCellDatas();
        InitCellPos(first, needcellaction: needcellaction);
    }

    /// <summary>Places the cells. All play their entrance the first time; later only number <paramref name="newadd"/>.</summary>
    public void InitCellPos(bool isfirst = false, int newadd = -1, bool needcellaction = true)
    {
        CalcViewCell();
        var (placed, stacked) = (0, 0);
        for (var slot = FirstSlot; slot < EndSlot; slot++)
        {
            if (ItemAt(slot) is not { } item || CellAt(slot) is not { } cell)
                continue;

            cell.Active = true;
            var position = SizesComeFromCells ? Origin - OnAxis(Forward * stacked) : SlotPosition(slot);
            var isNew = isfirst || placed == newadd || StacksRowsByItems;
            InitOneCellPos(cell, position, item, ++placed, isNew && needcellaction);
            stacked += SizesComeFromCells ? LengthOf(cell) : 0;
        }

        OnCellsPlaced(placed);
    }

    public void UpdateContainerSize()
    {
        var (length, breadth) =
            SizesComeFromItems ? (m_datas!.Sum(item => IsVertical ? item.GetContentHeight() : item.GetContentWidth()), ViewBreadth())
            : SizesComeFromCells ? (Cells.Where(cell => cell.Active).Sum(LengthOf), ViewBreadth())
            : (PageLength * FilledPages, CellsPerLine * (IsVertical ? cellW : cellH));
        container.Size = IsVertical ? new Vector2(breadth, length) : new Vector2(length, breadth);
        if (m_slider != null)
        {
            m_slider.InitArea(m_height, SliderLength);
            m_slider.ResetPos(Offset);
        }
        _UpDataOverCanDrag();

        int ViewBreadth() => (int)(IsVertical ? m_width : m_height);
    }

    /// <summary>The cell that shows a slot, if it has one.</summary>
    protected abstract SceneObject? CellAt(int slot);

    /// <summary>Gives every slot in view a cell, and that cell its item.</summary>
    protected abstract void InitCellDatas();

    protected abstract void RefreshCells(bool isForce);

    // Both directions refresh alike, but scripts patch them apart.
    protected void RefreshVerticalCell(bool isForce) => RefreshCells(isForce);

    protected void RefreshHorizontalCell(bool isForce) => RefreshCells(isForce);

    protected virtual void OnCellsPlaced(int count) { }

    protected int? ItemAt(int slot) => slot < ItemCount ? slot : Loops && IsVertical && ItemCount > 0 ? slot % ItemCount : null;

    /// <summary>Puts a cell to work on a slot that has scrolled into view.</summary>
    protected void ShowSlot(SceneObject cell, int slot, int item)
    {
        Bind(cell, item);
        InitOneCellPos(cell, SlotPosition(slot), item, showindex: 0, playsEntrance: false);
    }

    protected Vector3 RegularPosition(int slot)
    {
        var (line, place) = Math.DivRem(slot, CellsPerLine);
        return Origin + (IsVertical ? new Vector3(place * cellW, -line * cellH, 0) : new Vector3(line * cellW, -place * cellH, 0));
    }

    protected int LengthOf(SceneObject node) =>
        node.Get<QeBaseCell>() is not { } cell ? 0 : IsVertical ? cell.GetContentHeight() : cell.GetContentWidth();

    private Vector3 SlotPosition(int slot)
    {
        if (!StacksRowsByItems)
            return RegularPosition(slot);

        var above = 0;
        for (var row = 0; row < slot / colNum; row++)
            above += RowHeight(row);
        return Origin - OnAxis(above);
    }

    private int RowHeight(int row) => m_datas![row % m_datas.Count].GetContentHeight();

    private (int First, int Last) LinesAt(float scrolled)
    {
        var (first, more) = StacksRowsByItems
            ? (RowAt(scrolled), irregularity_maxnum - 1)
            : (Math.Max(0, (int)(scrolled / Pitch)), onlyGrid && ViewLength == 0 ? LinesPerPage - 1 : LinesInView);
        var lastLine = lineCount - 1;
        return first >= lastLine - more ? (Math.Max(0, lastLine - more), lastLine) : (first, first + more);
    }

    private int RowAt(float scrolled)
    {
        var (row, bottom) = (0, RowHeight(0));
        while (scrolled > 0 && bottom <= scrolled && (row < m_datas!.Count - 1 || (Loops && bottom > 0)))
            bottom += RowHeight(++row);
        return row;
    }

    private void InitOneCellPos(SceneObject node, Vector3 position, int item, int showindex, bool playsEntrance)
    {
        position += GetCellOffsetPos?.Invoke(item) ?? Vector3.Zero;
        position += AcrossAxis(GetOffsetPos?.Invoke(Along(position)) ?? 0);
        if (IsPageInMiddle && ViewLength > (long)PageLength * maxPage)
            position -= OnAxis(Forward * (ViewLength / 2 - PageLength * maxPage / 2));
        node.LocalPosition = position;

        var cell = node.Get<QeBaseCell>();
        if (playsEntrance && cell != null)
            cell.OnCellPosFinish(showindex);
        if (IsCellSelfChangePos && cell != null)
            cell.OnCellPosNeedSelfChange(Along(node.LocalPosition));
    }
}
