namespace Purrlieu.Journeys;

/// <summary>The running game as a journey sees it. The steps run in the game's process, between frames, on its main thread.</summary>
public sealed partial class Game
{
    private readonly GamePlan plan;
    private readonly JourneyLog log;

    internal Game(GamePlan plan)
    {
        this.plan = plan;
        log = new JourneyLog(plan.Report("log"));
        Sandbox = new SandboxControl(plan.Port);
    }

    /// <summary>This player's name on the stage.</summary>
    public string Player => plan.Player;

    public SandboxControl Sandbox { get; }

    /// <summary>The addresses that the game wanted opened; no browser starts.</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>From here on, errors that contain the text do not fail the journey, and at least one must be logged.</summary>
    public void ExpectError(string text) => log.Allow(text, mustAppear: true);

    /// <summary>From here on, errors that contain the text do not fail the journey.</summary>
    public void AllowError(string text) => log.Allow(text, mustAppear: false);

    /// <summary>Whether any line of this run's log contains the text.</summary>
    public bool HasLogged(string text) => log.Contains(text);

    /// <summary>Tells the stage's other players, now or in a later run, that a point has been reached.</summary>
    public void Signal(string name, string value = "")
    {
        var file = SignalFile(name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file + ".new", value);
        File.Move(file + ".new", file, overwrite: true);
    }

    /// <summary>Plays on, at the speed of real life, until another player gives the signal; returns its value.</summary>
    public string WaitForSignal(string name)
    {
        WaitFor(() => File.Exists(SignalFile(name)), $"the signal \"{name}\"", 3 * Patience, inRealTime: true);
        return File.ReadAllText(SignalFile(name));
    }

    /// <summary>Ends this run as a power cut would: no quit hooks, nothing flushed. Never returns.</summary>
    public void Kill()
    {
        log.ThrowIfAnyError();
        GameProcess.PassAndDie(plan);
    }

    internal void Begin()
    {
        Folders.Packaged = plan.Pack;
        GameSetup.Prepare(Path.Combine(plan.Folder, plan.Player));
        // For taking every journey's pictures again as a player on a software renderer sees them.
        if (Environment.GetEnvironmentVariable("JOURNEY_QUALITY") == "low")
            StoredSettings.SetInt(GamePerformance.QUALITYSAVE, GamePerformance.LOW_LEVEL);
        LauncherConfig.PointAtSandbox(plan.Port, plan.Settings);
        App.AddressOpened += OpenedAddresses.Add;
        Rng.Seed(plan.Run);

        Display.Open(DisplayMode.Offscreen);
        Display.SkipsDrawing = true;
        if (plan.Port != 0)
            Device.ClockLead = JoinClock();
        GameSetup.Load(plan.Scene);
        log.ThrowIfAnyError();
    }

    internal void End()
    {
        Loop.NotifyQuitting();
        StoredSettings.Flush();
        log.ThrowIfAnyError();
        log.ThrowIfAnyMissing();
    }

    private string SignalFile(string name) => Path.Combine(plan.Folder, "signals", name);
}
