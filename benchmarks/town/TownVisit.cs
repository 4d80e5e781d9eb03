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

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("purrlieu-town-");
    private readonly SandboxProcess sandbox;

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

    /// <summary>No faster than real time, since the sandbox has to keep up.</summary>
    public static void RunUntil(Func<bool> isDone)
    {
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The game got stuck on its way to a full town.");

            Loop.RunFrame();
            Thread.Sleep(TimeSpan.FromSeconds(Clock.FixedStep));
        }
    }

    public void Dispose()
    {
        Loop.NotifyQuitting();
        Log.Written -= PrintError;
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
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return http.PostAsync(address, null).Result.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result;
    }
}
