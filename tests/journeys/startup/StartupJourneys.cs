/*
 * Follows the launcher from a fresh start to the login road, and through what can stop it on the
 * way: a version service that is down, a newer version, missing configuration, a broken manifest
 * and an address service that refuses. The failures are set up through the sandbox or on disk, and
 * the launcher's dialogs are then answered as a player would.
 */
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
            // The startup screen may be gone before a full bar is ever read, so either one counts
            // as the end of loading.
            game.WaitFor(() => GameStart.isInitComplete && (GameLauncher.getLoadPercent() == 1 || !game.Sees(StartupSteps.Screen)));
            Assert.Equal(GameState.LOGIN, Global.gameState);
        });
        await stage.Play(game =>
        {
            // Also stops when a download begins, so that an unwanted one fails at the assertion
            // below instead of running out the wait.
            game.WaitFor(() =>
                Global.gameState == GameState.LOGIN || VersionManagerV2.Instance.State == VersionState.RELEASE_INTERNAL_RES_LOOP);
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

        // The service is still down, so the retry fails and the same dialog returns. Restoring the
        // service while it is up lets the next answer succeed.
        game.WaitForText("can't reach the town");
        game.Screenshot("startup-retry");
        game.Sandbox.Restore("/version");
        game.AnswerLauncher("can't reach the town");
        game.WaitForLoginRoad();
    });

    [Fact]
    public Task The_back_key_puts_a_question_with_two_buttons_in_the_place_of_a_dialog_with_one() =>
        Journey.Run(Start.Fresh.WithSetting("CONFIG_OF_PLATFORM_NAME", "Nadir"), game =>
        {
            game.Sandbox.Answer("/version", "big=9.0;small=1;url=https://store.example/purrlieu");
            game.WaitForText("A new version");
            game.Escape();
            game.WaitForText("Leave Purrlieu");
            game.Screenshot("startup-exit");

            // Being replaced counts as closing the first dialog, which leads to the store.
            game.WaitFor(() => game.OpenedAddresses.Contains("https://store.example/purrlieu"));
            // Names the cancel button, which keeps the game running; the call without a button,
            // further down, confirms and quits.
            game.AnswerLauncher("Leave Purrlieu", "BtnCancel");
            Assert.False(Loop.QuitRequested);

            game.Escape();
            game.AnswerLauncher("Leave Purrlieu");
            Assert.True(Loop.QuitRequested);
        });

    [Theory]
    [InlineData("config.ini")]
    [InlineData("config_extend_en.ini")]
    public Task Without_its_configuration_the_launcher_says_so_and_quits(string file) => Journey.Run(Start.Fresh, game =>
    {
        Folders.Substitute(file, Path.Combine(Folders.Cache, "nothing"));
        game.ExpectError(file);
        game.AnswerLauncher("missing or damaged");
        Assert.True(Loop.QuitRequested);
    });

    /// <summary>
    /// The first manifest cannot be parsed, so the error names the file itself. The second parses
    /// but lists nothing, so the failure comes later, at the entry script.
    /// </summary>
    [Theory]
    [InlineData("{", "bundle.json")]
    [InlineData("""{"bundle":[],"resource":[]}""", "Logic/Logic")]
    public Task Without_a_manifest_or_an_entry_script_the_game_says_so_and_quits(string manifest, string error) =>
        Journey.Run(Start.Fresh, game =>
        {
            // The manifest is spoiled only after the update has finished, as the update might
            // otherwise write over it.
            game.WaitForUpdate(VersionState.UPDATE_FINISH);
            File.WriteAllText(FileUtils.getSaveFilePath() + "bundle.json", manifest);
            game.ExpectError(error);
            game.AnswerLauncher("missing or damaged");
            Assert.True(Loop.QuitRequested);
        });

    [Fact]
    public Task A_build_under_review_skips_the_update_and_a_dead_address_service_is_tried_six_times() => Journey.Run(Start.Fresh, game =>
    {
        game.Sandbox.Answer("/review", "yes");
        game.Sandbox.Refuse("/cdn-address");
        game.WaitForUpdate(VersionState.UPDATE_FINISH);

        Assert.Equal(6, game.Sandbox.Requests.Count(request => request.StartsWith("GET /cdn-address")));
        // With every try refused, the launcher falls back to the /cdn path under the sandbox's own
        // address.
        Assert.Equal(game.Sandbox.Address + "/cdn", GameLauncher.cdnUrl);
        Assert.DoesNotContain(game.Sandbox.Requests, request => request.StartsWith("GET /version"));
    });
}
