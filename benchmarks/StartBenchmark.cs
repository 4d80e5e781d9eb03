using System.Diagnostics;
using System.Net.NetworkInformation;
using Module;
using Purrlieu.Desktop;

namespace Purrlieu.Benchmarks;

/// <summary>Seconds from the start of a process, which also starts the sandbox, to the login window; the movie is left out.</summary>
public sealed class StartBenchmark : Benchmark
{
    // Set for the processes that are measured: this program once more, playing the part of the executable.
    private const string DataVariable = "PURRLIEU_START_DATA";
    private const string UndrawnVariable = "PURRLIEU_START_UNDRAWN";
    private const string PortVariable = "PURRLIEU_START_PORT";
    private const int FirstPort = 17440;
    private const int LaterStarts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public override string Name => "start";

    public override void Run(Figures figures)
    {
        if (Environment.GetEnvironmentVariable(DataVariable) is { } given)
        {
            Console.WriteLine(StartGame(given));
            Environment.Exit(0);
        }

        var data = Directory.CreateTempSubdirectory("purrlieu-start-");
        figures["first_login_s"] = Measure(data.FullName);
        figures["login_s"] = Enumerable.Range(0, LaterStarts).Min(_ => Measure(data.FullName));

        // Without a graphics card, drawing the start-up screen takes most of the time.
        figures["login_undrawn_s"] = Enumerable.Range(0, LaterStarts).Min(_ => Measure(data.FullName, undrawn: true));
        data.Delete(recursive: true);
    }

    private static double StartGame(string data)
    {
        using var self = Process.GetCurrentProcess();
        Folders.Packaged = Repository.PathOf("artifacts/pack");
        GameSetup.Prepare(data);
        GameSetup.CompileAhead();
        var port = int.Parse(Environment.GetEnvironmentVariable(PortVariable)!);
        LauncherConfig.PointAtSandbox(port);
        using var sandbox = new PendingSandbox(data + "/sandbox", port);
        Display.Open(DisplayMode.Offscreen);
        GameSetup.SuitQualityToDisplay();
        Display.SkipsDrawing = Environment.GetEnvironmentVariable(UndrawnVariable) == "1";
        LoginData.Instance.UseAccount(new AccountData { account = "tomcat", uid = "tomcat" });
        GameSetup.Load(GameSetup.BootScene);
        sandbox.WaitUntilListening();

        var clock = Stopwatch.StartNew();
        var movie = TimeSpan.Zero;
        var lastFrame = TimeSpan.FromSeconds(Clock.FixedStep);
        while (Global.popWndMgr?.getWndByname(WndNameDefine.LOGIN) == null)
        {
            var began = clock.Elapsed;
            if (began > Patience)
                throw new TimeoutException("The login window never opened.");

            var inMovie = GameLauncher.Instance?.Node.Get<VideoUtils>()?.isPlay == true;
            var due = began + TimeSpan.FromSeconds(Loop.TargetFrameRate > 0 ? 1.0 / Loop.TargetFrameRate : 0);
            Loop.RunFrame(lastFrame.TotalSeconds);
            while (clock.Elapsed < due)
                Thread.Sleep(1);

            lastFrame = clock.Elapsed - began;
            if (inMovie)
                movie += lastFrame;
        }

        return (DateTime.Now - self.StartTime - movie).TotalSeconds;
    }

    /// <summary>A port for the sandbox, which takes the one after it too.</summary>
    private static int FreePort()
    {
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
        return double.Parse(game.StandardOutput.ReadToEnd());
    }
}
