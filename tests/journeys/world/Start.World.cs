namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>A returning player who has just arrived in town.</summary>
    public static Start InTown => WithRole.Then(EnterTown);

    private static void EnterTown(Game game)
    {
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
    }
}
