namespace Purrlieu.Journeys;

/// <summary>Steps with the windows that exist only to show widgets.</summary>
public static class WidgetSteps
{
    /// <summary>Opens the template "Prefabs/UI/Test/NAMEWnd" as the window NAME.</summary>
    public static T OpenTestWindow<T>(this Game game, string name) where T : BaseWnd, new()
    {
        Global.pathMgr.AddWindowAt(name, $"Test/{name}Wnd");
        Global.popWndMgr.Register<T>(name);
        Global.popWndMgr.open(name);
        var window = game.WaitFor(() => Global.popWndMgr.Find<T>());
        game.Play(0.5);
        return window;
    }
}
