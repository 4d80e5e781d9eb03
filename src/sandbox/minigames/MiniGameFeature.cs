using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// What the sandbox's mini games share: their matches, a queue that residents fill as bots, the first ten seconds after it
/// opens and then one every five, so that players who queue while it fills play together, and the loading that begins
/// once every seat is taken.
/// </summary>
public abstract class MiniGameFeature<TMatch, TSeat>(MapFeature maps, ResidentFeature residents, Turns turns) : Feature
    where TMatch : MiniGameMatch<TSeat>
    where TSeat : MiniGameSeat
{
    private static readonly TimeSpan FirstBot = TimeSpan.FromSeconds(10), NextBot = TimeSpan.FromSeconds(5);

    private readonly List<TMatch> matches = [];
    private long lastMatch;

    protected MapFeature Maps => maps;

    protected Turns Turns => turns;

    protected IReadOnlyList<TMatch> Matches => matches;

    /// <summary>The game's row of the mini games' tables.</summary>
    protected abstract byte GameType { get; }

    protected abstract TMatch NewMatch(long id);

    /// <summary>Seats a player or a bot in the next place of a match and adds him to its members.</summary>
    protected abstract TSeat Seat(TMatch match, Session session);

    protected abstract base_message MemberAdded(TSeat seat);

    protected abstract base_message LoadingStarts(TMatch match);

    /// <summary>Takes a player out of his match, however far it has come.</summary>
    protected abstract void Remove(Session session);

    public override void OnLeft(Session session) => Remove(session);

    public override void OnNewDay(Role role) => role.State<MiniGameRewards>().Today.Remove(GameType);

    /// <summary>Pays a player the gold of his place, as <see cref="Pay(TSeat, Func{ValueTuple{int, int}?})"/> does.</summary>
    protected byte Pay(TSeat seat, int place, Func<mini_game_rank_protoItem, (int Kind, int Amount)?> reward) =>
        Pay(seat, () => mini_game_rank_proto.Instance.Find(place.ToString(CultureInfo.InvariantCulture)) is { } row ? reward(row) : null);

    /// <summary>
    /// Pays a player what the round earned him, once a round and while the day's rewarded rounds of the game last, and tells
    /// how many rounds have paid him today; a round that earned nothing is none of them.
    /// </summary>
    protected byte Pay(TSeat seat, Func<(int Kind, int Amount)?> reward)
    {
        var role = seat.Session!.Role;
        var paid = role.State<MiniGameRewards>().Today;
        var today = PaidToday(role);
        if (seat.Paid == null)
        {
            seat.Paid = [];
            var most = mini_game_common_proto.Instance.Find(GameType.ToString(CultureInfo.InvariantCulture))?.max_reward_times ?? int.MaxValue;
            if (today < most && reward() is (var kind, var amount))
            {
                role.Earn(Attr.Gold, amount);
                seat.Paid = [new rw(kind, amount, 0)];
                paid[GameType] = ++today;
            }
        }

        return today;
    }

    protected byte PaidToday(Role role) => (byte)Math.Min(role.State<MiniGameRewards>().Today.GetValueOrDefault(GameType), byte.MaxValue);

    protected TMatch? Find(long roleId) => matches.Find(match => match.Members.Exists(seat => seat.RoleId == roleId && seat.Session != null));

    protected static TSeat? Own(TMatch match, Session session) => match.Members.Find(seat => seat.RoleId == session.Role.Id);

    /// <summary>A seat in a queue with room, or in a new one; the others there hear of the newcomer.</summary>
    protected (TMatch Match, TSeat Seat) Join(Session session)
    {
        var match = matches.Find(open => open.Stage == MiniGameStage.Queueing && open.Members.Count < open.Seats);
        if (match == null)
        {
            match = NewMatch(++lastMatch);
            matches.Add(match);
            turns.After(FirstBot, () => AddBot(match));
        }

        var seat = Seat(match, session);
        match.Tell(MemberAdded(seat), session);
        return (match, seat);
    }

    /// <summary>Leaves a queue that has not started; a player who waits in none is not answered.</summary>
    protected void LeaveQueue(Session session, base_message done, base_message memberDeleted)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Queueing } match)
            return;

        match.Members.RemoveAll(seat => seat.RoleId == session.Role.Id);
        session.Send(done);
        match.Tell(memberDeleted);
        DropWhenEmpty(match);
    }

    /// <summary>Notes a player's loading and relays it to the others; gives the match once every player has loaded all.</summary>
    protected TMatch? Loaded(Session session, int progress, base_message relay)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Loading } match)
            return null;

        Own(match, session)!.Progress = Math.Min(progress, 100);
        match.Tell(relay, session);
        return match.Players.All(seat => seat.Progress >= 100) ? match : null;
    }

    protected bool StartWhenFull(TMatch match)
    {
        if (match.Members.Count < match.Seats)
            return false;

        match.Stage = MiniGameStage.Loading;
        foreach (var seat in match.Players)
        {
            seat.CameFrom = seat.Session!.Note<Presence>().Place;
            maps.Withdraw(seat.Session!, match.Area);
        }
        match.Tell(LoadingStarts(match));
        return true;
    }

    /// <summary>
    /// Where a player who leaves goes: back where he stood in town, on another map of the world or in his own room, as the
    /// round took him; the town's arrival for one who was in another's room, which he came into by its owner's door, or who
    /// never played.
    /// </summary>
    protected static Place WayBack(TSeat? seat) =>
        seat?.CameFrom is { } place && place.Area.MapId != 0 && (place.Area.Owner == 0 || place.Area.Owner == seat.Session?.Role.Id)
            ? place
            : Place.ArrivalIn(Place.Town);

    protected void DropWhenEmpty(TMatch match)
    {
        if (!match.Players.Any())
            matches.Remove(match);
    }

    private void AddBot(TMatch match)
    {
        if (match.Stage != MiniGameStage.Queueing || !matches.Contains(match) || match.Members.Count >= match.Seats)
            return;

        var bot = residents.All.FirstOrDefault(resident => resident.Session is { } session && session.Stage == SessionStage.Playing && Find(resident.Role.Id) == null);
        if (bot != null)
            match.Tell(MemberAdded(Seat(match, bot.Session)));
        if (!StartWhenFull(match))
            turns.After(NextBot, () => AddBot(match));
    }
}
