using System.Runtime.CompilerServices;

namespace Purrlieu.Journeys;

/// <summary>Runs the real game, in a process of its own, through the steps of a test. See docs/testing.md.</summary>
public static class Journey
{
    /// <summary>One player, one run of the game.</summary>
    public static Task Run(Start start, Action<Game> steps, [CallerMemberName] string name = "") =>
        Direct(start, stage => stage.Play(steps), name);

    /// <summary>A test scene with graphics and content, but with no launcher and no sandbox.</summary>
    public static Task InScene(string scene, Action<Game> steps, [CallerMemberName] string name = "") =>
        Run(Start.InScene(scene), steps, name);

    /// <summary>Several runs on one sandbox: one after another on the same data, or side by side as different players.</summary>
    public static async Task Direct(Start start, Func<Stage, Task> script, [CallerMemberName] string name = "")
    {
        using var stage = await Stage.Open(start, name);
        await script(stage);
        stage.Finish();
    }
}
