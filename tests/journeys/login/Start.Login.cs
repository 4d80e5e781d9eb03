namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>The boot scene, for a player who has registered before but has no role yet.</summary>
    public static Start WithAccount => Fresh.Then(game => game.RememberAccount(withRole: false));

    /// <summary>The boot scene, for a returning player with a role; <c>game.EnterGame()</c> is the one click from there.</summary>
    public static Start WithRole => Fresh.Then(game => game.RememberAccount(withRole: true));
}
