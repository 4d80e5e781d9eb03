namespace Purrlieu.Journeys;

public class StartupJourneys
{
    [Fact]
    public Task A_fresh_start_reaches_the_login_road_and_a_second_fetches_nothing() => Journey.Direct(Start.Fresh, async stage =>
    {
        await stage.Play(game =>
        {
            game.Play(0.5);
            game.Screenshot("startup-movie");
            game.WaitForText("Stocking the shops");
            game.Screenshot("startup-screen");
            game.WaitFor(() => GameStart.isInitComplete && (GameLauncher.getLoadPercent() == 1 || !game.Sees(StartupSteps.Screen)));
            Assert.Equal(GameState.LOGIN, Global.gameState);
        });
        await stage.Play(game =>
        {
            game.WaitFor(() => Global.gameState == GameState.LOGIN || VersionManagerV2.Instance.State == VersionState.RELEASE_INTERNAL_RES_LOOP);
            Assert.Equal(GameState.LOGIN, Global.gameState);
        });

        Assert.Single(stage.Sandbox.Requests, request => request.StartsWith("GET /cdn/"));
        Assert.Empty(stage.Sandbox.Downloads());
    });

    [Fact]
    public Task With_the_version_service_down_the_player_retries_until_it_is_back() => Journey.Run(Start.Fresh, game =>
    {
        game.Sandbox.TakeDown("/version");
        game.AnswerLauncher("can't reach the town");
        Assert.False(GameLauncher.isAlertShow());

        game.WaitForText("can't reach the town");
        game.Screenshot("startup-retry");
        game.Sandbox.Restore("/version");
        game.AnswerLauncher("can't reach the town");
        game.WaitForLoginRoad();
    });
}
