using kq_net;
using Module;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class DrawJourneys
{
    private const string Dialog = COMMON_DIALOG, DialogButtons = "actionnode/shownode/Bottom/";

    [Fact]
    public Task Two_quick_pulls_of_the_lever_spend_one_draw_and_the_reels_stop_from_the_right() => Journey.Run(Start.InTown, game =>
    {
        var gold = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);
        game.Click(MAIN_UI, "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode");
        game.WaitForWindow(CAT_COIN_LUCK_WND);
        game.Play(0.5);
        game.Screenshot("catcoin-machine");
        var pulls = CatCoinLuckManager.Instance.GetHaveCount();
        var machine = Global.popWndMgr.Find<CatCoinLuckWnd>()!;

        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        game.Click(CAT_COIN_LUCK_WND, "form/lagandown");
        game.WaitFor(() => machine.IsTurning);
        Assert.Equal(pulls - 1, CatCoinLuckManager.Instance.GetHaveCount());
        Assert.False(game.Sees(CAT_COIN_LUCK_WND, "form/button"));

        // A new role's first pull shows 777.
        Assert.Equal([9250, 9250, 9250], machine.TargetPositions);
        Assert.Equal(1, machine.TurnDurations[0] - machine.TurnDurations[1], 3);
        Assert.Equal(1, machine.TurnDurations[1] - machine.TurnDurations[2], 3);
        game.Play(machine.TurnDurations[2] - 0.3);
        game.Screenshot("catcoin-spinning");

        game.Click(CAT_COIN_LUCK_WND, "form/close");
        Assert.True(game.Sees(CAT_COIN_LUCK_WND));
        game.WaitFor(() => !machine.IsTurning);
        game.WaitForWindow(Dialog);
        Assert.False(machine.IsDrawing);
        game.Play(0.3);
        game.Screenshot("catcoin-doubling");
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == gold + 160);

        game.Click(Dialog, DialogButtons + "BtnOK");
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == gold + 320);
        Assert.Equal(pulls - 1, CatCoinLuckManager.Instance.GetHaveCount());
        game.Click(CAT_COIN_LUCK_WND, "form/close");
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
    });

    public static TheoryData<string> Ends => ["refused", "empty"];

    [Theory]
    [MemberData(nameof(Ends))]
    public Task A_draw_that_is_refused_or_brings_nothing_leaves_the_machine_closable(string end) => Journey.Run(Start.InTown, game =>
    {
        var gold = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);
        Global.popWndMgr.open(CAT_COIN_LUCK_WND);
        game.WaitForWindow(CAT_COIN_LUCK_WND);
        var machine = Global.popWndMgr.Find<CatCoinLuckWnd>()!;
        game.Sandbox.Stall("cat_coin_luck_rand_c2s");
        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        game.WaitFor(() => machine.IsDrawing);

        game.Sandbox.Push(game.Account, end == "refused" ? new cat_coin_luck_error_s2c(150101) : new cat_coin_luck_rewards_s2c([]));
        game.WaitFor(() => !machine.IsDrawing);
        Assert.True(game.Sees(CAT_COIN_LUCK_WND, "form/button"));
        game.Click(CAT_COIN_LUCK_WND, "form/close");
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
        Assert.Equal(gold, MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD));
    });
}
