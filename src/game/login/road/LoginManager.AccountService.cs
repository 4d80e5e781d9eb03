/*
 * Posts the forms for logging in, registering and binding an account to the account server and
 * turns each JSON answer into a result and a LoginError. The public request methods differ in
 * address, form, refusal table and the way a success is read; they hand these to Ask, which waits
 * for the reply and leaves its reading to ReadAnswer. Ask is an iterator, so nothing is sent until
 * the caller runs the returned routine.
 */
using System.Text.Json.Nodes;
using static Module.LoginError;

namespace Module;

// The account service. Each request is a routine for the caller to start, which reports exactly once.
public partial class LoginManager
{
    public const float REQ_TIME_OUT = 15;

    // What the refusals -1, -2 and -3 mean to each request.
    private static readonly LoginError[] LoginRefusals = [AccountError, InputFormatError, PasswordError];
    private static readonly LoginError[] RegistRefusals = [RepeatedAccount, InputFormatError, ServerError];
    private static readonly LoginError[] BindRefusals = [RepeatedAccount, InputFormatError, BindError];

    private static string AccountServer => BuildSettings.Read(AppConfig.CONFIG_OF_ACCOUNT_SERVER);

    public string getAccountLoginUrl() => AccountServer + "/login/client";

    public string getAccountTokenLoginUrl() => AccountServer + "/login/token";

    public string getAccountRegistUrl() => AccountServer + "/regist/regist";

    public string getAccountRegistVisitUrl() => AccountServer + "/regist/visit";

    public string getAccountRegistBindUrl() => AccountServer + "/regist/bind";

    /// <summary>The action gets the account and, on success, its user id, login time, sign and the token for logging in again.</summary>
    public IEnumerator loginToAccountCenter(string account, string password, Action<string, string[]?, LoginError>? action)
    {
        var form = new WebForm().Add("account", account).Add("password", password);
        return Ask(getAccountLoginUrl(), form, LoginRefusals, ReadLogin, (login, error) => action?.Invoke(account, login, error));
    }

    /// <summary>A login by the token of an earlier one; the action gets what <see cref="loginToAccountCenter"/> gives, with an empty token.</summary>
    public IEnumerator loginWithToken(string account, string token, Action<string, string[]?, LoginError>? action)
    {
        var form = new WebForm().Add("account", account).Add("token", token);
        return Ask(getAccountTokenLoginUrl(), form, LoginRefusals, ReadLogin, (login, error) => action?.Invoke(account, login, error));
    }

    /// <summary>
    /// Only the position tells the four values apart, so their order is part of the contract. A
    /// reply without a token yields an empty string in the last place.
    /// </summary>
    private static string[] ReadLogin(string info)
    {
        var login = JsonNode.Parse(info);
        return [login.Text("uid"), login.Text("time"), login.Text("sign"), login?["token"]?.ToString() ?? ""];
    }

    /// <summary>The action gets the new user id, or after a failure the account.</summary>
    public IEnumerator registAccount(string account, string password, string mobile, bool isVisit, Action<string, LoginError>? action)
    {
        var form = new WebForm().Add("account", account).Add("password", password).Add("mobile", mobile);
        var url = isVisit ? getAccountRegistVisitUrl() : getAccountRegistUrl();
        return Ask(url, form, RegistRefusals, info => info, (uid, error) => action?.Invoke(uid ?? account, error));
    }

    /// <summary>
    /// Sends the old and the new credentials in one form. The action gets the answer's info on
    /// success and the new account, not the old one, after a failure.
    /// </summary>
    public IEnumerator bindAccount(
        string oldaccount, string oldpassword, string account, string password, string mobile, Action<string, LoginError>? action)
    {
        var form = new WebForm().Add("oldaccount", oldaccount).Add("oldpassword", oldpassword)
            .Add("account", account).Add("password", password).Add("mobile", mobile);
        return Ask(getAccountRegistBindUrl(), form, BindRefusals, info => info, (uid, error) => action?.Invoke(uid ?? account, error));
    }

    /// <summary>
    /// Waits at least one step, even for a request that is done at once, then polls until it is
    /// done or the deadline passes. The report runs outside the try of ReadAnswer, so an exception
    /// in the caller's action is not mistaken for an unreadable answer.
    /// </summary>
    private static IEnumerator Ask<T>(string url, WebForm form, LoginError[] refusals, Func<string, T> read, Action<T?, LoginError> report)
        where T : class
    {
        var request = WebRequest.Post(url, form);
        var deadline = Clock.RealTime + REQ_TIME_OUT;
        do
            yield return null;
        while (!request.IsDone && Clock.RealTime < deadline);

        // The clock is asked again, so a reply that comes in just as the deadline passes still
        // counts as TimeOut.
        var (info, error) = Clock.RealTime < deadline ? ReadAnswer(request, refusals, read) : (null, TimeOut);
        report(info, error);
    }

    private static (T? Info, LoginError Error) ReadAnswer<T>(WebRequest request, LoginError[] refusals, Func<string, T> read)
        where T : class
    {
        var problem = request.Error;
        try
        {
            if (problem == null)
            {
                var answer = JsonNode.Parse(request.Text);
                // On a refusal, info holds a code: -2 gives index 2 - 1 = 1, which is
                // InputFormatError in all three tables. Codes outside -3 to -1 become ServerError,
                // which also keeps the index within the three entries.
                return answer.Text("result") == "ok"
                    ? (read(answer.Text("info")), Ok)
                    : (null, answer.Number("info") is < 0 and >= -3 and var code ? refusals[-code - 1] : ServerError);
            }
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            // A success whose info cannot be read ends here too, because read runs inside the try.
            problem = "unreadable answer";
        }

        LoggerHelper.Error($"request url {request.Url} error {problem}");
        return (null, ServerError);
    }
}
