/*
 * Opens the shared reward windows in a running game with made-up contents and checks how they lay
 * out, settle and close. Most are opened straight through Global.popWndMgr, and one through
 * ItemManager as a real gift would be. Each window is waited for, photographed and closed before
 * the next opens, so that a node found by its path belongs to the window under test. Rewards
 * supplies the contents and Cells reads back what is visible.
 */
using kq_net;
using Module;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class RewardJourneys
{
    private const string Box = COMMON_BOX_REWARD_WND_NAME, BoxWithChances = COMMON_BOX_REWARD_WND_WITH_RANDOM_NAME;

    [Fact]
    public Task A_script_shows_reward_boxes_and_a_pass_in_the_common_windows() =>
        Journey.Run(Start.InTown.WithOverlay("common-rewards"), game =>
        {
            Global.popWndMgr.open(Box, 1, Rewards(3));
            game.WaitForWindow(Box);
            game.Play(0.5);
            // Three rewards stand in one row centred on zero and 130 apart, hence -130, 0 and 130.
            Assert.Equal([-130f, 0, 130], Cells(game, Box, "bode/itemform").Select(cell => cell.LocalPosition.X));
            Assert.False(game.Sees(Box, "bode/bottom"));
            game.Screenshot("common-reward-three");
            game.Click(Box, "CommonRewardFrame/shownode/closeBtn");
            game.WaitUntilGone(Box);

            object[]? handedBack = null;
            // The callback gets back only what follows the 0, here "quest" and 7. The variable
            // starts as null, so a callback that never runs fails the comparison.
            Global.popWndMgr.OpenWithCloseCallBack(Box, list => handedBack = list, 0, "quest", 7);
            game.Click(Box, "bode/bottom/getBtn");
            game.WaitUntilGone(Box);
            Assert.Equal(["quest", 7], handedBack!);

            Global.popWndMgr.open(Box, 2, 100007, 3, Rewards(7));
            game.WaitForWindow(Box);
            game.WaitFor(() => game.Sees(Box, "bode/contentview"));
            // Seven rewards go into the content view, and the row that held the three must then be
            // empty.
            Assert.Empty(Cells(game, Box, "bode/itemform"));
            game.Play(1);
            game.Screenshot("common-reward-grid");
            game.Escape();
            game.WaitUntilGone(Box);

            Global.popWndMgr.open(BoxWithChances, 1, new[] { 3, 4 });
            game.WaitForWindow(BoxWithChances);
            game.Play(0.5);
            Assert.True(game.Sees(BoxWithChances, "bode/random"));
            game.Screenshot("common-reward-chances");
            game.Click(BoxWithChances, "bode/closeBtn");
            game.WaitUntilGone(BoxWithChances);

            ItemManager.Instance.ShowRewards([new(100007, 1, 0), new(300002, 2, 0)], 1);
            game.WaitForText("A new cat has joined you!");
            // The window already exists while the cat is announced, but it must not yet count as
            // settled, since a second text is still to come.
            Assert.False(Global.popWndMgr.Find<BoxSuccessWnd>()!.IsSettled);
            game.WaitForText("Say hello to your new friend");
            game.Screenshot("rewards-with-a-cat");
            game.Click(new System.Numerics.Vector2(120, 650));
            game.WaitUntilGone(BOX_REWARD_SUCCESS_WND);

            Global.popWndMgr.open(COMMON_PASS_SUCCESS_WND, new CommonPassSuccessWndData(1, 2));
            game.WaitForText("Level cleared!");
            game.Play(0.5);
            game.Screenshot("common-pass-success");
            game.Click(COMMON_PASS_SUCCESS_WND, "CommonPassSuccessAction/rewardnode/getrewardBtn");
            game.WaitUntilGone(COMMON_PASS_SUCCESS_WND);
        });

    [Fact]
    public Task Prizes_glow_by_the_quality_they_are_shown_with_and_the_window_tells_when_it_is_gone() => Journey.Run(Start.InTown, game =>
    {
        var closed = new List<object>();
        // Registered before the window opens, so that its closing cannot be missed.
        EventCenterManager.Instance.register(EventCenterDefine.EventCenterType.BOX_SUC_SPECIAL_CLOSE, list => closed.Add(list[0]));
        var prizes = new BoxSuccessWndData((int)RewardGetDefine.RewardGetType.FROM_GACHA);
        // Each quality is handed in beside its item, from 4 down to 1, so the glow can be judged
        // against the number given here.
        foreach (var (kind, quality) in new[] { (100007, 4), (300008, 3), (200004, 2), (100001, 1) })
            prizes.AddItem(ItemVo.Of(kind, 1), quality);
        Global.popWndMgr.open(BOX_REWARD_SUCCESS_SPECIAL_WND, prizes);
        // Find gives null until the window is there; comparing with true makes that count as not
        // settled yet.
        game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessSpecialWndWnd>()?.IsSettled == true);
        game.Play(0.5);
        game.Screenshot("rewards-prizes");

        game.Click(new System.Numerics.Vector2(120, 650));
        game.WaitUntilGone(BOX_REWARD_SUCCESS_SPECIAL_WND);
        // The event is waited for by itself, because the window's disappearance does not prove
        // that the listener has run.
        game.WaitFor(() => closed.Count == 1);
        Assert.Equal(6, closed[0]);
    });

    /// <summary>
    /// Takes the first kinds of a fixed list and numbers them upwards: Rewards(3) gives 1 of
    /// 100001, 2 of 300002 and 3 of 400003. The list has seven kinds, so a larger count still gives
    /// seven.
    /// </summary>
    private static rw[] Rewards(int count) =>
        [.. new[] { 100001, 300002, 400003, 200004, 100007, 300005, 400201 }.Take(count).Select((kind, i) => new rw(kind, i + 1, 0))];

    /// <summary>
    /// Children may include hidden or destroyed cells; both are left out, so the result holds only
    /// those that can be on the screen.
    /// </summary>
    private static List<SceneObject> Cells(Game game, string window, string path) =>
        [.. game.Node(window, path).Children.Where(cell => cell.ActiveInTree && !cell.IsDestroyed)];
}
