using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>
/// A newcomer follows the park's board to the fishing jetty on the pond and casts: a fish that got away is told once, a catch
/// by a line over Cast, and a tap on the paw over the gold reels the fish in.
/// </summary>
public class PondRoadJourneys
{
    private const string Button = "icon_hand", GetUp = "icon_likai", GotAway = "Oh no, it got away!", Catch = "A catch!";
    private const string Caught = "You caught a fish: ";

    // Long enough for the toast of a fish that got away to have gone.
    private const double ToastGone = 8;

    [Fact]
    public Task A_new_player_fishes_off_the_jetty_and_reels_in_as_the_paw_crosses_the_gold() => Journey.Run(Start.NewPlayer, game =>
    {
        SitToFishOffTheJetty(game);
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-seated");
        var door = Game.ScreenBox(game.WaitForPicture(GetUp)).Center;

        // Let run out, the fish gets away, and the toast says so once, with nothing over Cast saying it again; once the toast
        // has gone, the line over Cast says it, for one who looks a moment later.
        game.ClickText("Cast");
        game.WaitForText("Reel in!");
        game.WaitForText(GotAway);
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-got-away");
        var told = game.ScreenTexts().Count(text => text == GotAway);
        Assert.True(told == 1, $"The fish that got away was told {told} times at once.");
        game.Play(ToastGone);
        game.Screenshot("fish-got-away-told-over-cast");
        told = game.ScreenTexts().Count(text => text == GotAway);
        Assert.True(game.SeesText("Cast") && told == 1, $"Once its toast had gone, the fish that got away was told {told} times over Cast.");

        // The paw runs to and fro along the bar: a tap on it as it covers the gold in the middle lands the fish.
        game.CastAndTapThePawOnTheGold();
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-catch");
        Assert.Contains(game.ScreenTexts(), text => text.EndsWith(" cm long", StringComparison.Ordinal));
        // The line over Cast that tells of the catch waits for it to be put away, rather than lie pale under its window.
        Assert.DoesNotContain(game.ScreenTexts(), text => text.StartsWith(Caught, StringComparison.Ordinal));
        var fishes = Proto.fish_proto.Instance._table.Select(row => LanguageManager.Instance.getLanStr(row.name)).ToHashSet();
        var fish = game.ScreenTexts().First(fishes.Contains);

        // The door beside the catch gets him up at the first tap, and puts the catch away with it.
        game.Click(door);
        game.WaitForText("Go to");
        Assert.False(game.SeesText(Catch), "The catch stayed open after the player got up.");

        // The fish is in the bag.
        game.ClickText("Bag");
        var picture = "fish_" + fish.ToLowerInvariant().Replace(' ', '_');
        game.WaitForPicture(picture);
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-fish-in-bag");
        game.ClickPicture(picture);
        game.WaitForText("Sell");
        Assert.True(game.SeesText(fish), $"The bag's {picture} is no {fish}.");
    });

    [Fact]
    public Task A_new_player_who_sits_to_fish_with_his_cat_beside_him_sees_the_jetty_under_them_whole_as_he_turns_the_view() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Seated, the lines of sight to his legs passed through the deck and its rails, and the whole jetty faded and stayed so
        // while he fished, leaving him and the cat sitting in a see-through jetty over the water.
        game.TakeTheCatAlong();
        SitToFishOffTheJetty(game);
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var problems = new List<string>();
        for (var turn = 0; turn < 4; turn++)
        {
            game.Play(1);
            if (turn == 0)
                game.Screenshot("jetty-under-the-fisher");
            var faded = Enumerable.Range(0, view.FadingCount).Select(view.FadingAt).Where(part => view.Steady != null && part.Node.IsWithin(view.Steady))
                .Select(part => $"{part.Node.Name} keeps {view.ShareShown(part):P0}").ToList();
            if (faded.Count > 0)
                problems.Add($"turned {turn * 45} degrees, the {string.Join(", ", faded)} of its colour");
            game.TurnView(45);
        }

        Assert.True(problems.Count == 0, "The jetty under the seated fisher faded: " + string.Join("; ", problems));
    });

    /// <summary>
    /// From the park's arrival, the way that its board points to the jetty, whose rod stands in sight across the water: round
    /// the pond's bank, down the path on the left and across the lawn past the lantern, up to its foot; a tap on the rod's
    /// button seats him to fish.
    /// </summary>
    private static void SitToFishOffTheJetty(Game game)
    {
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        Assert.True(game.SeesText("< Fishing jetty"), "The park tells nothing of the fishing jetty");
        game.TurnView(-90);
        game.PushStick(0, 2.2);
        game.TurnView(90);
        game.PushStick(0, 1.6);
        game.TurnView(90);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 8), "The jetty's rod offered no button.");
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-rod");
        game.ClickPicture(Button);
        game.WaitForText("Cast");
    }
}
