/// <summary>The channel without an SDK: the player signs in through the game's own account window.</summary>
public class PlatformTest : PlatformBase
{
    public const string plname = "Test";

    private bool mSwitchAccountWait;
    private string? mLastAccount = "";

    public static PlatformTest addToScene(SceneObject go) => UtilsGame.addComponent<PlatformTest>(go);

    /// <summary>The current account, if any, logs in again by its token; without one, or if that is refused, the account window opens.</summary>
    public override void login(Action<bool> loginComplete) => FetchLoginSign(signedIn =>
    {
        if (signedIn)
        {
            loginComplete(true);
            return;
        }

        base.login(loginComplete);
        PopWindowManager.Instance.open(WndNameDefine.LOGINRegist);
    });

    public override void loginFinish()
    {
        if (mSwitchAccountWait)
        {
            FinishSwitch();
            return;
        }

        if (mLoginComplete is not { } complete)
            return;

        mLoginComplete = null;
        FetchLoginSign(signedIn =>
        {
            complete(signedIn);
            if (signedIn)
                LoginManager.Instance.updateAccountName(DisplayName);
        });
    }

    public override void showAccoutInfo()
    {
        mLastAccount = LoginData.Instance.getCurAccount();
        mSwitchAccountWait = true;
        PopWindowManager.Instance.open(WndNameDefine.LOGINRegist);
    }

    public override void switchAccount() => showAccoutInfo();

    public override string getItemLocalPriceStr(recharge_protoItem proto) => $"¥{proto.price}";

    protected override void _Awake() => (channelType, mLoginType) = (PlatformChannelType.Test, "guest");

    /// <summary>
    /// Asks the account service to sign the current account in: by the token of its last login, or by its password if it has no
    /// token yet or its token was replaced by a login on another device.
    /// </summary>
    protected override void FetchLoginSign(Action<bool> signed)
    {
        if (LoginData.Instance.getCurAccountData() is not { } record)
        {
            signed(false);
            return;
        }

        var road = LoginManager.Instance;
        var byToken = record.token.Length > 0;
        StartRoutine(byToken
            ? road.loginWithToken(record.account, record.token, Answered)
            : road.loginToAccountCenter(record.account, UtilsGame.MD5Encrypt(record.password), Answered));

        void Answered(string account, string[]? login, LoginError error)
        {
            if (error == LoginError.Ok && login is [_, var time, var sign, var token])
            {
                LoginData.Instance.KeepToken(record, token);
                SignIn(record.account, record.account, time, sign);
                signed(true);
            }
            else if (byToken && error == LoginError.PasswordError && record.password.Length > 0)
            {
                record.token = "";
                FetchLoginSign(signed);
            }
            else
            {
                signed(false);
            }
        }
    }

    private void FinishSwitch()
    {
        mSwitchAccountWait = false;
        if (LoginData.Instance.getCurAccount() == mLastAccount)
            return;

        mLastAccount = "";
        GameStart.restartGame(beKickout: false, isAutoLogin: false);
    }
}
