/// <summary>A scrolling list whose cells stay with their items while these are in view, and then wait in a pool.</summary>
public class QeGridListReuse : GridListBase
{
    /// <summary>Templates and scripts set these three, to no effect.</summary>
    public ScrollSortDirection sortdirection;

    public float dragSpeedFactor = 1;
    public bool isuseinertia = true;

    /// <summary>
    /// Keyed by item index, but kept in the order the cells were taken: after scrolling back up,
    /// item 3 can stand behind item 9. Code that walks this must not assume rising keys.
    /// </summary>
    private readonly OrderedDictionary<int, SceneObject> m_curallshowCells = [];
    /// <summary>
    /// Hidden cells waiting for an item, the longest-waiting first. A cell is either here or in
    /// m_curallshowCells, never in both.
    /// </summary>
    private readonly Queue<SceneObject> m_recycleCells = [];

    public enum ScrollSortDirection
    {
        NORMAL = 0,
        REVERSE = 1,
    }

    protected override IReadOnlyList<SceneObject> Cells => m_curallshowCells.Values;

    protected override int Extent => ContentLength + Forward * (m_startdis - m_riskdis);

    protected override float FreeTravel => ContentLength - ViewLength;

    protected override int SliderLength => container.Height;

    protected override float SlideDistance => IsVertical ? ContentLength : Extent;

    /// <summary>
    /// In a vertical list with FreeTravel 600 and margins of 10 and 20, 600 exceeds 30 and the
    /// result is 630; with FreeTravel 20 it is null.
    /// </summary>
    protected override float? RewindOffset =>
        !IsVertical ? base.RewindOffset : FreeTravel > m_riskdis + m_startdis ? FreeTravel + m_riskdis + m_startdis : null;

    /// <summary>
    /// A fresh list on each call, so a caller may change the shown cells while walking it.
    /// </summary>
    public List<SceneObject> getAllCells() => [.. Cells];

    public override void TakeDragsFrom(SceneObject node) => node.Add<QeDragScrollViewReuse>().scrollView = this;

    /// <summary>Shows items that know their own sizes. The list of them is kept, not copied.</summary>
    public void SetBaseData(List<QeBaseCellData> datas, int index = 0, bool needmove = true, bool needchangepos = true)
    {
        m_datas = datas;
        // SetData gets an array copied now, so items the caller adds to its list later reach
        // m_datas but not this array.
        SetData([.. datas], index, needmove, needchangepos);
    }

    /// <summary>The cells of the rows that are at least half in view; none in a horizontal list.</summary>
    public List<QeBaseCell> GetAllShowCells()
    {
        if (!IsVertical)
            return [];

        var (first, last) = ViewLines;
        var top = Offset - m_startdis;
        // With cellH 100, top 160 and m_height 400, rows 1 to 5 are in view. Row 1 has 1.6 - 1 =
        // 0.6 of its height scrolled away and is dropped; row 5 shows 5.6 - 5 = 0.6 and stays.
        first += MathF.Abs(top) / cellH - first > 0.5f ? 1 : 0;
        last -= MathF.Abs(top + m_height) / cellH - last < 0.5f ? 1 : 0;
        // Rows become item indices: rows 2 to 5 of 3 columns give 12 items from 6. The floor of 0
        // matters because Range throws on a negative count, which trimming both ends could give.
        var items = Enumerable.Range(first * colNum, Math.Max(0, last - first + 1) * colNum);
        // Items without a cell and cells without a QeBaseCell come out as null and are dropped by
        // OfType, so the result can be shorter than rows times columns.
        return [.. items.Select(CellAt).OfType<SceneObject>().Where(cell => cell != null).Select(cell => cell.Get<QeBaseCell>()).OfType<QeBaseCell>()];
    }

    /// <summary>An item's place in the regular grid, whether it has a cell or not.</summary>
    public Vector3 GetCellPoss(int dataindex) => RegularPosition(dataindex);

    public Vector3 GetCellWorldPos(int dataindex) => Node.ToWorldPoint(GetCellPoss(dataindex));

    /// <summary>Takes a foreign node into the content of a vertical list, which grows by the size given.</summary>
    public void AddTransForm(SceneObject form, int width, int height)
    {
        if (!IsVertical)
            return;

        form.SetParent(Node);
        // Reads the height before it grows: at 500 the node lands 500 along the axis, and adding
        // 120 then puts the next one at 620. With a height of 0 the width is ignored too, and only
        // the hit box is refitted.
        form.LocalPosition = Origin + OnAxis(container.Height);
        if (height != 0)
            container.Size += new Vector2(width, height);
        else if (Node.Get<HitBox>() != null)
            HitBox.Fit(Node);
    }

    public override void TweentoPage(
        int page, float durationtime, bool needback = false, float backtiem = BackSeconds, float backvalue = BackDistance,
        Action? callback = null)
    {
        LoggerHelper.Debug($">>>TweentoPageLimit>>>>>>{WithinPages(page)}");
        base.TweentoPage(page, durationtime, needback, backtiem, backvalue, callback);
    }

