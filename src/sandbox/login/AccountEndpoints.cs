namespace Purrlieu.Sandbox;

/// <summary>
/// The account service: registering, logging in and binding a guest, all by form posts. A login that proves the account, by its
/// password or by the token that the last such login handed out, is answered with a fresh sign for the game server.
/// </summary>
public sealed class AccountEndpoints(Accounts accounts, LoginSigns signs, LoginThrottle throttle, LoginTokens tokens)
    : IEndpoints
{
    private const int ShortestName = 5;
    private const int LongestName = 16;
    private const int DigestLength = 32;

    private static readonly Reply BadName = new("fail", "-1");
    private static readonly Reply BadFormat = new("fail", "-2");
    private static readonly Reply BadPassword = new("fail", "-3");

    /// <summary>Too many wrong tries lately: asked again later, the account answers as usual.</summary>
    private static readonly Reply TryLater = new("fail", "-4");

    public void Map(IEndpointRouteBuilder routes)
    {
        MapForm(routes, "/account/login/client", LogIn);
        MapForm(routes, "/account/login/token", LogInAgain);
        MapForm(routes, "/account/regist/regist", (form, _) => Register(form, guest: false));
        MapForm(routes, "/account/regist/visit", (form, _) => Register(form, guest: true));
        MapForm(routes, "/account/regist/bind", Bind);
    }

    private static void MapForm(IEndpointRouteBuilder routes, string path, Func<Form, HttpRequest, Task<Reply>> answer) =>
        routes.MapPost(path, async (HttpRequest request) =>
            await Read(request) is { IsWellFormed: true } form ? await answer(form, request) : BadFormat);

    private static async Task<Form?> Read(HttpRequest request)
    {
        try
        {
            var fields = await request.ReadFormAsync();
            return new Form(
                $"{fields["account"]}", $"{fields["password"]}", $"{fields["oldaccount"]}", $"{fields["oldpassword"]}", $"{fields["token"]}");
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    private async Task<Reply> LogIn(Form form, HttpRequest request)
    {
        if (!await TakeTurn(form.Account, request))
            return TryLater;
        if (accounts.UidOf(form.Account) is not { } uid)
            return BadName;
        if (!await accounts.HasPassword(form.Account, form.Password))
            return BadPassword;

        throttle.Succeeded(form.Account, request.HttpContext.Connection.RemoteIpAddress);
        return new Reply("ok", await signs.SignedLogin(uid, tokens.Issue(uid)));
    }

    /// <summary>A returning player's login, by the token of their last login; a token is long enough that guessing is no way in.</summary>
    private async Task<Reply> LogInAgain(Form form, HttpRequest request)
    {
        if (accounts.UidOf(form.Account) is not { } uid)
            return BadName;
        if (!tokens.Holds(uid, form.Token))
            return BadPassword;

        return new Reply("ok", await signs.SignedLogin(uid, token: null));
    }

    private async Task<Reply> Register(Form form, bool guest)
    {
        if (!form.IsNewName)
            return BadFormat;

        return await accounts.Register(form.Account, form.Password, guest) is { } uid ? new Reply("ok", uid) : BadName;
    }

    private async Task<Reply> Bind(Form form, HttpRequest request)
    {
        if (!form.IsNewName)
            return BadFormat;
        if (accounts.UidOf(form.Account) != null)
            return BadName;
        if (!await TakeTurn(form.OldAccount, request))
            return TryLater;
        if (!await accounts.HasPassword(form.OldAccount, form.OldPassword))
            return BadPassword;

        throttle.Succeeded(form.OldAccount, request.HttpContext.Connection.RemoteIpAddress);
        return await accounts.Bind(form.OldAccount, form.Account, form.Password) ? new Reply("ok", accounts.UidOf(form.Account)!) : BadPassword;
    }

    private async Task<bool> TakeTurn(string account, HttpRequest request)
    {
        if (throttle.TurnOf(account, request.HttpContext.Connection.RemoteIpAddress) is not { } wait)
            return false;

        await Task.Delay(wait);
        return true;
    }


    private sealed record Reply(string Result, string Info);

    private sealed record Form(string Account, string Password, string OldAccount, string OldPassword, string Token)
    {
        // Any account there is may log in, also one whose name is shorter than a new one may be, such as one set up by hand.
        public bool IsWellFormed =>
            Account.Length is > 0 and <= LongestName
            && (LoginTokens.IsToken(Token) || (Password.Length == DigestLength && Password.All(char.IsAsciiHexDigitLower)));

        public bool IsNewName => Account.Length >= ShortestName;
    }
}
