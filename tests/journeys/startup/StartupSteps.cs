namespace Purrlieu.Journeys;

/// <summary>Steps on the start-up screen.</summary>
public static class StartupSteps
{
    public const string Screen = "DefalutLoad";

    private const string Dialog = "Alert/MessageBox/actionnode/shownode/";

    /// <summary>Plays until the tables are loaded and the server list has been asked for.</summary>
    public static void WaitForLoginRoad(this Game game) => game.WaitFor(() => Global.gameState == GameState.LOGIN);

    public static void WaitForUpdate(this Game game, VersionState state) =>
        game.WaitFor(() => VersionManagerV2.Instance.State == state, $"the update to reach {state}");

    /// <summary>Waits for the launcher's dialog to say something, and presses "BtnOK" or "BtnCancel".</summary>
    public static void AnswerLauncher(this Game game, string message, string button = "BtnOK")
    {
        game.WaitForText(Screen, message);
        game.Click(Screen, Dialog + "Bottom/" + button);
    }

    /// <summary>The requests for content so far, but for those of file lists.</summary>
    public static string[] Downloads(this SandboxControl sandbox) =>
        Array.FindAll(sandbox.Requests, request => request.StartsWith("GET /cdn/") && !request.EndsWith("/files.json"));
}
