using kq_net;
using Proto;
using Purrlieu.Engine.UI;
using static ItemAttrKey;

namespace Purrlieu.Game.Tests;

public class RewardWindowTests : WindowTest
{
    private readonly List<int> closedKinds = [];

    public RewardWindowTests()
    {
        TestTables.Add(
            new item_protoItem { id = "41", type = 3, icon = "ball", quality = 2 },
            new item_protoItem { id = "42", type = 1, icon = "fish", quality = 5 });
        // Both windows share this tree; the special one also gets its own title and a button
        // label.
        foreach (var name in new[] { "GetReward/BoxSuccessWnd", "GetReward/BoxSuccessSpecialWnd" })
        {
            var window = TestAssets.AddTemplate($"Prefabs/UI/{name}.prefab", "node/contentview/content", "rewardCell/itempos", "rewardCell/effect");
            window.Add<Panel>();
            window.Find("node/contentview")!.Add(new Panel { Clip = Clipping.Soft, ClipSize = new(540, 240) });
            window.Find("node/contentview/content")!.Add<Widget>();
            window.Find("rewardCell/effect")!.Add<Sprite>();
            // The plain window has no titleLb here, because its title sits in the frame prefab
            // built below.
            foreach (var label in name.EndsWith("SpecialWnd") ? ["nextLb", "titleLb"] : new[] { "nextLb" })
                new SceneObject(label, window.Find("node")).Add<Label>();
            if (name.EndsWith("SpecialWnd"))
                new SceneObject("btnLb", new SceneObject("okBtn", window.Find("node"))).Add<Label>();
        }

        var frame = TestAssets.AddTemplate("Prefabs/UI/Base/BaseWndBagSmallNode.prefab", "shownode/closeBtn", "shownode/titlenode");
        new SceneObject("titleLb", frame.Find("shownode/titlenode")).Add<Label>();
        var cell = TestAssets.AddTemplate("Prefabs/UI/BaseItem/BaseItemCell.prefab", "item/ItemSp", "ChooseGo");
        // An empty parent stands for the item node that the template path has already made, so it
        // is found instead of created a second time.
        foreach (var (parent, name) in new[] { ("item/ItemSp", "item"), ("item/ItemSp", "cloth"), ("item/ItemSp", "pet"), ("", "item") })
            (parent == "" ? cell.Find(name)! : new SceneObject(name, cell.Find(parent))).GetOrAdd<Sprite>();
        cell.Find("item")!.Add<HitBox>();
        foreach (var name in new[] { "nameLb", "countLb" })
            new SceneObject(name, cell).Add<Label>();
        new SceneObject("Label", new SceneObject("UseSp", cell.Find("item"))).Add<Label>();

        TestTables.AddText("PLANTING_STEAL_GET_SUC", "Stolen");
        TestTables.AddText("GET_REWARD_TITLE_STR", "You got");
        TestAssets.AddTemplate("Prefabs/PublishEffects/UI/huogelangli_3.prefab");
        _ = ItemManager.Instance;
        EventCenterManager.Instance.register(EventCenterType.BOX_SUC_SPECIAL_CLOSE, list => closedKinds.Add(Convert.ToInt32(list[0])));
    }

    /// <summary>
    /// Each column after the first moves the start 61 to the left: four give 270 - 3 × 61 = 87. Six
    /// rewards need a second line, so the columns stop at five and y rises from -90 to -60. No
    /// rewards are laid out like one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 270, -90)]
    [InlineData(4, 4, 87, -90)]
    [InlineData(6, 5, 26, -60)]
    [InlineData(0, 1, 270, -90)]
    public void The_grid_centres_its_first_line_of_up_to_five(int rewards, int columns, int x, int y)
    {
        var grid = Open<BoxSuccessWnd>(Rewards(rewards)).Node.Find("node/contentview/content")!.Get<QeGridList>()!;
        Assert.Equal((columns, x, y), (grid.colNum, grid.m_startX, grid.m_startY));
    }

