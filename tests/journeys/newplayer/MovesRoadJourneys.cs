namespace Purrlieu.Journeys;

/// <summary>A newcomer who taps himself and plays his own moves from the ring of them that the tap opens.</summary>
public class MovesRoadJourneys
{
    // Where the newcomer stands in the view that he arrives to, about his middle, under his name.
    private static readonly (float X, float Y) Himself = (0.5f, 0.68f);

    [Fact]
    public Task A_newcomer_learns_to_dance_and_dances_and_waves_from_his_ring_of_moves_which_closes_as_each_plays() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Dance is learned from a short video first, which closes the ring as the offer is taken, and played at once.
        OpenMoves(game);
        game.ClickText("Dance");
        game.WaitForText("Watch a short video to learn this move?");
        game.ClickText("OK");
        game.WaitForText("You learned Dance!");
        game.WaitFor(() => game.Me.GetAction() == "act_dance", "the dance just learned");

        // A move tapped in the ring plays with the ring gone, rather than left open over him through it.
        OpenMoves(game);
        game.ClickText("Dance");
        game.WaitFor(() => game.Me.GetAction() == "act_dance", "the dance");
        game.Play(0.5);
        game.Screenshot("dancing-from-his-ring-of-moves");
        Assert.Equal("act_dance", game.Me.GetAction());
        Assert.False(SeesMoves(game), "The ring of moves stayed open over the newcomer as he danced");

        OpenMoves(game);
        game.ClickText("Wave");
        game.WaitFor(() => game.Me.GetAction() == "act_wave", "the wave");
        game.Play(0.3);
        Assert.False(SeesMoves(game), "The ring of moves stayed open over the newcomer as he waved");
    });

    /// <summary>Taps the newcomer and turns his menu to the ring of moves.</summary>
    private static void OpenMoves(Game game)
    {
        game.ClickScreen(Himself.X, Himself.Y);
        game.ClickText("Actions");
        game.WaitForText("Dance");
        game.Play(0.5);
    }

    private static bool SeesMoves(Game game) => game.SeesLabel("Wave") || game.SeesLabel("Dance") || game.SeesLabel("Actions");
}
