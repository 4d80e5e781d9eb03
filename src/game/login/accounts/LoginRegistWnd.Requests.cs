using static UtilsGame;

namespace Module;

// What the window asks of the account service, and what it keeps of the answers.
public partial class LoginRegistWnd
{
    private const int LowestGuestPassword = 10_000_000;
    private const int HighestGuestPassword = 1_000_000_000;

    private static LoginManager Road => LoginManager.Instance;

    public void onClickLogin(SceneObject go)
    {
        var (account, password) = (mLoginAccountLabel.Value, mLoginPasswordLabel.Value);
        if (!checkAccount(account) || !checkPassword(password, false))
            return;

        Ask(Road.loginToAccountCenter(account, MD5Encrypt(password), (_, login, error) =>
        {
            if (!Succeeded(error, LoginType.ACCOUNT_LOGIN))
                return;

            if (Accounts.findHistoryData(account) is not { } known)
            {
                var made = NewRecord(account, password, login![0]);
                made.token = login[3];
                Road.UseWithLastServer(made, _ => registFinish());
                return;
            }

            known.token = login![3];
            Accounts.UseAccount(known);
            Road.updateCurrentServer(known.last_serverid);
            registFinish();
        }));
    }

    public void onClickRegistRegist(SceneObject go)
    {
        if (m_Regist.Check())
            Register(m_Regist, LoginType.ACCOUNT_REGIST);
    }

    public void onClickBindRegist(SceneObject go)
    {
        if (!m_Bind.Check())
            return;

        if (Accounts.getTmpAccount() is { } guest)
            Bind(guest, m_Bind.Account, m_Bind.Password);
        else
            Register(m_Bind, LoginType.QUICK_PLAY);
    }

    /// <summary>Enters the game as the guest, who is made first if there is none.</summary>
    public void visitJoinGame()
    {
        if (Accounts.getTmpAccount() is { } guest)
        {
            EnterAs(guest);
            return;
        }

        randTmpAccount((error, uid, account, password) =>
        {
            if (!Succeeded(error, LoginType.QUICK_PLAY))
                return;

            var made = NewRecord(account, password, uid);
            made.isvisit = true;
            Accounts.setTmpAccount(made);
            EnterAs(made);
        });
    }

    /// <summary>Registers a made-up guest and reports its user id, account and password; a name that is taken ends in silence.</summary>
    public void randTmpAccount(Action<LoginError, string, string, string> success)
    {
        var account = MD5Encrypt16($"{DeviceId()}{TimeUtils.GetTime()}");
        var password = $"{System.Security.Cryptography.RandomNumberGenerator.GetInt32(LowestGuestPassword, HighestGuestPassword + 1)}";
        Ask(Road.registAccount(account, MD5Encrypt(password), "", isVisit: true, (uid, error) =>
        {
            EndWaiting();
            if (error != LoginError.RepeatedAccount)
                success(error, uid, account, password);
        }));
    }

    private static AccountData NewRecord(string account, string password, string uid) => new()
    {
        account = account,
        password = password,
        uid = uid,
        last_serverid = ServerListManager.Instance.DefaultServerId(),
        lasttime = TimeUtils.GetTime(),
    };

    private static void EndWaiting() => LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);

    private static bool Succeeded(LoginError error, LoginType type)
    {
        EndWaiting();
        if (error != LoginError.Ok)
            procErrorCode(error, type);
        return error == LoginError.Ok;
    }

    private void Ask(IEnumerator request)
    {
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.MSG);
        StartRoutine(request);
    }

    private void Register(AccountForm form, LoginType type)
    {
        var (account, password) = (form.Account, form.Password);
        Ask(Road.registAccount(account, MD5Encrypt(password), form.Mobile, isVisit: false, (uid, error) =>
        {
            if (!Succeeded(error, type))
                return;

            Accounts.UseAccount(NewRecord(account, password, uid));
            registFinish();
        }));
    }

    private void Bind(AccountData guest, string account, string password) =>
        Ask(Road.bindAccount(guest.account, MD5Encrypt(guest.password), account, MD5Encrypt(password), m_Bind.Mobile, (uid, error) =>
        {
            if (error == LoginError.BindError)
            {
                Accounts.setTmpAccount(null);
                showLogin(true);
            }

            if (!Succeeded(error, LoginType.ACCOUNT_BIND))
                return;

            var record = NewRecord(account, password, uid);
            record.last_serverid = guest.last_serverid;
            Accounts.UseAccount(record);
            Accounts.setTmpAccount(null);
            registFinish();
        }));

    private void EnterAs(AccountData guest)
    {
        Accounts.setCurAccount(guest.account);
        Road.CurServerVo = ServerListManager.Instance.ServerOf(guest);

        // The channel's sign is for whoever logged in last, if anyone did.
        PlatformManager.Instance.CurPlatform.login(signedIn =>
        {
            if (signedIn)
                Road.enterGame(this);
        });
    }
}
