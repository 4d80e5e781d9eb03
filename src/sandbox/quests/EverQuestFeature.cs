using System.Globalization;
using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// Daily and weekly quests: a new set each day and each week, progress on what the player does, and the rewards of finished
/// quests and of the activity boxes that the taken quests' activity reaches.
/// </summary>
public sealed class EverQuestFeature(SandboxClock clock, BagFeature bag) : Feature
{
    public const int DayInTown = 1, PetNeedMet = 2, Purchase = 3, Sale = 4, TradeIn = 5;

    private const int Daily = 1, Weekly = 2, Gold = 2;
    private const int Finished = 1, Unfinished = 2, Taken = 3;

    /// <summary>After the role's other features, so that its first day is counted on quests that exist.</summary>
    public override int Order => 2;

    public override void OnInit(Session session)
    {
        var book = Book(session.Role);
        session.Send(new ever_quest_init_s2c([.. book.Day.Select(Wire)], [.. book.Week.Select(Wire)], [.. book.DayBoxes], [.. book.WeekBoxes]));
    }

    /// <summary>A new set for the day, and for the week when it has turned; being in town is the day's first step.</summary>
    public override void OnNewDay(Role role)
    {
        var book = Book(role);
        book.Day = NewSet(Daily);
        book.DayBoxes.Clear();
        role.Session?.Send(new ever_quest_reset_day_s2c([.. book.Day.Select(Wire)]));
        var week = WeekOf(clock.Today);
        if (book.WeekStarting != week)
        {
            book.WeekStarting = week;
            book.Week = NewSet(Weekly);
            book.WeekBoxes.Clear();
            role.Session?.Send(new ever_quest_reset_week_s2c([.. book.Week.Select(Wire)]));
        }

        Count(role, DayInTown);
    }

    public void CountPurchase(Session session, goods_buy_c2s _) => Count(session.Role, Purchase);

    public void CountSale(Session session, sell_item_c2s _) => Count(session.Role, Sale);

    public void CountTradeIn(Session session, material_recycling_c2s _) => Count(session.Role, TradeIn);

    /// <summary>One step on every unfinished quest of that kind, in both periods.</summary>
    public void Count(Role role, int classify)
    {
        var book = Book(role);
        foreach (var quest in book.Day.Concat(book.Week).Where(quest => quest.State == Unfinished))
        {
            if (ever_quest_proto.Instance.Find(quest.Id) is not { } row || row.classify != classify)
                continue;

            quest.Value = Math.Min(row.target, quest.Value + 1);
            if (quest.Value >= row.target)
                quest.State = Finished;
            role.Session?.Send(new ever_quest_update_q_s2c(Wire(quest)));
        }
    }

    public void TakeQuest(Session session, ever_quest_recv_c2s request)
    {
        var book = Book(session.Role);
        var quest = book.Day.Find(quest => quest.Id == request.protoid) ?? book.Week.Find(quest => quest.Id == request.protoid);
        if (quest is null || ever_quest_proto.Instance.Find(quest.Id) is not { } row)
            throw Refuse(ErrorCode.BadRequest);
        if (quest.State == Taken)
            throw Refuse(ErrorCode.EverQuestRewardTaken);
        if (quest.State != Finished)
            throw Refuse(ErrorCode.EverQuestNotFinished);

        quest.State = Taken;
        var rewards = Give(session.Role, row.rewards);
        session.Send(new ever_quest_update_q_s2c(Wire(quest)));
        session.Send(new ever_quest_recv_suc_s2c(quest.Id, rewards));
    }

    public void TakeBox(Session session, ever_quest_recv_activity_c2s request)
    {
        if (ever_quest_activity_proto.Instance.Find(request.activityid) is not { } row)
            throw Refuse(ErrorCode.BadRequest);

        var book = Book(session.Role);
        var (quests, taken) = row.own_type == Daily ? (book.Day, book.DayBoxes) : (book.Week, book.WeekBoxes);
        if (taken.Contains(request.activityid))
            throw Refuse(ErrorCode.EverQuestRewardTaken);
        var activity = quests.Where(quest => quest.State == Taken).Sum(quest => ever_quest_proto.Instance.Find(quest.Id)?.activity_value ?? 0);
        if (activity < row.target_value)
            throw Refuse(ErrorCode.NotEnoughActivity);

        taken.Add(request.activityid);
        var rewards = Give(session.Role, row.rewards);
        session.Send(new ever_quest_add_activity_s2c(request.activityid));
        session.Send(new ever_quest_recv_activity_suc_s2c(request.activityid, rewards));
    }

    private rw[] Give(Role role, IEnumerable<IntegerList> rewards)
    {
        var given = rewards.Where(reward => reward.list is [_, _, ..]).Select(reward => new rw(reward.list[0], reward.list[1], 0)).ToArray();
        foreach (var reward in given)
        {
            if (reward.protoid == Gold)
                role.Earn(Attr.Gold, reward.count);
            else
                bag.Give(role, reward.protoid, reward.count);
        }

        return given;
    }

    private EverQuestBook Book(Role role)
    {
        var book = role.State<EverQuestBook>();
        if (book.WeekStarting == default)
        {
            book.WeekStarting = WeekOf(clock.Today);
            book.Day = NewSet(Daily);
            book.Week = NewSet(Weekly);
        }

        return book;
    }

    private static List<EverQuest> NewSet(int period)
    {
        List<EverQuest> quests = [];
        ever_quest_proto.Instance.ListItem(row =>
        {
            if (row.type == period)
                quests.Add(new EverQuest { Id = int.Parse(row.id, CultureInfo.InvariantCulture), State = Unfinished });
        });
        return quests;
    }

    private static DateOnly WeekOf(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek + 6) % 7));

    private static q Wire(EverQuest quest) => new(quest.Id, quest.Value, quest.State);

    private static Refusal Refuse(int code) => new(new ever_quest_error_s2c(code));
}

/// <summary>A role's daily and weekly quests, the boxes taken in each period, and the Monday of the week they belong to.</summary>
public sealed class EverQuestBook
{
    public List<EverQuest> Day { get; set; } = [];
    public List<EverQuest> Week { get; set; } = [];
    public List<int> DayBoxes { get; set; } = [];
    public List<int> WeekBoxes { get; set; } = [];
    public DateOnly WeekStarting { get; set; }
}

/// <summary>One quest of a period: its row, its progress and where it stands.</summary>
public sealed class EverQuest
{
    public int Id { get; set; }
    public int Value { get; set; }
    public int State { get; set; }
}
