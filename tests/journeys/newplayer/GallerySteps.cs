using System.Globalization;

namespace Purrlieu.Journeys;

/// <summary>What a newcomer does at the shooting gallery: finds a target that stands by its drawn rings and clicks it.</summary>
public static class GallerySteps
{
    private const string ScoreCaption = "Score", Result = "Time's up!", ResultScore = "Your score: ";

    // The targets' rings are a warm brown that the stall's wood, the gun and the shelves are not, by day and by night; they
    // are sought between the buttons along the top and the fire button in the corner, in cells small enough that a ring and
    // the shelf it stands on stay apart.
    private const int Cell = 8, Every = 2, LeastInCell = 3, LeastSide = 40;
    private const float Below = 0.82f, Above = 0.05f, Right = 0.8f, RoundestSide = 0.6f;
    private const int MostLooks = 200;
    private static readonly TimeSpan LongestRound = TimeSpan.FromSeconds(60);

    extension(Game game)
    {
        /// <summary>
        /// Looks for a target that stands face on, clicks the middle of it and sees whether the score went up; tries again
        /// while the targets rise and fall, and tells whether a click ever scored.
        /// </summary>
        public bool ShootAStandingTarget()
        {
            var before = game.GalleryScore();
            for (var look = 0; look < MostLooks; look++)
            {
                if (StandingTarget(game.Look()) is not { } target)
                {
                    game.Play(0.2);
                    continue;
                }

                game.Click(target);
                game.Play(0.3);
                if (game.GalleryScore() > before)
                    return true;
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
            game.WaitFor(() => game.SeesText(Result), LongestRound, "the round's result");
            var line = game.ScreenTexts().First(text => text.Contains(Result, StringComparison.Ordinal));
            var digits = new string([.. line[(line.IndexOf(ResultScore, StringComparison.Ordinal) + ResultScore.Length)..].TakeWhile(char.IsAsciiDigit)]);
            return int.Parse(digits, CultureInfo.InvariantCulture);
        }
    }

    // The middle of the largest ring in view that is about as high as it is wide, in the pointer's pixels from the bottom left;
    // null when every target lies down.
    private static Vector2? StandingTarget(Snapshot picture)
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
                if (Math.Min(wide, high) < RoundestSide * Math.Max(wide, high) || Math.Min(wide, high) * Cell < LeastSide || wide * high <= largest)
                    continue;

                largest = wide * high;
                best = new Vector2((left + right + 1) * Cell / 2f, (top + bottom + 1) * Cell / 2f);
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

    private static bool IsRing(Color colour) => colour.R > colour.G * 1.5f && colour.G >= colour.B && colour.R - colour.B > 0.1f;
}
