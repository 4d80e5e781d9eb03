namespace Purrlieu.Sandbox;

/// <summary>
/// Hide-ball: a queue that residents fill as bots when nobody else comes, a round that starts once every game has loaded,
/// stones and coins on the board, bots that run for the coins and out of the stones' way, gold that a hit player drops, and a
/// ranking by gold at the end, or for one who leaves, as it stands then. Any game that asks while a queue is open takes the
/// next seat, so two windows play one round together.
/// </summary>
public sealed partial class HideBallFeature(MapFeature maps, ResidentFeature residents, Turns turns, SandboxClock clock)
    : MiniGameFeature<HideBallMatch, HideBallMatch.Seat>(maps, residents, turns)
{
    public const int MapId = 100001;
    private const string GameTimeRow = "1", SeatsRow = "3", WidthRow = "13", CellsRow = "14", DizzinessRow = "17";
    private const byte CountdownSeconds = 3;
    private const int CoinsOnBoard = 10, DroppedCoins = 2, GoldCoins = 2;
    private static readonly TimeSpan StoneEvery = TimeSpan.FromSeconds(1.2);

    private static int Row(string key, int fallback) => hide_ball_common_proto.Instance.Find(key)?.value ?? fallback;

    public void Match(Session session, hide_ball_match_c2s _)
    {
        if (Find(session.Role.Id) != null)
            throw new Refusal(new hide_ball_error_s2c(ErrorCode.AlreadyInHideBall));

        var (match, _) = Join(session);
        session.Send(new hide_ball_matching_list_s2c(match.Wire));
        StartWhenFull(match);
    }

    public void Cancel(Session session, hide_ball_cancel_match_c2s _) =>
        LeaveQueue(session, new hide_ball_cancel_match_suc_s2c(), new hide_ball_member_delete_s2c(session.Role.Id));

    /// <summary>Relayed to the others; the countdown begins once every game has loaded all.</summary>
    public void Progress(Session session, hide_ball_loading_progress_c2s request)
    {
        if (Loaded(session, request.progress, new hide_ball_loading_progress_s2c(session.Role.Id, request.progress)) is { } match)
            Count(match);
    }

    public void Pick(Session session, hide_ball_pick_gold_c2s request)
    {
        if (Playing(session) is (var match, var seat) && match.Coins.Remove(request.id))
            Collect(match, seat, request.id);
    }

    public void Collide(Session session, hide_ball_stone_collide_c2s _)
    {
        if (Playing(session) is (var match, var seat))
            Drop(match, seat);
    }

    /// <summary>
    /// A player who leaves while the round goes on is out of it with the gold he has, and first sees where that puts him; the
    /// next quit, from the ranking or once the round is over, takes him back to where he stood in town.
    /// </summary>
    public void Quit(Session session, hide_ball_quit_c2s _)
    {
        if (Playing(session) is (var match, var seat))
        {
            seat.Left = true;
            match.Tell(new hide_ball_remove_member_s2c(seat.RoleId), session);
            Rank(match, seat);
            return;
        }

        var left = Find(session.Role.Id);
        var wayBack = WayBack(left is null ? null : Own(left, session));
        Remove(session);
        session.Send(new hide_ball_quit_s2c());
        Maps.SendTo(session, wayBack);
    }

    protected override byte GameType => 1;

    /// <summary>Seats stand apart on the board, a quarter in from each corner.</summary>
    protected override HideBallMatch NewMatch(long id) =>
        new(id, Math.Max(1, Row(SeatsRow, 4)), new HideBallBoard(Row(CellsRow, 2), Row(WidthRow, 13)));

    protected override base_message MemberAdded(HideBallMatch.Seat seat) => new hide_ball_member_add_s2c(seat.Wire);

    protected override base_message LoadingStarts(HideBallMatch match) => new hide_ball_game_loading_start_s2c(match.Wire);

    protected override HideBallMatch.Seat Seat(HideBallMatch match, Session session)
    {
        var (width, index) = (match.Board.Width, match.Members.Count);
        var (near, far) = (width / 4, width - 1 - width / 4);
        var (column, row) = (index % 2 == 0 ? near : far, index / 2 % 2 == 0 ? near : far);
        var grid = (ushort)(row * width + column + 1);
        var seat = new HideBallMatch.Seat(session, grid, MiniGameSeat.PetOf(session), match.Board.CellAt(grid));
        match.Members.Add(seat);
        return seat;
    }

    private void Count(HideBallMatch match)
    {
        match.Stage = MiniGameStage.Counting;
        match.Tell(new hide_ball_game_prepare_s2c(CountdownSeconds));
        Turns.After(TimeSpan.FromSeconds(CountdownSeconds), () => Play(match));
    }

    private void Play(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Counting)
            return;

        var seconds = Row(GameTimeRow, 60);
        (match.Stage, match.EndsAt, match.Stepped) = (MiniGameStage.Playing, clock.Now + TimeSpan.FromSeconds(seconds), clock.Now);
        ReadyBots(match);
        match.Tell(new hide_ball_game_start_s2c((ushort)seconds));
        match.Tell(new hide_ball_gold_appear_s2c([.. Enumerable.Range(0, CoinsOnBoard).Select(_ => NewCoin(match))], 1));
        Turns.After(StoneEvery, () => RollStone(match));
        Turns.After(TimeSpan.FromSeconds(seconds), () => End(match));
    }

    private void RollStone(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        var random = Random.Shared;
        var stone = new hb_stone(match.NextStone++, (byte)random.Next(1, 5), (ushort)random.Next(1, match.Board.Width + 1), random.Next(8, 17));
        match.Tell(new hide_ball_stone_appear_s2c([stone]));
        Rolls(match, stone);
        Turns.After(StoneEvery, () => RollStone(match));
    }

    /// <summary>The player of a seat still in a round that goes on.</summary>
    private (HideBallMatch Match, HideBallMatch.Seat Seat)? Playing(Session session) =>
        Find(session.Role.Id) is { Stage: MiniGameStage.Playing } match && Own(match, session) is { Left: false } seat ? (match, seat) : null;

    /// <summary>A hit costs a little gold, which falls on the board for anyone to take.</summary>
    private void Drop(HideBallMatch match, HideBallMatch.Seat seat)
    {
        var lost = Math.Min(seat.Gold, DroppedCoins);
        if (lost == 0)
            return;

        seat.Gold -= lost;
        if (!seat.IsBot)
            seat.Session?.Send(new hide_ball_update_gold_s2c(seat.Gold));
        match.Tell(new hide_ball_gold_appear_s2c([.. Enumerable.Range(0, lost).Select(_ => NewCoin(match))], 2));
    }

    private void Collect(HideBallMatch match, HideBallMatch.Seat seat, int coin)
    {
        seat.Gold++;
        match.Tell(new hide_ball_gold_delete_s2c(coin));
        if (!seat.IsBot)
            seat.Session?.Send(new hide_ball_update_gold_s2c(seat.Gold));
        if (match.Coins.Count < CoinsOnBoard)
            match.Tell(new hide_ball_gold_appear_s2c([NewCoin(match)], 1));
    }

    private hb_gold NewCoin(HideBallMatch match)
    {
        var id = match.NextCoin++;
        var grid = (ushort)Random.Shared.Next(1, match.Board.Width * match.Board.Width + 1);
        match.Coins[id] = grid;
        return new hb_gold(id, grid, 1);
    }

    private void End(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        match.Stage = MiniGameStage.Over;
        foreach (var seat in match.Players.Where(seat => !seat.Left).ToList())
            Rank(match, seat);
    }

    /// <summary>
    /// Tells a player the ranking by gold as it stands, and pays him the gold he collected: the figure that the ranking shows
    /// beside his name.
    /// </summary>
    private void Rank(HideBallMatch match, HideBallMatch.Seat seat)
    {
        var ranking = match.Members.OrderByDescending(member => member.Gold).ToList();
        var rank = ranking.Select(member => new hb_rank_data(member.RoleId, member.Name, member.Gold)).ToArray();
        Pay(seat, () => seat.Gold > 0 ? (GoldCoins, seat.Gold) : null);
        seat.Session!.Send(new hide_ball_game_over_s2c(rank, seat.Paid ?? []));
    }

    protected override void Remove(Session session)
    {
        if (Find(session.Role.Id) is not { } match)
            return;

        // Gone from the board quietly: the others drop the cat with the remove message, and nobody there knew the role.
        var presence = session.Note<Presence>();
        if (presence.Place.Area == match.Area)
            (presence.IsInMap, presence.IsLoading) = (false, false);
        presence.Unrelayed.Clear();

        var seat = Own(match, session)!;
        if (match.Stage == MiniGameStage.Queueing)
        {
            match.Members.Remove(seat);
            match.Tell(new hide_ball_member_delete_s2c(seat.RoleId));
        }
        else
        {
            seat.Session = null;
            if (match.Stage != MiniGameStage.Over && !seat.Left)
                match.Tell(new hide_ball_remove_member_s2c(seat.RoleId));
            if (match.Stage == MiniGameStage.Loading && match.Players.Any() && match.Players.All(other => other.Progress >= 100))
                Count(match);
        }

        DropWhenEmpty(match);
    }
}
