namespace Module;

/// <summary>The scrolling grid, three cells wide, of the dress-up panels.</summary>
public static class ChoiceGrid
{
    public static readonly Layout Icons = new(56, -48, 94, 92);
    public static readonly Layout Outfits = new(92, -42, 130, 156);

    private const int Columns = 3;

    public sealed record Layout(int StartX, int StartY, int CellWidth, int CellHeight);

    /// <summary>Puts the grid on the panel's "contentview/content", with cells copied from its child of that name.</summary>
    public static QeGridList Create(SceneObject panel, string cellTemplate, Action<SceneObject> onCreateCell, Layout? layout = null)
    {
        var grid = panel.Child("contentview/content").Add<QeGridList>();
        (grid.m_startX, grid.m_startY, grid.cellW, grid.cellH) = layout ?? Icons;
        (grid.colNum, grid.rowNum, grid.direction, grid.totaladd) = (Columns, 1, ScrollDirection.VERTICAL, false);
        grid.cellTemplateObj = panel.Hide(cellTemplate);
        grid.OnCreateCell += onCreateCell;
        grid.init();
        return grid;
    }

    /// <summary>Makes a new node of the grid a cell that reports to its panel.</summary>
    public static void BindCell<TCell, TChoice>(SceneObject node, Action<TChoice> choose, Func<TChoice, bool> isChosen)
        where TCell : QeBaseCell, IChoiceCell<TChoice>, new()
    {
        var cell = node.GetOrAdd<TCell>();
        (cell.OnChooseCellFunc, cell.OnGetIsChoosed) = (choose, isChosen);
    }

    public static void RefreshMarks(this QeGridList grid)
    {
        foreach (var cell in grid.GetAllCells().OfType<IChoiceCell>())
            cell.UpdateIsSelected();
    }
}
