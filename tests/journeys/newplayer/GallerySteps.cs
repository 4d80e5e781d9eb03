using System.Globalization;

namespace Purrlieu.Journeys;

/// <summary>What a newcomer does at the shooting gallery: finds a target that stands by its drawn rings and clicks it.</summary>
public static class GallerySteps
{
    private const string ScoreCaption = "Score", Result = "Time's up!", ResultScore = "Your score: ";

    // The targets' rings are a warm brown, which by day the shelves and the gun's stock come close to; they are sought
    // between the buttons along the top and the fire button in the corner, in cells small enough that a ring and the shelf it
    // stands on stay apart, and told from the wood by the bullseye within them.
    private const int Cell = 8, Every = 2, LeastInCell = 3, LeastSide = 40;
    private const float Below = 0.82f, Above = 0.05f, Right = 0.8f, RoundestSide = 0.6f;
    private const int LeastRings = 3, LeastRun = 2;
    // A spot clicked this often without a point is no target, as the gun's stock in some lights: a player looks elsewhere.
    private const int MostMisses = 2;
    // A round lasts half a minute of the game's time; a busy machine may take several times as long to play it.
    private static readonly TimeSpan LongestRound = TimeSpan.FromSeconds(60), LongestRoundOnABusyMachine = TimeSpan.FromMinutes(4);

    extension(Game game)
    {
        /// <summary>
        /// Looks for a target that stands face on, clicks the middle of it and sees whether the score went up; tries again
        /// while the targets rise and fall, as long as the round lasts, and tells whether a click ever scored.
        /// </summary>
        public bool ShootAStandingTarget()
        {
            var before = game.GalleryScore();
            var givingUp = Clock.ExactTime + LongestRound.TotalSeconds;
            var misses = new List<Vector2>();
            while (game.GalleryScore() >= 0 && Clock.ExactTime < givingUp)
            {
                var target = StandingTarget(game.Look(), misses);
                // The round may have ended in the frame that was looked at: its result box is no target.
                if (game.GalleryScore() < 0)
                    break;
                if (target is not { } middle)
                {
                    game.Play(0.2);
                    continue;
                }

                game.Click(middle);
                game.Play(0.3);
                if (game.GalleryScore() > before)
                    return true;
                misses.Add(middle);
            }
            return false;
        }

        /// <summary>The score as the screen shows it beside its caption.</summary>
        public int GalleryScore()
        {
            var texts = game.ScreenTexts();
            var caption = texts.ToList().IndexOf(ScoreCaption);
            return caption >= 0 && caption + 1 < texts.Count && int.TryParse(texts[caption + 1], out var score) ? score : -1;
        }

        /// <summary>Waits out the round for the result it shows, and reads the score there.</summary>
        public int WaitForResultOfTheRound()
        {
            game.WaitFor(() => game.SeesText(Result), LongestRoundOnABusyMachine, "the round's result");
            var line = game.ScreenTexts().First(text => text.Contains(Result, StringComparison.Ordinal));
            var digits = new string([.. line[(line.IndexOf(ResultScore, StringComparison.Ordinal) + ResultScore.Length)..].TakeWhile(char.IsAsciiDigit)]);
            return int.Parse(digits, CultureInfo.InvariantCulture);
        }
    }

    // The middle of the largest ring in view that is about as high as it is wide, in the pointer's pixels from the bottom left;
    // null when every target lies down. A ring whose box holds spots already clicked too often for nothing is passed over.
    private static Vector2? StandingTarget(Snapshot picture, List<Vector2> misses)
    {
        var (columns, rows) = (Screen.Width / Cell, Screen.Height / Cell);
        var counts = new int[columns, rows];
        for (var y = (int)(Screen.Height * Above); y < Screen.Height * Below; y += Every)
        {
            for (var x = 0; x < Screen.Width * Right; x += Every)
            {
                if (IsRing(picture[x, y]))
                    counts[x / Cell, y / Cell]++;
            }
        }

        Vector2? best = null;
        var largest = 0;
        var seen = new bool[columns, rows];
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                if (seen[column, row] || counts[column, row] < LeastInCell)
                    continue;

                var (left, right, top, bottom) = Blob(counts, seen, column, row);
                var (wide, high) = (right - left + 1, bottom - top + 1);
                var (middle, half) = (new Vector2(left + right + 1, top + bottom + 1) * Cell / 2f, new Vector2(wide, high) * Cell / 2f);
                if (Math.Min(wide, high) < RoundestSide * Math.Max(wide, high) || Math.Min(wide, high) * Cell < LeastSide || wide * high <= largest
                    || !HasRings(picture, middle, half) || misses.Count(miss => Vector2.Abs(miss - middle) is { X: var dx, Y: var dy } && dx <= half.X && dy <= half.Y) >= MostMisses)
                {
                    continue;
                }

                largest = wide * high;
                best = middle;
            }
        }
        return best;
    }

    // The cells joined to one, with the box they fill.
    private static (int Left, int Right, int Top, int Bottom) Blob(int[,] counts, bool[,] seen, int column, int row)
    {
        var (left, right, top, bottom) = (column, column, row, row);
        var open = new Stack<(int, int)>([(column, row)]);
        seen[column, row] = true;
        while (open.TryPop(out var cell))
        {
            var (x, y) = cell;
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx < 0 || ny < 0 || nx >= counts.GetLength(0) || ny >= counts.GetLength(1) || seen[nx, ny] || counts[nx, ny] < LeastInCell)
                        continue;
                    seen[nx, ny] = true;
                    open.Push((nx, ny));
                }
            }
        }
        return (left, right, top, bottom);
    }

    // A target seen face on shows its rings round a bullseye, so that a line through its middle crosses ring colour three times
    // or more; the gun's stock and the shelves, of a brown much like it in some lights, are of one piece.
    private static bool HasRings(Snapshot picture, Vector2 middle, Vector2 half) =>
        Crossings(picture, middle, half with { Y = 0 }) >= LeastRings || Crossings(picture, middle, half with { X = 0 }) >= LeastRings;

    // The runs of ring colour along a line through the middle, from one side of the box to the other, half of it each way.
    private static int Crossings(Snapshot picture, Vector2 middle, Vector2 half)
    {
        var (runs, run) = (0, 0);
        var steps = (int)Math.Max(half.X, half.Y) * 2;
        for (var step = 0; step <= steps; step++)
        {
            var point = middle - half + half * 2 * step / steps;
            if (point.X < 0 || point.Y < 0 || point.X >= Screen.Width || point.Y >= Screen.Height)
                continue;
            run = IsRing(picture[point]) ? run + 1 : 0;
            if (run == LeastRun)
                runs++;
        }
        return runs;
    }

    private static bool IsRing(Color colour) => colour.R > colour.G * 1.5f && colour.G >= colour.B && colour.R - colour.B > 0.1f;
}
