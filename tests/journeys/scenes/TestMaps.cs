using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>The way into the test-only maps, with no login and no player.</summary>
public static class TestMaps
{
    public static Start Bare => Start.Fresh.Then(game =>
    {
        // Tied to a function that never opens, the login screen stays out of the way.
        FunctionOpenDefine.WNDNAMETOFUNCTIONID[WndNameDefine.LOGINBG] = -1;
        game.WaitForLoginRoad();
        game.WaitFor(() => Global.loadingMgr.getLoading().Count == 0);
    });

    public static Camera WorldCamera => Global.cameraMgr.GetWorldCamera();

    public static void Enter(Game game, int map)
    {
        (WorldCamera.Node.Position, WorldCamera.Node.Euler) = (new Vector3(0, 3, -9), new Vector3(10, 0, 0));
        Global.sceneMgr.showScene(map, null);
        game.WaitFor(() => !Global.sceneMgr.IsLoadiong);
        game.Frames(2);
    }
}
