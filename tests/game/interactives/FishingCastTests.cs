using kq_net;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

/// <summary>Each cast spends a worm at the server, so the screen casts again only once the last cast has had its answer.</summary>
public class FishingCastTests : WindowTest
{
    private const int Worm = 51, Perch = 1;
    private const string GotAway = "Oh no, it got away!";

    public FishingCastTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(new item_protoItem { id = $"{Worm}", type = 4, detailtype = 2, icon = "worm" });
        TestTables.Add(new fish_common_protoItem { id = "4", value = 6 }, new fish_common_protoItem { id = "5", value = 1600 });
        TestTables.Add(new fish_protoItem { id = $"{Perch}", area_range = [1, 2, 7], speed_rate = 1000 });
        TestTables.AddText(FishingManager.GotAwayTip, GotAway);

        var window = AddTemplate(WndNameDefine.FISHING_UI);
        var ready = window.AddChild("MiddleBottom").AddChild("ReadyNode");
        ready.AddChild("ReadyBtn").Add<Widget>().Size = new(160, 80);
        ready.AddChild("outcomeLb").Add<Label>();
        ready.AddChild("outcomebg").Add<Sprite>();
        var bait = ready.AddChild("costBtn");
        bait.AddChild("addsp");
        var icon = bait.AddChild("costsp");
        icon.Add<Sprite>();
        icon.AddChild("numbgsp").AddChild("costLb").Add<Label>();
        var fishing = window.Child("MiddleBottom").AddChild("fishingnode");
        fishing.AddChild("hintLb").Add<Label>();
        fishing.AddChild("hintbg").Add<Sprite>();
        var bar = fishing.AddChild("bgsp");
        bar.Add<Widget>().Size = new(500, 40);
        bar.AddChild("middleSp").Add<Widget>();
        bar.AddChild("topSp").Add<Widget>();
        bar.AddChild("row");
        fishing.AddChild("FishBtn").AddChild("countdonwtime").AddChild("barsp").Add<ProgressBar>();

        _ = ItemManager.Instance;
        _ = FishingManager.Instance;
        Wire.Receive(new init_onhands_item_s2c([new i(1, Worm, 5, 4001, [], [], 0)]));
        Windows.open(WndNameDefine.FISHING_UI);
        Settle();
        Wire.TakeSent();
    }

    private static SceneObject ReadyButton => Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/ReadyNode/ReadyBtn")!;

    private static bool ShowsTheBar => Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/fishingnode")!.ActiveInTree;

    private static int Casts() => Wire.TakeSent().OfType<fishing_start_c2s>().Count();

    [Fact]
    public void A_bite_slow_to_come_is_waited_for_and_the_taps_meanwhile_cast_no_second_worm()
    {
        Pointer.Click(ReadyButton);
        Seconds(3);
        Pointer.Click(ReadyButton);
        Assert.Equal(1, Casts());

        Wire.Receive(new fishing_start_s2c(Perch, 50));
        Seconds(1.1f);
        Assert.True(ShowsTheBar);

        // Once the fish has got away, Cast casts again at the first tap.
        Seconds(6);
        Assert.False(ShowsTheBar);
        Pointer.Click(ReadyButton);
        Assert.Equal(1, Casts());
    }

    /// <summary>
    /// Cast comes back with the catch, not before: a cast in the moment between would run its bar under the catch's window,
    /// which the tap that reels in puts away unread, and the line over Cast would tell of the fish before.
    /// </summary>
    [Fact]
    public void Cast_stays_away_while_the_fish_is_landed()
    {
        Pointer.Click(ReadyButton);
        Wire.Receive(new fishing_start_s2c(Perch, 50));
        Seconds(1.5f);
        Pointer.Click(Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/fishingnode/FishBtn")!);
        Wire.Receive(new fishing_end_s2c(Perch, 50, [new rw(2, 13, 0)]));
        Seconds(1);
        Assert.True(ShowsTheBar, "Cast came back before the catch was shown.");
    }

    private static Label OutcomeLine => Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/ReadyNode/outcomeLb")!.Get<Label>()!;

    private static Widget OutcomePaper => Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/ReadyNode/outcomebg")!.Get<Widget>()!;

    /// <summary>
    /// A fish that got away, whether the bar ran out or the server sent nothing, is told by its toast, and once the toast has
    /// gone by the line over Cast, which stays to be read; a catch is told over Cast too. Either line stands on a paper that
    /// holds it whole, as it lies over the scene.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fish_that_got_away_is_told_by_its_toast_and_then_over_cast_on_its_own_paper(bool barRunsOut)
    {
        GameStart.Instance.Node.Active = true;
        Pointer.Click(ReadyButton);
        Wire.Receive(new fishing_start_s2c(Perch, 50));
        Seconds(1.5f);
        if (barRunsOut)
        {
            Seconds(6);
        }
        else
        {
            Pointer.Click(Windows.getWndByname(WndNameDefine.FISHING_UI)!.Node.Find("MiddleBottom/fishingnode/FishBtn")!);
            Wire.Receive(new fishing_end_s2c(Perch, 50, []));
            Seconds(2.5f);
        }

        var tips = FlyWordManager.Instance.p_tipsFly;
        Assert.False(ShowsTheBar);
        Assert.True(tips.Shows(GotAway), "No toast said that the fish got away.");
        Assert.False(OutcomePaper.Node.ActiveInTree, "The line over Cast said that the fish got away while its toast said it too.");

        tips.Withdraw(GotAway);
        Frames(1);
        Assert.Equal(GotAway, OutcomeLine.Text);
        Assert.True(OutcomeLine.Node.ActiveInTree && OutcomePaper.Node.ActiveInTree, "Once its toast had gone nothing said that the fish got away.");

        var screen = (FishingUI)Windows.getWndByname(WndNameDefine.FISHING_UI)!;
        screen.ShowOutcome("You caught a fish: Perch, 11 cm long. It is in your bag, and it brought you 9 Coins.");
        Frames(1);
        Assert.True(OutcomePaper.Node.ActiveInTree, "The catch's line stood bare over the scene.");
        var (paper, words) = (OutcomePaper.Size, OutcomeLine.PrintedSize);
        Assert.True(paper.X > words.X && paper.Y > words.Y, $"A paper of {paper} under words of {words}.");
    }

    [Fact]
    public void A_refused_cast_lets_the_next_tap_cast_at_once()
    {
        Pointer.Click(ReadyButton);
        Wire.Receive(new fishing_error_s2c(1));
        Pointer.Click(ReadyButton);
        Assert.Equal(2, Casts());
    }
}
