using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// The cat-coin machine: a few pulls a day and a few more for adverts, each paying as many coins as its reels show, within the
/// range of row "23". A role's very first pull pays 160, and a payout of row "30" or more may be doubled once by an advert.
/// </summary>
public sealed class CatCoinFeature : Feature
{
    private const int PullsADay = 3, AdvertsADay = 5, FirstPayout = 160;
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

        var (least, most) = PayoutRange();
        var value = luck.PulledBefore ? Random.Shared.Next(least, most + 1) : Math.Clamp(FirstPayout, least, most);
        luck.Pulls--;
        luck.PulledBefore = true;
        luck.Pending = value;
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

    /// <summary>The label promises the first number of the row up to the second plus ten; the reels show up to 999.</summary>
    private static (int Least, int Most) PayoutRange() =>
        common_data_proto.Instance.Find(PayoutRow)?.value is [var low, var high, ..] ? (low, Math.Min(high + 10, 999)) : (1, 100);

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
