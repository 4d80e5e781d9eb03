/// <summary>The channel without an SDK: the player signs in through the game's own account window.</summary>
public class PlatformTest : PlatformBase
{
    public const string plname = "Test";

    private bool mSwitchAccountWait;
    private string? mLastAccount = "";

    public static PlatformTest addToScene(SceneObject go) => UtilsGame.addComponent<PlatformTest>(go);

    public override void login(Action<bool> loginComplete)
    {
        if (SignInAsCurrentAccount())
        {
            loginComplete(true);
            return;
        }

        base.login(loginComplete);
        PopWindowManager.Instance.open(WndNameDefine.LOGINRegist);
    }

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
        var signedIn = SignInAsCurrentAccount();
        complete(signedIn);
        if (signedIn)
            LoginManager.Instance.updateAccountName(DisplayName);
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

    private bool SignInAsCurrentAccount()
    {
        if (LoginData.Instance.getCurAccountData() is not { } record)
            return false;

        SignIn(record.account, record.uid, record.account);
        return true;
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
