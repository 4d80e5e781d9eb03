using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// The cat-coin machine: a few pulls a day and a few more for adverts, each a value from 0 to 999 that pays its share of the
/// range of row "23". A role's very first pull is 777, and a payout of row "30" or more may be doubled once by an advert.
/// </summary>
public sealed class CatCoinFeature : Feature
{
    private const int PullsADay = 3, AdvertsADay = 5, FirstValue = 777, HighestValue = 999;
    private const int Gold = 2;
    private const string PayoutRow = "23", DoublingRow = "30";

    public override void OnInit(Session session)
    {
        var luck = session.Role.State<CatCoinLuck>();
        session.Send(new cat_coin_luck_init_s2c(luck.Pulls, luck.AdvertsLeft));
    }

    public override void OnNewDay(Role role)
    {
        var luck = role.State<CatCoinLuck>();
        (luck.Pulls, luck.AdvertsLeft) = (Math.Max(luck.Pulls, PullsADay), AdvertsADay);
        if (role.Session is { Stage: SessionStage.Playing } session)
            session.Send(new cat_coin_luck_update_s2c(luck.Pulls, luck.AdvertsLeft));
    }

    public void Pull(Session session, cat_coin_luck_rand_c2s _)
    {
        var luck = session.Role.State<CatCoinLuck>();
        if (luck.Pulls < 1)
            throw Refuse(ErrorCode.NoPullsLeft);

        var value = luck.PulledBefore ? Random.Shared.Next(HighestValue + 1) : FirstValue;
        luck.Pulls--;
        luck.PulledBefore = true;
        luck.Pending = Payout(value);
        luck.Doubling = 0;
        session.Send(new cat_coin_luck_rand_s2c((ushort)value, luck.Pulls));
    }

    /// <summary>Pays the pull that the reels have just shown.</summary>
    public void Collect(Session session, cat_coin_luck_rewards_c2s _)
    {
        var luck = session.Role.State<CatCoinLuck>();
        if (luck.Pending < 1)
            throw Refuse(ErrorCode.NoPullToCollect);

        var coins = luck.Pending;
        luck.Pending = 0;
        luck.Doubling = common_data_proto.Instance.Find(DoublingRow)?.value is [var least, ..] && coins >= least ? coins : 0;
        session.Role.Earn(Attr.Gold, coins);
        session.Send(new cat_coin_luck_rewards_s2c([new rw(Gold, coins, 0)]));
    }

    public void EarnPull(Session session, cat_coin_luck_video_c2s _)
    {
        var luck = session.Role.State<CatCoinLuck>();
        if (luck.AdvertsLeft < 1)
            throw Refuse(ErrorCode.NoAdvertsLeft);

        luck.AdvertsLeft--;
        luck.Pulls++;
        session.Send(new cat_coin_luck_video_suc_s2c(luck.Pulls, luck.AdvertsLeft));
    }

    public void Double(Session session, cat_coin_double_rewards_via_ad_c2s _)
    {
        var luck = session.Role.State<CatCoinLuck>();
        if (luck.Doubling < 1)
            throw Refuse(ErrorCode.NothingToDouble);

        var coins = luck.Doubling;
        luck.Doubling = 0;
        session.Role.Earn(Attr.Gold, coins);
        session.Send(new cat_coin_double_rewards_via_ad_s2c([new rw(Gold, coins, 0)]));
    }

    /// <summary>The label promises the first number of the row up to the second plus ten.</summary>
    private static int Payout(int value)
    {
        var (least, most) = common_data_proto.Instance.Find(PayoutRow)?.value is [var low, var high, ..] ? (low, high + 10) : (1, 100);
        return least + (most - least) * value / HighestValue;
    }

    private static Refusal Refuse(int code) => new(new cat_coin_luck_error_s2c(code));
}

/// <summary>A role's pulls of the cat-coin machine, and the payout that waits to be collected or doubled.</summary>
public sealed class CatCoinLuck
{
    public int Pulls { get; set; } = 3;
    public int AdvertsLeft { get; set; } = 5;
    public bool PulledBefore { get; set; }
    public int Pending { get; set; }
    public int Doubling { get; set; }
}
