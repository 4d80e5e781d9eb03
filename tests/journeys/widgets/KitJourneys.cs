/*
 * Tries the widgets of KitWnd: tabs, a drop menu, a dragged item and a label with icons. Each
 * journey opens the window afresh and reads its Notes or the nodes on screen. Building the window
 * already writes notes, which a journey must either expect or clear.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class KitJourneys
{
    private const string Window = "Kit";

    [Fact]
    public Task Tabs_answer_clicks_and_a_long_column_of_them_scrolls() => Journey.Run(Start.WithoutWindows, game =>
    {
        var kit = game.OpenTestWindow<KitWnd>(Window);

        game.ClickText("Pets");
        game.ClickText("Pets");
        var tab = game.PointOf(game.WaitForText("Shop"));
        game.Drag(tab, tab + new Vector2(0, 160));
        game.Play(2);
        game.ClickText("Music");
        game.Click(Window, "buttons/tab1");
        game.Click(Window, "buttons/tab0");

        // The first two notes come from building the window. The second click on "Pets" adds none,
        // nor does the drag that starts on "Shop"; "Music" is reached only by that scroll and has
        // index 6.
        Assert.Equal(["tab 0", "page 0", "tab 1", "tab 6", "page 1", "page 0"], kit.Notes);
    });

    [Fact]
    public Task A_drop_menu_reports_choices_and_closes_on_a_click_beside_it() => Journey.Run(Start.WithoutWindows, game =>
    {
        var kit = game.OpenTestWindow<KitWnd>(Window);
        // Drops the notes the tabs made while the window was built, so only the menu's remain.
        kit.Notes.Clear();

        game.Click(Window, "menu/Sort");
        game.Play(2);
        game.Screenshot("widget-kit");
        game.Click(new Vector2(40, 40));
        Assert.False(game.Sees(Window, "menu/Sort/bgsp"));

        game.Click(Window, "menu/Sort/orderbtn");
        game.Click(Window, "menu/Sort");
        game.ClickText("By price");

        // The order button reports False, yet the choice made after it reports True, so the two
        // flags are not the same at the end.
        Assert.Equal(["ascending False", "sort 2 True"], kit.Notes);
        Assert.Equal("By price", game.Text(Window, "menu/Sort/Label"));
        // The choice is also kept outside the window, under the menu's type.
        Assert.Equal(2, Global.dropMgr.getDropIndex(DropMenuType.ITEM));
    });

    [Fact]
    public Task A_dragged_item_stays_on_a_target_and_goes_back_from_anywhere_else() => Journey.Run(Start.WithoutWindows, game =>
    {
        game.OpenTestWindow<KitWnd>(Window);
        var (home, bowl) = (game.PointOf(Window, "fish"), game.PointOf(Window, "bowl"));

        game.Drag(home, home + new Vector2(120, 0));
        Assert.Equal(home, game.PointOf(Window, "fish"));

        game.Drag(home, bowl);
        Assert.InRange(Vector2.Distance(bowl, game.PointOf(Window, "fish")), 0, 1);
    });

    [Fact]
    public Task Each_text_of_a_symbol_label_gets_its_own_icons_in_place_of_its_tags() => Journey.Run(Start.WithoutWindows, game =>
    {
        var price = game.OpenTestWindow<KitWnd>(Window).Node.Child<SymbolLabel>("price");
        List<Sprite> Icons(string text)
        {
            price.text = text;
            game.Look();
            return price.Node.GetAllBelow<Sprite>();
        }

        var icons = Icons("<a> [FF0000]fine fish[-] <2><40><1><2>");
        // Five tags give four icons, because <40> has none, and the colour marks in square
        // brackets give none either.
        Assert.Equal(["icon_star", "icon_gold", "icon_exp", "icon_gold"], icons.Select(icon => icon.Image));
        // Sorting by position must change nothing: icons stand from left to right in the order of
        // their tags.
        Assert.Equal(icons, icons.OrderBy(icon => icon.Node.LocalPosition.X));
        // A single icon proves that the four of the earlier text are gone.
        Assert.Equal("icon_exp", Assert.Single(Icons("<1>")).Image);
        Assert.Empty(Icons(""));
    });
}
