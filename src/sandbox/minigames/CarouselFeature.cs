using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// The carousel: a queue that residents fill as bots when nobody else comes, a game that starts once every game has loaded,
/// bots that trot round their start marker until they tumble off, and a ranking by the time each stayed on. Any game that
/// asks while a queue is open takes the next seat, so two windows play one carousel together.
/// </summary>
public sealed class CarouselFeature(MapFeature maps, ResidentFeature residents, Turns turns, SandboxClock clock)
    : MiniGameFeature<CarouselMatch, CarouselMatch.Seat>(maps, residents, turns)
{
    public const int MapId = 100002;
    public const byte Carousel = 2;
    private const byte CountdownSeconds = 3;
    private const int Thousandths = 1000, Walk = 900, MoveAction = 2;
    private static readonly TimeSpan BotStep = TimeSpan.FromSeconds(0.25);

    // Where the scene's start markers stand: four on the large platform, four on the small one above it.
    private static readonly (float X, float Y, float Z)[] Markers =
        [(3.3f, 1.8f, 3.3f), (-3.3f, 1.8f, -3.3f), (3.3f, 1.8f, -3.3f), (-3.3f, 1.8f, 3.3f), (1.5f, 2.95f, 0), (-1.5f, 2.95f, 0), (0, 2.95f, 1.5f), (0, 2.95f, -1.5f)];

    private static mini_game_common_protoItem? Row => mini_game_common_proto.Instance.Find(Carousel.ToString(CultureInfo.InvariantCulture));

    public void Match(Session session, mini_game_match_c2s request)
    {
        if (request.type != Carousel)
            return;

        if (Find(session.Role.Id) != null)
            throw new Refusal(new mini_game_error_s2c(ErrorCode.AlreadyInHideBall));

        var (match, _) = Join(session);
        session.Send(new mini_game_matching_list_s2c(Carousel, match.Wire));
        StartWhenFull(match);
    }

    public void Cancel(Session session, mini_game_cancel_match_c2s _) =>
        LeaveQueue(session, new mini_game_cancel_match_suc_s2c(), new mini_game_member_delete_s2c(session.Role.Id));

    /// <summary>Relayed to the others; the countdown begins once every game has loaded all.</summary>
    public void Progress(Session session, mini_game_loading_progress_c2s request)
    {
        if (Loaded(session, request.progress, new mini_game_loading_progress_s2c(session.Role.Id, request.progress)) is { } match)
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

    /// <summary>
    /// A player who leaves a round still on the carousel is out as though he had fallen, and first sees where that puts
    /// him; the next quit, from the ranking or once the round is over, takes him back to where he stood in town. The
    /// carousel's scene holds no world objects, so nobody there is told of the leaver as of one.
    /// </summary>
    public void Quit(Session session, mini_game_quit_c2s _)
    {
        if (Find(session.Role.Id) is { Stage: MiniGameStage.Playing } playing && Own(playing, session) is { FellAt: null })
        {
            Fall(session, new mini_game_fall_c2s());
            return;
        }

        var match = Find(session.Role.Id);
        var (inGame, wayBack) = (match is { Stage: not MiniGameStage.Queueing }, WayBack(match is null ? null : Own(match, session)));
        Remove(session);
        session.Send(new mini_game_quit_s2c());
        if (inGame)
            session.Note<Presence>().IsInMap = false;
        Maps.SendTo(session, wayBack);
    }

    private int Seconds(CarouselMatch match) => (int)(clock.Now - match.StartedAt).TotalSeconds;

    protected override byte GameType => Carousel;

    protected override CarouselMatch NewMatch(long id) => new(id, Math.Clamp(Row?.join_num ?? 4, 1, Markers.Length));

    protected override base_message MemberAdded(CarouselMatch.Seat seat) => new mini_game_member_add_s2c(seat.Wire);

    protected override base_message LoadingStarts(CarouselMatch match) => new mini_game_loading_s2c(Carousel, match.Wire);

    protected override CarouselMatch.Seat Seat(CarouselMatch match, Session session)
    {
        var free = Enumerable.Range(1, Markers.Length).First(grid => !match.Members.Exists(seat => seat.Grid == grid));
        var seat = new CarouselMatch.Seat(session, (ushort)free, MiniGameSeat.PetOf(session));
        match.Members.Add(seat);
        return seat;
    }

    private void Count(CarouselMatch match)
    {
        match.Stage = MiniGameStage.Counting;
        match.Tell(new mini_game_prepare_s2c(CountdownSeconds));
        Turns.After(TimeSpan.FromSeconds(CountdownSeconds), () => Play(match));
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
        Turns.After(BotStep, () => MoveBots(match));
        Turns.After(TimeSpan.FromSeconds(seconds), () => End(match));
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
            // Looking along the way round the marker, (-sin, cos) in x and z: 0 degrees is along z, 90 along x.
            var heading = (int)((-angle * 180 / Math.PI) % 360 + 360) % 360;
            entries.Add(new(now, bot.RoleId, new role_syn_statu(
                Milli(fallen ? px * 2.2f : px), Milli(fallen ? 0.3f : y), Milli(fallen ? pz * 2.2f : pz), heading * Thousandths, fallen ? 0 : Walk, MoveAction, 0)));
        }

        if (entries.Count > 0)
            match.Tell(new role_move_heartbeat_s2c(now, [.. entries]));
        Turns.After(BotStep, () => MoveBots(match));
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
        var today = over == MiniGameOver.All || seat.FellAt != null
            ? Pay(seat, place, row => row.carousel_rewards is [{ list: [var kind, var amount, ..] }, ..] ? (kind, amount) : null)
            : PaidToday(seat.Session!.Role);
        return new mini_game_over_s2c(Carousel, rank, seat.Paid ?? [], today, (byte)over);
    }

    protected override void Remove(Session session)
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

    private enum MiniGameOver : byte { Self = 0, All = 1 }
}
