using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// The carousel: a queue that residents fill as bots when nobody else comes, a game that starts once every game has loaded,
/// bots that trot round their start marker until they tumble off, and a ranking by the time each stayed on. Any game that
/// asks while a queue is open takes the next seat, so two windows play one carousel together.
/// </summary>
public sealed class CarouselFeature(MapFeature maps, ResidentFeature residents, Turns turns, SandboxClock clock) : Feature
{
    public const int MapId = 100002;
    public const byte Carousel = 2;
    private const byte CountdownSeconds = 3;
    private const int Thousandths = 1000, Walk = 900, MoveAction = 2;
    private static readonly TimeSpan FirstBot = TimeSpan.FromSeconds(3), NextBot = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan BotStep = TimeSpan.FromSeconds(0.25);

    // Where the scene's start markers stand: four on the large platform, four on the small one above it.
    private static readonly (float X, float Y, float Z)[] Markers =
        [(3.3f, 1.8f, 3.3f), (-3.3f, 1.8f, -3.3f), (3.3f, 1.8f, -3.3f), (-3.3f, 1.8f, 3.3f), (1.5f, 2.95f, 0), (-1.5f, 2.95f, 0), (0, 2.95f, 1.5f), (0, 2.95f, -1.5f)];

    private readonly List<CarouselMatch> matches = [];
    private long lastMatch;

    private static mini_game_common_protoItem? Row => mini_game_common_proto.Instance.Find(Carousel.ToString(CultureInfo.InvariantCulture));

    public void Match(Session session, mini_game_match_c2s request)
    {
        if (request.type != Carousel)
            return;

        if (Find(session.Role.Id) != null)
            throw new Refusal(new mini_game_error_s2c(ErrorCode.AlreadyInHideBall));

        var match = matches.Find(open => open.Stage == MiniGameStage.Queueing && open.Members.Count < open.Seats);
        if (match == null)
        {
            match = new CarouselMatch(++lastMatch, Math.Clamp(Row?.join_num ?? 4, 1, Markers.Length));
            matches.Add(match);
            turns.After(FirstBot, () => AddBot(match));
        }

        var seat = Seat(match, session);
        session.Send(new mini_game_matching_list_s2c(Carousel, match.Wire));
        match.Tell(new mini_game_member_add_s2c(seat.Wire), session);
        StartWhenFull(match);
    }

