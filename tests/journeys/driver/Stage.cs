using System.Collections.Concurrent;

namespace Purrlieu.Journeys;

/// <summary>One journey's folders, sandbox and game processes, as the test that directs them sees them.</summary>
public sealed class Stage : IDisposable
{
    public const string FirstPlayer = "player";

    private static readonly ConcurrentDictionary<string, int> TimesUsed = [];

    private readonly Start start;
    private readonly TestPack pack;
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<string> sandboxLog = [];
    private SandboxProcess? sandbox;
    private int port;
    private int runs;
    private int published;

    private Stage(Start start, TestPack pack, string name)
    {
        (this.start, this.pack) = (start, pack);

        // The cases of a theory share their name.
        var use = TimesUsed.AddOrUpdate(name, 1, (_, times) => times + 1);
        Folder = Repository.PathOf($"artifacts/journeys/{name}{(use > 1 ? $"-{use}" : "")}");
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Holds the logs and, after a failure, everyone's data.</summary>
    public string Folder { get; }

    public SandboxControl Sandbox => new(port);

    /// <summary>What the sandbox has written so far, line by line.</summary>
    public IReadOnlyCollection<string> SandboxLog => sandboxLog;

    private string SandboxFolder => Path.Combine(Folder, "sandbox");

    /// <summary>A player's data folder; the persistent files lie in "files" below it.</summary>
    public string FolderOf(string player = FirstPlayer) => Path.Combine(Folder, player);

    /// <summary>Starts the game, takes the steps and quits. The next run finds the same data.</summary>
    public Task Play(Action<Game> steps) => Play(FirstPlayer, steps);

    /// <summary>The same for a named player, from another start if one is given; its sandbox and content stay the stage's.</summary>
    public async Task Play(string player, Action<Game> steps, Start? from = null)
    {
        from ??= start;
        var plan = new GamePlan(Folder, player, Interlocked.Increment(ref runs), pack.Folder, port, from.Scene,
            new Dictionary<string, string>(from.Settings), [.. from.Road.Add(steps).Select(PackedSteps.From)]);
        try
        {
            await GameProcess.Run(plan, closing.Token);
        }
        catch (JourneyFailure failure)
        {
            // Another player may be waiting for this one.
            await closing.CancelAsync();
            throw new JourneyFailure(string.Join("\nsandbox: ", [failure.Message, .. sandboxLog]));
        }
    }

    /// <summary>Publishes the content with tests/journeys/overlays/NAME laid over it as the sandbox's newest version.</summary>
    public async Task Publish(string overlay) =>
        (await TestPack.Get(start.Content.Add(overlay))).PublishInto(Path.Combine(SandboxFolder, "cdn"), pack.Version + ++published);

    /// <summary>Kills the sandbox and starts it again on the same data and ports, after doing what is given to its folder.</summary>
    public async Task RestartSandbox(Action<string>? whileStopped = null)
    {
        var lead = Sandbox.LeadBy(TimeSpan.Zero);
        StopSandbox();
        whileStopped?.Invoke(SandboxFolder);
        await StartSandbox();
        Sandbox.LeadBy(lead);
    }

    public void Dispose()
    {
        closing.Cancel();
        StopSandbox();
        File.WriteAllLines(Path.Combine(Folder, "sandbox.log"), sandboxLog);
    }

    internal static async Task<Stage> Open(Start start, string name)
    {
        var stage = new Stage(start, await TestPack.Get(start.Content), name);
        if (start.UsesSandbox)
            await stage.StartSandbox();
        return stage;
    }

    internal void Finish()
    {
        StopSandbox();
        if (sandboxLog.FirstOrDefault(line => line.StartsWith("fail:") || line.StartsWith("Unhandled exception")) is { } error)
            throw new JourneyFailure($"The sandbox logged an error: {error}");

        foreach (var data in Directory.GetDirectories(Folder))
            Directory.Delete(data, recursive: true);
    }

    private async Task StartSandbox()
    {
        sandbox = await Task.Factory.StartNew(
            () => SandboxProcess.Start(SandboxFolder, port, pack.Folder, sandboxLog.Enqueue,
                "--control", "--cdn", pack.Cdn, "--residents", $"{start.Residents}"),
            TaskCreationOptions.LongRunning);
        port = sandbox.Port;
    }

    private void StopSandbox()
    {
        sandbox?.Kill();
        sandbox?.Dispose();
        sandbox = null;
    }
}
