/*
 * Checks that the game gets back to town after a restart during loading, that the back key asks
 * before quitting, and that a newly published version is noticed during play.
 */
namespace Purrlieu.Journeys;

public class RestartJourneys
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public Task A_restart_in_the_midst_of_a_scene_switch_leads_back_to_town(int framesIntoSwitch) => Journey.Run(Start.WithRole, game =>
    {
        game.EnterGame();
        game.WaitFor(() => Global.sceneMgr.IsLoadiong);
        game.Frames(framesIntoSwitch);
        // A restart replaces the managers, so a different object here shows that the new set is in
        // place.
        var before = Global.sceneMgr;
        GameStart.restartGame(beKickout: false, isAutoLogin: false);

        game.WaitFor(() => Global.sceneMgr != before, "new managers");
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
    });

    [Fact]
    public Task The_back_key_in_town_asks_before_it_leaves_the_server() => Journey.Run(Start.InTown, game =>
    {
        game.WaitForWindow("MainUI");
        // The back key is pressed only once loading is over, so that it meets the town and not the
        // loading screen.
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        game.Escape();
        game.ClickText("Stay");
        game.WaitUntilGone("top_dialog");
        Assert.False(Loop.QuitRequested);

        game.Escape();
        game.WaitForText("Leave Purrlieu");
        game.ClickText("Leave");
        game.WaitFor(() => Loop.QuitRequested);
    });

    [Fact]
    public Task A_version_published_during_play_is_noticed_within_minutes() => Journey.Run(Start.InTown, game =>
    {
        game.Sandbox.Answer("/version", "big=9.0;small=1");
        Assert.False(Global.assetMgr.NeedVersionUpdate);
        game.Skip(TimeSpan.FromSeconds(301));
        game.WaitFor(() => Global.assetMgr.NeedVersionUpdate);
        // The wait above has already read true, and the very next read is expected to be false:
        // the notice is given once.
        Assert.False(Global.assetMgr.NeedVersionUpdate);
    });
}
