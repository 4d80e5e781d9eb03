/*
 * Runs the login, binding, notice and reachability requests against a local web server whose
 * replies each test chooses. The constructor starts that server and points the account and notice
 * settings at it before any request is made. Requests are routines on Global.loader, so a test
 * starts one and then pumps frames until its callback has reported. The server keeps the requests
 * it received, which lets tests check the bodies sent and the number of tries.
 */
using System.Collections;
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

/// <summary>How the login road reads its HTTP services, with answers that the sandbox never gives.</summary>
public class LoginServiceTests : GameTest
{
    private readonly TestWebServer server;
    /// <summary>
    /// Reply to every request that answering leaves open. While both are null the server stays
    /// silent, as the time-out test needs.
    /// </summary>
    private string? answer;
    /// <summary>
    /// Chooses a reply by the request and goes before the fixed answer.
    /// </summary>
    private Func<TestWebServer.Request, string?>? answering;

    public LoginServiceTests()
    {
        server = new TestWebServer(request => (answering?.Invoke(request) ?? answer) is { } text ? new(text) : null);
        // The routines need a scene object to run on.
        Global.loader = new SceneObject("entry").Add<WWWLoader>();
        // The address ends in an open query value, so whatever a request appends stays part of the
        // query.
        foreach (var key in new[] { AppConfig.CONFIG_OF_ACCOUNT_SERVER, AppConfig.CONFIG_OF_NOTICE_ADDR })
            ConfigFileParser.Instance.addValue("SETTING", key, $"{server.Address}/?x=");
    }

    private static LoginManager Road => LoginManager.Instance;

    /// <summary>
    /// The same code means different things to the two requests: -3 is a wrong password at login
    /// but a failed binding. The code may come as a number or as text, and a good info is JSON
    /// packed in a string.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"ok","info":"{\"uid\":7,\"time\":\"1\",\"sign\":\"s\"}"}""", LoginError.Ok, LoginError.Ok)]
    [InlineData("""{"result":"no","info":-1}""", LoginError.AccountError, LoginError.RepeatedAccount)]
    [InlineData("""{"result":"no","info":"-3"}""", LoginError.PasswordError, LoginError.BindError)]
    [InlineData("""{"result":"no","info":"-4"}""", LoginError.ServerError, LoginError.ServerError)]
    public void Each_request_has_its_own_reading_of_a_refusal(string reply, LoginError ofLogin, LoginError ofBinding)
    {
        answer = reply;

        Assert.Equal(ofLogin, LogIn());
        Assert.Equal(ofBinding, ResultOf(report => Road.bindAccount("old", "p", "new", "p", "", (_, error) => report(error))));
        // Binding ran last, so this is its body. An empty mobile is sent as an empty field, not
        // left out.
        Assert.Equal("oldaccount=old&oldpassword=p&account=new&password=p&mobile=", server.Requests.Last().Body);
    }

    /// <summary>
    /// The cases are a reply that is no JSON, a refusal whose code is no number, and a success
    /// whose info is no object.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"result":"no","info":"oops"}""")]
    [InlineData("""{"result":"ok","info":"7"}""")]
    public void An_unreadable_answer_is_a_server_error(string reply)
    {
        answer = reply;

        Assert.Equal(LoginError.ServerError, LogIn());
        ExpectError("request url");
    }

    [Fact]
    public void Silence_is_a_time_out()
    {
        List<LoginError> results = [];
        // Started by hand and not through LogIn, because the clock has to be moved past the
        // time-out.
        Global.loader.StartRoutine(Road.loginToAccountCenter("tomcat", "p", (_, _, error) => results.Add(error)));

        Seconds(LoginManager.REQ_TIME_OUT + 1);
        // Exactly one report is expected, so a late second callback would fail the test.
        Assert.Equal([LoginError.TimeOut], results);
    }

