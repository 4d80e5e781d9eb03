/*
 * Checks how scrolling lists bind, place, reuse and release their cells. The list helpers of the
 * base class make one of two kinds of list, chosen by the reusing flag, and many tests run on both
 * because they must show the same result. A test changes the items or the scroll position, then
 * compares the items shown, the cell positions, or the notes that cells leave when bound, entered
 * or clicked. Tests with a named template let frames pass for its load.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class ListDataTests : ListTest
{
    private const string Template = "Prefabs/UI/Cell";

    public static TheoryData<bool> BothLists => [false, true];

    public static TheoryData<bool, bool> BothListsInBothModes =>
        new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory, MemberData(nameof(BothLists))]
    public void Scrolling_binds_only_the_lines_that_come_into_view(bool reusing)
    {
        var list = Make(reusing, 20);

        list.DoMove(230);
        list.DoMove(130);
        Assert.Equal(["bind 5", "bind 6", "bind 1"], Notes);

        list.DirectTweentoEnd();
        Assert.Equal([15, 16, 17, 18, 19], Shown(list));
        // Still five cells at the end of twenty lines, since scrolling rebinds cells and adds
        // none.
        Assert.Equal((1650, 5), (list.getContainerPos().Y, list.Node.Children.Count));
    }

    [Theory, MemberData(nameof(BothListsInBothModes))]
    public void Cells_keep_their_places_and_numbers_as_items_come_go_and_are_sorted(bool reusing, bool cellPerItem)
    {
        var list = Make(reusing, 3, list => list.totaladd = cellPerItem);

        // The sort puts -1 in front of 0, and the returned 0 is its index after sorting.
        Assert.Equal(0, list.AddData(-1, onSortFun: (a, b) => (int)a - (int)b));
        Assert.Equal(cellPerItem ? ["enter -1 as 1"] : [], Notes.Where(note => note.StartsWith("enter")));
        AssertShows(-1, 0, 1, 2);

        list.RemoveCellByData(0);
        // An unknown item, and on the next line an index just past the three that remain, are
        // ignored.
        list.RemoveCellByData(99);
        list.RemoveChildCellByIndex(3);
        AssertShows(-1, 1, 2);

        list.ReOrderCells((a, b) => (int)b - (int)a);
        AssertShows(2, 1, -1);

        list.SetData([]);
        AssertShows();
        // An empty list still counts one page.
        Assert.Equal(1, list.MaxPage);

        void AssertShows(params object[] items)
        {
            Assert.Equal(items, Shown(list));
            // Looking cells up by index must agree with what is shown, or later calls by index
            // would reach the wrong item.
            Assert.Equal(items, items.Select((_, i) => list.GetCellByIndex(i)?.GetData()));
        }
    }

    [Fact]
    public void A_list_that_drops_its_oldest_item_for_each_new_one_rebinds_the_dropped_cell()
    {
        var list = (QeGridList)Make(false, 3, list => (list.totaladd, list.irregularity, ((QeGridList)list).ReusesRemovedCells) = (true, true, true));
        // Taken before the removal, to prove below that the same cell comes back at the end of the
        // list.
        var oldest = list.getAllCells()[0];

        list.RemoveChildCellByIndex(0);
        list.AddData(7);

        Assert.Same(oldest, list.getAllCells()[^1]);
        Assert.Equal((3, 1), (list.Node.Children.Count, Notes.Count(note => note == "bind 7")));
        Assert.Equal([1, 2, 7], Shown(list));
        // A cell is ten times its item plus ten high: item 1 takes 20 and item 2 takes 30, which
        // puts item 7 at -50.
        Assert.Equal([0, -20, -50], list.GetAllCells().Select(cell => cell.Node.LocalPosition.Y));
    }

    [Theory, MemberData(nameof(BothLists))]
    public void A_selected_item_is_brought_into_view_unclicked_and_a_tap_on_a_cell_picks_the_item_it_shows(bool reusing)
    {
        var list = Make(reusing, 0, list => list.colNum = 3);

        list.SetData(Numbers(90), index: 40);
        Assert.Equal(13, list.CrtPage);
        Assert.DoesNotContain(Notes, note => note.StartsWith("click"));

        list.DoMove(1000);
        foreach (var item in new[] { 30, 41, 34 })
            Pointer.Click(list.GetAllCells().Single(cell => Equals(cell.GetData(), item)).Node);
        Assert.Equal(["click 30", "click 41", "click 34"], Notes.Where(note => note.StartsWith("click")));
    }

    [Theory, MemberData(nameof(BothLists))]
    public void Cells_of_different_heights_are_stacked(bool reusing)
    {
        var list = Make(reusing, 4, list => list.irregularity = true);

        // Heights of 10, 20 and 30 add up to the offsets 10, 30 and 60.
        Assert.Equal([0, -10, -30, -60], list.GetAllCells().Select(cell => cell.Node.LocalPosition.Y));
    }

    [Fact]
    public void Items_that_know_their_heights_share_a_few_cells()
    {
        var list = (QeGridList)Make(reusing: false, 0, list => list.irregularity = list.irregularity_withdata = true);
        list.irregularity_maxnum = 2;
        list.SetBaseData([new Row(100), new Row(50), new Row(200), new Row(300)]);

        // 120 is past the first row of 100, so the two cells show the rows of 50 and 200. The row
        // of 200 starts at 100 + 50 = 150, and the container is as high as the four rows together,
        // 650.
        list.DoMove(120);

        Assert.Equal([50, 200], Shown(list).Select(row => ((Row)row!).GetContentHeight()));
        Assert.Equal((-150, 650), (list.GetCellByIndex(2)!.Node.LocalPosition.Y, list.GetContaiernHeight()));
    }

    [Fact]
    public void A_looping_list_starts_over_without_end()
    {
        var list = Make(reusing: false, 10, list => ((QeGridList)list).IsLoop = true);

        list.DoMove(2850);

        Assert.Equal([8, 9, 0, 1, 2], Shown(list));
        // Without an end there is no bound to pull the list back to.
        Assert.False(list.checkanddobound());
    }

    [Theory, MemberData(nameof(BothLists))]
    public void Items_wait_for_a_named_template_and_a_failed_load_is_not_repeated(bool reusing)
    {
        TestAssets.AddTemplate(Template + ".prefab");
        var list = Bare(reusing);
        list.cellTemplate = "Missing";
        list.init();
        list.SetData(Numbers(3));
        Frames(20);
        ExpectError("Missing");

        list.cellTemplate = Template;
        Frames(20);
        // A new template name alone does not start a load; only the next SetData does.
        Assert.Equal(0, list.getCellsNum());

        list.SetData(Numbers(2));
        Frames(20);
        Assert.Equal(2, list.getCellsNum());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_destroyed_list_gives_its_template_back_whether_it_has_arrived_or_not(int frames)
    {
        TestAssets.AddTemplate(Template + ".prefab");
        var list = Bare(reusing: false);
        list.cellTemplate = Template;
        list.init();
        list.SetData(Numbers(3));
        Frames(frames);

        list.Node.DestroyNow();
        Frames(20);

        Assert.Equal(0, TestAssets.Lent());
    }

    [Fact]
    public void A_group_shows_all_its_small_cells_and_rebinds_those_that_scroll_in()
    {
        var list = (QeGridList)Make(reusing: false, 0);
        var group = list.Node.AddChild("group").Add<Group>();
        (group.p_gridlist, group.titlecolNum, group.titlecellH) = (list, 3, 100);

        group.SetSmallDatas(Numbers(7));
        Assert.Equal(Numbers(7), group.Shown);

        group.SetSmallDatas(Numbers(60));
        list.DoMove(120);
        group.OverrideUpdateCellInView(force: false);
        Assert.Equal(Numbers(18)[3..], group.Shown);
    }

    private sealed class Group : QeTitleBaseCell
    {
        /// <summary>
        /// Sorted, because reused cells do not stand in item order below the node.
        /// </summary>
        public IEnumerable<object?> Shown => Node.GetAllBelow<NotingCell>().Select(cell => cell.GetData()).Order();

        public override QeBaseCell CreateOneCell() => new SceneObject("small", Node).Add<NotingCell>();
    }

    private sealed class Row(int height) : QeBaseCellData
    {
        /// <summary>
        /// The list in the test above stacks by height alone, so a row needs no width or identity.
        /// </summary>
        public override int GetContentWidth() => 0;

        public override int GetContentHeight() => height;

        public override object? GetDataId() => null;

        public override object? GetDataProtoId() => null;
    }
}
