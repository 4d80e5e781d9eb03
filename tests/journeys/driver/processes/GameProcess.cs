using System.Diagnostics;
using System.Text.Json;

namespace Purrlieu.Journeys;

/// <summary>Both ends of a game process: the test starts this assembly as a program, which then plays the plan.</summary>
internal static class GameProcess
{
    private const int LogLinesShown = 25;
    private const string Passed = "passed";

    // A game that hangs is ended after this. The longest journey, twenty thousand random gestures, plays some forty minutes of
    // the game's time, and its luck machine's window draws slowly on the processor: beside the rest of the suite it may need
    // a quarter of an hour.
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(25);

    public static async Task Run(GamePlan plan, CancellationToken abandoned)
    {
        using var process = Process.Start(SiblingProgram.Command("Purrlieu.Journeys", JsonSerializer.Serialize(plan)))!;
        var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(default), process.StandardError.ReadToEndAsync(default));
        using (var limit = CancellationTokenSource.CreateLinkedTokenSource(abandoned))
        {
            limit.CancelAfter(LongestRun);
            await using (limit.Token.Register(process.Kill))
                await process.WaitForExitAsync(default);
        }

        var console = string.Concat(await output);
        var verdict = File.Exists(plan.Report("verdict")) ? File.ReadAllText(plan.Report("verdict")) : null;
        if (verdict == Passed)
            return;

        abandoned.ThrowIfCancellationRequested();
        var log = File.Exists(plan.Report("log")) ? File.ReadLines(plan.Report("log")).TakeLast(LogLinesShown) : [];
        throw new JourneyFailure($"""
            {verdict ?? $"The game hung or crashed (exit code {process.ExitCode}).\n{console}"}

            The end of {plan.Report("log")}:
            {string.Join('\n', log)}
            """);
    }

    /// <summary>Reports success and ends the process on the spot, with nothing flushed or closed.</summary>
    public static void PassAndDie(GamePlan plan) => Die(plan, Passed);

    private static void Main(string[] args)
    {
        var plan = JsonSerializer.Deserialize<GamePlan>(args[0])!;
        DieWithTheTest();

        Game? game = null;
        try
        {
            game = new Game(plan);
            game.Begin();
            foreach (var steps in plan.Steps)
                ((Action<Game>)steps.Unpack(typeof(Action<Game>)))(game);
            game.End();
            PassAndDie(plan);
        }
        catch (Exception e)
        {
            var where = (e.StackTrace ?? "").Split('\n').Where(line => !line.Replace('\\', '/').Contains("/driver/"));
            var what = e is JourneyFailure ? e.Message : $"{e.GetType().Name}: {e.Message}";
            var verdict = $"{what}\n{string.Join('\n', where)}";

            // Written before the picture is taken, since drawing may be the very thing that is broken.
            File.WriteAllText(plan.Report("verdict"), verdict);
            Die(plan, $"{verdict}\n{game?.DescribeLastMoment()}");
        }
    }

    private static void Die(GamePlan plan, string verdict)
    {
        File.WriteAllText(plan.Report("verdict"), verdict);
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    private static void DieWithTheTest() =>
        new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            Process.GetCurrentProcess().Kill();
        })
        { IsBackground = true }.Start();
}
