/*
 * Tests the house choose window, from the owned-house message to the cells, name and events that
 * follow. The constructor builds the prefab from lists of paths and starts listening for
 * HOUSE_EDITOR_CHANGE, so that the event raised on opening is caught. A test receives the houses
 * first, then opens the window and compares the visible cells by data id, where 0 is the buy slot.
 */
using kq_net;
using Purrlieu.Engine.UI;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

/// <summary>The house choose window over a bare template: the order of the houses, and what it shows when none is left.</summary>
public class HouseChooseWindowTests : HouseTest
{
    /// <summary>
    /// Ends in a slash to serve as a prefix, and also goes to Child alone to reach housenode.
    /// </summary>
    private const string Info = "rightmiddle/infopos/housenode/";

    public HouseChooseWindowTests()
    {
        string[] cell = ["housenode/bgsp/housesp", "housenode/bgsp/selfnode", "housenode/bgsp/selectnode", "addnode/getBtn"];
        string[] part = ["bgsp/colorsp", "bgsp/partLb", "bgsp/choosesp"];
        string[] labels = ["nameinfo/nameLb", "bottominfo/typeLb", "bottominfo/changecolor/colorLb", "bottominfo/actionnode/sellBtn/btnLB",
            "bottominfo/actionnode/sureBtn/btnLB"];
        string[] nodes =
        [
            "lefttop/closeBtn", .. cell.Select(path => "rightmiddle/infopos/choosenode/chooseview/content/HouseChooseGo/" + path),
            .. labels.Select(path => Info + path), Info + "nameinfo/changenameBtn", Info + "bottominfo/actionnode/sureBtn",
            .. part.Select(path => Info + "bottominfo/changecolor/colorpos/HouseChangeColorCell/" + path),
            Info + "bottominfo/changecolor/choosecolor/collider",
            .. part.Select(path => Info + "bottominfo/changecolor/choosecolor/choosepanel/content/HouseChooseColorCell/" + path),
        ];
        var window = TestAssets.AddTemplate("Prefabs/UI/House/HouseChooseWnd.prefab", nodes);
        window.Add<Panel>();
        foreach (var label in labels)
            window.Child(Info + label).Add<Label>();
        // The end of a path chooses the widget: sp gets a sprite, and the partLb of the two colour
        // cells gets a label. The labels in the list above already have theirs.
        foreach (var path in nodes.Where(path => path.EndsWith("sp", StringComparison.Ordinal) || path.EndsWith("bgsp/partLb", StringComparison.Ordinal)))
        {
            if (path.EndsWith("partLb", StringComparison.Ordinal))
                window.Child(path).Add<Label>();
            else
                window.Child(path).Add<Sprite>();
        }

        // In the path list this bgsp is just a parent of other nodes, so the loop above does not
        // reach it.
        window.Child("rightmiddle/infopos/choosenode/chooseview/content/HouseChooseGo/housenode/bgsp").Add<Sprite>();
        window.Child(Info + "bottominfo/actionnode/sureBtn").Add<Sprite>();
        Hear(HOUSE_EDITOR_CHANGE);
    }

    private static HouseChooseWnd Open()
    {
        Windows.open(WndNameDefine.HOUSE_CHOOSE_WND);
        Settle();
        return Windows.Find<HouseChooseWnd>()!;
    }

    /// <summary>
    /// Hidden cells are left out and the rest are sorted by index, so their order in the tree does
    /// not matter.
    /// </summary>
    private static object?[] Shown(HouseChooseWnd window) =>
        [.. window.Node.GetAllBelow<HouseChooseCell>().Where(cell => cell.Node.Active).OrderBy(cell => cell.index).Select(cell => cell.GetDataId())];

    [Fact]
    public void The_buy_slot_comes_first_then_the_current_house_then_the_rest_by_number_and_the_current_one_is_chosen()
    {
        // The houses arrive as 7, 3, 5 with 5 current, so neither the order sent nor plain number
        // order would give the expected list.
        Receive(new house_init_owned_s2c([new(7, 1, "", []), new(3, 1, "", []), new(5, 1, "Brook", [])], 5, 0));

        var window = Open();

        Assert.Equal([0L, 5L, 3L, 7L], Shown(window));
        Assert.Equal("Brook", window.Node.Child<Label>(Info + "nameinfo/nameLb").Text);
        // The argument prints as its type name, which shows that a house was passed but not which
        // one.
        Assert.Equal(["HOUSE_EDITOR_CHANGE(Module.HouseVo)"], heard);
    }

    [Fact]
    public void With_the_last_house_gone_nothing_is_chosen_and_the_street_shows_its_own_house_again()
    {
        Receive(new house_init_owned_s2c([new(5, 1, "Brook", [])], 5, 0));
        var window = Open();

        Receive(new house_owned_delete_s2c(5));
        Settle();

        Assert.Equal([0L], Shown(window));
        Assert.False(window.Node.Child(Info).Active);
        // Empty brackets mean that no house came with the second event; a null argument would
        // print the same.
        Assert.Equal(["HOUSE_EDITOR_CHANGE(Module.HouseVo)", "HOUSE_EDITOR_CHANGE()"], heard);
    }
}