    public void Cancel(Session session, mini_game_cancel_match_c2s _)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Queueing } match)
            return;

        match.Members.RemoveAll(seat => seat.RoleId == session.Role.Id);
        session.Send(new mini_game_cancel_match_suc_s2c());
        match.Tell(new mini_game_member_delete_s2c(session.Role.Id));
        DropWhenEmpty(match);
    }

    /// <summary>Relayed to the others; the countdown begins once every game has loaded all.</summary>
    public void Progress(Session session, mini_game_loading_progress_c2s request)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Loading } match)
            return;

        Own(match, session)!.Progress = Math.Min((int)request.progress, 100);
        match.Tell(new mini_game_loading_progress_s2c(session.Role.Id, request.progress), session);
        if (match.Players.All(seat => seat.Progress >= 100))
            Count(match);
    }

    /// <summary>Only the first fall counts; the game may tell of the same one again.</summary>
    public void Fall(Session session, mini_game_fall_c2s _)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Playing } match || Own(match, session) is not { FellAt: null } seat)
            return;

        seat.FellAt = Seconds(match);
        if (match.Players.All(player => player.FellAt != null))
            End(match);
        else
            session.Send(Result(match, seat, MiniGameOver.Self));
    }

    /// <summary>The carousel's scene holds no world objects, so nobody there is told of the leaver as of one.</summary>
    public void Quit(Session session, mini_game_quit_c2s _)
    {
        var inGame = Find(session.Role.Id) is { Stage: not MiniGameStage.Queueing };
        Remove(session);
        session.Send(new mini_game_quit_s2c());
        if (inGame)
            session.Note<Presence>().IsInMap = false;
        maps.SendTo(session, Place.ArrivalIn(Place.Town));
    }

    public override void OnLeft(Session session) => Remove(session);

    private CarouselMatch? Find(long roleId) => matches.Find(match => match.Members.Exists(seat => seat.RoleId == roleId && seat.Session != null));

    private static CarouselMatch.Seat? Own(CarouselMatch match, Session session) => match.Members.Find(seat => seat.RoleId == session.Role.Id);

    private int Seconds(CarouselMatch match) => (int)(clock.Now - match.StartedAt).TotalSeconds;

    private static CarouselMatch.Seat Seat(CarouselMatch match, Session session)
    {
        var free = Enumerable.Range(1, Markers.Length).First(grid => !match.Members.Exists(seat => seat.Grid == grid));
        var seat = new CarouselMatch.Seat(session, (ushort)free, MiniGameSeat.PetOf(session));
        match.Members.Add(seat);
        return seat;
    }

    private void AddBot(CarouselMatch match)
    {
        if (match.Stage != MiniGameStage.Queueing || !matches.Contains(match) || match.Members.Count >= match.Seats)
            return;

        var bot = residents.All.FirstOrDefault(resident => resident.Session is { } session && session.Stage == SessionStage.Playing && Find(resident.Role.Id) == null);
        if (bot != null)
            match.Tell(new mini_game_member_add_s2c(Seat(match, bot.Session).Wire));
        if (!StartWhenFull(match))
            turns.After(NextBot, () => AddBot(match));
    }

    private bool StartWhenFull(CarouselMatch match)
    {
        if (match.Members.Count < match.Seats)
            return false;

        match.Stage = MiniGameStage.Loading;
        foreach (var seat in match.Players)
            maps.Withdraw(seat.Session!, match.Area);
        match.Tell(new mini_game_loading_s2c(Carousel, match.Wire));
        return true;
    }

    private void Count(CarouselMatch match)
    {
        match.Stage = MiniGameStage.Counting;
        match.Tell(new mini_game_prepare_s2c(CountdownSeconds));
        turns.After(TimeSpan.FromSeconds(CountdownSeconds), () => Play(match));
    }

    private void Play(CarouselMatch match)
    {
        if (match.Stage != MiniGameStage.Counting)
            return;

        (match.Stage, match.StartedAt) = (MiniGameStage.Playing, clock.Now);
        match.Tell(new mini_game_start_s2c());
        var seconds = Math.Max(10, Row?.game_time ?? 90);
        foreach (var bot in match.Members.Where(seat => seat.IsBot))
            bot.FellAt = Random.Shared.Next(seconds / 6, seconds + seconds / 2);
        turns.After(BotStep, () => MoveBots(match));
        turns.After(TimeSpan.FromSeconds(seconds), () => End(match));
    }

    /// <summary>Each bot trots round its start marker, and at its time drops into the pond; the game shows what it hears.</summary>
    private void MoveBots(CarouselMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        var (now, seconds) = (clock.UnixMilliseconds, (clock.Now - match.StartedAt).TotalSeconds);
        var entries = new List<role_time_statu>();
        foreach (var bot in match.Members.Where(seat => seat.IsBot && seat.Session != null))
        {
            var (x, y, z) = Markers[bot.Grid - 1];
            var angle = seconds * 0.9 + bot.Grid;
            var fallen = bot.FellAt <= seconds;
            var (px, pz) = (x + (float)Math.Cos(angle) * 0.8f, z + (float)Math.Sin(angle) * 0.8f);
            var heading = (int)((90 - angle * 180 / Math.PI) % 360 + 360) % 360;
            entries.Add(new(now, bot.RoleId, new role_syn_statu(
                Milli(fallen ? px * 2.2f : px), Milli(fallen ? 0.3f : y), Milli(fallen ? pz * 2.2f : pz), heading * Thousandths, fallen ? 0 : Walk, MoveAction, 0)));
        }

        if (entries.Count > 0)
            match.Tell(new role_move_heartbeat_s2c(now, [.. entries]));
        turns.After(BotStep, () => MoveBots(match));
    }

    private static int Milli(float value) => (int)MathF.Round(value * Thousandths);

    private void End(CarouselMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        match.Stage = MiniGameStage.Over;
        foreach (var seat in match.Players)
            seat.Session!.Send(Result(match, seat, MiniGameOver.All));
    }

    /// <summary>Who stayed on longest ranks first, and those still on rank above everyone who fell; the score is the seconds on.</summary>
    private mini_game_over_s2c Result(CarouselMatch match, CarouselMatch.Seat seat, MiniGameOver over)
    {
        var now = Seconds(match);
        bool IsOn(CarouselMatch.Seat member) => member.FellAt is not { } fell || fell > now;
        int Stayed(CarouselMatch.Seat member) => IsOn(member) ? now : member.FellAt!.Value;
        var ranking = match.Members.OrderByDescending(IsOn).ThenByDescending(Stayed).ToList();
        var rank = ranking.Select((member, i) => new mini_game_rank(member.RoleId, member.Name, Stayed(member), (byte)(i + 1))).ToArray();
        var place = ranking.IndexOf(seat) + 1;
        rw[] rewards = [];
        if (over == MiniGameOver.All || seat.FellAt != null)
        {
            if (mini_game_rank_proto.Instance.Find(place.ToString(CultureInfo.InvariantCulture))?.carousel_rewards is [{ list: [var kind, var amount, ..] }, ..])
            {
                seat.Session!.Role.Earn(Attr.Gold, amount);
                rewards = [new rw(kind, amount, 0)];
            }
        }

        return new mini_game_over_s2c(Carousel, rank, rewards, 1, (byte)over);
    }

    private void Remove(Session session)
    {
        if (Find(session.Role.Id) is not { } match)
            return;

        var seat = Own(match, session)!;
        if (match.Stage == MiniGameStage.Queueing)
        {
            match.Members.Remove(seat);
            match.Tell(new mini_game_member_delete_s2c(seat.RoleId));
        }
        else
        {
            seat.Session = null;
            if (match.Stage != MiniGameStage.Over)
                match.Tell(new mini_game_remove_member_s2c(seat.RoleId));
            if (match.Stage == MiniGameStage.Loading && match.Players.Any() && match.Players.All(other => other.Progress >= 100))
                Count(match);
            if (match.Stage == MiniGameStage.Playing && match.Players.Any() && match.Players.All(other => other.FellAt != null))
                End(match);
        }

        DropWhenEmpty(match);
    }

    private void DropWhenEmpty(CarouselMatch match)
    {
        if (!match.Players.Any())
            matches.Remove(match);
    }

    private enum MiniGameOver : byte { Self = 0, All = 1 }
}