    /// <summary>
    /// A pooled cell still shows its former item, so the caller has to bind it.
    /// </summary>
    public SceneObject CreateOneCell()
    {
        if (!m_recycleCells.TryDequeue(out var cell))
            return MakeCell();

        cell.Active = true;
        return cell;
    }

    /// <summary>
    /// Only hides and queues the cell; the caller must already have taken it out of
    /// m_curallshowCells, or it would be handed to a second item while still listed for the first.
    /// </summary>
    public void RecycleCell(SceneObject cell)
    {
        cell.Active = false;
        m_recycleCells.Enqueue(cell);
    }

    /// <summary>Recycles the cells that have left the view; unless <paramref name="isinit"/>, a cell may refuse.</summary>
    public void RemoveCurUnUsed(bool isinit)
    {
        // Runs backwards because RemoveAt moves the later entries down by one.
        for (var i = m_curallshowCells.Count - 1; i >= 0; i--)
        {
            var (item, cell) = m_curallshowCells.GetAt(i);
            var isInView = item >= FirstSlot && item < Math.Min(EndSlot, ItemCount);
            // A held cell stays listed under its item although out of view, and the next pass
            // tries it again.
            if (isInView || (!isinit && IsHeld(cell)))
                continue;

            m_curallshowCells.RemoveAt(i);
            RecycleCell(cell);
        }
    }

    public void ClearAllCurShowCells()
    {
        // Copied before the Clear, since Cells is a live view that would then be empty. Held cells
        // are recycled as well.
        var shown = getAllCells();
        m_curallshowCells.Clear();
        shown.ForEach(RecycleCell);
    }

    protected override SceneObject? CellAt(int slot) => m_curallshowCells.GetValueOrDefault(slot);

    protected override void InitCellDatas()
    {
        // Recycling first lets the freed cells serve the items that follow, before the template is
        // copied again.
        RemoveCurUnUsed(isinit: true);
        for (var item = FirstSlot; item < Math.Min(EndSlot, ItemCount); item++)
            InitCellIndex(item);
    }

    protected override void RefreshCells(bool isForce)
    {
        // A forced refresh takes held cells too; cells still in view are left bound as they are.
        RemoveCurUnUsed(isForce);
        for (var item = FirstSlot; item < Math.Min(EndSlot, ItemCount); item++)
        {
            if (!m_curallshowCells.ContainsKey(item))
                ShowSlot(TakeCellFor(item), item, item);
        }
    }

    protected override void InsertCell(int index)
    {
        // The shift must come first, or the new cell would overwrite the entry at index and its
        // old cell would be lost. Inserting at 2 turns items 1, 2, 3 into 1, 3, 4 and leaves 2
        // free.
        ShiftCells(from: index, by: 1);
        Bind(TakeCellFor(index), index);
    }

    protected override void RemoveCell(int index)
    {
        if (!m_curallshowCells.Remove(index, out var cell))
            return;

        DestroyCell(cell);
        // The entry at index has to be gone by now, or it would move onto index - 1 and replace
        // that cell. Removing 2 from items 1, 2, 3 leaves 1, 2.
        ShiftCells(from: index, by: -1);
    }

    protected override void FollowItemOrder()
    {
        ClearAllCurShowCells();
        InitCells(first: false);
    }

    protected override void DropAllCells() => ClearAllCurShowCells();

    protected override int HeightOfFirstCells(int count) =>
        m_curallshowCells.Where(shown => shown.Key < count).Sum(shown => LengthOf(shown.Value));

    // Hiding the cell by which the list is being dragged would end the drag.
    private static bool IsHeld(SceneObject cell) =>
        cell.Get<QeBaseCell>() is var shown && shown != null && !shown.GetIsCanBeReuse()
        || cell.GetAllBelow<QeDragScrollViewReuse>().Exists(relay => relay.m_isFire);

    private void InitCellIndex(int item)
    {
        var sceneObject = CellAt(item);
        Bind(sceneObject != null ? sceneObject : TakeCellFor(item), item);
    }

    /// <summary>
    /// Replaces whatever entry the item has without recycling it, so callers first make sure that
    /// it has none.
    /// </summary>
    private SceneObject TakeCellFor(int item) => m_curallshowCells[item] = CreateOneCell();

    private void ShiftCells(int from, int by)
    {
        // Rebuilt from a copy, because moving 2 to 3 in place would overwrite the cell that is
        // still at 3. Cells only get a new index here; they are not bound again.
        var shown = m_curallshowCells.ToList();
        m_curallshowCells.Clear();
        foreach (var (item, cell) in shown)
        {
            var index = item < from ? item : item + by;
            m_curallshowCells[index] = cell;
            var qeBaseCell = cell.Get<QeBaseCell>();
            if (qeBaseCell != null)
                qeBaseCell.index = index;
        }
    }
}
