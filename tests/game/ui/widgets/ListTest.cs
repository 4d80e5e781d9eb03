/*
 * Builds a grid list under a clipped panel and records what happens to its cells. Make takes the
 * list from Bare, attaches cells that write binds, clicks and enters into Notes, then calls init
 * before SetData. It empties Notes last, so a test reads there only what came after the first
 * filling.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

/// <summary>Builds lists of 100-unit cells, which note what they are told, under a view of 350 by 350.</summary>
public abstract class ListTest : GameTest
{
    protected List<string> Notes { get; } = [];

    protected static object[] Numbers(int count) => [.. Enumerable.Range(0, count).Cast<object>()];

    /// <summary>The items of the shown cells, from the top down.</summary>
    protected static IEnumerable<object?> Shown(GridListBase list) =>
        list.GetAllCells().OrderBy(cell => -cell.Node.LocalPosition.Y).Select(cell => cell.GetData());

    protected GridListBase Make(bool reusing, int items, Action<GridListBase>? configure = null)
    {
        var list = Bare(reusing);
        list.UseCells<NotingCell>(SceneObject.CreateTemplate("Cell"), cell =>
        {
            // The cells share the fixture's one list, so notes from different cells stay in the
            // order in which they happened.
            cell.Notes = Notes;
            cell.Node.OnClick(cell.OnCellClick);
        });
        // Runs after Bare's defaults and before init, so a caller can override them while the list
        // is still empty.
        configure?.Invoke(list);
        list.init();
        list.SetData(Numbers(items));
        Notes.Clear();
        return list;
    }

    protected static GridListBase Bare(bool reusing)
    {
        var panel = new SceneObject("View").Add<Panel>();
        (panel.Clip, panel.ClipSize) = (Clipping.Hard, new Vector2(350));
        var node = panel.Node.AddChild("grid");
        GridListBase list = reusing ? node.Add<QeGridListReuse>() : node.Add<QeGridList>();
        (list.direction, list.cellW, list.cellH, list.m_startX, list.m_startY) = (ScrollDirection.VERTICAL, 100, 100, 0, 0);
        list.IsNeedFirstInMove = list.totaladd = false;
        return list;
    }

    protected sealed class NotingCell : QeBaseCell
    {
        private object? item;

        public List<string> Notes { get; set; } = [];

        public override void SetData(object? data) => Notes.Add($"bind {item = data}");

        public override object? GetData() => item;

        /// <summary>
        /// Heights differ by item: 0 gives 10 and 4 gives 50. The cast needs a bound int, so asking
        /// before SetData throws.
        /// </summary>
        public override int GetContentHeight() => 10 * ((int)item! + 1);

        public override void OnCellClick() => Notes.Add($"click {item}");

        public override void OnCellPosFinish(int showindex) => Notes.Add($"enter {item} as {showindex}");
    }
}
