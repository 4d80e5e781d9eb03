/*
 * Drives the window manager and the dialogs as a player would, and checks stacking, the mask,
 * full-screen hiding, the dialog queue, the blur and tearing effects, and that closed windows
 * leave nothing held. The journeys start from Bare, which registers the sample windows under three
 * names. Open brings a window up and waits until it is initialised, See waits for a given dialog,
 * and the depth helpers compare panels with the mask.
 */
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class WindowJourneys
{
    private const string Lower = "Lower", Upper = "Upper", Full = "Full";
    private const string Dialog = WndNameDefine.COMMON_DIALOG;
    private const string Buttons = "actionnode/shownode/Bottom/";

    /// <summary>
    /// Lower and Upper share one layout path and one class and differ in name and base node, so two
    /// SampleWnd can be open together. The full-screen list is replaced, leaving Full as its one
    /// entry.
    /// </summary>
    private static Start Bare => Start.WithoutWindows.Then(game =>
    {
        Global.pathMgr.AddWindowAt(Lower, "Test/SampleWnd", "BaseWndBagMiddleNode");
        Global.pathMgr.AddWindowAt(Upper, "Test/SampleWnd", "BaseWndBagSmallNode");
        Global.pathMgr.AddWindowAt(Full, "Test/FullScreenWnd");
        Global.popWndMgr.Register<SampleWnd>(Lower);
        Global.popWndMgr.Register<SampleWnd>(Upper);
        Global.popWndMgr.Register<FullScreenWnd>(Full);
        WndNameDefine.WNDS_FULL_SCREEN = [Full];
    });

    [Fact]
    public Task Windows_stack_over_the_mask_and_Escape_closes_them_top_first() => Journey.Run(Bare, game =>
    {
        Global.popWndMgr.open(Lower);
        // This has to be read before Open, which waits for initialisation and could let the pop-in
        // run on.
        Assert.True(game.WaitForWindow(Lower).LocalScale.X < 1, "The first frame is already part of the pop-in.");
        var lower = Open<SampleWnd>(game, Lower);
        game.Click(Lower, "okBtn");
        var upper = Open<SampleWnd>(game, Upper);
        // Moved aside so that its own okBtn does not lie over the lower window's, which is tapped
        // below.
        upper.Node.LocalPosition = new Vector3(240, 0, 0);
        game.Play(1);
        game.Screenshot("windows-stacked");
        // InRange includes its ends, so the +1 and -1 put the mask strictly between the windows:
        // for depths 100 and 200 it must lie in 101 to 199.
        Assert.InRange(MaskDepth(game), DepthOf(lower) + 1, DepthOf(upper) - 1);

        // Tapped by screen position, so whatever lies on top there takes it. The counts stay at 1
        // and 0, as the mask keeps the tap from the lower window.
        game.Click(lower.Node.Child<HitBox>("okBtn").ScreenCenter);
        Assert.Equal((1, 0), (lower.Clicks, upper.Clicks));

        game.Escape();
        game.WaitUntilGone(Upper);
        // With Upper gone the mask drops beneath Lower, whose button then answers again.
        Assert.True(MaskDepth(game) < DepthOf(lower));
        game.Click(Lower, "okBtn");
        Assert.Equal(2, lower.Clicks);

        game.Escape();
        game.WaitUntilGone(Lower);
        Assert.False(game.Sees("BlackPanel"));
    });

    [Fact]
    public Task A_full_screen_window_hides_what_is_below_and_brings_it_back() => Journey.Run(Bare, game =>
    {
        Open<SampleWnd>(game, Lower);
        var full = Open<FullScreenWnd>(game, Full);
        // One assertion covers three things: the lower window, the mask and the main screen must
        // all be out of sight.
        Assert.False(game.Sees(Lower) || game.Sees("BlackPanel") || Global.uiMgr.mainUILayer.Active);

        // The reward cell has to finish its show before the clicks begin.
        game.WaitFor(() => full.Node.GetBelow<BoxSuccessCell>()!.isShowEnd());
        game.Click(Full, "cells/BagCell/itempos/BaseItemCell/item");
        game.Click(Full, "cells/emptyCell/getnode/bgsp");
        game.Click(Full, "cells/GoodsCell/itempos/BaseItemCell/item");
        // The type names tell which callback ran and in what order: the bag cell passes its item,
        // the empty cell its data, and the goods cell itself.
        Assert.Equal(["ItemVo", "ItemChooseUseCellData", "BuyMulGoodCell"], full.Chosen.Select(chosen => chosen.GetType().Name));
        // The cell was given 955, which reads 95%: the last digit is dropped, where rounding would
        // give 96%.
        Assert.Equal("95%", game.Text(Full, "cells/BaseResCell/resLb"));
        game.Play(1);
        game.Screenshot("windows-full-screen");

        game.Click(Full, "topnode/BaseWndTitleNode/LeftNode/closebgsp");
        game.WaitForWindow(Lower);
        Assert.True(game.Sees("BlackPanel") && Global.uiMgr.mainUILayer.Active && !game.Sees(Full));
    });

    [Fact]
    public Task Three_dialogs_come_in_order_and_each_answers_once() => Journey.Run(Bare, game =>
    {
        List<string> answers = [];
        Global.dialogMgr.showDialog("Would you like to adopt this kitten?", _ => answers.Add("adopt"), null, "Adopt", "Not now");
        Global.dialogMgr.ShowCommonDialog(new DialogArgs
        {
            info = "Opening the garden gate takes these:",
            showBtnType = DialogShowBtnType.ITEM,
            itemList = [new[] { ResourceTypeDefine.GOLD, 120 }, new[] { FullScreenWnd.Key, 0 }],
            closeFunc = _ => answers.Add("closed"),
        });
        // Both callbacks are set so that a second answer would show: the button adds "read", and
        // if the Escape after it answered too, "twice" would follow.
        Global.dialogMgr.ShowCommonDialog(new DialogArgs
        {
            info = string.Concat(Enumerable.Repeat("Cats nap for most of the day, and expect you to tiptoe. ", 14)),
            showBtnType = DialogShowBtnType.ONE,
            btnMidFunc = _ => answers.Add("read"),
            closeFunc = _ => answers.Add("twice"),
        });

        See(game, "adopt this kitten", "dialog");
        game.Click(Dialog, Buttons + "BtnOK");
        See(game, "garden gate", "dialog-items");
        // Escape counts as closing, so this dialog answers through closeFunc.
        game.Escape();
        See(game, "tiptoe", "dialog-long");
        game.Click(Dialog, Buttons + "BtnMid");
        game.Escape();
        game.WaitUntilGone(Dialog);
        Assert.Equal(["adopt", "closed", "read"], answers);
    });

    [Fact]
    public Task A_dialog_whose_button_opens_a_full_screen_window_still_makes_way_for_the_next() => Journey.Run(Bare, game =>
    {
        Global.dialogMgr.showDialog("Go shopping?", _ => Global.popWndMgr.open(Full));
        Global.dialogMgr.showDialog("Welcome to the shop!", null);
        game.Click(Dialog, Buttons + "BtnOK");

        // The two waits are the check: the full-screen window comes up, and the queued dialog is
        // still shown after it.
        game.WaitForWindow(Full);
        game.WaitForText(Dialog, "Welcome");
    });

    [Fact]
    public Task Listed_windows_stand_on_a_blur_or_tear_the_picture_away() => Journey.Run(Bare, game =>
    {
        (WndNameDefine.WNDS_BLUR_SCRREN, WndNameDefine.WNDS_TEARNING_SCRREN) = ([Upper], [Lower]);
        Open<FullScreenWnd>(game, Full);
        game.Play(1);
        Open<SampleWnd>(game, Upper);
        game.Play(1);
        game.Screenshot("windows-blur");
        Assert.NotNull(Global.uiMgr.wndLayer.GetBelow<BlurWnd>());

        Open<SampleWnd>(game, Lower);
        // Kept short because the tearing effect removes itself, as the last wait confirms.
        game.Play(0.1);
        game.Screenshot("windows-tearing");
        Assert.NotNull(Global.uiMgr.wndLayer.GetBelow<TearingWnd>());
        game.WaitFor(() => Global.uiMgr.wndLayer.GetBelow<TearingWnd>() == null);
    });

    [Fact]
    public Task Opening_and_closing_a_window_200_times_leaves_nothing_behind() => Journey.Run(Bare, game =>
    {
        var before = HoldingsAfterVisits(1);
        // Holdings is a record, so this compares its five counts by value.
        Assert.Equal(before, HoldingsAfterVisits(200));

        Holdings HoldingsAfterVisits(int count)
        {
            for (var visit = 0; visit < count; visit++)
            {
                // Closed at every stage: while queued, while its assets load, and complete.
                var name = visit % 2 == 0 ? Lower : Full;
                Global.popWndMgr.open(name);
                // Visits wait 0 to 6 frames in turn, and those with 5 or 6 also wait for
                // initialisation. As 7 is odd, both windows meet each wait within 14 visits: visit
                // 5 is Full after 5 frames, visit 12 is Lower after 5.
                game.Frames(visit % 7);
                if (visit % 7 > 4)
                    game.WaitFor(() => Global.popWndMgr.getWndByname(name)?.getIsInit() == true);
                Global.popWndMgr.hide(name, isClickClose: true);
                game.WaitFor(() => !Global.popWndMgr.isOpen(name));
            }

            // Sounds that overlapped have grown the pool of sources, each of which keeps its last clip until the scene ends.
            Global.soundMgr.onSceneClear();
            game.Play(2);
            return Holdings.Now();
        }
    });

    private static T Open<T>(Game game, string name) where T : BaseWnd
    {
        Global.popWndMgr.open(name);
        // The node can be found before the window is initialised, hence the second wait. T must be
        // the class registered under the name.
        var window = game.WaitForWindow(name).Get<T>()!;
        game.WaitFor(() => window.getIsInit());
        return window;
    }

    private static void See(Game game, string text, string screenshot)
    {
        // The dialogs share one window name, so the text tells which of them is up.
        game.WaitForText(Dialog, text);
        game.Play(0.5f);
        game.Screenshot(screenshot);
    }

    private static int DepthOf(BaseWnd window) => window.Node.Get<Panel>()!.Depth;

    /// <summary>
    /// Looked up afresh on each call, since the mask changes depth as windows come and go; it must
    /// be present.
    /// </summary>
    private static int MaskDepth(Game game) => game.Node("BlackPanel").Get<Panel>()!.Depth;
}
