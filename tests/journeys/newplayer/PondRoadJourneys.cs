using System.Numerics;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>A newcomer follows the park's board to the fishing jetty on the pond, casts, and reels a fish in.</summary>
public class PondRoadJourneys
{
    private const string Button = "icon_hand", GetUp = "icon_likai", GotAway = "Oh no, it got away!", Catch = "A catch!";
    private const int MostCasts = 4;

    // The middle of the gold zone in the middle of the fishing bar, in pixels from the bottom left.
    private static readonly Vector2 GoldZone = new(667, 192);

    [Fact]
    public Task A_new_player_fishes_off_the_jetty_and_reels_in_as_the_paw_crosses_the_gold() => Journey.Run(Start.NewPlayer, game =>
    {
        // The board where the way to the park ends points left to the jetty, whose rod stands in sight across the water.
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        Assert.True(game.SeesText("< Fishing jetty"), "The park tells nothing of the fishing jetty");
        game.TurnView(-50);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 8), "The jetty's rod offered no button.");
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-rod");
        game.ClickPicture(Button);
        game.WaitForText("Cast");
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-seated");

        // The paw runs to and fro along the bar: the player reels in as it covers the gold in the middle.
        var caught = false;
        for (var cast = 0; cast < MostCasts && !caught; cast++)
        {
            game.ClickText("Cast");
            game.WaitForText("Reel in!");
            var gold = game.Look()[GoldZone];
            game.WaitFor(() => IsPawOver(game.Look()[GoldZone], gold), "the paw to cross the gold");
            game.ClickText("Reel in!");
            game.WaitFor(() => game.SeesText(Catch) || game.SeesText(GotAway), "the end of the cast");
            caught = game.SeesText(Catch);
        }

        Assert.True(caught, $"No fish was landed in {MostCasts} casts.");
        game.Play(0.5);
        game.Screenshot("newplayer-jetty-catch");
        Assert.Contains(game.ScreenTexts(), text => text.EndsWith(" cm long", StringComparison.Ordinal));
        game.Escape();
        game.WaitFor(() => !game.SeesText(Catch), "the catch to be put away");
        game.ClickPicture(GetUp);
        game.WaitForText("Go to");
    });

    /// <summary>The paw is pale and the gold warm: where the paw covers the gold, much more blue shows.</summary>
    private static bool IsPawOver(Color now, Color gold) => now.B - gold.B > 0.25f;
}
