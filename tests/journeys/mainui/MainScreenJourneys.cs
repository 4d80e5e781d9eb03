namespace Purrlieu.Journeys;

public class MainScreenJourneys
{
    [Fact]
    public Task First() => Journey.Run(Start.InTown, game =>
    {
        game.Play(2);
        game.Screenshot("main-screen");
    });
}
