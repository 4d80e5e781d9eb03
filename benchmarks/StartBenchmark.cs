/*
 * Measures how long the game takes to reach its login window, in fresh processes. For the first
 * figures Measure starts this same benchmark again with DataVariable set; that child runs
 * StartGame, prints one number and exits. For the README's figures the real project is started
 * through dotnet, and its times are read from the log it writes. The starts in each group share a
 * data folder, so the first start in a folder is kept apart from the later ones.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using Module;
using Purrlieu.Desktop;

namespace Purrlieu.Benchmarks;

/// <summary>
/// Seconds from the start of a process, which also starts the sandbox, to the login window, the movie left out; and the same
/// through the README's command, whose build finds nothing to do. Each figure but the first is the median of several starts.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    // Set for the processes that are measured: this program once more, playing the part of the executable.
    private const string DataVariable = "PURRLIEU_START_DATA";
    private const string UndrawnVariable = "PURRLIEU_START_UNDRAWN";
    private const string PortVariable = "PURRLIEU_START_PORT";
    private const int FirstPort = 17440;
    private const int LaterStarts = 5;
    private const string Project = "src/desktop";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public override string Name => "start";

    public override void Run(Figures figures)
    {
        // In the child, exiting here keeps the program from printing and saving figures, which
        // would spoil the single number the parent parses.
        if (Environment.GetEnvironmentVariable(DataVariable) is { } given)
        {
            Console.WriteLine(StartGame(given));
            Environment.Exit(0);
        }

        var data = Directory.CreateTempSubdirectory("purrlieu-start-");
        figures["first_login_s"] = Measure(data.FullName);
        figures["login_s"] = Median(Enumerable.Range(0, LaterStarts).Select(_ => Measure(data.FullName)));

        // Without a graphics card, drawing the start-up screen takes most of the time.
        figures["login_undrawn_s"] = Median(Enumerable.Range(0, LaterStarts).Select(_ => Measure(data.FullName, undrawn: true)));
        data.Delete(recursive: true);

        var player = Directory.CreateTempSubdirectory("purrlieu-start-readme-");
        // Building beforehand, and one start whose times are dropped, keep compiling and the
        // filling of a new folder out of the medians.
        BringBuildUpToDate();
        StartThroughReadme(player.FullName);
        // The list makes each start happen once; a lazy query would run the game again for the
        // second median.
        var starts = Enumerable.Range(0, LaterStarts).Select(_ => StartThroughReadme(player.FullName)).ToList();
        figures["readme_window_s"] = Median(starts.Select(start => start.Window));
        figures["readme_login_s"] = Median(starts.Select(start => start.Login));
        player.Delete(recursive: true);
    }

    private static double StartGame(string data)
    {
        using var self = Process.GetCurrentProcess();
        Folders.Packaged = Repository.PathOf("artifacts/pack");
        GameSetup.Prepare(data);
        GameSetup.CompileAhead();
        var port = int.Parse(Environment.GetEnvironmentVariable(PortVariable)!);
        LauncherConfig.PointAtSandbox(port);
        // The sandbox is created before the display opens and waited for only after the boot scene
        // is loaded, so the two can get ready side by side.
        using var sandbox = new PendingSandbox(data + "/sandbox", port);
        Display.Open(DisplayMode.Offscreen);
        GameSetup.SuitQualityToDisplay();
        Display.SkipsDrawing = Environment.GetEnvironmentVariable(UndrawnVariable) == "1";
        LoginData.Instance.UseAccount(new AccountData { account = "tomcat", uid = "tomcat" });
        GameSetup.Load(GameSetup.BootScene);
        sandbox.WaitUntilListening();

        var clock = Stopwatch.StartNew();
        var movie = TimeSpan.Zero;
        // No frame has been measured yet, so the first one is given a fixed step.
        var lastFrame = TimeSpan.FromSeconds(Clock.FixedStep);
        while (Global.popWndMgr?.getWndByname(WndNameDefine.LOGIN) == null)
        {
            var began = clock.Elapsed;
            if (began > Patience)
                throw new TimeoutException("The login window never opened.");

            // Read before the frame runs, so the frame in which the movie ends still counts as
            // part of it.
            var inMovie = GameLauncher.Instance?.Node.Get<VideoUtils>()?.isPlay == true;
            // At a target of 50 frames a second, a frame that takes 5 ms is held until 20 ms have
            // passed. A target of zero means no waiting.
            var due = began + TimeSpan.FromSeconds(Loop.TargetFrameRate > 0 ? 1.0 / Loop.TargetFrameRate : 0);
            Loop.RunFrame(lastFrame.TotalSeconds);
            while (clock.Elapsed < due)
                Thread.Sleep(1);

            lastFrame = clock.Elapsed - began;
            if (inMovie)
                movie += lastFrame;
        }

        // Counting from the process's start time takes in the runtime's own start, before any code
        // here ran.
        return (DateTime.Now - self.StartTime - movie).TotalSeconds;
    }

    /// <summary>A port for the sandbox, which takes the one after it too.</summary>
    private static int FreePort()
    {
        // If 17440 is free but 17441 is taken, both are passed over and 17442 is the next
        // candidate. The range ends one short of the highest port, so port + 1 stays valid.
        var taken = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(listener => listener.Port).ToHashSet();
        return Enumerable.Range(FirstPort, ushort.MaxValue - FirstPort).First(port => !taken.Contains(port) && !taken.Contains(port + 1));
    }

    private double Measure(string data, bool undrawn = false)
    {
        var command = SiblingProgram.Command("Purrlieu.Benchmarks", Name);
        command.Environment[DataVariable] = data;
        command.Environment[UndrawnVariable] = undrawn ? "1" : "0";
        command.Environment[PortVariable] = $"{FreePort()}";
        command.RedirectStandardError = false;
        using var game = Process.Start(command)!;
        // Reading to the end also waits for the child to finish. If it fails, its error goes
        // straight to the console and the parse throws.
        return double.Parse(game.StandardOutput.ReadToEnd());
    }

    private static void BringBuildUpToDate()
    {
        using var build = Process.Start(Dotnet("build", "-c", "Release", Project, "-v:q", "-nologo"))!;
        build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"{Project} does not build.");
    }

    /// <summary>Runs the README's command, without a display, and reads the game's report of its start from its log.</summary>
    private static (double Window, double Login) StartThroughReadme(string data)
    {
        Folders.UsePlayer(data);
        var log = new DirectoryInfo(FileUtils.getSDCardPath() + "log");
        // The log may hold reports of earlier starts, so only what is written beyond these lengths
        // counts.
        var seen = LogLengths(log);
        var command = Dotnet("run", "-c", "Release", "--project", Project, "--", "--data", data, "--port", $"{FreePort()}");
        command.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        var launched = DateTime.Now;
        using var game = Process.Start(command)!;
        // Both streams are drained so that the game can't block on a full pipe.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            var report = WaitForReport(log, seen, game);
            // The report counts from the game's own process, which dotnet starts some time after
            // launched. If that takes 1.5 s and the window 2 s more, Window is 3.5 s.
            var began = (report.ProcessStarted.ToLocalTime() - launched).TotalSeconds;
            return (began + report.WindowSeconds, began + report.WayInSeconds - report.MovieSeconds);
        }
        finally
        {
            // The game is a child of dotnet and keeps running after its report, so the whole tree
            // has to go.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static StartReport WaitForReport(DirectoryInfo log, Dictionary<string, long> seen, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            foreach (var file in log.Exists ? log.GetFiles() : [])
            {
                // The game still has the log open for writing, which this sharing mode allows.
                using var reader = new StreamReader(new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                // Each round reads again from the old length, so a line caught half written is
                // seen whole in a later one. A file that is new since the launch is read from its
                // start.
                reader.BaseStream.Position = seen.GetValueOrDefault(file.FullName);
                while (reader.ReadLine() is { } line)
                {
                    if (StartReport.Parse(line) is { } report)
                        return report;
                }
            }

            if (game.HasExited)
                throw new InvalidOperationException($"The game ended with {game.ExitCode} before it reached the login window.");
            Thread.Sleep(10);
            // DirectoryInfo remembers whether the folder exists, so without this a folder made by
            // the game would go unnoticed.
            log.Refresh();
        }

        throw new TimeoutException("The game never reported its start.");
    }

    private static Dictionary<string, long> LogLengths(DirectoryInfo log) =>
        log.Exists ? log.GetFiles().ToDictionary(file => file.FullName, file => file.Length) : [];

    private static ProcessStartInfo Dotnet(params string[] arguments) => new("dotnet", arguments)
    {
        WorkingDirectory = Repository.PathOf("."),
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };
}
