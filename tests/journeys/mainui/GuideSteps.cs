using Module;

namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>The boot scene, for a player whose role has never been in town and so has the guide ahead.</summary>
    public static Start WithNewRole => Fresh.Then(game =>
    {
        var uid = game.Sandbox.ProvideAccount(game.Account, LoginSteps.Password, withRole: false);
        game.Sandbox.Command($"new-role?uid={uid}&name={game.Account}");
        game.RememberAccount(withRole: true);
    });
}

/// <summary>Steps through stories and the guide.</summary>
public static class GuideSteps
{
    private static readonly Vector2 ClearOfButtons = new(900, 120);

    extension(Game game)
    {
        /// <summary>Clicks through pages until one with the text shows, and lets it settle.</summary>
        public void ReadOnUntil(string text)
        {
            game.WaitFor(() => game.SeesText(text) || TurnPage(game), $"the text \"{text}\"");
            game.Play(0.3);
        }

        /// <summary>Sees a new player's welcome through to its end.</summary>
        public void FollowGuide()
        {
            game.WaitForWindow("ScenarioTalkWnd");
            game.ReadOnUntil("Yes, please!");
            game.ClickText("Yes, please!");
            game.WaitFor(() => !Global.guideMgr.getIsGuiding() || TurnPage(game), "the guide to end");
        }
    }

    private static bool TurnPage(Game game)
    {
        game.Click(ClearOfButtons);
        game.Frames(5);
        return false;
    }
}
