/*
 * Checks that a script which disposes its own runtime still finishes: after restart() it fills 999
 * tables and reports their count, and only then does the test find the runtime disposed.
 */
using Purrlieu.Engine.Scripting;

namespace Purrlieu.Engine.Tests;

public class ScriptEnvironmentTests : EngineTest
{
    [Fact]
    public void A_script_that_causes_the_disposal_of_its_runtime_runs_to_its_end()
    {
        var (scripts, total) = (new ScriptEnvironment(), 0);
        scripts.Globals.Set("restart", (Action)scripts.Dispose);
        scripts.Globals.Set("report", (Action<int>)(count => total = count));

        Assert.True(scripts.DoString("restart(); local t = {}; for i = 1, 999 do t[i] = {} end; report(#t)", "test"));
        Assert.Equal((999, true), (total, scripts.IsDisposed));
    }
}
