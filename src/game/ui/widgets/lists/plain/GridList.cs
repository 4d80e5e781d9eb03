/*
 * Fills a scroll view with one copy of a template node for each item. OnCreated prepares the
 * panel, the grid node and the scroll bars from ControlVO, so ControlVO and GridCellType must be
 * set before it runs. After that, setList replaces the whole content: it discards the old cells,
 * has InitList make and fill new ones, arranges them and updates the bars. Subclasses can step in
 * through OtherSet, once the set-up is done, and through InitList.
 */
using static Fight.Component.GridListControl;

namespace Fight.Component;

/// <summary>A plain scrolling list that makes a cell for every item.</summary>
[NoPatchSlots]
public class GridList : ScrollView
{
    private const string GridName = "Grid";
    private const int FirstCellNumber = 5100;

    public GridListControl ControlVO = new();

    /// <summary>The node that is copied for each item; it carries a <see cref="GridCell"/>.</summary>
    public SceneObject? GridCellType;

    protected readonly List<SceneObject> ChildList = [];
    protected float panelW, panelH;
    protected SceneObject? grid;

    private Grid? uigrid;

    public void setList(GridVO[] gridArr)
    {
        clearCell();
        InitList(gridArr);
        if (uigrid != null)
            uigrid.Arrange();
        UpdateBars();
    }

    public void clearCell()
    {
        foreach (var cell in ChildList)
        {
            // It lives until the frame's end, and must not take a place in the grid meanwhile.
            cell.Active = false;
            cell.Destroy();
        }

        ChildList.Clear();
    }

    public virtual void OtherSet() { }

    /// <summary>
    /// Makes nothing until OnCreated has set the grid; an empty array leaves the list empty.
    /// </summary>
    public virtual void InitList(GridVO[] gridArr)
    {
        if (grid == null || GridCellType == null)
            return;

        foreach (var (index, item) in gridArr.Index())
        {
            // Numbers rise by 2 so that each cell's depth, its number plus 1, is its own: item 0
            // gets 5100 and depth 5101, item 1 gets 5102 and depth 5103.
            var (cell, number) = (GridCellType.Copy(grid), FirstCellNumber + 2 * index);
            (cell.Name, cell.Active) = ($"GridListCell_{number}", true);
            var area = cell.Add<Widget>();
            (area.Width, area.Height, area.Depth) = ((int)ControlVO.CellW, (int)ControlVO.CellH, number + 1);
            if (cell.Get<GridCell>() is { } view)
            {
                // Set before setData, so that an override can already reach the list. A copy
                // without a GridCell is still shown, but is not given its item.
                view.View = this;
                view.setData(item);
            }

            ChildList.Add(cell);
        }
    }

    protected override void OnCreated()
    {
        // Comes first because it stores panelW and panelH, from which the scroll bars are placed.
        ReSetCollider();
        ResetGrid();
        if (ControlVO.autoScrollerBar)
            ReSetScrollerBar();
        if (GridCellType == null)
            throw new ArgumentException("GridCellType cannot be null");

        OtherSet();
    }

    private void ReSetCollider()
    {
        Panel.Clip = Clipping.Soft;
        (panelW, panelH) = (Panel.ClipSize.X, Panel.ClipSize.Y);
        Node.GetOrAdd<HitBox>().Size = Panel.ClipSize;
    }

    private void ResetGrid()
    {
        // A child already named Grid is reused along with its contents; only a new one is given
        // the list's layer.
        var sceneObject = Node.Find(GridName);
        Content = grid = sceneObject != null ? sceneObject : new SceneObject(GridName, Node) { Layer = Node.Layer };
        uigrid = grid.GetOrAdd<Grid>();
        uigrid.CellSize = new Vector2(ControlVO.CellW, ControlVO.CellH);
        (uigrid.Arrangement, uigrid.MaxPerLine) = (ControlVO.gridDirecteion, ControlVO.MultiLine);
    }

    private void ReSetScrollerBar()
    {
        var (horizontal, vertical) = ControlVO.UScrollerBarType switch
        {
            UseScrollerBarType.ONLY_VERTICAL => (false, true),
            UseScrollerBarType.ONLY_HORIZONTAL => (true, false),
            UseScrollerBarType.BOTH => (true, true),
            UseScrollerBarType.AUTO => (Movement.X > 0, Movement.Y > 0),
            _ => (false, false),
        };
        // A panel 400 high and 300 wide puts this bar 200 below the list's position and the
        // vertical one 150 to its right.
        HorizontalBar = FitBar(HorizontalBar, horizontal, "GridListScrollBarH", new Vector2(0, -panelH / 2));
        VerticalBar = FitBar(VerticalBar, vertical, "GridListScrollBarV", new Vector2(panelW / 2, 0));
    }

    private ScrollBar? FitBar(ScrollBar? bar, bool isWanted, string name, Vector2 offset)
    {
        if (!isWanted)
        {
            if (bar != null)
                bar.Node.Destroy();
            // Null clears the caller's property, so that it does not keep the destroyed bar.
            return null;
        }

        // A new bar becomes a sibling of the list, so the list's own LocalPosition can serve as
        // its starting point below. An existing bar keeps its parent and name and is only moved.
        var node = bar != null ? bar.Node : Assets.LoadBuiltIn<SceneObject>($"UIPrefabs/{name}")!.Copy(Node.Parent);
        if (bar == null)
            node.Name = name;
        node.LocalPosition = Node.LocalPosition with { Z = 0 } + new Vector3(offset, 0);
        return node.Get<ScrollBar>();
    }
}
