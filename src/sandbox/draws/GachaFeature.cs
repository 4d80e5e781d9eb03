/*
 * Runs a prize machine from two values kept per role in GachaMachine: whether a turn is ready, and
 * how many adverts were used. Draw needs a ready turn, picks a prize by weight, pays it and puts
 * the machine to rest; EarnTurn makes it ready again until the advert limit is reached. OnNewDay
 * resets both values. Each change is followed by an update message, which keeps the game's picture
 * in step.
 */
using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>The prize machine: one turn a day, and a few more for adverts, each a prize from the weighted pool.</summary>
public sealed class GachaFeature(BagFeature bag) : Feature
{
    private const byte Ready = 1, Resting = 0;
    private const int Gold = 2;
    private const string Pool = "1", AdvertLimitRow = "24";

    public override void OnInit(Session session)
    {
        var machine = session.Role.State<GachaMachine>();
        session.Send(new gacha_init_s2c(machine.OpenTag, machine.VideoTimes));
    }

    public override void OnNewDay(Role role)
    {
        var machine = role.State<GachaMachine>();
        (machine.OpenTag, machine.VideoTimes) = (Ready, 0);
        // The reset above also holds for a role that is away; it reads the new values from OnInit
        // later.
        if (role.Session is not { Stage: SessionStage.Playing } session)
            return;

        session.Send(new gacha_update_open_tag_s2c(machine.OpenTag));
        session.Send(new gacha_update_video_times_s2c(machine.VideoTimes));
    }

    public void Draw(Session session, gacha_rand_c2s _)
    {
        var machine = session.Role.State<GachaMachine>();
        if (machine.OpenTag != Ready)
            throw Refuse(ErrorCode.GachaClosed);
        // Picked before anything changes, so an empty pool refuses the draw and leaves the turn
        // unspent.
        if (Pick() is not { } prize)
            throw Refuse(ErrorCode.GachaClosed);

        if (prize.Kind == Gold)
            session.Role.Earn(Attr.Gold, prize.Count);
        else
            bag.Give(session.Role, prize.Kind, prize.Count);
        machine.OpenTag = Resting;
        session.Send(new gacha_update_open_tag_s2c(Resting));
        session.Send(new gacha_rand_suc_s2c([new rw(prize.Kind, prize.Count, 0)]));
    }

    /// <summary>A watched advert readies the machine for one more turn.</summary>
    public void EarnTurn(Session session, gacha_video_c2s _)
    {
        var machine = session.Role.State<GachaMachine>();
        // A missing or empty row gives 0, which refuses every advert.
        var limit = common_data_proto.Instance.Find(AdvertLimitRow)?.value is [var most, ..] ? most : 0;
        if (machine.VideoTimes >= limit)
            throw Refuse(ErrorCode.NoGachaAdvertsLeft);

        machine.VideoTimes++;
        machine.OpenTag = Ready;
        session.Send(new gacha_update_video_times_s2c(machine.VideoTimes));
        session.Send(new gacha_update_open_tag_s2c(Ready));
        session.Send(new gacha_video_suc_s2c());
    }

    private static (int Kind, int Count)? Pick()
    {
        var entries = gacha_proto.Instance.Find(Pool)?.rewards.Select(entry => entry.list).Where(entry => entry is [_, _, > 0, ..]).ToList() ?? [];
        // With weights 3 and 5 the roll is 0 to 7: 0 to 2 falls below zero at the first entry, 3
        // to 7 at the second. With no entries the sum is 0, the loop is skipped and null comes
        // back.
        var roll = Random.Shared.Next(entries.Sum(entry => entry[2]));
        foreach (var entry in entries)
        {
            if ((roll -= entry[2]) < 0)
                return (entry[0], entry[1]);
        }

        return null;
    }

    private static Refusal Refuse(int code) => new(new gacha_error_s2c(code));
}

/// <summary>Whether a role's prize machine is ready, and how many turns adverts have earned today.</summary>
public sealed class GachaMachine
{
    public byte OpenTag { get; set; } = 1;
    public byte VideoTimes { get; set; }
}
