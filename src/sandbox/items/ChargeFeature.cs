using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// Gold offers and their purchases: lists the ordinary offers, credits the gold and bonus of each pretend purchase, and
/// gives the first purchase's reward once asked.
/// </summary>
public sealed class ChargeFeature(Grants grants) : Feature
{
    private const int Ordinary = 0;
    private const byte NeverCharged = 0, RewardWaiting = 1, RewardTaken = 2;
    private const string FirstChargeRow = "1";

    public override void OnInit(Session session) => session.Send(new charge_first_state_s2c(session.Role.State<Purchases>().First));

    public void ListOffers(Session session, charge_recharge_wnd_c2s _) => session.Send(new charge_recharge_wnd_s2c(
        [.. recharge_proto.Instance._table.Where(row => row.type == Ordinary).Select(row => row.chargeid).Distinct().Order()]));

    public override void OnPurchase(Role role, recharge_protoItem goods)
    {
        var record = role.State<Purchases>();
        var gold = goods.getgoldnum + Math.Max(0, goods.givegoldnum);
        role.Earn(Attr.Gold, gold);
        record.Count++;
        role.Session?.Send(new charge_success_s2c(goods.chargeid, gold));
        if (record.First != NeverCharged)
            return;

        record.First = RewardWaiting;
        role.Session?.Send(new charge_first_state_update_s2c(record.First));
    }

    public void TakeFirstReward(Session session, charge_first_rewards_c2s _)
    {
        var record = session.Role.State<Purchases>();
        if (record.First != RewardWaiting)
            throw new Refusal(new charge_error_s2c(ErrorCode.NoFirstChargeReward));

        record.First = RewardTaken;
        var rewards = first_charge_proto.Instance.Find(FirstChargeRow)?.rewards ?? [];
        session.Send(new charge_first_rewards_s2c(
            [.. rewards.Where(reward => reward.list is [_, _, ..]).Select(reward => grants.Give(session.Role, (reward.list[0], reward.list[1])))]));
        session.Send(new charge_first_state_update_s2c(record.First));
    }
}

/// <summary>How often a role has bought gold, and where its first purchase's reward stands.</summary>
public sealed class Purchases
{
    public int Count { get; set; }
    public byte First { get; set; }
}
