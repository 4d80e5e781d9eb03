using kq_net;
using Proto;

namespace Purrlieu.Game.Tests;

public class DrawTests : WindowTest
{
    private readonly List<object?[]> rewardWindows = [];

    // With the machine closed, a payout shows as any reward does: coins fly, and beside an item the reward window opens.
    public DrawTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(new res_type_protoItem { id = "2", icon = "coin" });
        TestTables.Add(new item_protoItem { id = "100001", type = 4, icon = "box" });
        // Touched so that the item manager exists before a payout has to be shown as a reward.
        _ = ItemManager.Instance;
        Windows.UnregistFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        Windows.registFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND, (_, list) => { rewardWindows.Add(list); return null; }, _ => { });
        AddTemplate(WndNameDefine.BOX_REWARD_SUCCESS_WND);
    }

    /// <summary>
    /// The setting is 100 and counts as reached at exactly 100. The 500 pieces of item 100001 are
    /// not coins, so with 99 coins no doubling is offered.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void A_payout_as_large_as_the_setting_offers_doubling_and_a_smaller_one_does_not(int coins, bool offered)
    {
        TestTables.Add(new common_data_protoItem { id = CatCoinLuckManager.DoubleThresholdRow, value = [100] });
        List<string?> dialogs = ListenForDialogs();
        List<object?> heard = [];
        _ = CatCoinLuckManager.Instance;
        EventCenterManager.Instance.register(EventCenterDefine.EventCenterType.CAT_COIN_LUCK_REWARDS, list => heard.Add(list[0]));

        Wire.Receive(new cat_coin_luck_rewards_s2c([new rw(2, coins, 0), new rw(100001, 500, 0)]));
        // An empty payout is neither announced nor shown, so heard keeps one entry and the reward
        // window opens once.
        Wire.Receive(new cat_coin_luck_rewards_s2c([]));
        Settle();

        Assert.Equal([coins], heard);
        Assert.Equal(offered ? 1 : 0, dialogs.Count);
        Assert.Single(rewardWindows);
        ExpectError("built no window");
    }

    [Fact]
    public void Without_its_setting_no_payout_is_doubled()
    {
        List<string?> dialogs = ListenForDialogs();
        _ = CatCoinLuckManager.Instance;
        // Even 5000 coins bring no offer while the setting's row is missing; an error is logged
        // instead. As there are coins alone, they take the flying path.
        Wire.Receive(new cat_coin_luck_rewards_s2c([new rw(2, 5000, 0)]));
        Settle();
        ExpectError("no payout is doubled");
        ExpectError("Fly");
        Assert.Empty(dialogs);
    }

    [Fact]
    public void A_pull_is_collected_once_and_at_once_when_its_value_comes_to_a_closed_machine()
    {
        var luck = CatCoinLuckManager.Instance;
        // No machine window is open, so the value is collected as soon as it arrives. The explicit
        // call after it finds nothing left to collect and must not send a second request.
        Wire.Receive(new cat_coin_luck_rand_s2c(160, 2));
        luck.CollectPayout();
        Assert.Single(Wire.TakeSent().OfType<cat_coin_luck_rewards_c2s>());
    }

    [Fact]
    public void A_draw_keeps_the_adverts_left_and_later_counts_replace_both_even_when_lower()
    {
        var luck = CatCoinLuckManager.Instance;
        Wire.Receive(new cat_coin_luck_init_s2c(3, 5));
        // A draw brings its value and the draws left, 2, but says nothing of adverts, so the 5
        // from the init message stays.
        Wire.Receive(new cat_coin_luck_rand_s2c(777, 2));
        Assert.Equal((777, 2, 5), (luck.GetRand(), luck.GetHaveCount(), luck.GetTodayLastCount()));

        // Both counts are taken over as sent, not added or compared: 2 and 5 become 1 and 0, then
        // 0 and 4.
        Wire.Receive(new cat_coin_luck_video_suc_s2c(1, 0));
        Assert.Equal((1, 0), (luck.GetHaveCount(), luck.GetTodayLastCount()));
        Wire.Receive(new cat_coin_luck_update_s2c(0, 4));
        Assert.Equal((0, 4), (luck.GetHaveCount(), luck.GetTodayLastCount()));
    }

    /// <summary>
    /// What is left is the limit less the adverts used, held at zero: 3 - 5 gives 0 and not -2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 5, 0)]
    [InlineData(0, 0, 0)]
    public void Adverts_left_for_the_prize_machine_never_go_below_nothing(int limit, byte used, int left)
    {
        TestTables.Add(new common_data_protoItem { id = CommonValueDefine.GACHA_MAX_VIDEO_TIMES_KEY, value = [limit] });
        var gacha = GachaManager.Instance;
        // The first number is the open tag: 2 leaves the machine shut and 1, sent below, opens it.
        Wire.Receive(new gacha_init_s2c(2, used));
        Assert.False(gacha.GetIsOpen());
        Assert.Equal(left, gacha.GetLeftVideoTimes());
        Wire.Receive(new gacha_update_open_tag_s2c(1));
        Assert.True(gacha.GetIsOpen());
    }

    [Fact]
    public void The_pool_leaves_out_short_entries_and_a_prize_takes_the_quality_of_its_own_count()
    {
        // An entry needs four numbers, so the last one is left out of the pool with an error.
        TestTables.Add(new gacha_protoItem { id = GashaponDefine.GACHA_DRAW_POOL_KEY, rewards = [new[] { 2, 50, 1, 1 }, new[] { 2, 300, 1, 4 }, new[] { 100001, 3 }] });
        Assert.Equal([50, 300], GachaManager.GetPool().Select(entry => entry[1]));
        var machine = new SceneObject("machine").Add<GachaDrawWnd>();
        // Both entries are for kind 2, so the count has to match as well: 300 finds the fourth
        // number 4, and 50 finds 1. The dropped entry for 100001 has no match and falls back to 1.
        Assert.Equal(4, machine.GetRewardQuality(2, 300));
        Assert.Equal(1, machine.GetRewardQuality(2, 50));
        Assert.Equal(1, machine.GetRewardQuality(100001, 3));
        ExpectError("entries without four numbers");
    }

    [Fact]
    public void A_draw_of_a_cat_that_is_not_in_the_store_opens_no_reveal()
    {
        List<string> opened = [];
        _ = GashaponManager.Instance;
        Windows.UnregistFunc(WndNameDefine.GASHAPON_DRAWSUC_WND);
        AddTemplate(WndNameDefine.GASHAPON_DRAWSUC_WND);
        Windows.Register(WndNameDefine.GASHAPON_DRAWSUC_WND, new WndSlot<NotingWnd> { Opened = (_, _) => opened.Add("reveal") });

        Wire.Receive(new gashapon_draw_suc_s2c(1, [42]));
        Wire.Receive(new gashapon_draw_suc_s2c(1, []));
        Settle();
        ExpectError("is not among the player's cats");
        ExpectError("brought no cat");
        Assert.Empty(opened);
    }

    [Fact]
    public void The_envelope_icon_shows_and_hides_by_the_words_it_is_told()
    {
        _ = HongbaoManager.Instance;
        var icon = new SceneObject("icon").Add<CatCoinLuckAnimation>();
        icon.Init();
        Assert.False(icon.Node.Active);

        // The words run in order on the same icon, so each starts from the state the last one
        // left. Here wave leaves a visible icon visible, and rewards hides it just as hide does.
        foreach (var (word, shown) in new[] { ("show", true), ("wave", true), ("rewards", false), ("show", true), ("hide", false) })
        {
            icon.OnHongbaoChange([word]);
            Frames(3);
            Assert.Equal(shown, icon.Node.Active);
        }
    }

    private static List<string?> ListenForDialogs()
    {
        // The caller gets this very list, which fills as dialogs open later, so it has to be read
        // after Settle.
        List<string?> shown = [];
        _ = DialogManager.Instance;
        AddTemplate(WndNameDefine.COMMON_DIALOG);
        Windows.UnregistFunc(WndNameDefine.COMMON_DIALOG);
        Windows.Register(WndNameDefine.COMMON_DIALOG, new WndSlot<NotingWnd> { Opened = (_, list) => shown.Add(((DialogVo)list[0]).info) });
        return shown;
    }
}
