using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;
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

    // Looks after his arrival by which the newcomer's own name has faded in over him.
    private const int NameInLooks = 6;

    // Looks after which the picture of his own name is taken, at the first where a resident beyond him comes to stand with the
    // top of her head between half a line and three lines over his, and not more than a line to the side, her name a line
    // over where his stands.
    private const int OwnNamePictureFrom = 40;
    private const float LinePerScreenHeight = 0.03f;

    // Looks that he stands still once he has taken the cat along and walked back towards the view.
    private const int StillLooks = 60;

    [Fact]
    public Task No_residents_name_stands_a_line_above_the_newcomers_own_and_his_own_stays_over_him_as_the_residents_stroll_about_where_he_arrives() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            var (faults, stackedBefore, ownGone, shot) = (new List<string>(), new HashSet<string>(), new List<string>(), false);
            bool ResidentJustOverHim()
            {
                var (head, line, eye) = (game.PointOf(game.Me.p_Model.p_HeadTop!.Position), Screen.Height * LinePerScreenHeight, Camera.Main!.Node.Position);
                return Global.worldObjectMgr.GetAllOtherPlayers().Any(other => other.p_Model?.p_HeadTop is { } top
                    && Vector3.Distance(eye, top.Position) > Vector3.Distance(eye, game.Me.p_Model.p_HeadTop!.Position)
                    && game.PointOf(top.Position) is var hers && MathF.Abs(hers.X - head.X) < line && hers.Y - head.Y > line / 2 && hers.Y - head.Y < line * 3);
            }

            void Watch(string moment, int looks, int from)
            {
                for (var look = 0; look < looks; look++)
                {
                    game.Frames(FramesPerLook);
                    if (look == PictureLook && from > 0)
                        game.Screenshot("name-stacked-over-the-own");
                    if (!shot && look >= OwnNamePictureFrom && from > 0 && ResidentJustOverHim())
                        (_, shot) = (game.Screenshot("own-name-with-a-resident-beyond"), true);
                    var stacked = game.NamesStackedOn(game.Account, Residents);
                    faults.AddRange(stacked.Where(stackedBefore.Contains).Select(name => $"{name} at look {look} {moment}"));
                    stackedBefore = [.. stacked];

                    // Besides the corner's, his name over his head, while the top of it is on the screen.
                    var head = game.PointOf(game.Me.p_Model.p_HeadTop!.Position);
                    var headInSight = head.X > 0 && head.X < Screen.Width && head.Y > 0 && head.Y < Screen.Height;
                    if (look >= from && headInSight && game.LettersOfEach(game.Account).Count < 2)
                        ownGone.Add($"look {look} {moment}");
                }
            }

            Watch("as he arrived", Looks, NameInLooks);
            game.TakeTheCatAlong();
            game.PushStick(180, 2);
            Watch("standing with the cat", StillLooks, 0);

            Assert.True(faults.Count == 0, $"A resident's name stood a line above the newcomer's own: {string.Join(", ", faults.Take(8))}");
            Assert.True(ownGone.Count == 0, $"The newcomer's own name was not over him in {ownGone.Count} of {Looks + StillLooks} looks: {string.Join(", ", ownGone.Take(4))}, {string.Join(", ", ownGone.TakeLast(4))}");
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
