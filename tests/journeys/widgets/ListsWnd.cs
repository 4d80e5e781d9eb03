/*
 * Sets up three lists of numbered cells that share one cell template and one list of notes. init
 * creates and configures the lists through AddList, and initWnd then hands them their numbers.
 * Each NumberCell draws its number and icon and writes clicks, hovers and drops into the window's
 * Notes, where the order of events can be read.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>Shows a plain list with a scroll bar, a very long reusing one whose cells can be carried, and a paged one.</summary>
public class ListsWnd : BaseWnd
{
    /// <summary>
    /// CellSize is both width and height, and so the distance between neighbouring cells; journeys
    /// also use it to work out positions.
    /// </summary>
    public const int CellSize = 104, BagSize = 10_000;

    public QeGridList Letters { get; private set; } = null!;

    public QeGridListReuse Bag { get; private set; } = null!;

    public QeGridList Pages { get; private set; } = null!;

    /// <summary>What the cells have heard.</summary>
    public List<string> Notes { get; } = [];

    public override void init()
    {
        Letters = AddList<QeGridList>("letters", ScrollDirection.VERTICAL, columns: 4);
        Letters.init(Child<QeGridSlider>("thumb"));

        Bag = AddList<QeGridListReuse>("bag", ScrollDirection.VERTICAL, columns: 5);
        Bag.totaladd = false;
        // Hooked up before init and before any data arrives, so no cell is made without the part
        // that lets it be carried.
        Bag.OnCreateCell += cell => cell.Add<QeGridDragAndDrop>().Init(cell.Get<NumberCell>()!);
        Bag.init();

        var arrows = Node.Add<QeGridRow>();
        arrows.InitRow(Child("frontBtn"), Child("behindBtn"));
        Child<QeGridTag>("dots").Init(Child<Sprite>("dots/dot"), 16);
        Pages = AddList<QeGridList>("pages", ScrollDirection.HORIZONTAL, columns: 8);
        Pages.smoothDrag = true;
        Pages.init(gridrow: arrows, showtag: Child<QeGridTag>("dots"));
        base.init();
    }

    public override void initWnd()
    {
        Letters.SetData(Numbers(120));
        Bag.SetData(Numbers(BagSize));
        Pages.SetData(Numbers(24));
    }

    /// <summary>
    /// Item n is the number n, counted from zero, so an index and the number shown on its cell
    /// agree.
    /// </summary>
    private static object[] Numbers(int count) => [.. Enumerable.Range(0, count).Cast<object>()];

    /// <summary>
    /// Expects a node "grid" below the panel. Cells start half a cell in from its corner, at 52 and
    /// -52, and all settings are made before the caller runs the list's init.
    /// </summary>
    private T AddList<T>(string panel, ScrollDirection direction, int columns) where T : GridListBase, new()
    {
        var list = Child($"{panel}/grid").Add<T>();
        (list.direction, list.colNum, list.cellW, list.cellH) = (direction, columns, CellSize, CellSize);
        (list.m_startX, list.m_startY) = (CellSize / 2, -CellSize / 2);
        // Replaces each cell's own empty list with the window's, so the cells of all three lists
        // write to the same place.
        list.UseCells<NumberCell>(Child("CellGo"), cell => cell.Notes = Notes);
        return list;
    }

    private sealed class NumberCell : QeCell<int>
    {
        private static readonly string[] Icons = ["paw", "gift", "heart", "star", "gem", "car", "music"];

        public List<string> Notes { get; set; } = [];

        public override void updateUI()
        {
            Child<Label>("numLb").SetNumber(Data);
            // The remainder runs through the seven icons again and again: 9 gives index 2,
            // "heart". A negative number would fall outside the array.
            Child<Sprite>("iconsp").Image = $"icon_{Icons[Data % Icons.Length]}";
        }

        public override void OnCellClick()
        {
            Notes.Add($"click {Data}");
            Child("ChooseGo").Active = true;
        }

        /// <summary>
        /// Runs on the cell below the pointer: fromindex is the carried one, Data its own.
        /// </summary>
        public override void OnCellHoverIn(int fromindex) => Notes.Add($"{fromindex} over {Data}");

        public override void OnCellHoverOut() => Notes.Add($"off {Data}");

        /// <summary>
        /// Runs on the carried cell, the other way round from hovering: Data is what was carried,
        /// targetdata what it was dropped on.
        /// </summary>
        public override void OnDragAndDrop(object targetdata) => Notes.Add($"{Data} on {targetdata}");

        protected override void init() => BindCellClick("", OnCellClick);
    }
}
