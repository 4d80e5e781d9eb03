/*
 * Starts the welcome talk at low quality and checks the two ways to break into it: Escape, which
 * lays the quit question over the talk until Stay is clicked, and Skip, which ends it.
 */
namespace Purrlieu.Journeys;

/// <summary>The mayor's welcome talk that a new role's first visit opens with.</summary>
public class WelcomeRoadJourneys
{
    private const string QuitQuestion = "Leave Purrlieu for now?";
    private const string Mayor = "The Mayor";

    [Fact]
    public Task Escape_during_the_welcome_talk_asks_over_the_talk_and_stay_leaves_the_talk_where_it_was() =>
        Journey.Run(Start.AtWelcome.AtLowQuality(), game =>
        {
            game.WaitForText(Mayor);
            game.Play(1.5);
            var page = game.ScreenTexts();

            game.Escape();
            game.Play(0.5);
            game.Screenshot("welcome-escape");
            // Read while the question is still open, because Stay closes it; the result is
            // asserted further down.
            var covered = game.TextsCoveredBy(QuitQuestion, ofWindows: true);
            game.ClickText("Stay");
            game.Play(0.5);

            Assert.Empty(covered);
            Assert.False(game.SeesText(QuitQuestion), "the question stays open after Stay");
            Assert.Equal(page, game.ScreenTexts());

            // The talk goes on from where it was: a click shows the rest of the page, the next one turns it.
            game.WaitFor(() => !game.ScreenTexts().SequenceEqual(page) || ClickOn(game), "the talk's next page");
        });

    [Fact]
    public Task Skip_shows_from_the_mayors_first_line_and_ends_the_welcome() => Journey.Run(Start.AtWelcome.AtLowQuality(), game =>
    {
        game.WaitForText(Mayor);
        game.Play(1);
        game.Screenshot("welcome-first-line");
        Assert.True(game.SeesText("Skip"), "The mayor's first line offers no Skip");
        game.ClickText("Skip");
        // The mayor's name would also be missing from a blank screen, so the map's icon must show
        // as well.
        game.WaitFor(() => !game.SeesText(Mayor) && game.SeesPicture("icon_map"), "the welcome to end at Skip");
    });

    /// <summary>
    /// Returns false in every case, so the wait that calls it clicks once per check while the page
    /// is unchanged and ends only when the texts differ.
    /// </summary>
    private static bool ClickOn(Game game)
    {
        game.ClickScreen(0.5f, 0.85f);
        game.Play(0.3);
        return false;
    }
}
