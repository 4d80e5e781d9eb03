using Module;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A new player's first moments in town.</summary>
public class ArrivalJourneys
{
    [Fact]
    public Task A_new_player_reads_the_main_screen_and_walks_off_with_the_stick() => Journey.Run(Start.NewPlayer, game =>
    {
        var texts = game.ScreenTexts();
        Assert.Contains(game.Account, texts);
        Assert.All(new[] { "Go to", "Jobs", "Cats", "Bag" }, button => Assert.Contains(button, texts));
        var before = game.Screenshot("newplayer-arrival");

        game.PushStick(0, seconds: 2);

        Assert.InRange(game.Screenshot("newplayer-arrival-walked").DifferenceFrom(before), 0.05, 1);
    });

    [Fact]
    public Task Dragging_the_world_turns_the_view_and_the_stick_then_walks_the_new_way() => Journey.Run(Start.NewPlayer, game =>
    {
        var before = game.Look();
        game.TurnView(90);
        var turned = game.Screenshot("newplayer-turned");
        Assert.InRange(turned.DifferenceFrom(before), 0.05, 1);

        game.PushStick(90, seconds: 1.5);

        Assert.InRange(game.Screenshot("newplayer-turned-walked").DifferenceFrom(turned), 0.05, 1);
    });

    [Fact]
    public Task The_park_is_a_walk_away_under_go_to_and_so_is_the_way_back_to_the_plaza()
    {
        // The README's row of controls for travelling names every place that Go to offers.
        var travel = File.ReadLines(Repository.PathOf("README.md")).Single(line => line.StartsWith("| Travel |", StringComparison.Ordinal));
        return Journey.Run(Start.NewPlayer, game =>
        {
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            game.Screenshot("newplayer-park");

            var before = game.ScreenTexts();
            game.ClickText("Go to");
            game.WaitForText("Plaza");
            game.Screenshot("newplayer-go-to-from-park");
            var places = game.ScreenTexts().Except(before).Where(text => text.Length <= 12 && !text.Contains(' ')).ToList();
            Assert.Contains("Plaza", places);
            Assert.All(places, place => Assert.Contains($"**{place}**", travel));
            game.ClickText("Go to");
            game.GoTo("Plaza");
            game.CloseWhatPoppedUp();
            game.Screenshot("newplayer-back-at-plaza");

            game.OpenMenu();
            game.WaitForPicture("icon_dress");
            game.Screenshot("newplayer-menu");
        });
    }

    [Fact]
    public Task A_tap_on_go_to_beside_the_calendar_closes_the_calendar_alone() => Journey.Run(Start.NewPlayer, game =>
    {
        var goTo = game.PointOf(game.WaitForText("Go to"));

        // The calendar shows with "Go to" still in sight beside it, and the player taps it: the calendar takes the tap and
        // closes, and the places wait for a tap of their own.
        game.OpenMenu();
        game.ClickPicture("icon_calendar");
        game.WaitForText("This month's sign-ins");
        game.Play(0.5);
        game.Screenshot("newplayer-go-to-beside-calendar");
        game.Click(goTo);
        game.WaitFor(() => !game.SeesText("This month's sign-ins"), "the calendar to close");
        game.Play(0.5);
        Assert.False(game.SeesText("Where shall we go?"));

        game.ClickText("Go to");
        game.WaitForText("Where shall we go?");
        game.Screenshot("newplayer-go-to-after-calendar");
    });

    /// <summary>
    /// With the cat along, a newcomer walks back from where he arrives towards the way to the beach, stopping now and then to
    /// look at the plaza, the signpost at its edge on his left: no nearer arm stands over much of another's board, as "RIDES"
    /// stood over half of "HILL", and none runs under the buttons down the screen's left edge, as "PARK" ran under Wishes.
    /// </summary>
    [Fact]
    public Task Walking_back_from_the_arrival_the_newcomer_reads_every_arm_of_the_signpost() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.PushStick(180, seconds: 1.5);
        var faults = new List<string>();
        for (var stop = 0; stop < 4; stop++)
        {
            game.PushStick(180, seconds: 0.4);
            game.Play(1);
            if (stop == 0)
                game.Screenshot("signpost-arms");

            var camera = Global.cameraMgr.GetWorldCamera();
            var arms = Scenes.Roots.SelectMany(root => root.GetAllBelow<SignBoard>()).Where(sign => sign.Node.Name == "signpost sign")
                .Select(sign => (Board: BoardPoints(camera, sign), Distance: Vector3.Distance(camera.Node.Position, sign.Node.Position)))
                .ToList();
            Assert.Equal(4, arms.Count);
            foreach (var (arm, index) in arms.Select((arm, index) => (arm, index)))
            {
                var hidden = arm.Board.Count(point => arms.Any(other => other.Distance < arm.Distance && IsWithin(Outline(other.Board), point)));
                if (hidden > arm.Board.Count * MostHidden)
                    faults.Add($"stop {stop}: arm {index} has {hidden} of {arm.Board.Count} points of its board behind a nearer arm");
                var under = arm.Board.FindAll(point => !Game.ReachesTheWorld(point));
                if (under.Count > 0)
                    faults.Add($"stop {stop}: arm {index} runs under a button at {under[0]}");
            }
        }

        Assert.True(faults.Count == 0, $"Of the signpost's arms: {string.Join("; ", faults)}");
    });

    // Half of an arm's board round its word, in metres, and how much of it a nearer arm may hide.
    private const float BoardLength = 0.82f, BoardHeight = 0.17f, MostHidden = 0.2f;
    private const int Across = 9, Up = 5;

    // Points over an arm's board, as they show on the screen, the corners first in turn round it.
    private static List<Vector2> BoardPoints(Camera camera, SignBoard sign)
    {
        var local = new List<Vector2> { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
        for (var x = 0; x < Across; x++)
        {
            for (var y = 0; y < Up; y++)
                local.Add(new((2f * x / (Across - 1)) - 1, (2f * y / (Up - 1)) - 1));
        }

        return [.. local.Select(point => camera.WorldToScreen(sign.Node.ToWorldPoint(new Vector3(point * new Vector2(BoardLength, BoardHeight), 0))).XY)];
    }

    private static List<Vector2> Outline(List<Vector2> board) => board[..4];

    // Whether a point lies within a convex outline whose corners go round it in turn.
    private static bool IsWithin(List<Vector2> outline, Vector2 point)
    {
        var sides = outline.Select((corner, i) => Cross(outline[(i + 1) % outline.Count] - corner, point - corner)).ToList();
        return sides.TrueForAll(side => side > 0) || sides.TrueForAll(side => side < 0);

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }
}
