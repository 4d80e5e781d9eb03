namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>
    /// A newcomer who has registered through the login windows, made a role and seen the welcome through, standing in town
    /// where new arrivals appear, with the main screen up and nothing else open.
    /// </summary>
    public static Start NewPlayer => NewPlayerAs(1);

    /// <summary>The same, with the role of that number picked when the role was made.</summary>
    public static Start NewPlayerAs(int role) => AtWelcomeAs(role).Then(game =>
    {
        game.FollowGuide();
        game.WaitFor(() => Global.popWndMgr.getCurrentWnd() is null or "" && !Global.loadingMgr.isInSceneLoading(),
            "every window to close after the welcome");
        game.WaitForWindow("MainUI");
    });

    /// <summary>A newcomer who has just made a role, with the mayor's welcome talk up and nothing read yet.</summary>
    public static Start AtWelcome => AtWelcomeAs(1);

    private static Start AtWelcomeAs(int role) => Fresh.Then(game =>
    {
        game.Register(game.Account);
        game.CloseNews();
        game.EnterGame();
        game.CreateRole(role);
        game.WaitForWindow("ScenarioTalkWnd");
    });
}
