/*
 * Fills a window with widgets and gives each its starting state. init adds the tabs, the menu and
 * the displays, makes the fish draggable, and then calls the base's init. The tabs and the menu
 * report through callbacks into Notes; the displays are only set and played, for the eye or a
 * screenshot.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>Shows tabs, a drop menu, something to drag, and the small displays.</summary>
public class KitWnd : BaseWnd
{
    /// <summary>What the widgets have reported.</summary>
    public List<string> Notes { get; } = [];

    public override void init()
    {
        AddTabs();
        AddMenu();
        AddDisplays();
        Child<QeUIDragDropItem>("fish").SetDragDropTrans(Child("fish"));
        base.init();
    }

    private void AddTabs()
    {
        var column = Child("tabs").Add<BaseIconTab>();
        column.showtitle = true;
        column.titlestr = ["Bag", "Pets", "Mail", "Shop", "All", "Games", "Music"];
        // Runs parallel to titlestr: an entry belongs to the title at the same index, which is
        // also the number ClickAction reports. Both states of a tab use the same icons.
        column.choosestr = column.unchoosestr = ["icon_bag", "icon_pet", "icon_mail", "icon_shop", "", "icon_games", "icon_music"];
        // Set before the first UpdateTab, which therefore puts "tab 0" into Notes.
        column.ClickAction = index => Notes.Add($"tab {index}");
        column.init();
        column.UpdateTab(0);
        column.UpdateTips(2, true);

        var row = new QeTab();
        // The order in which buttons are added gives their page numbers, so "tab1" reports page 1.
        Child("buttons").GetAllBelow<Button>().ForEach(row.addBtn);
        // Attached before the first page is chosen, so that choice is noted as "page 0".
        row.OnTabChange += index => Notes.Add($"page {index}");
        row.SetCrtTabIndex(0);
    }

    private void AddMenu()
    {
        var menu = Child("menu").Add<OskDropMenu>();
        menu.p_orderFunc = ascending => Notes.Add($"ascending {ascending}");
        menu.InitUI(["By name", "By quality", "By price"], Node.ToWorldPoint(new Vector3(376, 176, 0)));
        menu.SetData(DropMenuType.ITEM, 0);
        // Assigned after SetData, so setting the first choice can't be noted as one made by the
        // player.
        menu.p_chooseIndexFunc = (index, ascending) => Notes.Add($"sort {index} {ascending}");
    }

    private void AddDisplays()
    {
        var price = Child("price").Add<SymbolLabel>();
        price.setLabelAndSprite(Child<Label>("priceLb"), Child("ressp"));
        price.text = "A fine fish costs [F2645A]20[-]<2> and gives 5<1>. Well done<a>";

        var bar = Child<QeTweenBar>("bar");
        bar.SetChangeUI(Child<ProgressBar>("bar"), Child<Label>("barLb"));
        bar.Play(0.1f, 0.625f, 1);
        Child<MultiPartBar>("parts").Value = 0.65f;
        Child<FootPrintTween>("trail").Play(new Vector3(-200, -176, 0), new Vector3(40, -176, 0), 1, 0.15f);

        var radar = Child<RadarMap>("radar");
        // The 5 is the length of each array here and in both calls of SetDatas below, so change
        // them together.
        radar.init(5, [120, 120, 120, 120, 120], [0.3f, 0.3f, 0.3f, 0.3f, 0.3f], isrect: true);
        radar.SetDatas([0.2f, 0.2f, 0.2f, 0.2f, 0.2f]);
        radar.SetDatas([1, 0.8f, 0.5f, 0.9f, 0.7f]);
    }
}
