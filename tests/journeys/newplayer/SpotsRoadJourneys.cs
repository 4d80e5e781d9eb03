using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>What a new player's taps on the things about town answer, such as the extinguisher's post on the beach.</summary>
public class SpotsRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Extinguisher = "Fire Extinguisher";

    // Where the extinguisher's post stands on the screen once the player has turned from the board by the sea towards the
    // campfire and stepped aside from it, in fractions of the screen.
    private static readonly (float X, float Y) Post = (0.42f, 0.474f);

    private const string BoardGreeting = "Welcome to the plaza! Tap the board to leave a note for the town.";
    private const string BoardQuestion = "What shall the board say? Everyone in town will read it.";

    // Where the slate of the board by the fountain shows on the screen as a new player arrives, right of the fountain, in
    // fractions of the screen.
    private static readonly (float X, float Y) Board = (0.745f, 0.53f);

    /// <summary>
    /// The blackboard by the fountain, which the town hall's news calls new, greets a new player where he arrives, and a tap on
    /// it walks him up to it and opens it for writing, where it stood blank and a tap on it did nothing; what he writes there
    /// is what the board says then.
    /// </summary>
    [Fact]
    public Task The_board_by_the_fountain_greets_a_new_player_and_a_tap_on_it_opens_it_for_writing() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.Play(0.5);
            game.Screenshot("fountain-board");
            Assert.True(game.SeesText(BoardGreeting), "The board by the fountain says nothing.");

            game.ClickScreen(Board.X, Board.Y);
            game.WaitForText(BoardQuestion);
            game.Play(0.5);
            game.Screenshot("fountain-board-writing");
            game.ClickText("A greeting, a joke, a riddle...");
            game.Type("Hello from the fountain!");
            game.ClickText("OK");
            game.WaitFor(() => !game.SeesText(BoardQuestion), "the board's window to close");
            game.WaitForText("Hello from the fountain!");
        });

    [Fact]
    public Task A_tap_on_the_extinguishers_post_walks_up_to_it_and_takes_the_extinguisher() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        game.Screenshot("extinguisher-taken-at-a-tap");
    });

    [Fact]
    public Task One_spray_of_the_extinguisher_says_once_what_came_of_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        game.ClickPicture(HeldExtinguisher);

        // The spray runs for a while and stops by itself; each new tip that comes up counts, even after an earlier one faded. From
        // the post the fire may lie beyond its reach, or be out, which it says; one that reaches it says what putting it out found.
        var (told, before) = (0, 0);
        for (var moment = 0; moment < SprayWatch; moment++)
        {
            var now = game.ScreenTexts().Count(text => text is Used or TownRoadSteps.CampfireFind
                || text.StartsWith(OutOfReach, StringComparison.Ordinal) || text.StartsWith(NoFire, StringComparison.Ordinal));
            told += Math.Max(0, now - before);
            before = now;
            game.Play(0.1);
        }

        Assert.Equal(1, told);
    });

    // The campfire burns a few steps from the post: the spray that puts it out says what was found in the ashes, and that alone,
    // rather than lay it among the word on the use and the one on the extinguisher just taken.
    [Fact]
    public Task A_spray_that_puts_out_the_campfire_tells_only_the_find() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);
        Assert.True(game.PutOutTheCampfire(), "The spray never put out the campfire");
        var told = new HashSet<string>();
        for (var moment = 0; moment < 10; moment++)
        {
            told.UnionWith(game.ScreenTexts().Where(text => text is Used || text.StartsWith(Found, StringComparison.Ordinal)));
            if (moment == 2)
                game.Screenshot("campfire-put-out-tips");
            game.Play(0.1);
        }

        Assert.Empty(told);
    });

    // The extinguisher is for the beach: its holder may look for the fire all along the sands, well away from its post, and puts
    // it back on walking off them into town, so that its button leaves the main screen.
    [Fact]
    public Task One_who_walks_off_the_beach_with_the_extinguisher_leaves_it_there() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TakeTheExtinguisher(game);

        // Down the screen runs along the sands towards the board by the sea, some fifteen metres from the post.
        game.PushStick(180, 3);
        game.Play(0.5);
        game.Screenshot("extinguisher-along-the-beach");
        Assert.True(game.SeesPicture(HeldExtinguisher), "The extinguisher went back while its holder walked along the beach");

        // Back by the post, the town lies to the right, past the end of the boardwalk's fence; one who meets a wall on the way
        // steers round it.
        game.PushStick(0, 3);
        foreach (var way in (float[])[90, 45, 135])
        {
            if (game.PushStickUntil(way, () => !game.SeesPicture(HeldExtinguisher), 4))
                break;
        }

        game.Play(0.5);
        game.Screenshot("extinguisher-walked-off-the-beach");
        Assert.False(game.SeesPicture(HeldExtinguisher), "The extinguisher's button stays on the main screen after a walk off the beach");
    });

    // The firework pad's hand and, once a rocket is lit, its count-down stand over the pad as the oven's do over the oven,
    // rather than float up over the sea beyond it at the height of the player's name, as they are seen walking up to it from
    // the board by the sea.
    [Fact]
    public Task The_firework_pads_hand_and_count_down_stand_over_the_pad() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(PadTurn);
        Assert.True(game.PushStickUntil(0, () => PadsHand() is not null, 6), "The firework pad offered no button.");
        game.Play(0.5);
        game.Screenshot("firework-pad-button");
        var hand = Game.ScreenBox(game.WaitFor(PadsHand, "the firework pad's hand"));
        var pad = PadOnScreen(game);
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var name = game.PlacesOfText(game.Account).OrderBy(place => Vector2.Distance(place, middle)).FirstOrDefault();
        Assert.True(name != default, "The player's name is not over his head by the pad");
        Assert.True(hand.Center.X > pad.Min.X && hand.Center.X < pad.Max.X && hand.Min.Y - pad.Max.Y < hand.Size.Y * OverTheTop,
            $"The pad's hand stands at {hand}, off the pad drawn at {pad}");
        Assert.False(Rect.FromCorners(hand.Min - new Vector2(NameRoom), hand.Max + new Vector2(NameRoom)).Contains(name),
            $"The pad's hand at {hand} covers the player's name at {name}");

        game.Click(game.WaitFor(PadsHand, "the firework pad's hand"));
        game.ClickPicture(Rocket);
        game.WaitFor(() => game.ScreenTexts().Any(IsCountDown), "the pad's count-down");
        game.Play(0.5);
        game.Screenshot("firework-pad-count-down");
        var bar = Game.ScreenBox(game.WaitForText(game.ScreenTexts().First(IsCountDown)).Parent!);
        Assert.True(bar.Center.X > pad.Min.X && bar.Center.X < pad.Max.X && bar.Min.Y - pad.Max.Y < hand.Size.Y * CountOverTheTop,
            $"The pad's count-down stands at {bar}, off the pad drawn at {pad}");
    });

    private const string Rocket = "item_star_rocket";

    // How far the view turns from the board by the sea, where a newcomer comes onto the beach, to have the firework pad ahead.
    private const float PadTurn = 60;

    // How far above the top of the drawn pad a button's bottom may stand, in the heights of the hand, as the oven's stands on
    // its crown; the count-down stands higher, over where the hand was. The pad is measured before the rocket is lit, as its
    // burst, which hangs on the pad, is drawn far above it.
    private const float OverTheTop = 0.25f, CountOverTheTop = 2.25f;

    // Pixels from the middle of a name to the edge of its line.
    private const float NameRoom = 10;

    // What a thing shows above the ground, its flat shadow left out.
    private const float FloorShadowTop = 0.1f;

    private static SceneObject Pad() => Scenes.Roots.SelectMany(root => root.GetAllBelow<ProduceInteractive>())
        .First(marker => marker.producetype == ProduceInteractive.ProduceType.FIREWORKS).Node;

    /// <summary>The hand shown over the firework pad, told from those of the shells about it by the head that it is on.</summary>
    private static SceneObject? PadsHand()
    {
        var head = $"_{Pad().Get<ProduceInteractive>()!.produceid}";
        return Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>())
            .Where(picture => picture is { IsLive: true, FinalAlpha: > 0 } && picture.Image == Button)
            .Select(picture => picture.Node)
            .FirstOrDefault(node => OnHead(node, head));
    }

    private static bool OnHead(SceneObject node, string head)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.Name.StartsWith("ProduceHead", StringComparison.Ordinal) && above.Name.EndsWith(head, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Where the beach's firework pad and the rocket on it are drawn on the screen, in the pointer's pixels.</summary>
    private static Rect PadOnScreen(Game game)
    {
        var drawn = Pad().GetAllBelow<Renderer>().Where(renderer => renderer.Node.ActiveInTree).Select(renderer => renderer.Bounds)
            .Where(bounds => bounds.Max.Y > FloorShadowTop).Aggregate((one, two) => one.Including(two));
        var corners = new[] { drawn.Min, drawn.Max }.SelectMany(x => new[] { drawn.Min, drawn.Max }
            .SelectMany(y => new[] { drawn.Min, drawn.Max }.Select(z => game.PointOf(new Vector3(x.X, y.Y, z.Z))))).ToList();
        return Rect.FromCorners(new(corners.Min(point => point.X), corners.Min(point => point.Y)),
            new(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    private static bool IsCountDown(string text) => text is [>= '0' and <= '9', >= '0' and <= '9', ':', >= '0' and <= '9', >= '0' and <= '9'];

    private const string HeldExtinguisher = "item_extinguisher";

    private const string Found = "You found";

    private const string Used = "Used!", OutOfReach = "The spray reaches no fire", NoFire = "No fire burns here now";

    // Tenths of a second, well past the spray's end.
    private const int SprayWatch = 100;

    private static void TakeTheExtinguisher(Game game)
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(80);
        game.PushStick(90, 0.4);
        game.Play(1);
        game.Screenshot("extinguisher-post-from-the-board");
        game.ClickScreen(Post.X, Post.Y);
        game.WaitFor(() => game.SeesText(Extinguisher), "the tap on the post to bring the extinguisher");
    }
}
