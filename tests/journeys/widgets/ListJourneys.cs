/*
 * Drives the three lists of ListsWnd by drag, wheel, arrows and long press, and checks where they
 * come to rest and what their cells report. Open waits until the letters are still, and PointOf
 * turns an item into a point on screen. Pull leaves the pointer down, so the caller decides how to
 * let go: at once, which lets the list coast, or through LetGoAfterPause, which doesn't. Distances
 * rest on the sizes set in ListsWnd.
 */
using static Purrlieu.Journeys.ListsWnd;

namespace Purrlieu.Journeys;

public class ListJourneys
{
    private const string Window = "Lists";

    [Fact]
    public Task A_list_follows_a_drag_coasts_and_springs_back_and_only_a_click_chooses() => Journey.Run(Start.WithoutWindows, game =>
    {
        var window = Open(game);
        var list = window.Letters;
        // A fixed point on screen, read once. After a scroll another cell may lie there, which
        // does for a pull; the click below asks for item 9 anew.
        var cell = PointOf(game, list, 9);

        Pull(game, cell, new Vector2(0, 100));
        Assert.Equal(100, list.getContainerPos().Y, 1);
        LetGoAfterPause(game, list);
        Assert.Equal(100, list.getContainerPos().Y, 1);
        // The drag began and ended on a cell, and still must not count as a click.
        Assert.Empty(window.Notes);

        game.Click(PointOf(game, list, 9));
        Assert.Equal(["click 9"], window.Notes);
        game.Screenshot("lists");

        Pull(game, cell, new Vector2(0, 200));
        game.Release();
        game.WaitFor(() => !list.IsMoving);
        // The pull alone goes from 100 to 300, so 320 or more shows that the list coasted on.
        Assert.InRange(list.getContainerPos().Y, 320, 1000);

        list.DirectSetPage(1);
        Pull(game, cell, new Vector2(0, -100));
        // Beyond its start the list follows at half the distance: a pull of 100 moves it by 50,
        // and it springs back to 0.
        Assert.Equal(-50, list.getContainerPos().Y, 1);
        LetGoAfterPause(game, list);
        Assert.Equal(0, list.getContainerPos().Y);

        game.Wheel(cell, -1);
        Assert.Equal(40, list.getContainerPos().Y, 1);
        // Seven more notches after the first make eight, at 40 each.
        for (var notch = 0; notch < 7; notch++)
            game.Wheel(cell, -1);
        Assert.Equal(8 * 40, list.getContainerPos().Y, 1);

        list.DirectTweentoEnd();
        var end = list.getContainerPos();
        Pull(game, cell, new Vector2(0, 200));
        game.Release();
        game.WaitFor(() => !list.IsMoving);
        Assert.Equal(end, list.getContainerPos());
    });

    [Fact]
    public Task A_paged_list_turns_by_its_arrows_and_snaps_after_a_drag() => Journey.Run(Start.WithoutWindows, game =>
    {
        var list = Open(game).Pages;
        Assert.False(game.Sees(Window, "frontBtn"));

        game.Click(Window, "behindBtn");
        game.WaitFor(() => !list.IsMoving);
        Pull(game, PointOf(game, list, 12), new Vector2(-100, 0));
        LetGoAfterPause(game, list);

        // Two pages of 8 columns have gone by: the arrow turned one, and a drag of 100, less than
        // a cell's width, was enough for the other. Page 3 is the last, so only the front arrow is
        // left.
        Assert.Equal((3, -16 * CellSize), (list.CrtPage, list.getContainerPos().X));
        Assert.Equal((true, false), (game.Sees(Window, "frontBtn"), game.Sees(Window, "behindBtn")));
    });

    [Fact]
    public Task A_reusing_list_of_ten_thousand_items_holds_only_the_cells_in_view() => Journey.Run(Start.WithoutWindows, game =>
    {
        var list = Open(game).Bag;
        var cell = PointOf(game, list, 11);

        game.Drag(cell, cell + new Vector2(0, 400));
        Assert.True(list.getContainerPos().Y >= 400, "The drag goes on after its cell has left the view.");
        game.WaitFor(() => !list.IsMoving);
        // Item 0 has scrolled out of view and has no cell any more.
        Assert.Null(list.GetCellByIndex(0));

        list.TweentoEnd(0.3f);
        game.WaitFor(() => !list.IsMoving);
        game.WaitForText($"{BagSize - 1}");
        game.Screenshot("lists-reusing");
        // Five rows of five cells fill the view, and one more child is allowed, however long the
        // data is.
        Assert.InRange(list.Node.Children.Count, 5 * 5, 5 * 5 + 1);
    });

    [Fact]
    public Task A_long_press_carries_a_cell_to_another_and_turns_pages_at_the_edge() => Journey.Run(Start.WithoutWindows, game =>
    {
        var window = Open(game);
        // All three points are read before anything moves, as PointOf needs items that have a
        // cell.
        var (first, second, third) = (PointOf(game, window.Bag, 0), PointOf(game, window.Bag, 1), PointOf(game, window.Bag, 7));

        game.Press(first);
        // Holding still for a second turns the press into carrying; moving at once would scroll
        // the list.
        game.Play(1);
        game.MoveTo(second);
        game.MoveTo(third);
        game.Frames(2);
        game.Release();
        // Entering a cell notes the carried index first, leaving it notes "off", and the drop
        // comes after the last "off".
        Assert.Equal(["0 over 1", "off 1", "0 over 7", "off 7", "0 on 7"], window.Notes);
        Assert.Equal(0, window.Bag.getContainerPos().Y);

        game.Press(first);
        game.Play(1);
        game.MoveTo(first with { Y = 20 });
        game.WaitFor(() => window.Bag.CrtPage == 4);
        // Unlike in a plain scroll, the carried cell is kept although its page is long out of
        // view.
        Assert.NotNull(window.Bag.GetCellByIndex(0));
        game.Release();
    });

    private static ListsWnd Open(Game game)
    {
        var window = game.OpenTestWindow<ListsWnd>(Window);
        game.WaitFor(() => !window.Letters.IsMoving);
        return window;
    }

    private static Vector2 PointOf(Game game, GridListBase list, int item) => game.PointOf(list.GetCellByIndex(item)!.Node);

    private static void Pull(Game game, Vector2 from, Vector2 by)
    {
        game.Press(from);
        game.MoveTo(from + by, frames: 10);
    }

    private static void LetGoAfterPause(Game game, GridListBase list)
    {
        // The pause lets the pointer's speed die away, so that the release doesn't make the list
        // coast.
        game.Play(0.3);
        game.Release();
        game.WaitFor(() => !list.IsMoving);
    }
}
