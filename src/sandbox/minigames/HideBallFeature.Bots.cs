using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>
/// The bots of a round play it as a player would: each runs for the coin it is nearest, steps out of the lane of a stone
/// that comes its way, and takes a coin by running onto it and stooping for it, then looks round for a moment. Now and then a bot does not see a
/// stone coming; the stone leaves it dizzy, and it drops gold as a player does. The games see the bots by the ordinary
/// movement broadcasts.
/// </summary>
public sealed partial class HideBallFeature
{
    private const ushort Idle = 1, Move = 2, Dizzy = 8;
    private const byte Blend = 1;
    private const int Thousandths = 1000;

    /// <summary>In metres a second, well under the players' top speed of three, so that a player can beat them.</summary>
    private const float SlowestPace = 1.4f, FastestPace = 2f;

    /// <summary>
    /// In metres: a stone reaches a cat's body, and how far off its lane a bot wants to be. In seconds: how soon a stone must
    /// be due for a bot to get out of its way, which is long enough to be seen doing so a quarter of a second late.
    /// </summary>
    private const float Reach = 0.4f, Clear = 0.8f, Warning = 1.5f;

    /// <summary>
    /// In metres, how near a coin's middle a bot stands on it; in seconds, how long it stoops there before the coin is its
    /// own, longer than a game shows the others late.
    /// </summary>
    private const float OnACoin = 0.1f;

    private static readonly TimeSpan Stoop = TimeSpan.FromSeconds(0.35);

    /// <summary>In metres: how near a bot lets another cat come, a bot's or a player's.</summary>
    private const float Apart = 0.6f;

    /// <summary>
    /// In metres: two cats' rounds. A bot never steps nearer than this to another cat, nor nearer to one it is already that
    /// near, or the two would stand on one spot, the bot's name over the other; nor does it run for a coin that lies so near
    /// a player's cat, which is his to take.
    /// </summary>
    private const float Touching = 0.5f;

    private const double OverlookShare = 0.25;

    /// <summary>The longest step a bot takes at once, so that a jump of the clock does not carry it across the board.</summary>
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(0.2);

    private const double ShortestLook = 0.4, LongestLook = 1.2;

    public override void OnTick()
    {
        var now = clock.Now;
        foreach (var match in Matches.Where(match => match.Stage == MiniGameStage.Playing).ToList())
            StepBots(match, now);
    }

    private static void ReadyBots(HideBallMatch match)
    {
        foreach (var bot in match.Members.Where(seat => seat.IsBot))
        {
            bot.Pace = float.Lerp(SlowestPace, FastestPace, Random.Shared.NextSingle());
            bot.Heading = HeadingOf(match.Board.Centre - bot.At);
        }
    }

    /// <summary>Each bot decides at once whether it sees the new stone at all.</summary>
    private void Rolls(HideBallMatch match, hb_stone stone)
    {
        match.Stones.Add((stone, clock.Now));
        foreach (var bot in match.Members.Where(seat => seat.IsBot && Random.Shared.NextDouble() < OverlookShare))
            bot.Overlooked.Add(stone.id);
    }

    private void StepBots(HideBallMatch match, DateTimeOffset now)
    {
        var step = now - match.Stepped;
        if (step <= TimeSpan.Zero)
            return;

        match.Stepped = now;
        var seconds = (float)TimeSpan.FromTicks(Math.Min(step.Ticks, LongestStep.Ticks)).TotalSeconds;
        match.Stones.RemoveAll(stone => match.Board.Stone(stone.Stone, Rolled(match, stone.Since)) == null);

        foreach (var player in match.Players)
            player.At = BoardPlaceOf(match, player);

        var time = clock.UnixMilliseconds;
        var entries = new List<role_time_statu>();
        foreach (var bot in match.Members.Where(seat => seat.IsBot).ToList())
            entries.Add(new(time, bot.RoleId, Step(match, bot, now, seconds)));
        if (entries.Count > 0)
            match.Tell(new role_move_heartbeat_s2c(time, [.. entries]));
    }

    private static float Rolled(HideBallMatch match, DateTimeOffset since) => (float)Math.Max(0, (match.Stepped - since).TotalSeconds);

    private role_syn_statu Step(HideBallMatch match, HideBallMatch.Seat bot, DateTimeOffset now, float seconds)
    {
        if (now < bot.DizzyUntil)
            return State(bot, Dizzy);

        var pace = 0f;
        if ((OutOfTheWay(match, bot) ?? (now < bot.LooksRoundUntil ? null : TowardsACoin(match, bot))) is (var way, var distance))
        {
            var from = bot.At;
            var to = match.Board.OnBoard(bot.At + way * MathF.Min(distance, bot.Pace * seconds));
            if (OthersOnTheBoard(match, bot).All(other => Vector2.Distance(to, other.At) >= MathF.Min(Touching, Vector2.Distance(from, other.At))))
                bot.At = to;
            if (Vector2.Distance(from, bot.At) > 0.001f)
                (pace, bot.Heading) = (bot.Pace, HeadingOf(bot.At - from));
        }

        if (HitBy(match, bot, seconds))
        {
            bot.DizzyUntil = now + TimeSpan.FromMilliseconds(Row(DizzinessRow, 1500));
            Drop(match, bot);
            return State(bot, Dizzy);
        }

        // A bot that has run onto a coin stops there and stoops for it, so that a game, which shows the others a moment late,
        // shows its cat on the coin as the coin goes.
        var under = match.Coins.Where(coin => Vector2.Distance(match.Board.CellAt(coin.Value), bot.At) < OnACoin).Select(coin => (int?)coin.Key).FirstOrDefault();
        if (under is not { } found)
        {
            bot.Stooping = null;
        }
        else if (bot.Stooping?.Coin != found)
        {
            bot.Stooping = (found, now + Stoop);
            bot.LooksRoundUntil = now + Stoop + TimeSpan.FromSeconds(double.Lerp(ShortestLook, LongestLook, Random.Shared.NextDouble()));
        }
        else if (now >= bot.Stooping.Value.Until && match.Coins.Remove(found))
        {
            bot.Stooping = null;
            Collect(match, bot, found);
        }

        return State(bot, pace > 0 ? Move : Idle, pace);
    }