    /// <summary>
    /// The replies lack the list, have an id that is no number, or are no object at all.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"no"}""")]
    [InlineData("""{"result":"ok"}""")]
    [InlineData("""{"result":"ok","contents":[{"id":3},{"id":"x"}]}""")]
    [InlineData("7")]
    public void Announcements_come_last_first_and_outlast_three_bad_replies(string bad)
    {
        var notices = NoticeManager.Instance;
        // Ids are accepted both as numbers and as text.
        answer = """{"result":"ok","contents":[{"id":1,"contents":"a"},{"id":"2","contents":"b"}]}""";
        notices.startReqNotice();
        TestWebServer.RunUntil(notices.hasNewNotice);

        answer = bad;
        notices.startReqNotice();
        TestWebServer.RunUntil(notices.hasNewNotice);
        // One request brought the good list and three more met the bad reply, after which the old
        // notices are offered again.
        Assert.Equal(1 + 3, server.Requests.Count);
        // The list is reversed: the notice that came last is shown first.
        Assert.Equal([2, 1], notices.getNotices()!.Select(notice => notice.id));

        notices.setNoticeRead();
        Assert.False(notices.hasNewNotice());
    }

    /// <summary>
    /// An HTTP answer alone does not prove a game server; its text has to be the expected one.
    /// </summary>
    [Theory]
    [InlineData("405 request_get_method_not_open", true)]
    [InlineData("hello", false)]
    public void Only_a_game_server_s_answer_counts_as_reachable(string reply, bool reachable)
    {
        answer = reply;
        ConfigFileParser.Instance.addValue("SETTING", AppConfig.CONFIG_OF_IS_DEBUG, "1");

        int? time = null;
        Road.checkServerConnected("127.0.0.1", $"{new Uri(server.Address).Port}", (_, milliseconds) => time = milliseconds);
        TestWebServer.RunUntil(() => time != null);
        // A failed check has no result of its own: it reports a time that is not below the
        // timeout.
        Assert.Equal(reachable, time < ServerDomain.timeout);
    }

    [Fact]
    public void The_test_channel_enters_with_the_services_signs_and_by_its_password_once_its_token_is_refused()
    {
        // The info is JSON inside a JSON string, hence the escaped quotes. In this literal just
        // the doubled braces insert values.
        static string Signed(string sign, string token = "") =>
            $$"""{"result":"ok","info":"{\"uid\":\"u1\",\"time\":\"5\",\"sign\":\"{{sign}}\",\"token\":\"{{token}}\"}"}""";
        // Refuses a body with a token and accepts the password, which forces the second way in.
        answering = request => request.Body.Contains("token=") ? """{"result":"no","info":-3}""" : Signed("s1", "new");
        // The saved token makes the channel try it before the password.
        LoginData.Instance.UseAccount(new AccountData { account = "tomcat", password = "p", uid = "u1", token = "old" });
        var channel = PlatformTest.addToScene(new SceneObject("channel"));
        List<bool> logins = [];

        channel.login(logins.Add);
        TestWebServer.RunUntil(() => logins.Count > 0);
        Assert.Equal([true], logins);
        Assert.Equal(("5", "s1", "new"), (channel.LoginTime, channel.LoginSign, LoginData.Instance.findHistoryData("tomcat")!.token));
        // Two requests in this order: the old token, then the password as its MD5 hash.
        Assert.Equal(["account=tomcat&token=old", $"account=tomcat&password={UtilsGame.MD5Encrypt("p")}"], server.Requests.Select(request => request.Body));

        // That sign's time is long past, so an entry asks for a new one, by the new token.
        answering = _ => Signed("s2");
        bool? signed = null;
        channel.RenewLoginSign(fetched => signed = fetched);
        TestWebServer.RunUntil(() => signed != null);
        Assert.Equal((true, "s2", "account=tomcat&token=new"), (signed, channel.LoginSign, server.Requests.Last().Body));
    }

    /// <summary>
    /// The server is closed before the base class tears down the game.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private static LoginError LogIn() => ResultOf(report => Road.loginToAccountCenter("tomcat", "p", (_, _, error) => report(error)));

    /// <summary>
    /// Runs a request until it reports. The two extra frames give a wrong second report the chance
    /// to arrive, which Assert.Single would then catch.
    /// </summary>
    private static LoginError ResultOf(Func<Action<LoginError>, IEnumerator> request)
    {
        List<LoginError> results = [];
        Global.loader.StartRoutine(request(results.Add));
        TestWebServer.RunUntil(() => results.Count > 0);
        Frames(2);
        return Assert.Single(results);
    }
}
