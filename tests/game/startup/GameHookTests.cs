/*
 * Checks that managers are created in batches over time, and that a clean and second start
 * replaces the pet manager but keeps the path manager.
 */
namespace Purrlieu.Game.Tests;

public class GameHookTests : GameTest
{
    [Fact]
    public void Managers_come_in_batches_and_a_restart_replaces_all_but_the_lasting_ones()
    {
        var entry = new SceneObject("GameStart");
        entry.Add<GameStart>();
        Global.schedulerMgr = entry.Add<SchedulerManager>();

        var started = 0;
        GameHook.initMgrAsync(() => started++);
        Assert.NotNull(Global.pathMgr);
        // The first batch is made within the call; later ones need time to pass.
        Assert.Null(Global.petMgr);
        Seconds(1);
        var (paths, pets) = (Global.pathMgr, Global.petMgr);
        // A manager must be registered exactly once.
        Assert.Single(Global.m_managerList!, manager => manager == pets);

        GameHook.doClean();
        GameHook.initMgrAsync(() => started++);
        Seconds(1);

        Assert.Equal(2, started);
        Assert.Same(paths, Global.pathMgr);
        Assert.NotSame(pets, Global.petMgr);
    }
}
