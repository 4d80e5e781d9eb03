/*
 * Reports two damaged bundles one after the other and checks that only the first brings up the
 * dialog, even though the player has closed it by then.
 */
namespace Purrlieu.Journeys;

public class BrokenContentJourneys
{
    private const string Broken = "Part of the game is damaged";

    [Fact]
    public Task Content_that_cannot_be_opened_is_told_once() => Journey.Run(Start.InTown, game =>
    {
        game.ExpectError("bundles/first.bundle cannot be opened");
        game.ExpectError("bundles/second.bundle cannot be opened");
        BrokenContent.Tell("bundles/first.bundle");
        game.WaitForText(Broken);
        game.Play(0.5);
        game.Screenshot("broken-content");

        game.ClickText("OK");
        game.WaitFor(() => !game.SeesText(Broken), "the dialog to close");
        BrokenContent.Tell("bundles/second.bundle");
        // Gives a second dialog time to appear, so that its absence proves something.
        game.Play(1);
        Assert.False(game.SeesText(Broken));
    });
}
