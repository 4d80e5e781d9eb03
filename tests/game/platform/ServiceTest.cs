using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

/// <summary>A loader, a scheduler and a web service that answers as <see cref="Reply"/> says; null is a server error.</summary>
public abstract class ServiceTest : GameTest
{
    protected ServiceTest()
    {
        Server = new TestWebServer(request => Reply(request.Path) is { } text ? new(text) : new("", 500));
        Global.loader = new SceneObject("entry").Add<WWWLoader>();
        Global.schedulerMgr = new SceneObject("Scheduler").Add<SchedulerManager>();
        Global.schedulerMgr.start();
    }

    protected TestWebServer Server { get; }

    protected Func<string, string?> Reply { get; set; } = _ => null;

    protected string[] Paths => [.. Server.Requests.Select(request => request.Path)];

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    protected static void Set(string key, string value) => ConfigFileParser.Instance.addValue("SETTING", key, value);

    protected static void SignIn(string account)
    {
        LoginData.Instance.addAccountToHistoryData(new AccountData { account = account, password = "", uid = "7" });
        LoginData.Instance.setCurAccount(account);
    }

    /// <summary>Lets game time pass, but none of it while a request is under way.</summary>
    protected static void Pass(float seconds)
    {
        var end = Clock.Time + seconds;
        TestWebServer.RunUntil(() => Clock.Time >= end);
    }
}
