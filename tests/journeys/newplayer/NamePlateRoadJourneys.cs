using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>What a new player reads over the heads about him as the residents stroll by where he arrives.</summary>
public class NamePlateRoadJourneys
{
    // The residents of a sandbox of twelve, by the names they go by.
    private static readonly string[] Residents = ["Otto", "Hazel", "Finn", "Clover", "Jasper", "Mabel", "Wren", "Theo", "Juniper", "Arlo", "Pippa", "Rowan"];

    // Frames between two looks; a name that comes over another has gone by the next.
    private const int FramesPerLook = 5, Looks = 240;

    // The look at which the picture is taken, where a resident comes to stand just beyond the newcomer.
    private const int PictureLook = 27;

    [Fact]
    public Task No_residents_name_stands_a_line_above_the_newcomers_own_as_the_residents_stroll_about_where_he_arrives() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            var (faults, stackedBefore) = (new List<string>(), new HashSet<string>());
            for (var look = 0; look < Looks; look++)
            {
                game.Frames(FramesPerLook);
                if (look == PictureLook)
                    game.Screenshot("name-stacked-over-the-own");
                var stacked = game.NamesStackedOn(game.Account, Residents);
                faults.AddRange(stacked.Where(stackedBefore.Contains).Select(name => $"{name} at look {look}"));

                stackedBefore = [.. stacked];
            }

            Assert.True(faults.Count == 0, $"A resident's name stood a line above the newcomer's own: {string.Join(", ", faults.Take(8))}");
        });
}

/// <summary>What the names over the heads look like on the screen, as a new player reads them.</summary>
public static class NamePlateRoadSteps
{
    // Two names one above the other, the one overlapping the other from side to side, read as two lines of one plate unless
    // this many of their lines' heights stand between them.
    private const float LinesApart = 2;

    extension(Game game)
    {
        /// <summary>
        /// Those of some names on the screen that stand above or below a name, overlapping it from side to side, with less
        /// than two lines' height between them, where the two read as one plate of two lines.
        /// </summary>
        public IReadOnlyList<string> NamesStackedOn(string name, IEnumerable<string> others)
        {
            // The name over the head, nearest the middle of the screen, rather than the same over the main screen's portrait.
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            if (game.LettersOfEach(name).OrderBy(box => Vector2.Distance(box.Center, middle)).FirstOrDefault() is not { Width: > 0 } own)
                return [];

            return
            [
                .. others.Where(other => game.LettersOfEach(other).Any(box =>
                    box.X < own.Max.X && own.X < box.Max.X
                    && MathF.Max(box.Y - own.Max.Y, own.Y - box.Max.Y) < LinesApart * MathF.Max(box.Height, own.Height))),
            ];
        }
    }
}