    /// <summary>The way off the lane of the stone due soonest that the bot sees coming, and how far to go.</summary>
    private static (Vector2 Way, float Distance)? OutOfTheWay(HideBallMatch match, HideBallMatch.Seat bot)
    {
        (Vector2 Way, float Distance)? dodge = null;
        var soonest = Warning;
        foreach (var (stone, since) in match.Stones)
        {
            if (bot.Overlooked.Contains(stone.id) || match.Board.Stone(stone, Rolled(match, since)) is not (var at, var way))
                continue;

            var (ahead, side) = (Vector2.Dot(bot.At - at, way), new Vector2(-way.Y, way.X));
            var off = Vector2.Dot(bot.At - at, side);
            var due = ahead / match.Board.Speed(stone);
            if (MathF.Abs(off) >= Clear || ahead < -Reach || due >= soonest)
                continue;

            // Away from the lane on the side the bot stands, unless the board's edge is there.
            var away = off > 0.01f ? side : off < -0.01f ? -side : Vector2.Dot(match.Board.Centre - bot.At, side) >= 0 ? side : -side;
            var distance = Clear - MathF.Abs(off);
            if (match.Board.OnBoard(bot.At + away * distance) != bot.At + away * distance)
                (away, distance) = (-away, Clear + MathF.Abs(off));
            (dodge, soonest) = ((away, distance), MathF.Max(due, 0));
        }

        return dodge;
    }

    /// <summary>
    /// Where a player's cat is on the board, as his game last told: where it started until it has said anything since the
    /// round took him in.
    /// </summary>
    private static Vector2 BoardPlaceOf(HideBallMatch match, HideBallMatch.Seat player)
    {
        var place = player.Session!.Note<Presence>().Place;
        return place.Area == match.Area && (place.X, place.Z) != (0, 0) ? new Vector2(place.X, place.Z) / Thousandths : player.At;
    }

    /// <summary>
    /// The way to the coin that the bot is nearer than any other cat (the first seated where two are as near), or else to the
    /// nearest of all; away from a cat in its way, a bot's or a player's, so that no two cats run as one.
    /// </summary>
    private static (Vector2 Way, float Distance)? TowardsACoin(HideBallMatch match, HideBallMatch.Seat bot)
    {
        var others = OthersOnTheBoard(match, bot).ToList();
        var coins = match.Coins.Values.Select(grid => match.Board.CellAt(grid))
            .Where(coin => !others.Exists(other => !other.IsBot && Vector2.Distance(other.At, coin) < Touching)).ToList();
        if (coins.Count == 0)
            return null;

        bool Nearer(HideBallMatch.Seat other, Vector2 coin) => Vector2.Distance(other.At, coin) is var theirs && Vector2.Distance(bot.At, coin) is var ours
            && (theirs < ours || (theirs == ours && match.Members.IndexOf(other) < match.Members.IndexOf(bot)));
        var own = coins.Where(coin => !others.Exists(other => Nearer(other, coin))).ToList();
        var target = (own.Count > 0 ? own : coins).MinBy(coin => Vector2.Distance(bot.At, coin));
        var distance = Vector2.Distance(bot.At, target);
        if (distance <= 0.001f)
            return null;

        var way = Vector2.Normalize(target - bot.At);
        foreach (var other in others.Where(other => Vector2.Distance(other.At, bot.At) < Apart))
        {
            var off = bot.At - other.At;
            way += off.Length() > 0.001f ? Vector2.Normalize(off) : new Vector2(-way.Y, way.X);
        }

        return way.Length() > 0.001f ? (Vector2.Normalize(way), distance) : null;
    }

    /// <summary>The seats of the other cats on the board: every other bot's, and each player's until he leaves.</summary>
    private static IEnumerable<HideBallMatch.Seat> OthersOnTheBoard(HideBallMatch match, HideBallMatch.Seat bot) =>
        match.Members.Where(seat => seat != bot && (seat.IsBot || seat is { Session: not null, Left: false }));

    /// <summary>Whether a stone has rolled over the bot in the last step, seen or not.</summary>
    private static bool HitBy(HideBallMatch match, HideBallMatch.Seat bot, float seconds)
    {
        foreach (var (stone, since) in match.Stones)
        {
            var rolled = Rolled(match, since);
            if (match.Board.Stone(stone, rolled) is not (var at, var way))
                continue;

            var before = match.Board.Stone(stone, MathF.Max(0, rolled - seconds))!.Value.At;
            var along = Math.Clamp(Vector2.Dot(bot.At - before, way), 0, Vector2.Distance(before, at));
            if (Vector2.Distance(before + way * along, bot.At) < Reach)
                return true;
        }

        return false;
    }

    private static float HeadingOf(Vector2 way) => (float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)) + 360) % 360;

    private static role_syn_statu State(HideBallMatch.Seat bot, ushort action, float pace = 0) => new(
        Milli(bot.At.X), 0, Milli(bot.At.Y), Milli(bot.Heading), Milli(pace), action, Blend);

    private static int Milli(float value) => (int)MathF.Round(value * Thousandths);
}
