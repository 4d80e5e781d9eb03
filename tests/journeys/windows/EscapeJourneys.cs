/*
 * Checks that Escape closes only the topmost thing: a tip before the bag, a dialog before the
 * settings. Each journey starts in town, opens a window from the main screen, puts something over
 * it and presses Escape. It then looks both at what should have gone and at what should have
 * stayed.
 */
using Purrlieu.Engine.UI;
using Module;

namespace Purrlieu.Journeys;

public class EscapeJourneys
{
    private const int Biscuit = 100001;

    [Fact]
    public Task Escape_closes_an_items_tip_before_the_bag_under_it() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain("normalnode/BottomRight/pos/bagBtn");
        game.WaitForWindow(WndNameDefine.ITEM_WND);
        // The window can be open before its cells are there, so the cell is awaited by itself.
        game.WaitFor(() => game.CellOf(Biscuit) != null);
        game.Click(game.CellOf(Biscuit)!.Find("itempos/BaseItemCell/item")!);
        game.WaitFor(TipsManager.Instance.GetIsHadTip, "the biscuit's tip");

        game.Escape();
        game.WaitFor(() => !TipsManager.Instance.GetIsHadTip(), "the tip to close");
        // Gives a bag that wrongly reacts to the same key time to close before it is looked at.
        game.Play(0.5);
        Assert.True(Global.popWndMgr.isOpen(WndNameDefine.ITEM_WND), "the bag stays open");
        game.Escape();
        game.WaitUntilGone(WndNameDefine.ITEM_WND);
    });

    [Fact]
    public Task A_dialog_over_a_window_is_the_only_close_button_in_sight_and_escape_answers_it_as_cancel() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain(MainScreenSteps.Corner + "btnform/listBtn");
        game.ClickMain(MainScreenSteps.Corner + "Listpanel/node/settingbtn");
        var settings = game.WaitForWindow(WndNameDefine.SETTING_WND);
        var close = settings.FindDescendant("closeBtn")!.Get<Element>()!;
        game.Play(0.5);
        // Shows that the button is fully visible first, so the 0 found later must come from the
        // dialog.
        Assert.Equal(1, close.FinalAlpha);

        var answer = "";
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = "Forget the last server?",
            IsShowcloseBtn = false,
            btnLeftFunc = _ => answer = "yes",
            btnRightFunc = _ => answer = "no",
        });
        game.WaitForWindow(WndNameDefine.COMMON_DIALOG);
        game.Play(0.5);
        game.Screenshot("stacked-dialogs");
        Assert.Equal(0, close.FinalAlpha);

        // Must act as the right button, whose callback answers "no"; a dialog that merely vanished
        // would leave answer unchanged.
        game.Escape();
        game.WaitUntilGone(WndNameDefine.COMMON_DIALOG);
        Assert.Equal("no", answer);
        // The same key press must not go on to the question of leaving the game.
        Assert.False(Global.popWndMgr.isOpen(WndNameDefine.TOP_DIALOG), "no question of leaving the game");
        Assert.True(Global.popWndMgr.isOpen(WndNameDefine.SETTING_WND));
        // The button fades back once the dialog is gone, so its alpha is read after a short wait.
        game.Play(0.3);
        Assert.Equal(1, close.FinalAlpha);
    });
}
