using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// Hide-ball: a queue that residents fill as bots when nobody else comes, a round that starts once every game has loaded,
/// stones and coins on the board, gold that a hit player drops, and a ranking by gold at the end. Any game that asks while a
/// queue is open takes the next seat, so two windows play one round together.
/// </summary>
public sealed class HideBallFeature(MapFeature maps, ResidentFeature residents, Turns turns, SandboxClock clock)
    : MiniGameFeature<HideBallMatch, HideBallMatch.Seat>(maps, residents, turns)
{
    public const int MapId = 100001;
    private const string GameTimeRow = "1", SeatsRow = "3", WidthRow = "13", CellsRow = "14";
    private const byte CountdownSeconds = 3;
    private const int CoinsOnBoard = 10, DroppedCoins = 2;
    private static readonly TimeSpan StoneEvery = TimeSpan.FromSeconds(1.2), BotPickEvery = TimeSpan.FromSeconds(2.5);

    private static int Row(string key, int fallback) => hide_ball_common_proto.Instance.Find(key)?.value ?? fallback;

    private static int Width => Row(CellsRow, 2) * Row(WidthRow, 13);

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
        if (Find(session.Role.Id) is { Stage: MiniGameStage.Playing } match && match.Coins.Remove(request.id))
            Collect(match, Own(match, session)!, request.id);
    }

    /// <summary>A hit costs a little gold, which falls on the board for anyone to take.</summary>
    public void Collide(Session session, hide_ball_stone_collide_c2s _)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Playing } match)
            return;

        var seat = Own(match, session)!;
        var lost = Math.Min(seat.Gold, DroppedCoins);
        if (lost == 0)
            return;

        seat.Gold -= lost;
        session.Send(new hide_ball_update_gold_s2c(seat.Gold));
        match.Tell(new hide_ball_gold_appear_s2c([.. Enumerable.Range(0, lost).Select(_ => NewCoin(match))], 2));
    }

    public void Quit(Session session, hide_ball_quit_c2s _)
    {
        Remove(session);
        session.Send(new hide_ball_quit_s2c());
        Maps.SendTo(session, Place.ArrivalIn(Place.Town));
    }

    /// <summary>Seats stand apart on the board, a quarter in from each corner.</summary>
    protected override HideBallMatch NewMatch(long id) => new(id, Math.Max(1, Row(SeatsRow, 4)));

    protected override base_message MemberAdded(HideBallMatch.Seat seat) => new hide_ball_member_add_s2c(seat.Wire);

    protected override base_message LoadingStarts(HideBallMatch match) => new hide_ball_game_loading_start_s2c(match.Wire);

    protected override HideBallMatch.Seat Seat(HideBallMatch match, Session session)
    {
        var (width, index) = (Width, match.Members.Count);
        var (near, far) = (width / 4, width - 1 - width / 4);
        var (column, row) = (index % 2 == 0 ? near : far, index / 2 % 2 == 0 ? near : far);
        var seat = new HideBallMatch.Seat(session, (ushort)(row * width + column + 1), MiniGameSeat.PetOf(session));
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
        (match.Stage, match.EndsAt) = (MiniGameStage.Playing, clock.Now + TimeSpan.FromSeconds(seconds));
        match.Tell(new hide_ball_game_start_s2c((ushort)seconds));
        match.Tell(new hide_ball_gold_appear_s2c([.. Enumerable.Range(0, CoinsOnBoard).Select(_ => NewCoin(match))], 1));
        Turns.After(StoneEvery, () => RollStone(match));
        Turns.After(BotPickEvery, () => BotPicks(match));
        Turns.After(TimeSpan.FromSeconds(seconds), () => End(match));
    }

    private void RollStone(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        var random = Random.Shared;
        var stone = new hb_stone(match.NextStone++, (byte)random.Next(1, 5), (ushort)random.Next(1, Width + 1), random.Next(8, 17));
        match.Tell(new hide_ball_stone_appear_s2c([stone]));
        Turns.After(StoneEvery, () => RollStone(match));
    }

    /// <summary>Bots collect now and then, so that the ranking has a race in it.</summary>
    private void BotPicks(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        var bots = match.Members.Where(seat => seat.IsBot).ToList();
        if (bots.Count > 0 && match.Coins.Count > 0)
        {
            var coin = match.Coins.Keys.ElementAt(Random.Shared.Next(match.Coins.Count));
            match.Coins.Remove(coin);
            Collect(match, bots[Random.Shared.Next(bots.Count)], coin);
        }

        Turns.After(BotPickEvery, () => BotPicks(match));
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
        var grid = (ushort)Random.Shared.Next(1, Width * Width + 1);
        match.Coins[id] = grid;
        return new hb_gold(id, grid, 1);
    }

    private void End(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        match.Stage = MiniGameStage.Over;
        var ranking = match.Members.OrderByDescending(seat => seat.Gold).ToList();
        var rank = ranking.Select(seat => new hb_rank_data(seat.RoleId, seat.Name, seat.Gold)).ToArray();
        for (var place = 1; place <= ranking.Count; place++)
        {
            var seat = ranking[place - 1];
            if (seat.IsBot || seat.Session == null)
                continue;

            rw[] rewards = [];
            if (mini_game_rank_proto.Instance.Find(place.ToString(CultureInfo.InvariantCulture))?.hideball_rewards is [{ list: [var kind, var amount, ..] }, ..])
            {
                seat.Session.Role.Earn(Attr.Gold, amount);
                rewards = [new rw(kind, amount, 0)];
            }

            seat.Session.Send(new hide_ball_game_over_s2c(rank, rewards));
        }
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
            if (match.Stage != MiniGameStage.Over)
                match.Tell(new hide_ball_remove_member_s2c(seat.RoleId));
            if (match.Stage == MiniGameStage.Loading && match.Players.Any() && match.Players.All(other => other.Progress >= 100))
                Count(match);
        }

        DropWhenEmpty(match);
    }
}
