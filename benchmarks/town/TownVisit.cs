using System.Diagnostics;
using System.Security.Cryptography;
using Module;
using Purrlieu.Desktop;

namespace Purrlieu.Benchmarks;

/// <summary>Starts the game and an empty sandbox, and logs in as far as the town's plaza, at two in the afternoon.</summary>
internal sealed class TownVisit : IDisposable
{
    private const string Account = "tomcat", Password = "tuna";
    private const int Afternoon = 14 * 3600;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // How far the sandbox's clock may fall behind a moment that the game has reached, well within the drift that the
    // heartbeat lets pass before it sets the game's clock.
    private static readonly TimeSpan LeadStep = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("purrlieu-town-");
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly SandboxProcess sandbox;
    private TimeSpan sandboxLead;

    public TownVisit()
    {
        Folders.Packaged = Repository.PathOf("artifacts/pack");
        GameSetup.Prepare(data.FullName);
        Log.Written += PrintError;
        Display.Open(DisplayMode.Offscreen);
        Display.SkipsDrawing = true;
        sandbox = SandboxProcess.Start(
            data.FullName + "/sandbox", 0, Folders.Packaged, Console.Error.WriteLine, "--control", "--residents", "0");
        LauncherConfig.PointAtSandbox(sandbox.Port);
        LoginData.Instance.UseAccount(new AccountData { account = Account, password = Password, uid = ProvideRole() });
        GameSetup.Load(GameSetup.BootScene);

        RunUntil(() => Global.popWndMgr?.getWndByname(WndNameDefine.LOGIN) != null && Global.loginMgr.CurServerVo != null);
        Global.loginMgr.startEntryGame(Global.loginMgr.CurServerVo!.uniqueServerid);
        RunUntil(() => Global.worldObjectMgr.MainPlayer != null && !Global.loadingMgr.isInSceneLoading());
        DayTimeManager.Instance!.SetCurTime(Afternoon);
        Display.SkipsDrawing = false;
    }

    /// <summary>
    /// Moves the sandbox's clock on to a moment of the game's. Timed frames each count a fixed step and outrun the wall clock,
    /// by which the sandbox would answer the heartbeat and set the game's clock back by seconds.
    /// </summary>
    public void LeadSandboxTo(long milliseconds)
    {
        var lead = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds) - DateTimeOffset.UtcNow;
        if (lead - sandboxLead < LeadStep)
            return;

        var answer = http.PostAsync($"{SandboxProcess.AddressOf(sandbox.Port)}/control/clock?lead={lead.Ticks}", null).Result;
        sandboxLead = TimeSpan.FromTicks(long.Parse(answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result));
    }

    /// <summary>
    /// No faster than real time, since the sandbox has to keep up; each frame counts the time that it really took, as the
    /// game's own loop does, so that the game's clock keeps with the sandbox's until the timed frames run ahead of it.
    /// </summary>
    public static void RunUntil(Func<bool> isDone)
    {
        var waited = Stopwatch.StartNew();
        var frameStart = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The game got stuck on its way to a full town.");

            var seconds = Math.Max(Clock.FixedStep, Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
            frameStart = Stopwatch.GetTimestamp();
            Loop.RunFrame(seconds);
            Thread.Sleep(TimeSpan.FromSeconds(Clock.FixedStep));
        }
    }

    public void Dispose()
    {
        Loop.NotifyQuitting();
        Log.Written -= PrintError;
        http.Dispose();
        sandbox.Dispose();
        Display.Close(keepTextures: false);
        data.Delete(recursive: true);
    }

    private static void PrintError(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
            Console.Error.WriteLine(entry.Text);
    }

    private string ProvideRole()
    {
        var digest = Convert.ToHexStringLower(MD5.HashData(System.Text.Encoding.UTF8.GetBytes(Password)));
        var address = $"{SandboxProcess.AddressOf(sandbox.Port)}/control/account?account={Account}&password={digest}&withRole=true";
        return http.PostAsync(address, null).Result.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result;
    }
}
