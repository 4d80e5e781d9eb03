/*
 * Exercises small display widgets, namely tabs, an icon column, a bar of parts, a radar chart and
 * page dots, on one shared scene node. The constructor makes that node anew for a test, which
 * hangs the children its widget needs under it, drives the widget, and reads positions, fills or
 * notes back. Where a widget finishes its work over time, the test runs frames before it asserts.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class TabAndDisplayTests : GameTest
{
    private readonly SceneObject node;

    public TabAndDisplayTests() => node = new SceneObject("node");

    [Fact]
    public void A_shut_tab_only_reports_that_it_is_shut()
    {
        List<string> notes = [];
        var tabs = new QeTab();
        Array.ForEach(["a", "b"], name => tabs.addBtn(node.AddChild(name).Add<Button>()));
        // The first tab is chosen before the handlers are attached, so this choice leaves no note.
        tabs.SetCrtTabIndex(0);
        tabs.OnTabChange += index => notes.Add($"change {index}");
        tabs.OnDisableTabClick += index => notes.Add($"shut {index}");

        tabs.SetDisableIndex(1);
        Pointer.Click(node.Child("b"));
        tabs.ResetDisableIndex(1);
        Pointer.Click(node.Child("b"));

        Assert.Equal(["shut 1", "change 1"], notes);
        // After the second click b is the current tab, and the current tab is the one that is not
        // usable.
        Assert.Equal([true, false], tabs.getAllBtn().Select(tab => tab.IsUsable));
    }

    [Fact]
    public void A_column_of_tabs_closes_up_downward_after_a_removal()
    {
        var template = node.AddChild("CellGo");
        template.AddChild("tabLb").Add<Label>();
        Array.ForEach(["bgsp", "icon", "tips"], name => template.AddChild(name).Add<Sprite>());
        node.AddChild("Panel").AddChild("Node");
        var column = node.Add<BaseIconTab>();
        (column.titlestr, column.showtitle) = (["a", "b", "c"], true);
        column.init();

        column.RemoveBtn(0);

        // With a gone, b takes the top place at 0 and c stands one step of 72 below it.
        Assert.Equal([0, -72], column.getAllCells().Select(tab => tab.LocalPosition.Y));
    }

    [Fact]
    public void Lowering_a_bar_of_parts_empties_the_later_ones()
    {
        var parts = Enumerable.Range(0, 4).Select(i => node.AddChild($"Sp{i}").Add<Sprite>()).ToList();
        var bar = node.Add<MultiPartBar>();

        bar.Value = 1;
        // Four parts cover 0.25 each: 0.375 fills the first and leaves 0.125, half of the second.
        // Starting from 1 proves that the last two are emptied.
        bar.Value = 0.375f;

        Assert.Equal([1, 0.5f, 0, 0], parts.Select(part => part.Fill));
    }

    [Fact]
    public void A_radar_chart_glides_to_new_values_and_leaves_the_callers_alone()
    {
        List<float> first = [0.5f, 0.5f, 0.5f];
        var radar = node.Add<RadarMap>();
        radar.SetDatas(first);
        radar.init(3, [100, 100, 100], [0, 0, 0]);
        var mesh = node.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal(50, mesh.Positions[1].X);

        radar.SetDatas([1, 1, 1]);
        Frames(11);

        Assert.Equal(100, mesh.Positions[1].X, 0.1);
        // Three triangles share vertex 0 and close the ring by returning from vertex 3 to vertex
        // 1.
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 1], mesh.Triangles);
        Assert.Equal([0.5f, 0.5f, 0.5f], first);
    }

    [Fact]
    public void New_page_dots_replace_the_old_ones_whose_sprites_go()
    {
        var dots = node.Add<QeGridTag>();
        dots.Init(SceneObject.CreateTemplate("dot").Add<Sprite>(), 30);

        dots.setData(5, 0);
        dots.setData(4, 0);
        Frames();

        // The five old nodes remain as children beside the four new ones; only their sprites are
        // gone after the frame.
        Assert.Equal(9, node.Children.Count);
        // Four dots 30 apart are centred on 0, so the first stands at -1.5 * 30 = -45.
        Assert.Equal([-45, -15, 15, 45], node.Children.Where(dot => dot.Get<Sprite>() != null).Select(dot => dot.LocalPosition.X));
    }
}
