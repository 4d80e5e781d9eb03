namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>The game has started and no window is open, for journeys that bring their own.</summary>
    public static Start WithoutWindows => Fresh.Then(game =>
    {
        // Tied to a function that never opens, the login screen stays out of the way.
        FunctionOpenDefine.WNDNAMETOFUNCTIONID[WndNameDefine.LOGINBG] = -1;
        game.WaitForLoginRoad();
    });
}
