/// <summary>The scrolling list of most windows: a cell for each item, or a fixed ring of cells that the slots take in turn.</summary>
public class QeGridList : GridListBase
{
    /// <summary>A vertical list starts over after its last item, without end.</summary>
    public bool IsLoop;

    /// <summary>A removed item's cell is kept for the next item added, which then rebinds it; for lists whose
    /// cells show whatever they are given, such as a chat list that drops its oldest line for each new one.</summary>
    public bool ReusesRemovedCells;

    /// <summary>The asset of a background, of which one copy is made for each cell.</summary>
    public string cellBgTemplate = "";

    private readonly List<SceneObject> cells = [];
    private readonly List<SceneObject> bgcells = [];

    // Cells taken out of the list, hidden, for the next item to take instead of a new copy of the template.
    private readonly Stack<SceneObject> spareCells = [];
    private SceneObject? cellBgTemplateObj;

    // The first line in view when cells were last bound.
    private int lastIndex;

    protected override IReadOnlyList<SceneObject> Cells => cells;

    protected override bool Loops => IsLoop;

    protected override Vector3 Origin => base.Origin - OnAxis(Forward * m_startdis);

    protected override int Extent => IsVertical ? GetContaiernHeight() : GetContaiernWidth();

    protected override int SliderLength => GetContaiernHeight();

    protected override string[] TemplateNames =>
        string.IsNullOrEmpty(cellBgTemplate) ? base.TemplateNames : [.. base.TemplateNames, cellBgTemplate];

    public int GetContaiernWidth() => IsLoop ? int.MaxValue : container.Width + m_riskdis + m_startdis;

    public int GetContaiernHeight() => IsLoop ? int.MaxValue : container.Height - m_riskdis + m_startdis;

    public List<SceneObject> getAllCells() => cells;

    public override void TakeDragsFrom(SceneObject node) => node.Add<QeDragScrollView>().scrollView = this;

    /// <summary>Shows items that know their own sizes and table ids.</summary>
    public void SetBaseData(QeBaseCellData[] datas, int index = 0, bool needmove = true, bool needchangepos = true)
    {
        m_datas = [.. datas];
        SetData(datas, index, needmove, needchangepos);
    }

    public int GetCellIndexByProtoId(object? protoId) =>
        m_datas?.FindIndex(item => protoId != null && protoId.Equals(item.GetDataProtoId())) ?? -1;

    public int getNeedCells() =>
        HasCellPerItem ? ItemCount
        : onlyGrid ? colNum * rowNum
        : irregularity_withdata ? irregularity_maxnum
        : Math.Min(CellsPerLine * (LinesInView + 1), ItemCount);

    public void CreateCells()
    {
        if (cellTemplateObj == null)
        {
            LoggerHelper.Warning("cell prefab name cannot be null!!!!");
            return;
        }

        var needed = getNeedCells();
        while (cells.Count < needed)
        {
            cells.Add(CreateOneCell());
            if (cellBgTemplateObj != null)
                bgcells.Add(Node.AddChild(cellBgTemplateObj));
        }

        if (totaladd)
            KeepCells(needed);
    }

    public SceneObject CreateOneCell() => MakeCell();

    protected override SceneObject? CellAt(int slot) => cells.Count > 0 ? cells[slot % cells.Count] : null;

    protected override void InitCellDatas()
    {
        CreateCells();
        for (var slot = FirstSlot; slot < EndSlot; slot++)
        {
            if (ItemAt(slot) is { } item && CellAt(slot) is { } cell)
                Bind(cell, item);
        }
    }

    protected override void OnCellsPlaced(int count)
    {
        lastIndex = ViewLines.First;
        for (var spare = count; !totaladd && spare < cells.Count; spare++)
            CellAt(FirstSlot + spare)!.Active = false;
    }

    protected override void RefreshCells(bool isForce)
    {
        var (first, last) = ViewLines;
        var (keptFirst, keptLast) = (lastIndex, lastIndex + last - first);
        lastIndex = first;
        for (var slot = FirstSlot; slot < EndSlot; slot++)
        {
            var line = slot / CellsPerLine;
            if ((isForce || line < keptFirst || line > keptLast) && ItemAt(slot) is { } item)
                ShowSlot(CellAt(slot)!, slot, item);
        }
    }

    protected override void InsertCell(int index)
    {
        var cell = spareCells.Count > 0 ? spareCells.Pop() : CreateOneCell();
        Bind(cell, index);
        cells.Insert(Math.Min(index, cells.Count), cell);
        RenumberFrom(index);
    }

    protected override void RemoveCell(int index)
    {
        if (index >= cells.Count)
            return;

        if (ReusesRemovedCells)
        {
            cells[index].Active = false;
            spareCells.Push(cells[index]);
        }
        else
        {
            DestroyCell(cells[index]);
        }

        cells.RemoveAt(index);
        RenumberFrom(index);
    }

    protected override void FollowItemOrder()
    {
        if (!totaladd)
        {
            InitCells(first: false);
            return;
        }

        List<SceneObject> unsorted = [.. cells];
        cells.Clear();
        foreach (var item in getDatas())
        {
            if (unsorted.Find(cell => cell.Get<QeBaseCell>() is var shown && shown != null && Equals(item, shown.GetData())) is not { } match)
                continue;

            unsorted.Remove(match);
            cells.Add(match);
        }

        RenumberFrom(0);
        InitCellPos();
    }

    protected override void DropAllCells()
    {
        if (totaladd)
            KeepCells(0);
        cells.ForEach(cell => cell.Active = false);
    }

    protected override int HeightOfFirstCells(int count) => count > cells.Count ? 0 : cells.Take(count).Sum(LengthOf);

    protected override void KeepTemplates(EngineObject[] objects)
    {
        base.KeepTemplates(objects);
        cellBgTemplateObj = objects.ElementAtOrDefault(1) as SceneObject;
    }

    protected override void _OnDestroy()
    {
        if (cellBgTemplateObj != null)
            AssetManager.Instance.release(cellBgTemplate);
        cellBgTemplateObj = null;
        base._OnDestroy();
    }

    private void RenumberFrom(int first)
    {
        for (var i = first; i < cells.Count; i++)
        {
            var qeBaseCell = cells[i].Get<QeBaseCell>();
            if (qeBaseCell != null)
                qeBaseCell.index = i;
        }
    }

    private void KeepCells(int count)
    {
        foreach (var nodes in (List<SceneObject>[])[cells, bgcells])
        {
            for (; nodes.Count > count; nodes.RemoveAt(nodes.Count - 1))
                DestroyCell(nodes[^1]);
        }
    }
}
