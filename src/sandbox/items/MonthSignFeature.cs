/*
 * Keeps each role's sign-ins for the current month and pays the gifts through Grants. Sign, MakeUp
 * and TakeStreak check the request against the record, note the day or streak in it, tell the
 * player what was added and then send the gift. They get the record from Record, which empties one
 * left from another month, so the reset happens on first use and needs no timer. A Regular role's
 * record is refilled with the whole month instead.
 */
using System.Globalization;
using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// The monthly sign-in: today once, a missed day of the month after a video, doubling today after a video, and the gifts
/// for signing on enough days. The record starts again each month.
/// </summary>
public sealed class MonthSignFeature(Grants grants, SandboxClock clock) : Feature
{
    public override void OnInit(Session session)
    {
        var record = Record(session.Role);
        session.Send(new month_sign_init_s2c([.. record.Days], [.. record.Taken], [.. record.Doubled]));
    }

    public override void OnNewDay(Role role)
    {
        // Reads the stored month directly, since Record would overwrite it and hide the change. A
        // role that is offline gets its new record from OnInit.
        if (role.State<MonthSigns>().Month is not { Length: > 0 } kept || kept == MonthOf(clock.Today) || role.Session is not { } session)
            return;

        var record = Record(role);
        session.Send(new month_sign_clear_s2c());
        // After the reset only a Regular role has days, so others get the clear alone.
        if (record.Days.Count > 0)
            session.Send(new month_sign_reinit_s2c([.. record.Days], [.. record.Taken], [.. record.Doubled]));
    }

    public void Sign(Session session, month_sign_do_c2s request)
    {
        var today = (byte)clock.Today.Day;
        var doubled = request.is_double == 1;
        var record = Record(session.Role);
        if (record.Days.Contains(today))
            throw Refuse(ErrorCode.SignedAlready);

        record.Days.Add(today);
        if (doubled)
            record.Doubled.Add(today);
        var (item, count) = GiftOf(today);
        // Zero marks a part that did not change: signing the 5th doubled sends 5, 0, 5, and
        // undoubled 5, 0, 0.
        session.Send(new month_sign_add_recved_s2c(today, 0, doubled ? today : (byte)0));
        session.Send(new month_sign_do_success_s2c([grants.Give(session.Role, (item, doubled ? count * 2 : count))]));
    }

    public void MakeUp(Session session, month_sign_do_patch_c2s request)
    {
        var record = Record(session.Role);
        // Only days already past qualify: on the 10th that is 1 to 9, and on the 1st none.
        if (request.day < 1 || request.day >= clock.Today.Day)
            throw Refuse(ErrorCode.CannotSignDay);
        if (record.Days.Contains(request.day))
            throw Refuse(ErrorCode.SignedAlready);

        record.Days.Add(request.day);
        session.Send(new month_sign_add_recved_s2c(request.day, 0, 0));
        session.Send(new month_sign_do_success_s2c([grants.Give(session.Role, GiftOf(request.day))]));
    }

    public void TakeStreak(Session session, month_sign_recv_acc_c2s request)
    {
        var record = Record(session.Role);
        // An entry lists days needed, item and count; shorter ones are passed over, and a month
        // with no row gives null.
        var entry = month_sign_acc_proto.Instance.Find(MonthOf(clock.Today))?.reward_items
            .FirstOrDefault(streak => streak.list is [var days, _, _, ..] && days == request.day);
        // Counts signed days, not consecutive ones: the 1st, 4th and 9th satisfy a streak of 3.
        if (entry == null || record.Days.Count < request.day)
            throw Refuse(ErrorCode.StreakNotReached);
        if (record.Taken.Contains(request.day))
            throw Refuse(ErrorCode.SignedAlready);

        record.Taken.Add(request.day);
        session.Send(new month_sign_add_recved_s2c(0, request.day, 0));
        session.Send(new month_sign_do_success_s2c([grants.Give(session.Role, (entry.list[1], entry.list[2]))]));
    }

    /// <summary>Signs every day of this month and of those to come, as for a player who never misses one.</summary>
    public void SignEveryDay(Role role)
    {
        role.State<MonthSigns>().Regular = true;
        // Needed when the record is already of this month, because Record then returns it
        // unfilled.
        SignWholeMonth(Record(role));
    }

    /// <summary>Leaves this month with just these days signed.</summary>
    public void SetSigned(Role role, IEnumerable<byte> days)
    {
        // Record stamps the current month first; otherwise the next call would wipe the days set
        // here.
        var record = Record(role);
        (record.Regular, record.Days, record.Taken, record.Doubled) = (false, [.. days], [], []);
    }

    /// <summary>
    /// The row's key is the full date, ending in 0305 for the 5th of March. The day must exist in
    /// the current month, or DateOnly throws.
    /// </summary>
    private (int Item, int Count) GiftOf(int day)
    {
        var date = new DateOnly(clock.Today.Year, clock.Today.Month, day);
        return month_sign_proto.Instance.Find(date.ToString("yyyyMMdd", CultureInfo.InvariantCulture)) is { } row
            ? (row.reward_item, row.reward_count)
            : throw Refuse(ErrorCode.CannotSignDay);
    }

    private MonthSigns Record(Role role)
    {
        var record = role.State<MonthSigns>();
        var month = MonthOf(clock.Today);
        if (record.Month == month)
            return record;

        (record.Month, record.Days, record.Taken, record.Doubled) = (month, [], [], []);
        if (record.Regular)
            SignWholeMonth(record);
        return record;
    }

    /// <summary>
    /// Includes days still to come, so Sign refuses for the rest of the month and the streak count
    /// is full at once.
    /// </summary>
    private void SignWholeMonth(MonthSigns record) =>
        record.Days = [.. Enumerable.Range(1, DateTime.DaysInMonth(clock.Today.Year, clock.Today.Month)).Select(day => (byte)day)];

    private static string MonthOf(DateOnly day) => day.ToString("yyyyMM", CultureInfo.InvariantCulture);

    private static Refusal Refuse(int code) => new(new month_sign_error_s2c(code));
}

/// <summary>A role's sign-ins of one month: the days signed, the streaks taken and the days doubled.</summary>
public sealed class MonthSigns
{
    /// <summary>
    /// Empty until Record first runs, which OnNewDay takes as nothing to clear.
    /// </summary>
    public string Month { get; set; } = "";

    /// <summary>Each month starts signed throughout.</summary>
    public bool Regular { get; set; }

    public List<byte> Days { get; set; } = [];
    /// <summary>
    /// Holds streak lengths, not days of the month.
    /// </summary>
    public List<byte> Taken { get; set; } = [];
    public List<byte> Doubled { get; set; } = [];
}