    [Fact]
    public void Cells_come_every_second_frame_and_a_tap_closes_only_once_all_have_settled()
    {
        // Type 5 selects the title for stolen goods; type 1 shows the general one.
        var wnd = Open<BoxSuccessWnd>(Rewards(3), type: 5);
        Assert.Equal("Stolen", Title(wnd));
        // Open has already shown the first cell, so the count starts at 1 and grows at frames 2
        // and 4.
        List<int> shown = [Cells(wnd)];
        for (var frame = 1; frame <= 6; frame++)
        {
            Frames(1);
            shown.Add(Cells(wnd));
        }

        Assert.Equal([1, 1, 2, 2, 3, 3, 3], shown);
        // All three cells are visible but still settling, so the tap is ignored and the hint stays
        // hidden.
        wnd.onClickOutOfSelf();
        Assert.True(Windows.isOpen(WndNameDefine.BOX_REWARD_SUCCESS_WND));
        Assert.False(wnd.Node.Find("node/nextLb")!.Active);

        Seconds(0.5f);
        Assert.True(wnd.IsSettled);
        Assert.True(wnd.Node.Find("node/nextLb")!.Active);
        wnd.onClickOutOfSelf();
        Settle();
        Assert.False(Windows.isOpen(WndNameDefine.BOX_REWARD_SUCCESS_WND));
        // The plain window closes without the event of the special one.
        Assert.Empty(closedKinds);
    }

    [Fact]
    public void Opening_again_restarts_the_reveal_on_the_first_layout()
    {
        var wnd = Open<BoxSuccessWnd>(Rewards(3));
        Seconds(1);
        // The window is still open with three cells when it gets two new rewards.
        Windows.open(WndNameDefine.BOX_REWARD_SUCCESS_WND, new BoxSuccessWndData(1, [new(42, 1, 0), new(41, 2, 0)]));
        Seconds(1);

        var grid = wnd.Node.Find("node/contentview/content")!.Get<QeGridList>()!;
        // Two cells are shown, but the grid keeps the three columns and the start 270 - 2 × 61 =
        // 148 of the first opening.
        Assert.Equal((2, 3, 148), (Cells(wnd), grid.colNum, grid.m_startX));
        Assert.Equal("You got", Title(wnd));
    }

    [Fact]
    public void The_prize_window_frames_by_the_chosen_quality_and_says_when_it_has_closed()
    {
        var data = new BoxSuccessWndData((int)RewardGetDefine.RewardGetType.FROM_GACHA);
        // The last argument is the chosen quality and wins over the row's 5. The 0 below means
        // none was chosen, so item 41 shows the 2 of its row.
        data.AddItem(ItemVo.Of(42, 1), 1);
        data.AddItem(ItemVo.Of(41, 1), 0);
        Assert.Equal([1, 2], data.p_rewarddatas.Select(cell => cell.GetShowQuality()));

        var wnd = Open<BoxSuccessSpecialWndWnd>(data, WndNameDefine.BOX_REWARD_SUCCESS_SPECIAL_WND);
        Seconds(1);
        // This window keeps the hint hidden even after its cells have settled.
        Assert.False(wnd.Node.Find("node/nextLb")!.Active);
        wnd.onClickOutOfSelf();
        Settle();
        // The event carries the reward type the window was opened with.
        Assert.Equal([6], closedKinds);
    }

    /// <summary>
    /// Ids alternate between 41 and 42 and amounts count up from 1, so that cells differ.
    /// </summary>
    private static BoxSuccessWndData Rewards(int count, int type = 1) =>
        new(type, [.. Enumerable.Range(0, count).Select(i => new rw(41 + (i % 2), i + 1, 0))]);

    /// <summary>
    /// A type of 0 keeps the one in the data. The wait ends after 20 frames at most, so a window
    /// that fails to open shows up as a failed test and not as an endless loop.
    /// </summary>
    private static T Open<T>(BoxSuccessWndData data, string name = WndNameDefine.BOX_REWARD_SUCCESS_WND, int type = 0) where T : BaseWnd
    {
        if (type != 0)
            data.p_type = type;
        Windows.open(name, data);
        // Returns on the frame of the window's first update, which shows the first cell.
        for (var frame = 0; frame < 20 && !(Windows.getWndByname(name) is { } wnd && wnd.getIsInit()); frame++)
            Frames(1);
        return (T)Windows.getWndByname(name)!;
    }

    /// <summary>
    /// Searches the whole tree, as the title lies in the frame of one window and directly under
    /// node in the other.
    /// </summary>
    private static string Title(BaseWnd wnd) => wnd.Node.FindDescendant("titleLb")!.Get<Label>()!.Text;

    private static int Cells(BaseWnd wnd) =>
        wnd.Node.Find("node/contentview/content")!.Children.Count(cell => cell.Active && cell.Get<BoxSuccessCell>() != null);
}
