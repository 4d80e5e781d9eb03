using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// Hide-ball: a queue that residents fill as bots when nobody else comes, a round that starts once every game has loaded,
/// stones and coins on the board, gold that a hit player drops, and a ranking by gold at the end. Any game that asks while a
/// queue is open takes the next seat, so two windows play one round together.
/// </summary>
public sealed class HideBallFeature(MapFeature maps, ResidentFeature residents, Turns turns, SandboxClock clock) : Feature
{
    public const int MapId = 100001;
    private const string GameTimeRow = "1", SeatsRow = "3", WidthRow = "13", CellsRow = "14";
    private const byte CountdownSeconds = 3;
    private const int CoinsOnBoard = 10, DroppedCoins = 2;
    private static readonly TimeSpan FirstBot = TimeSpan.FromSeconds(3), NextBot = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan StoneEvery = TimeSpan.FromSeconds(1.2), BotPickEvery = TimeSpan.FromSeconds(2.5);

    private readonly List<HideBallMatch> matches = [];
    private long lastMatch;

    private static int Row(string key, int fallback) => hide_ball_common_proto.Instance.Find(key)?.value ?? fallback;

    private static int Width => Row(CellsRow, 2) * Row(WidthRow, 13);

    public void Match(Session session, hide_ball_match_c2s _)
    {
        if (Find(session.Role.Id) != null)
            throw new Refusal(new hide_ball_error_s2c(ErrorCode.AlreadyInHideBall));

        var match = matches.Find(open => open.Stage == MiniGameStage.Queueing && open.Members.Count < open.Seats);
        if (match == null)
        {
            match = new HideBallMatch(++lastMatch, Math.Max(1, Row(SeatsRow, 4)));
            matches.Add(match);
            turns.After(FirstBot, () => AddBot(match));
        }

        var seat = Seat(match, session);
        session.Send(new hide_ball_matching_list_s2c(match.Wire));
        match.Tell(new hide_ball_member_add_s2c(seat.Wire), session);
        StartWhenFull(match);
    }

    public void Cancel(Session session, hide_ball_cancel_match_c2s _)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Queueing } match)
            return;

        match.Members.RemoveAll(seat => seat.RoleId == session.Role.Id);
        session.Send(new hide_ball_cancel_match_suc_s2c());
        match.Tell(new hide_ball_member_delete_s2c(session.Role.Id));
        DropWhenEmpty(match);
    }

    /// <summary>Relayed to the others; the countdown begins once every game has loaded all.</summary>
    public void Progress(Session session, hide_ball_loading_progress_c2s request)
    {
        if (Find(session.Role.Id) is not { Stage: MiniGameStage.Loading } match)
            return;

        Own(match, session)!.Progress = Math.Min((int)request.progress, 100);
        match.Tell(new hide_ball_loading_progress_s2c(session.Role.Id, request.progress), session);
        if (match.Players.All(seat => seat.Progress >= 100))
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
        maps.SendTo(session, Place.ArrivalIn(Place.Town));
    }

    public override void OnLeft(Session session) => Remove(session);

    private HideBallMatch? Find(long roleId) => matches.Find(match => match.Members.Exists(seat => seat.RoleId == roleId && seat.Session != null));

    private static HideBallMatch.Seat? Own(HideBallMatch match, Session session) => match.Members.Find(seat => seat.RoleId == session.Role.Id);

    /// <summary>Seats stand apart on the board, a quarter in from each corner.</summary>
    private static HideBallMatch.Seat Seat(HideBallMatch match, Session session)
    {
        var (width, index) = (Width, match.Members.Count);
        var (near, far) = (width / 4, width - 1 - width / 4);
        var (column, row) = (index % 2 == 0 ? near : far, index / 2 % 2 == 0 ? near : far);
        var seat = new HideBallMatch.Seat(session, (ushort)(row * width + column + 1), MiniGameSeat.PetOf(session));
        match.Members.Add(seat);
        return seat;
    }

    private void AddBot(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Queueing || !matches.Contains(match) || match.Members.Count >= match.Seats)
            return;

        var bot = residents.All.FirstOrDefault(resident => resident.Session is { } session && session.Stage == SessionStage.Playing && Find(resident.Role.Id) == null);
        if (bot != null)
            match.Tell(new hide_ball_member_add_s2c(Seat(match, bot.Session).Wire));
        if (!StartWhenFull(match))
            turns.After(NextBot, () => AddBot(match));
    }

    private bool StartWhenFull(HideBallMatch match)
    {
        if (match.Members.Count < match.Seats)
            return false;

        match.Stage = MiniGameStage.Loading;
        foreach (var seat in match.Players)
            maps.Withdraw(seat.Session!, match.Area);
        match.Tell(new hide_ball_game_loading_start_s2c(match.Wire));
        return true;
    }

    private void Count(HideBallMatch match)
    {
        match.Stage = MiniGameStage.Counting;
        match.Tell(new hide_ball_game_prepare_s2c(CountdownSeconds));
        turns.After(TimeSpan.FromSeconds(CountdownSeconds), () => Play(match));
    }

    private void Play(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Counting)
            return;

        var seconds = Row(GameTimeRow, 60);
        (match.Stage, match.EndsAt) = (MiniGameStage.Playing, clock.Now + TimeSpan.FromSeconds(seconds));
        match.Tell(new hide_ball_game_start_s2c((ushort)seconds));
        match.Tell(new hide_ball_gold_appear_s2c([.. Enumerable.Range(0, CoinsOnBoard).Select(_ => NewCoin(match))], 1));
        turns.After(StoneEvery, () => RollStone(match));
        turns.After(BotPickEvery, () => BotPicks(match));
        turns.After(TimeSpan.FromSeconds(seconds), () => End(match));
    }

    private void RollStone(HideBallMatch match)
    {
        if (match.Stage != MiniGameStage.Playing)
            return;

        var random = Random.Shared;
        var stone = new hb_stone(match.NextStone++, (byte)random.Next(1, 5), (ushort)random.Next(1, Width + 1), random.Next(8, 17));
        match.Tell(new hide_ball_stone_appear_s2c([stone]));
        turns.After(StoneEvery, () => RollStone(match));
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

        turns.After(BotPickEvery, () => BotPicks(match));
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

    private void Remove(Session session)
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

    private void DropWhenEmpty(HideBallMatch match)
    {
        if (!match.Players.Any())
            matches.Remove(match);
    }
}
