using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>The seven-day check-in: a role may take day N's gift once it has come on N days, in any order.</summary>
public sealed class CheckinFeature(Grants grants) : Feature
{
    private const int Days = 7;

    public override void OnInit(Session session) => session.Send(new seven_checkin_init_s2c([.. Record(session.Role).Taken]));

    public void Take(Session session, seven_checkin_recv_c2s request)
    {
        var record = Record(session.Role);
        if (request.day is < 1 or > Days || seven_checkin_proto.Instance.Find(request.day) is not { } row)
            throw Refuse(ErrorCode.NoSuchCheckinDay);
        if (record.Taken.Contains(request.day))
            throw Refuse(ErrorCode.CheckinTaken);
        if (session.Role.State<Visits>().Days < request.day)
            throw Refuse(ErrorCode.CheckinAhead);

        record.Taken.Add(request.day);
        rw[] rewards = [.. row.rewards.Where(reward => reward.list is [_, _, ..]).Select(reward => grants.Give(session.Role, (reward.list[0], reward.list[1])))];
        session.Send(new seven_checkin_add_recved_s2c(request.day, rewards));
        session.Send(new seven_checkin_recv_success_s2c(request.day));
    }

    /// <summary>Puts the whole check-in behind a role, as for a player who has played a week already.</summary>
    public static void TakeAll(Role role) => Record(role).Taken = [.. Enumerable.Range(1, Days).Select(day => (byte)day)];

    public static void Reset(Role role) => Record(role).Taken.Clear();

    private static Checkins Record(Role role) => role.State<Checkins>();

    private static Refusal Refuse(int code) => new(new seven_checkin_error_s2c(code));
}

/// <summary>The check-in days that a role has taken.</summary>
public sealed class Checkins
{
    public List<byte> Taken { get; set; } = [];
}
